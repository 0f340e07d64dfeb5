using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Shows the continue offer after a loss, through the level's game mode, once per command: the
/// command is consumed, so a later group change cannot offer it again.</summary>
public sealed class ContinueLoseSystem : ReactiveSystem<GameEntity>
{
    public ContinueLoseSystem(Contexts contexts) : base(contexts.game.CreateCollector(GameMatcher.ContinueLose.Added()))
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.ContinueLose.Added());

    protected override bool Filter(GameEntity entity) => !entity.isDestroyed;

    protected override void Execute(List<GameEntity> entities)
    {
        entities[0].isConsumed = true;
        PhaseFlow.GameMode?.ShowContinueLevel();
    }
}
