using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// The bare form of a win-condition update command system: it collects the live, unconsumed update commands and neither applies nor consumes them, which is left to <see cref="WinConditionUpdateSystem"/>. No feature holds it.
/// </summary>
public sealed class WinConditionUpdateSystemTemplate : ReactiveSystem<GameEntity>
{
    public WinConditionUpdateSystemTemplate(Contexts contexts) : base(contexts.game)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.WinConditionUpdate.Added());

    protected override bool Filter(GameEntity entity) => entity.isEnabled && !entity.isConsumed;

    protected override void Execute(List<GameEntity> entities)
    {
    }
}
