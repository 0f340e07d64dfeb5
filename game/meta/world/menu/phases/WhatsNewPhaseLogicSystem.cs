using System.Globalization;
using Platform.Core;
using Vantor.Common.UI;

namespace Vantor.Taliq;

/// <summary>
/// Phase "WhatsNew": once per application version, when that version's updater entry asks for it and the player
/// has reached its minimum level, the what's-new popup opens (once the popups the player has open have closed) and
/// finishes the phase when it closes. A player
/// below the minimum level when the phase first runs after an update never sees that version's popup.
/// </summary>
public sealed class WhatsNewPhaseLogicSystem : MenuPhaseLogicSystem
{
    public const string PREF_WHATS_NEW_VERSION = "WhatsNewVersion";

    public WhatsNewPhaseLogicSystem(Contexts contexts) : base(contexts)
    {
    }

    public override string key => "WhatsNew";

    protected override void OnPhase(GameStateEntity phaseEntity)
    {
        string version = ApplicationVersion.Text;
        var preferences = Engine.Current.Preferences;
        string shown = preferences.GetString(PREF_WHATS_NEW_VERSION, "");
        var entry = Singleton<DataManagerImpl>.instance?.GetUpdaterData(version);
        if (entry is not null && shown != version && entry.enabled && entry.needWhatsNew && isMinLevelToShowWhatsNew(entry.whatsNew, version))
        {
            MenuPhases.ShowPopUpOrFinish(_contexts, PopUpType.WhatsNew, entry.whatsNew, true, true, false, LogTag,
                () => preferences.SetString(PREF_WHATS_NEW_VERSION, version));
            return;
        }
        FinishCurrentPhase();
    }

    private static bool isMinLevelToShowWhatsNew(string whatsNewId, string version)
    {
        if (string.IsNullOrEmpty(whatsNewId) || Singleton<DataManagerImpl>.instance?.GetWhatsNewData(whatsNewId) is not { } data
            || string.IsNullOrEmpty(data.minLevelToShow) || Singleton<Korv.LevelManagerImpl>.instance?.GetLevelData(data.minLevelToShow) is not { } level)
            return false;
        int minimum = int.TryParse(level.gameName, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : 0;
        int current = PlayerManager.instance?.GetCurrentPlayerCurrentLevelIndex() ?? 1;
        if (minimum >= 0 && current >= minimum)
            return true;
        Engine.Current.Preferences.SetString(PREF_WHATS_NEW_VERSION, version);
        return false;
    }
}
