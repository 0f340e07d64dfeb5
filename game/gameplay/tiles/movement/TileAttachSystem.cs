using System.Numerics;
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// Puts a tile on its cell. A shot tile also becomes the source of the next match search, starts the island
/// search when it has no neighbour, and gets the rebound that shakes the tiles around it.
/// </summary>
public sealed class TileAttachSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;
    private readonly GameStateContext _gameState;

    public TileAttachSystem(Contexts contexts) : base(contexts.game)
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
                bool wasShot = tile.isShooterTile;
                bool detachPrevious = cell.hasAttached && cell.attached.entity != null;
                tile.AttachTileTo(cell, detachPrevious);
                // The tile's world position is its cell's from now on (distances of the match rules use it).
                if (cell.hasPosition)
                    tile.ReplacePosition(cell.position.value);
                if (wasShot)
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
        var board = ActiveBoard.Controller(_game);
        var neighbours = board?.GetCellNeighbours(cell, 1, false) ?? new List<GameEntity>();
        if (neighbours.Count == 0)
            _game.CreateFindIsolatedIslandCommand(tile.hasTile ? tile.tile.id ?? "" : "", tile.hasPosition ? tile.position.value : Vector3.Zero);
        var config = _gameState.GetGameConfig();
        var direction = TileMotion.Direction(tile.hasDirection ? tile.direction.value : Vector3.Zero);
        float amplitude = config?.tileReboundAmplitudeFactor ?? 0f;
        int range = config?.tileReboundRange ?? 0;
        float time = config?.tileReboundTime ?? 0f;
        if (tile.hasRebound) tile.ReplaceRebound(amplitude, direction, range, time, true);
        else tile.AddRebound(amplitude, direction, range, time, true);
    }
}
