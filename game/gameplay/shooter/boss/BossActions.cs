namespace Vantor.Korv;

/// <summary>
/// One boss turn of a boss tile: counts the turn, defends when it was hit, and attacks every
/// <c>movesBetweenAttacks</c> turns. The tile's <c>NotReady</c> is always cleared unless an attack is still to
/// run (the attack clears it when done), so the boss turn always finishes, also for a hit boss that may not
/// act this turn.
/// </summary>
public static class BossActions
{
    /// <summary>Runs the turn; <paramref name="defend"/> rebuilds the hit zone and is called only for a hit boss that may act.</summary>
    public static void Run(GameEntity boss, BossConfigData? config, Action<GameEntity> defend)
    {
        int turns = (boss.hasBossState ? boss.bossState.currentTurns : 0) + 1;
        boss.ReplaceBossState(turns);
        bool attacks = config is { movesBetweenAttacks: >= 1 } && turns >= config.movesBetweenAttacks && boss.canApplySpecialActions;
        if (boss.isBossDamaged && boss.canApplySpecialActions)
            defend(boss);
        // A hit is answered at most once: a boss that could not defend this turn does not carry it on.
        boss.isBossDamaged = false;
        if (attacks)
        {
            boss.isBossAttack = true;
            boss.ReplaceBossState(0);
        }
        else
            boss.isNotReady = false;
    }
}
