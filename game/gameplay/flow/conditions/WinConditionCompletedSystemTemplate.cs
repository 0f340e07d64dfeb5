using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// The bare form of a system that follows a win condition as it completes: it collects the completed goal and changes nothing. No feature holds it.
/// </summary>
public sealed class WinConditionCompletedSystemTemplate : ReactiveSystem<GameEntity>
{
    public WinConditionCompletedSystemTemplate(Contexts contexts) : base(contexts.game)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Completed.Added());

    protected override bool Filter(GameEntity entity) => entity.hasWinCondition;

    protected override void Execute(List<GameEntity> entities)
    {
    }
}
