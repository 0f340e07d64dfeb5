using Platform.Ecs;
using Platform.Randomness;

namespace Vantor.Korv;

/// <summary>
/// Fills a board with its cells (first command of a frame): picks one of its spawn configurations at random,
/// has the controller build the grid and create the cells, and sets up the board's match rules. The command
/// stays until the fill finishes.
/// </summary>
public sealed class BoardFillSystem : ReactiveSystem<GameEntity>
{
    private const string LOG_PREFIX = "[BoardFillSystem] ";
    private readonly GameContext _game;

    public BoardFillSystem(Contexts contexts) : base(contexts.game) => _game = contexts.game;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.BoardFill);

    protected override bool Filter(GameEntity entity) => !entity.isConsumed && _game.hasLevel;

    protected override void Execute(List<GameEntity> entities)
    {
        var command = entities[0];
        var board = command.boardFill.boardEntity;
        if (board == null || !board.isEnabled || !board.hasBoard)
        {
            Debug.LogError(LOG_PREFIX + "Unable to populate board: No Board game object.");
            return;
        }
        var service = _game.hasBoardService ? _game.boardService.instance : null;
        var data = service?.GetCurrentBoardData(board.board.boardId);
        board.SetParentEntity(_game.levelEntity);
        if (board.board.instance == null || !board.hasBoardSpawnSetting)
        {
            Debug.LogError(LOG_PREFIX + "Unable to populate board: NULL Board spawn settings.");
            return;
        }
        var configurations = board.boardSpawnSetting.value?.configurations;
        string? configurationId = null;
        // A board without configurations is still handed to the controller, which reports the fill as failed.
        if (configurations != null && configurations.Count > 0)
            configurationId = configurations[RandomSource.Current.Range(0, configurations.Count)]?.Id;
        service?.CreateGrid(data, configurationId, command.boardFill.isNextBoard, true, true, command);
        var levelConfig = _game.levelEntity.hasLevelConfig ? _game.levelEntity.levelConfig : null;
        service?.SetupMatchRuleConfig(levelConfig?.matchConfigId, board.board.boardId);
    }
}
