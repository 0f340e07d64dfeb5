using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// A tile told to switch whose view cannot play the switch (no view, no switching controller, or the switch
/// effect off) is switched here at once and made ready again; otherwise it would keep <c>Switch</c> and
/// <c>NotReady</c> and hold the turn for ever.
/// </summary>
public sealed class TileSwitchFallbackSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;

    public TileSwitchFallbackSystem(Contexts contexts) : base(contexts.game) => _contexts = contexts;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Switch.Added());

    protected override bool Filter(GameEntity entity) => entity.isEnabled && entity.hasSwitch && !entity.isDestroyed;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var tile in entities)
        {
            if (tile.hasView && tile.view.instance is GameTile view && view.CanPlaySwitch)
                continue;
            var change = tile.@switch;
            if (!string.IsNullOrEmpty(change.changeToTile) && tile.hasHealth && tile.health.value > 0f && tile.hasAttached)
                TileSwitch.SwitchTile(_contexts, change.changeToTile, tile.attached.entity, true, true, false, change.keepLayers);
            TileSwitch.Finish(tile);
        }
    }
}
