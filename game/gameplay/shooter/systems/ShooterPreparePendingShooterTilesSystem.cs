using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// Party time: one bonus ball per move left, a plain ball of the board's tiles each, leaving the shooter one
/// after another every <c>partyTimeShootTimeFactor</c> seconds; the waiting inventory balls are hidden.
/// </summary>
public sealed class ShooterPreparePendingShooterTilesSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;

    public ShooterPreparePendingShooterTilesSystem(Contexts contexts) : base(contexts.game)
    {
        _contexts = contexts;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.PartyTime.Added());

    protected override bool Filter(GameEntity entity) => !entity.isConsumed;

    protected override void Execute(List<GameEntity> entities)
    {
        var game = _contexts.game;
        foreach (var command in entities)
        {
            var board = ShooterQueries.ActiveBoard(game);
            if (board is { hasBoard: true } && !string.IsNullOrEmpty(board.board.boardId))
                Prepare(game, board.board.boardId);
            command.isPartyTime = false;
        }
    }

    private void Prepare(GameContext game, string boardId)
    {
        int moves = _contexts.gameState.hasMoves ? _contexts.gameState.moves.count : 0;
        var rule = new SpawnRuleData
        {
            tileColors = new List<TileColor> { TileColor.Any },
            tileTypes = new List<TileType> { TileType.Normal },
            maxOccurrences = -1,
        };
        var shooter = game.shooterEntity;
        var boardService = game.boardServiceEntity?.boardService.instance;
        float interval = ShooterQueries.Config(_contexts).partyTimeShootTimeFactor;
        if (moves > 0 && boardService is not null && shooter is { hasPosition: true })
        {
            var available = boardService.GetBoardAvailableTilesIds(boardId, true);
            for (int i = 0; i < moves; i++)
            {
                // A board without a Normal tile to draw gives no bonus ball for that move.
                var tile = boardService.GetSpawnRuleTileData(rule, boardId, available, null);
                if (tile != null)
                    game.CreateTileCreateByPartyTimeCommand(tile.id, shooter.position.value, interval * i);
            }
        }
        if (shooter is { hasShooterInventory: true })
            foreach (var tile in shooter.shooterInventory.inventory)
                ShooterQueries.SetVisible(tile, false);
    }
}
