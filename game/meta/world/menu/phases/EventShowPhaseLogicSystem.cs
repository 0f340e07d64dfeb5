using Platform.Core;
using Vantor.Common.UI;

namespace Vantor.Taliq;

/// <summary>Phase "EventShow": announces the first active live event once per run of the app (while its screen
/// was never opened), or the coming one once ever in the day before it starts; the announcement popup finishes
/// the phase when it closes, and waits for the popups the player has open. Otherwise the phase finishes at once.</summary>
public sealed class EventShowPhaseLogicSystem : MenuPhaseLogicSystem
{
    public const string SHOW_SUFFIX = "_Show";
    public const string PREVIOUS_SHOW_SUFFIX = "_Prev_Show";

    public EventShowPhaseLogicSystem(Contexts contexts) : base(contexts)
    {
    }

    public override string key => "EventShow";

    protected override void OnPhase(GameStateEntity phaseEntity)
    {
        var events = Singleton<RemoteEventManagerImpl>.instance;
        var preferences = Engine.Current.Preferences;
        if (events is null || !events.IsEventsEnable() || preferences.GetInt(SplashGameMode.PREF_USER_EVENT, 0) != 0
            || events.GetActiveEvents() is not [var first, ..])
        {
            FinishCurrentPhase();
            return;
        }
        int shown = preferences.GetInt(first.id + SHOW_SUFFIX, 0);
        int announced = preferences.GetInt(first.id + PREVIOUS_SHOW_SUFFIX, 0);
        if (RemoteEventManagerImpl.TryReadDates(first.startDate, first.endDate, out var start, out var end))
        {
            var now = WallClock.UtcNow;
            if (now > start && now < end && shown == 0)
            {
                MenuPhases.ShowPopUpOrFinish(_contexts, PopUpType.NewEventActive, first, true, true, false, "[EventShowPhaseLogicSystem]",
                    () => preferences.SetInt(SplashGameMode.PREF_USER_EVENT, 1));
                return;
            }
            if (now > start.AddDays(-1) && now < start && announced == 0)
            {
                MenuPhases.ShowPopUpOrFinish(_contexts, PopUpType.NewEventPrevious, first, true, true, false, "[EventShowPhaseLogicSystem]",
                    () => preferences.SetInt(first.id + PREVIOUS_SHOW_SUFFIX, 1));
                return;
            }
        }
        FinishCurrentPhase();
    }
}
