namespace Vantor.Korv;

/// <summary>Phase "MissionCount": asks for a mission check when the shot destroyed tiles or layers; finishes at once.</summary>
public sealed class MissionCountPhaseLogicSystem : PhaseLogicSystem
{
    public MissionCountPhaseLogicSystem(Contexts contexts) : base(contexts)
    {
    }

    public override string key => "MissionCount";

    protected override void OnPhase(GameStateEntity phaseEntity)
    {
        if (!PhaseFlow.IsCurrentPhase(_context, key))
            return;
        if (_context.statsEntity is { } stats
            && (stats.stats.tilesDestoyed is { Count: > 0 } || stats.stats.layersDestoyed is { Count: > 0 }))
            _contexts.game.CreateEntity().isMissionCheck = true;
        PhaseFlow.FinishCurrentPhase(_context);
    }
}
