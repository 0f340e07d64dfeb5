using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// The apply step of one booster kind, run when its command's delay ends, on the first command gathered, which
/// it marks consumed.
/// </summary>
public abstract class ApplyBoosterSystem : ReactiveSystem<GameEntity>
{
    protected readonly Contexts _contexts;

    protected ApplyBoosterSystem(Contexts contexts) : base(contexts.game)
    {
        _contexts = contexts;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Delay.Removed());

    protected override bool Filter(GameEntity entity) => entity.isEnabled && IsApply(entity);

    protected abstract bool IsApply(GameEntity entity);

    protected abstract void Apply();

    protected override void Execute(List<GameEntity> entities)
    {
        Apply();
        entities[0].isConsumed = true;
    }

    /// <summary>The active cells that carry the mark, listed first so that clearing marks cannot disturb the walk.</summary>
    protected List<GameEntity> MarkedCells(IMatcher<GameEntity> mark) =>
        _contexts.game.GetGroup(Matcher<GameEntity>.AllOf(GameMatcher.Cell, GameMatcher.Active, mark)).GetEntities().ToList();

    protected static string BoardId(GameEntity cell) => cell.hasBoardId ? cell.boardId.value ?? "" : "";
}
