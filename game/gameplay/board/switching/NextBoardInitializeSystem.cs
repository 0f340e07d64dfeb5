using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// Prepares the board after the active one in the level's order (first command of a frame): created as the
/// level's next board and filled with inactive cells. The command's flag is cleared in every case.
/// </summary>
public sealed class NextBoardInitializeSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;

    public NextBoardInitializeSystem(Contexts contexts) : base(contexts.game) => _game = contexts.game;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.NextBoardInitialize);

    protected override bool Filter(GameEntity entity) => !entity.isConsumed && _game.hasLevel;

    protected override void Execute(List<GameEntity> entities)
    {
        var command = entities[0];
        var levelEntity = _game.levelEntity;
        var active = levelEntity != null && levelEntity.hasLevel ? levelEntity.level.activeBoardEntity : null;
        if (active == null || !active.hasBoard)
        {
            Debug.LogError("[NextBoardInitializeSystem] Unable to initialize board: NULL Level entity, level data or boardId");
            command.isNextBoardInitialize = false;
            return;
        }
        var ids = levelEntity!.level.boardIds;
        int index = ids?.IndexOf(active.board.boardId) ?? -1;
        int next = ids != null && index + 1 < ids.Count ? index + 1 : -1;
        string? id = next >= 1 ? ids![next] : null;
        var service = _game.hasBoardService ? _game.boardService.instance : null;
        var data = string.IsNullOrEmpty(id) ? null : service?.GetCurrentBoardData(id);
        if (data != null)
        {
            var board = service!.CreateBoardEntity(data, null, null, true);
            if (board != null)
            {
                var fill = _game.CreateEntity();
                fill.AddBoardFill(board, true);
                fill.isCommand = true;
            }
        }
        command.isNextBoardInitialize = false;
    }
}
