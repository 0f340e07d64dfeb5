/*
 * Turns a BoardInitialize command into a board entity plus a BoardFill command. Filter keeps
 * enabled, unconsumed commands while a level exists, and Execute asks the board service first for
 * the record, then for the entity. The fill command is created last because it carries the new
 * board.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Builds the level's first board from its record and starts its fill (first command of a frame).</summary>
public sealed class BoardInitializeSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;

    public BoardInitializeSystem(Contexts contexts) : base(contexts.game) => _game = contexts.game;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.BoardInitialize);

    protected override bool Filter(GameEntity entity) => entity.isEnabled && !entity.isConsumed && _game.hasLevel;

    protected override void Execute(List<GameEntity> entities)
    {
        var command = entities[0];
        var levelEntity = _game.levelEntity;
        string boardId = command.boardInitialize.boardId;
        if (levelEntity == null || !levelEntity.hasLevel || string.IsNullOrEmpty(boardId))
        {
            Debug.LogError("[BoardInitializeSystem] Unable to initialize board: NULL Level entity, level data or boardId");
            command.isConsumed = true;
            return;
        }
        // Without a service the data stays null, and the command is consumed below with no board
        // and no log entry.
        var service = _game.hasBoardService ? _game.boardService.instance : null;
        var data = service?.GetCurrentBoardData(boardId);
        if (data != null)
        {
            var board = service!.CreateBoardEntity(data, null, null, false);
            if (board != null)
            {
                var fill = _game.CreateEntity();
                fill.AddBoardFill(board, false);
                fill.isCommand = true;
            }
        }
        // Consumed whether or not a board was built, so Filter rejects the command if it is
        // collected again.
        command.isConsumed = true;
    }
}
