using System.Numerics;
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// The end of a shot's flight: it attaches to its target cell while that cell is an active, empty cell; when the
/// target was taken meanwhile it attaches to the free cell around the target nearest to where it came from.
/// With no free cell there it falls as a stage element, and the wait for the move ends without a match source,
/// so the turn goes on rather than waiting for a landing that never comes.
/// </summary>
public sealed class TileFollowPathFinishSystem : ReactiveSystem<GameEntity>
{
    /// <summary>How far back along its flight a shot looks for the free cell it should have taken.</summary>
    private const float BackStep = 0.5f;

    private readonly GameContext _game;
    private readonly GameStateContext _gameState;

    public TileFollowPathFinishSystem(Contexts contexts) : base(contexts.game)
    {
        _game = contexts.game;
        _gameState = contexts.gameState;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.TileFollowPathFinish.Added());

    protected override bool Filter(GameEntity entity) => entity.isEnabled && !entity.isConsumed;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var command in entities)
        {
            var tile = command.tileFollowPathFinish.tileEntity;
            if (tile != null)
                Finish(tile);
            command.isConsumed = true;
        }
    }

    private void Finish(GameEntity tile)
    {
        if (!tile.hasShooterTilePath)
        {
            tile.isStageElement = true;
            return;
        }
        var cell = tile.shooterTilePath.targetCell;
        if (!Free(cell))
            cell = FreeCellAround(cell, tile);
        if (cell != null)
            _game.CreateTileAttachCommand(tile, cell);
        else
        {
            tile.isStageElement = true;
            if (tile.isShooterTile)
                EndMoveWithoutLanding();
        }
        tile.RemoveShooterTilePath();
    }

    private static bool Free(GameEntity? cell) =>
        cell is { isEnabled: true, isCell: true, isActive: true, isEmpty: true };

    /// <summary>
    /// The free cell next to the (taken) target nearest to a point a little back along the shot's flight, or
    /// null when the target is unknown or all its neighbours are taken.
    /// </summary>
    private GameEntity? FreeCellAround(GameEntity? target, GameEntity tile)
    {
        if (target is not { isCell: true, hasPosition: true } || ActiveBoard.Controller(_game) is not { } board)
            return null;
        var direction = tile.hasDirection && tile.direction.value.LengthSquared() > 1e-10f ? Vector3.Normalize(tile.direction.value) : Vector3.Zero;
        return FreeCells.NearestAround(board, target, target.position.value - direction * BackStep);
    }

    /// <summary>The move was spent when the ball left the shooter; the turn moves on with nothing to match.</summary>
    private void EndMoveWithoutLanding()
    {
        Debug.LogWarning("[" + nameof(TileFollowPathFinishSystem) + "] The shot found no free cell and falls; the move ends without a match.");
        if (_gameState.hasFindMatchSource)
            _gameState.RemoveFindMatchSource();
        if (PhaseFlow.IsCurrentPhase(_gameState, "WaitForMove"))
            PhaseFlow.FinishCurrentPhase(_gameState);
    }
}
