using System.Numerics;
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>The base of the systems that play one of a tile's effects when something happens to the tile.</summary>
public abstract class TileEffectSystem : ReactiveSystem<GameEntity>
{
    protected readonly GameContext _game;

    protected TileEffectSystem(Contexts contexts) : base(contexts.game) => _game = contexts.game;

    protected override bool Filter(GameEntity entity) => entity.hasTile;

    /// <summary>The effect id of the tile's configuration this system plays.</summary>
    protected abstract string? EffectId(TileEffectConfigData config);

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var tile in entities)
            if (tile.isEnabled && tile.hasTile && tile.tile.effectConfig is { } config && EffectId(config) is { Length: > 0 } id)
                Play(_game, tile, id, true);
    }

    /// <summary>Where a tile's effect is made: its position, else its view's, else the origin.</summary>
    public static Vector3 PositionOf(GameEntity tile) =>
        tile.hasPosition ? tile.position.value : tile.hasView && tile.view.instance != null ? tile.view.instance.Position : Vector3.Zero;

    public static IViewController? ViewOf(GameEntity tile) => tile.hasView ? tile.view.instance : null;

    public static GameEntity? Play(GameContext game, GameEntity tile, string id, bool playSound) =>
        EffectSystems.Service(game)?.CreateEffect(id, PositionOf(tile), ViewOf(tile), playSound);
}

/// <summary>The shot tile has landed: its attach effect.</summary>
public sealed class TileAttachedEffectSystem : TileEffectSystem
{
    public TileAttachedEffectSystem(Contexts contexts) : base(contexts) { }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ShooterTile.Removed());

    protected override bool Filter(GameEntity entity) => entity.hasTile && entity.hasAttached;

    protected override string? EffectId(TileEffectConfigData config) => config.attachEffectId;
}

public sealed class TileCollectedEffectSystem : TileEffectSystem
{
    public TileCollectedEffectSystem(Contexts contexts) : base(contexts) { }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Collected.Added());

    protected override string? EffectId(TileEffectConfigData config) => config.collectEffectId;
}

public sealed class TileDamagedEffectSystem : TileEffectSystem
{
    public TileDamagedEffectSystem(Contexts contexts) : base(contexts) { }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Damaged.Added());

    protected override string? EffectId(TileEffectConfigData config) => config.damageEffectId;
}

public sealed class TileMatchedEffectSystem : TileEffectSystem
{
    public TileMatchedEffectSystem(Contexts contexts) : base(contexts) { }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Matched.Added());

    protected override string? EffectId(TileEffectConfigData config) => config.matchedEffectId;
}

/// <summary>Reads a detached tile's configuration and plays nothing: the detach effect is shown at the tile's destruction.</summary>
public sealed class TileDetachedEffectSystem : TileEffectSystem
{
    public TileDetachedEffectSystem(Contexts contexts) : base(contexts) { }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Attached.Removed());

    protected override string? EffectId(TileEffectConfigData config) => null;
}

/// <summary>
/// Collects the tiles a match next to them touched and plays nothing: the nearby-matched effect is the mimetic
/// tile's view's own. No feature holds it.
/// </summary>
public sealed class TileNearbyMatchedEffectSystem : TileEffectSystem
{
    public TileNearbyMatchedEffectSystem(Contexts contexts) : base(contexts) { }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.NearbyMatched.Added());

    protected override string? EffectId(TileEffectConfigData config) => null;
}

/// <summary>
/// A destroyed tile that could act (or was falling) shows its destroy effect, turned along a directional tile's
/// direction; a falling change-colour tile shows its detach effect instead. A collected tile plays it silently.
/// </summary>
public sealed class TileDestroyedEffectSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;

    public TileDestroyedEffectSystem(Contexts contexts) : base(contexts.game) => _game = contexts.game;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.TileDestroy.Added(), GameMatcher.Delay.Removed());

    protected override bool Filter(GameEntity entity) => entity.hasTileDestroy && entity.tileDestroy.tileEntity != null && !entity.hasDelay;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var command in entities)
        {
            var tile = command.tileDestroy.tileEntity;
            if (tile is not { isEnabled: true, hasTile: true } || !command.tileDestroy.withEffect)
                continue;
            var config = tile.tile.effectConfig;
            if (config == null || string.IsNullOrEmpty(config.destroyEffectId) || !(tile.canApplySpecialActions || tile.isFalling))
                continue;
            bool playSound = !tile.isCollected;
            var service = EffectSystems.Service(_game);
            var position = TileEffectSystem.PositionOf(tile);
            var view = TileEffectSystem.ViewOf(tile);
            if (tile.isDestroyDirectionalLineTile)
            {
                float angle = tile.hasTileDirectionalDirection && tile.tileDirectionalDirection.currentDirection is { } d ? d.directionAngle : 0f;
                service?.CreateDirectionalEffect(config.destroyEffectId, position, new Vector3(0f, 0f, angle), view, playSound);
            }
            else if (tile.isTileChangeColor && tile.isFalling)
                service?.CreateEffect(config.detachEffectId, position, view, playSound);
            else
                service?.CreateEffect(config.destroyEffectId, position, view, playSound);
        }
    }
}
