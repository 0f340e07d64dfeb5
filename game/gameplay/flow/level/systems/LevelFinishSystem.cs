using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Consumes the level's finish request; the game mode's end turn does the rest.</summary>
public sealed class LevelFinishSystem : ReactiveSystem<GameEntity>
{
    public LevelFinishSystem(Contexts contexts) : base(contexts.game.CreateCollector(GameMatcher.LevelFinish.Added()))
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.LevelFinish.Added());

    protected override bool Filter(GameEntity entity) => entity.isEnabled && !entity.isDestroyed;

    protected override void Execute(List<GameEntity> entities) => entities[0].isConsumed = true;
}
