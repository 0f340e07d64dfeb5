namespace Vantor.Korv;

/// <summary>A stop request: in a level it only reports that stopping is not done here.</summary>
public sealed class GameModeStopSystem : GameStateCommandSystem
{
    public GameModeStopSystem(Contexts contexts) : base(contexts, GameStateMatcher.GameModeStop)
    {
    }

    protected override void Handle(GameStateEntity command)
    {
        if (_context.gameplayGameModeEntity is not null)
            Debug.LogWarning("[" + GetType().Name + "] This logic is not implemented.");
    }
}
