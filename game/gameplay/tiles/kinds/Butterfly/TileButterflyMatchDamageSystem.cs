using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>A butterfly whose delay ended flies its special effect to the point its hit aims at.</summary>
public sealed class TileButterflyMatchDamageSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;

    public TileButterflyMatchDamageSystem(Contexts contexts)
        : base(contexts.game)
    {
        _game = contexts.game;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Delay.Removed());

    protected override bool Filter(GameEntity entity) => entity.hasTile && entity.isButterflyTile && entity.hasTileEffectDestiny;

    protected override void Execute(List<GameEntity> entities)
    {
        var boards = _game.hasBoardService ? _game.boardService.instance : null;
        var effects = _game.hasEffectService ? _game.effectService.instance : null;
        if (boards == null || effects == null)
            return;
        foreach (var tile in entities)
        {
            // Only a butterfly record knows its effect and flight time; any other record has nothing to fly.
            if (boards.GetTileData(tile.tile.id).ToButterflyTileData() is not { } butterfly)
                continue;
            var from = tile.hasPosition ? tile.position.value : System.Numerics.Vector3.Zero;
            effects.CreateDestinyEffect(butterfly.specialEffectId, from, tile.tileEffectDestiny.destiny, butterfly.delay, 1f, null, true, 0f);
        }
    }
}
