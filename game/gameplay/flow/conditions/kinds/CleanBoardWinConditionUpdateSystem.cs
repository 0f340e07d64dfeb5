using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// The clean-board goal: completes when no occupied cell is left (its step effects play at the active
/// board). While tiles stand, every clean-board goal's amount follows the board's tile count: updates add
/// their change to an amount, so each gets the difference to the count (sending the count itself made the
/// amount shown grow with every shot).
/// </summary>
public sealed class CleanBoardWinConditionUpdateSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;
    private readonly IGroup<GameEntity> _conditions;
    private readonly IGroup<GameEntity> _occupied;

    public CleanBoardWinConditionUpdateSystem(Contexts contexts)
        : base(contexts.game.CreateCollector(GameMatcher.TileDestroy.Added(), GameMatcher.TileDetach.Added(), GameMatcher.Empty.Added()))
    {
        _game = contexts.game;
        _conditions = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.WinCondition, GameMatcher.CleanBoardWinCondition, GameMatcher.Active));
        _occupied = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Cell, GameMatcher.Active).NoneOf(GameMatcher.Empty, GameMatcher.Ceil));
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.TileDestroy.Added(), GameMatcher.TileDetach.Added(), GameMatcher.Empty.Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        if (_conditions.count == 0)
            return;
        bool clean = _occupied.count == 0;
        var effects = ConditionFactory.Effects(_game);
        var board = _game.hasLevel ? _game.level.activeBoardEntity : null;
        var conditions = _conditions.GetEntities();
        foreach (var condition in conditions)
        {
            if (!clean || condition.isCompleted)
                continue;
            condition.isCompleted = true;
            if (condition.hasWinConditionEffectConfig && condition.winConditionEffectConfig.stepEffectIds is { } steps)
                foreach (var id in steps)
                    effects?.CreateEffect(id, ConditionFactory.EffectPosition(_game, board), board is { hasView: true } ? board.view.instance : null, true);
        }
        if (clean)
            return;
        int tiles = _game.boardServiceEntity?.boardService.instance?.GetBoardTilesAmount() ?? 0;
        foreach (var condition in conditions)
        {
            int change = tiles - (condition.hasAmount ? condition.amount.value : 0);
            if (change != 0)
                PhaseFlow.CreateCommand(_game, e => e.AddWinConditionUpdate(condition, change));
        }
    }
}
