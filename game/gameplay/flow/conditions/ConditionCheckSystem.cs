using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// Watches conditions as they complete, win and lose alike, and changes nothing: the turn's check phases decide
/// the level's end. No feature holds it.
/// </summary>
public sealed class ConditionCheckSystem : ReactiveSystem<GameEntity>
{
    public ConditionCheckSystem(Contexts contexts) : base(contexts.game)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Completed.Added());

    protected override bool Filter(GameEntity entity) => entity.hasWinCondition || entity.hasLoseCondition;

    protected override void Execute(List<GameEntity> entities)
    {
    }
}
