using Platform.Ecs;

namespace Vantor.Taliq;

/// <summary>The place systems have taken the request of "PlaceInit" (its flag is off again): the request is
/// retired and the phase finishes, whether or not a place could be shown.</summary>
public sealed class PlaceInitializationFinishPhaseLogicSystem : ReactiveSystem<MetaGameEntity>
{
    private readonly Contexts _contexts;

    public PlaceInitializationFinishPhaseLogicSystem(Contexts contexts) : base(contexts.metaGame) => _contexts = contexts;

    protected override ICollector<MetaGameEntity> GetTrigger(IContext<MetaGameEntity> context) => context.CreateCollector(MetaGameMatcher.PlaceInitialize.Removed());

    protected override bool Filter(MetaGameEntity entity) => entity.isEnabled;

    protected override void Execute(List<MetaGameEntity> entities)
    {
        foreach (var entity in entities)
        {
            entity.isConsumed = true;
            entity.isDestroyed = true;
            MenuPhases.FinishCurrentPhase(_contexts);
        }
    }
}
