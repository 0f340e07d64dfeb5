using System.Numerics;
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// Attaches a tile to its cell. A landed shot becomes the match source (which ends the wait for a move), starts
/// its rebound, and, when it touches no tile at all, asks the island search to drop it.
/// </summary>
public sealed class TileAttachSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;
    private readonly GameStateContext _gameState;

    public TileAttachSystem(Contexts contexts)
        : base(contexts.game)
    {
        _game = contexts.game;
        _gameState = contexts.gameState;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.TileAttach.Added());

    protected override bool Filter(GameEntity entity) => entity.isEnabled && !entity.isConsumed;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var command in entities)
        {
            var tile = command.tileAttach.tileEntity;
            var cell = command.tileAttach.cellEntity;
            if (tile != null && cell != null)
            {
                bool detachPrevious = cell.hasAttached && cell.attached.entity != null;
                bool shot = tile.isShooterTile;
                tile.AttachTileTo(cell, detachPrevious);
                // The tile's world position is its cell's from now on (distances of the match rules use it).
                if (cell.hasPosition)
                    tile.ReplacePosition(cell.position.value);
                if (shot)
                    HandOver(tile, cell);
                else
                    command.isDestroyed = true;
            }
            command.isConsumed = true;
        }
    }

    private void HandOver(GameEntity tile, GameEntity cell)
    {
        _gameState.ChangeFindMatchSource(cell);
        var around = ActiveBoard.Controller(_game)?.GetCellNeighbours(cell, 1, false);
        if (around is not { Count: > 0 })
        {
            _game.CreateFindIsolatedIslandCommand(tile.hasTile ? tile.tile.id ?? "" : "", tile.hasPosition ? tile.position.value : Vector3.Zero);
        }
        var config = _gameState.GetGameConfig();
        var direction = tile.hasDirection ? TileMotion.Direction(tile.direction.value) : Vector3.Zero;
        tile.ReplaceRebound(config?.tileReboundAmplitudeFactor ?? 0f, direction, config?.tileReboundRange ?? 0, config?.tileReboundTime ?? 0f, true);
    }
}
