using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Runs the game mode's missions check once per pass of MissionCheck commands, then consumes and destroys the first.</summary>
public sealed class MissionCheckSystem : ReactiveSystem<GameEntity>
{
    public MissionCheckSystem(Contexts contexts) : base(contexts.game)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.MissionCheck.Added());

    protected override bool Filter(GameEntity entity) => entity.isEnabled && !entity.isConsumed;

    protected override void Execute(List<GameEntity> entities)
    {
        Singleton<GameManagerImpl>.instance?.CurrentGameplayGameMode?.CheckTilesMissions();
        var first = entities[0];
        first.isConsumed = true;
        first.isDestroyed = true;
    }
}
