namespace Vantor.Korv;

/// <summary>The boss's entities: its view entity and the trigger a hit on it raises.</summary>
public static class BossGameContextExtension
{
    /// <summary>The name of the gameplay trigger a hit on the boss raises; a listen-trigger goal of that name counts the hits.</summary>
    public const string HitTrigger = "enemyhit";

    /// <summary>A new boss view entity from the board manager's boss factory; null without a factory or a view.</summary>
    public static GameEntity? CreateBossGameViewEntity(this GameContext context, string? bossId) =>
        BoardManager.instance?.GetNewBossGameView(bossId);

    public static GameEntity CreateBossHitTrigger(this GameContext context) =>
        PhaseFlow.CreateCommand(context, e => e.AddGameplayTrigger(HitTrigger));
}
