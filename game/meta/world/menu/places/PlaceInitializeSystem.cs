using Platform.Ecs;
using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>The place phase's request: a place-initialisation command for the player's current place, then the
/// request's flag is taken off, which lets the phase finish.</summary>
public sealed class PlaceInitializeSystem : ReactiveSystem<MetaGameEntity>
{
    private readonly Contexts _contexts;

    public PlaceInitializeSystem(Contexts contexts) : base(contexts.metaGame) => _contexts = contexts;

    protected override ICollector<MetaGameEntity> GetTrigger(IContext<MetaGameEntity> context) => context.CreateCollector(MetaGameMatcher.PlaceInitialize.Added());

    protected override bool Filter(MetaGameEntity entity) => !entity.isConsumed;

    protected override void Execute(List<MetaGameEntity> entities)
    {
        foreach (var entity in entities)
        {
            string placeId = Singleton<PlaceManagerImpl>.instance?.GetCurrentPlaceId() ?? "";
            PlaceMetaGameContextExtension.CreatePlaceInitialize(_contexts.metaGame, placeId);
            entity.isPlaceInitialize = false;
        }
    }
}
