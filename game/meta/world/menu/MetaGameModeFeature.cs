namespace Vantor.Taliq;

/// <summary>The menu game mode's command systems: start, pause, stop, next turn, change turn.</summary>
public class MetaGameModeFeature : Feature
{
    public MetaGameModeFeature(Contexts contexts, string name) : base(name)
    {
        Add(new MetaGameModeStartSystem(contexts));
        Add(new MetaGameModePauseSystem(contexts));
        Add(new MetaGameModeStopSystem(contexts));
        Add(new MetaGameModeNextTurnSystem(contexts));
        Add(new MetaGameModeChangeTurnSystem(contexts));
    }
}
