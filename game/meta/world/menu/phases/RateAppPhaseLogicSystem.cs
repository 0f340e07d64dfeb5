using Platform.Core;

namespace Vantor.Taliq;

/// <summary>Phase "RateApp": at a level listed for it, never twice in a row at the same level and never after the
/// player cancelled, the menu asks for a rating; the phase finishes at once.</summary>
public sealed class RateAppPhaseLogicSystem : MenuPhaseLogicSystem
{
    public RateAppPhaseLogicSystem(Contexts contexts) : base(contexts)
    {
    }

    public override string key => "RateApp";

    protected override void OnPhase(GameStateEntity phaseEntity)
    {
        var players = PlayerManager.instance;
        string level = players?.GetCurrentPlayerCurrentLevelId() ?? "";
        bool cancelled = players?.GetCurrentPlayerState()?.rateAppCancelled ?? false;
        string asked = Engine.Current.Preferences.GetString(MetaGameGameMode.PREF_ASKED_ON_LEVEL, "");
        bool alreadyAsked = asked.Length > 0 && asked == level;
        if (MenuPhases.GameMode is { } mode && mode.IsLevelToShowRate(level) && !cancelled && !alreadyAsked)
            mode.ShowRateApp(level);
        FinishCurrentPhase();
    }
}
