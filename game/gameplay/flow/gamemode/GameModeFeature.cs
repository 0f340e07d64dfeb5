namespace Vantor.Korv;

/// <summary>The game-mode control; the change-turn system comes last, so a turn asked for by the others starts in the same frame.</summary>
public class GameModeFeature : Feature
{
    public GameModeFeature(Contexts contexts, string name) : base(name)
    {
        Add(new GameModeStartSystem(contexts));
        Add(new GameModePauseSystem(contexts));
        Add(new GameModeStopSystem(contexts));
        Add(new GameModeNextTurnSystem(contexts));
        Add(new GameModeChangeTurnSystem(contexts));
    }
}
