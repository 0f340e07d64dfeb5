using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Initialises the HUD once per pass of HudInitialize commands: the game mode's InitHUD, then the flag goes.</summary>
public sealed class HudInitializeSystem : ReactiveSystem<GameEntity>
{
    public HudInitializeSystem(Contexts contexts) : base(contexts.game)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.HudInitialize.Added());

    protected override bool Filter(GameEntity entity) => !entity.isConsumed;

    protected override void Execute(List<GameEntity> entities)
    {
        Singleton<GameManagerImpl>.instance?.CurrentGameplayGameMode?.InitHUD();
        var first = entities[0];
        first.isHudInitialize = false;
        // The command has done its work; nothing else consumes it.
        if (first.isCommand)
            first.isConsumed = true;
    }
}
