namespace Vantor.Korv;

/// <summary>Phase "EnemyWin": the enemy's win is shown; finishes at once.</summary>
public sealed class EnemyWinPhaseLogicSystem : PhaseLogicSystem
{
    public EnemyWinPhaseLogicSystem(Contexts contexts) : base(contexts)
    {
    }

    public override string key => "EnemyWin";

    protected override void OnPhase(GameStateEntity phaseEntity)
    {
        PhaseFlow.CreateCommand(_contexts.game, e => e.isEnemyWin = true);
        PhaseFlow.FinishCurrentPhase(_context);
    }
}
