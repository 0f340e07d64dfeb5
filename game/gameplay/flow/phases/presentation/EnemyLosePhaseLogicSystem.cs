namespace Vantor.Korv;

/// <summary>Phase "EnemyLose": the enemy's defeat is shown and the win music plays; finishes at once.</summary>
public sealed class EnemyLosePhaseLogicSystem : PhaseLogicSystem
{
    public EnemyLosePhaseLogicSystem(Contexts contexts) : base(contexts)
    {
    }

    public override string key => "EnemyLose";

    protected override void OnPhase(GameStateEntity phaseEntity)
    {
        PhaseFlow.CreateCommand(_contexts.game, e => e.isEnemyLose = true);
        PhaseFlow.PlayMusic("GameWin");
        FinishPhase(phaseEntity);
    }
}
