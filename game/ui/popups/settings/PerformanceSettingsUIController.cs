using Platform.Core;
using Platform.UI;

namespace Vantor.Common.UI;

/// <summary>
/// The power-saving switch of the pause and settings popups: on, the game runs at 30 frames a second without
/// vertical sync; off, at 60 with it. The choice is the preference "pref_power_save_mode" (1 = on).
/// The switch's "fpsHigh" state stands for power saving on.
/// </summary>
public class PerformanceSettingsUIController : SettingsSwitchUIController
{
    public Toggle? toggleFPS;
    public string fpsHighTrigger = "fpsHigh";
    public string fpsLowTrigger = "fpsLow";
    public string changeToFpsHighTrigger = "fpsHigh";
    public string changeToFpsLowTrigger = "fpsLow";

    /// <summary>The trigger the switch showed last.</summary>
    public string fpsState = "";

    public const string PREF_POWER_SAVE_MODE = GameMode.PREF_POWER_SAVE_MODE;

    // The switch's press is hooked on each copy, since copies of a template keep no listeners.
    protected override void Awake() => toggleFPS?.OnValueChanged.AddListener(_ => ToogleFPS());

    public static bool PowerSaving => Engine.Current.Preferences.GetInt(PREF_POWER_SAVE_MODE, 0) == 1;

    public override void Refresh()
    {
        base.Refresh();
        Show(PowerSaving ? fpsHighTrigger : fpsLowTrigger);
    }

    public virtual void ToogleFPS()
    {
        var engine = Engine.Current;
        bool saving = PowerSaving;
        engine.Preferences.SetInt(PREF_POWER_SAVE_MODE, saving ? 0 : 1);
        engine.Screen.TargetFrameRate = saving ? 60 : 30;
        engine.Screen.VSync = saving;
        Show(saving ? changeToFpsLowTrigger : changeToFpsHighTrigger);
    }

    private void Show(string trigger)
    {
        fpsState = trigger;
        toggleFPS?.SetIsOnWithoutNotify(trigger == fpsHighTrigger || trigger == changeToFpsHighTrigger);
    }
}
