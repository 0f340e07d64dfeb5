using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>A stop request for the menu: the menu game mode is not stopped, the request is only reported.</summary>
public sealed class MetaGameModeStopSystem : GameStateCommandSystem
{
    public MetaGameModeStopSystem(Contexts contexts) : base(contexts, GameStateMatcher.GameModeStop)
    {
    }

    protected override void Handle(GameStateEntity command)
    {
        if (_context.metagameGameModeEntity is not null)
            Debug.LogWarning("[" + GetType().Name + "] This logic is not implemented.");
    }
}
