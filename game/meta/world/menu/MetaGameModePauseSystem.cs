using Platform.Ecs;
using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>Pauses or resumes the menu game mode (its tick, and with it every delay and phase, stops) and the
/// physics bodies of the Game context; without a menu game mode the request is dropped.</summary>
public sealed class MetaGameModePauseSystem : GameStateCommandSystem
{
    private readonly IGroup<GameEntity> _physics;

    public MetaGameModePauseSystem(Contexts contexts) : base(contexts, GameStateMatcher.GameModePause)
    {
        _physics = contexts.game.GetGroup(GameMatcher.Physics);
    }

    protected override void Handle(GameStateEntity command)
    {
        if (_context.metagameGameModeEntity is not { } mode)
            return;
        bool pause = command.gameModePause.pause;
        mode.isPaused = pause;
        GameModePauseSystem.PausePhysics(_physics, pause);
    }
}
