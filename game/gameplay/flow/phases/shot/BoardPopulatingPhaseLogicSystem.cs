using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// Phase "BoardPopulating": the board's tiles show row by row, each after a delay that grows with its row;
/// the twin finishes the phase when the last tile has shown. An empty board finishes at once.
/// </summary>
public sealed class BoardPopulatingPhaseLogicSystem : PhaseLogicSystem
{
    private readonly IGroup<GameEntity> _tiles;

    public BoardPopulatingPhaseLogicSystem(Contexts contexts) : base(contexts)
    {
        _tiles = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Tile, GameMatcher.BoardPosition, GameMatcher.Attached).NoneOf(GameMatcher.ShooterTile));
    }

    public override string key => "BoardPopulating";

    protected override void OnPhase(GameStateEntity phaseEntity)
    {
        if (_tiles.count == 0)
        {
            FinishPhase(phaseEntity);
            return;
        }
        var game = _contexts.game;
        if (game.hasLevel && game.level.activeBoardEntity is { hasBoard: true } board && board.board.config is { } config)
            PhaseFlow.PlaySound(config.rows > config.maxVisibleRows ? "BubblesBoardAppear" : "BubblesBoardAppearShort");
        var tuning = _context.hasGameConfig ? _context.gameConfig.data : null;
        float perRow = tuning?.boardPopulatingEffectDelayPerRow ?? 0.1f;
        float maxRows = tuning?.boardPopulatingEffectMaxRows ?? 25f;
        foreach (var tile in _tiles.GetEntities())
        {
            int row = Math.Abs((int)tile.boardPosition.value.Y);
            int rows = row < maxRows ? row : 1;
            tile.isShowPopulatingEffect = true;
            tile.ReplaceDelay(perRow * rows);
        }
    }
}
