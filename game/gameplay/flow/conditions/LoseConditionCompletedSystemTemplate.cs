using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// The bare form of a system that follows a lose condition as it completes: it collects the completed condition and changes nothing. No feature holds it.
/// </summary>
public sealed class LoseConditionCompletedSystemTemplate : ReactiveSystem<GameEntity>
{
    public LoseConditionCompletedSystemTemplate(Contexts contexts) : base(contexts.game)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Completed.Added());

    protected override bool Filter(GameEntity entity) => entity.hasLoseCondition;

    protected override void Execute(List<GameEntity> entities)
    {
    }
}
