using System.Numerics;
using Platform.Ecs;

namespace Vantor.Taliq;

/// <summary>Shows a place: its entity is made through the place manager, placed at (0, 0, 1) and linked to its view,
/// and marked as changed while a place just unlocked waits for its unlock sequence. The command is consumed
/// whatever the outcome.</summary>
public sealed class PlaceInitializationSystem : ReactiveSystem<MetaGameEntity>
{
    public static readonly Vector3 PlacePosition = new(0, 0, 1);

    private readonly Contexts _contexts;

    public PlaceInitializationSystem(Contexts contexts) : base(contexts.metaGame) => _contexts = contexts;

    protected override ICollector<MetaGameEntity> GetTrigger(IContext<MetaGameEntity> context) => context.CreateCollector(MetaGameMatcher.PlaceInitialization.Added());

    protected override bool Filter(MetaGameEntity entity) => entity.isEnabled && !entity.isConsumed;

    protected override void Execute(List<MetaGameEntity> entities)
    {
        foreach (var command in entities)
        {
            var places = Singleton<PlaceManagerImpl>.instance;
            if (places?.GetPlaceData(command.placeInitialization.id) is { } data)
            {
                if (places.GetNewGamePlaceEntity(data, null) is { } entity)
                {
                    entity.AddPosition(PlacePosition);
                    if (entity.hasView)
                        entity.view.instance?.InitializeView(_contexts, entity);
                    if (!string.IsNullOrEmpty(PlaceUnlock.PendingPlaceId))
                        entity.isChangePlace = true;
                }
                else
                {
                    Debug.LogWarning("[PlaceInitializationSystem] Place entity not instantiate");
                }
            }
            command.isConsumed = true;
            command.isDestroyed = true;
        }
    }
}
