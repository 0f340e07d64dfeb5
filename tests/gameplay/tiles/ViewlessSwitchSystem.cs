using Platform.Ecs;
using Vantor.Korv;

namespace Tests.gameplay.tiles;

/// <summary>
/// Plays the part of the tile views' switching for the text boards, whose tiles have no views: a tile told to
/// switch becomes its new tile at once and is made ready again, as a view's switching controller does at its end.
/// </summary>
internal sealed class ViewlessSwitchSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;

    public ViewlessSwitchSystem(Contexts contexts) : base(contexts.game) => _contexts = contexts;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Switch.Added());

    protected override bool Filter(GameEntity entity) => entity.isEnabled && entity.hasSwitch && !entity.isDestroyed && !entity.hasView;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var tile in entities)
        {
            var change = tile.@switch;
            if (!string.IsNullOrEmpty(change.changeToTile) && tile.hasHealth && tile.health.value > 0f && tile.hasAttached)
                TileSwitch.SwitchTile(_contexts, change.changeToTile, tile.attached.entity, true, true, false, change.keepLayers);
            TileSwitch.Finish(tile);
        }
    }
}
