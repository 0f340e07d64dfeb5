using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// Cleans the old board after a switch (first command of a frame): its controller destroys the cells, prepares
/// the next board and destroys the board over the following frames. The command's flag is cleared at once.
/// </summary>
public sealed class CleanBoardSystem : ReactiveSystem<GameEntity>
{
    private readonly IGroup<GameEntity> _consumedBoards;
    private readonly IGroup<GameEntity> _consumedCells;

    public CleanBoardSystem(Contexts contexts) : base(contexts.game)
    {
        _consumedBoards = contexts.game.GetGroup(Matcher<GameEntity>.AllOf(GameMatcher.Board, GameMatcher.Consumed));
        _consumedCells = contexts.game.GetGroup(Matcher<GameEntity>.AllOf(GameMatcher.Cell, GameMatcher.Consumed));
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CleanBoard);

    protected override bool Filter(GameEntity entity) => !entity.isConsumed;

    protected override void Execute(List<GameEntity> entities)
    {
        var command = entities[0];
        var board = _consumedBoards.GetSingleEntityOrFirst();
        if (board != null && board.board.instance != null)
            board.board.instance.CleanBoard(board, _consumedCells.GetEntities(), command);
        command.isCleanBoard = false;
    }
}

internal static class GroupExtensions
{
    public static GameEntity? GetSingleEntityOrFirst(this IGroup<GameEntity> group)
    {
        foreach (var entity in group)
            return entity;
        return null;
    }
}
