namespace Vantor.Taliq;

/// <summary>Phase "OpenStarEvent": after a won replay of the three-star event, or a social login started from its
/// screen, the menu opens that event's screen again; the replay mark is cleared and the phase finishes.</summary>
public sealed class OpenStarEventPhaseLogicSystem : MenuPhaseLogicSystem
{
    public OpenStarEventPhaseLogicSystem(Contexts contexts) : base(contexts)
    {
    }

    public override string key => "OpenStarEvent";

    protected override void OnPhase(GameStateEntity phaseEntity)
    {
        if (Singleton<BlackboardImpl>.instance?.transientData is { } data)
        {
            // The player manager records the won replay in its share of the level results.
            if (PlayerManager.instance?.Results is { } results)
            {
                if (results.isStarEventLevelCompleted)
                {
                    data.gameplay.isStarEventLevelCompleted = true;
                    data.gameplay.completedStarEventLevel = results.completedStarEventLevel;
                }
                results.isStarEventLevelCompleted = false;
                results.completedStarEventLevel = null;
                results.isStarEventLevel = false;
            }
            if (data.gameplay.isStarEventLevelCompleted)
            {
                MenuPhases.GameMode?.ShowStarEventPopUp();
                data.gameplay.isStarEventLevelCompleted = false;
            }
            else if (data.meta.logFacebookOnEvent)
            {
                MenuPhases.GameMode?.ShowStarEventPopUp();
                data.meta.logFacebookOnEvent = false;
            }
            data.meta.isStarEventLevel = false;
        }
        FinishCurrentPhase();
    }
}
