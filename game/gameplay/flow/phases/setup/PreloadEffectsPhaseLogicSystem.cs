namespace Vantor.Korv;

/// <summary>Phase "PreloadEffects": preloads the level's effects unless the level restarts, then finishes.</summary>
public sealed class PreloadEffectsPhaseLogicSystem : PhaseLogicSystem
{
    public PreloadEffectsPhaseLogicSystem(Contexts contexts) : base(contexts)
    {
    }

    public override string key => "PreloadEffects";

    protected override void OnPhase(GameStateEntity phaseEntity)
    {
        if (!_context.isRestarting && _contexts.game.effectServiceEntity?.effectService.instance is { } effects)
            effects.PreloadEffects();
        FinishPhase(phaseEntity);
    }
}
