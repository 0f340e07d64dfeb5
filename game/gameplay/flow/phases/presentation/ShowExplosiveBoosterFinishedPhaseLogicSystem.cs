using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Ends the booster's show phase when the show's life time has run out.</summary>
public sealed class ShowExplosiveBoosterFinishedPhaseLogicSystem : CommandFinishedPhaseLogicSystem
{
    public ShowExplosiveBoosterFinishedPhaseLogicSystem(Contexts contexts) : base(contexts, GameMatcher.LifeTime.Removed())
    {
    }

    protected override bool Filter(GameEntity entity) => entity.isEnabled && entity.hasShowExplosiveBooster;
}
