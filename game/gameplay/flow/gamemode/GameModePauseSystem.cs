using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Pauses or resumes the game mode (the ticks stop) and every physics body of the level.</summary>
public sealed class GameModePauseSystem : GameStateCommandSystem
{
    private readonly IGroup<GameEntity> _physics;

    public GameModePauseSystem(Contexts contexts) : base(contexts, GameStateMatcher.GameModePause)
    {
        _physics = contexts.game.GetGroup(GameMatcher.Physics);
    }

    protected override void Handle(GameStateEntity command)
    {
        bool pause = command.gameModePause.pause;
        if (_context.gameplayGameModeEntity is { } mode)
            mode.isPaused = pause;
        PausePhysics(_physics, pause);
    }

    /// <summary>Tells the physics controller of every entity of the group to pause or resume.</summary>
    internal static void PausePhysics(IGroup<GameEntity> physics, bool pause)
    {
        if (physics.count == 0)
            return;
        foreach (var entity in physics.GetEntities())
            if (entity.hasPhysics)
                entity.physics.instance?.Pause(pause);
    }
}
