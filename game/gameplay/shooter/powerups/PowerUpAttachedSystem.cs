using System.Numerics;
using Platform.Core;
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// A power-up tile that reaches its cell matches itself (counted among the matched, as a shot is), so its kind's
/// action does the power-up's work, and only then is one taken from the player's stock and its use reported
/// (never for a power-up the level gives). A power-up shot that never attaches costs nothing.
/// </summary>
public sealed class PowerUpAttachedSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;

    public PowerUpAttachedSystem(Contexts contexts) : base(contexts.game)
    {
        _contexts = contexts;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Attached.Added());

    protected override bool Filter(GameEntity entity) => entity.isPowerUpTile;

    protected override void Execute(List<GameEntity> entities)
    {
        var game = _contexts.game;
        foreach (var tile in entities)
        {
            string tileId = tile.hasTile ? tile.tile.id ?? "" : "";
            var position = tile.hasPosition ? tile.position.value : Vector3.Zero;
            game.CreateTileMatchCommand(tile, tile, tileId, position, 1, 0.1f, true, false);
            LevelTally.Count(_contexts, tile, LevelTally.Kind.Matched, byPowerUp: false);
            ConsumeStock(game, tileId);
        }
    }

    private static void ConsumeStock(GameContext game, string tileId)
    {
        if (PowerUpManager.instance?.GetPowerUpDataByTile(tileId) is not { } record)
            return;
        var level = game.hasLevel && game.levelEntity.hasLevelConfig ? game.levelEntity.levelConfig : null;
        if (level?.powerUps is { } free && free.Contains(record.id))
            return;
        Vantor.Taliq.PlayerManager.instance?.RemovePowerUpToCurrentPlayer(record.id, 1, true);
        LevelAnalytics.TrackPowerUpUsed(record.id);
    }
}
