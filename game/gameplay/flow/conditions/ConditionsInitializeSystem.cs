using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// Prepares the conditions for play: marks the top-row cells that column goals watch (with their cell
/// effects), plays each open goal's initialise effect and records a goal's starting amount in the one
/// <c>WinConditionAmount</c> record: each open goal in turn sets it (the board's tile count for a clean-board
/// goal, else the goal's amount), so with several open goals it holds the last one's; then asks for the
/// rescue-tile set-up.
/// </summary>
public sealed class ConditionsInitializeSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _winConditions;
    private readonly IGroup<GameEntity> _cells;

    public ConditionsInitializeSystem(Contexts contexts) : base(contexts.game.CreateCollector(GameMatcher.ConditionsInitialize.Added()))
    {
        _contexts = contexts;
        _winConditions = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.WinCondition, GameMatcher.Active));
        _cells = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Cell, GameMatcher.Active).NoneOf(GameMatcher.Empty, GameMatcher.Ceil));
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.ConditionsInitialize.Added());

    protected override bool Filter(GameEntity entity) => !entity.isConsumed;

    protected override void Execute(List<GameEntity> entities)
    {
        var game = _contexts.game;
        var effects = ConditionFactory.Effects(game);
        var conditions = _winConditions.GetEntities();
        var columnGoals = conditions.Where(c => c.hasClearColumnWinCondition || c.isClearColumnsWinCondition).ToArray();
        if (columnGoals.Length > 0 && _cells.count > 0)
            foreach (var cell in _cells.GetEntities())
            {
                if (!cell.hasBoardPosition || cell.boardPosition.value.Y > 1)
                    continue;
                cell.isWinConditionCell = true;
                foreach (var goal in columnGoals)
                    // A one-column goal marks only the cells of its column: a mark elsewhere would never be taken.
                    if (TopCells.Watches(goal, cell) && goal.hasWinConditionEffectConfig && goal.winConditionEffectConfig.initializeCellEffectId is { Length: > 0 } id
                        && effects?.CreateEffect(id, ConditionFactory.EffectPosition(game, cell), cell.hasView ? cell.view.instance : null, true) is { hasView: true } marker
                        && marker.view.instance is IWinConditionCellRemovedListener listener)
                        // The cell's marker goes when the cell's goal mark is taken.
                        cell.AddWinConditionCellRemovedListener(listener);
            }
        foreach (var condition in conditions)
        {
            if (condition.isCompleted)
                continue;
            if (condition.hasWinConditionEffectConfig && condition.winConditionEffectConfig.initializeEffectId is { Length: > 0 } id)
                effects?.CreateEffect(id, ConditionFactory.EffectPosition(game, condition), null, true);
            // One record for the level: each open goal sets or replaces it, so two goals never make two.
            _contexts.gameState.CreateWinConditionAmount(condition.isCleanBoardWinCondition
                ? game.boardServiceEntity?.boardService.instance?.GetBoardTilesAmount() ?? 0
                : condition.hasAmount ? condition.amount.value : 0);
        }
        entities[0].isConditionsInitialize = false;
        var rescue = game.CreateEntity();
        rescue.isRescueTileInitialize = true;
        rescue.isCommand = true;
        rescue.isConsumed = true;
    }
}
