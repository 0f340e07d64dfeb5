using Platform.Core;
using Platform.UI;

namespace Vantor.Common.UI;

/// <summary>
/// The music and sound-effect switches of the pause and settings popups. They show what the sound manager
/// has applied; a press changes the player's settings in memory and mutes or unmutes at once (the hosting
/// popup saves the record). Without settings a press changes nothing.
/// </summary>
public class SoundSettingsUIController : SettingsSwitchUIController
{
    public Toggle? toggleMusic;
    public Toggle? toggleSFX;
    public string onTrigger = "on";
    public string offTrigger = "off";
    public string changeToOnTrigger = "on";
    public string changeToOffTrigger = "off";

    /// <summary>The trigger each switch showed last, by switch: what its animation plays.</summary>
    public string musicState = "";
    public string sfxState = "";

    /// <summary>Reports an option change (action "ON" or "OFF", option "MUSIC" or "SFX") to the analytics layer.</summary>
    public static Action<string, string>? TrackOptions
    {
        get => Tracker.Of(Engine.Current).Value;
        set => Tracker.Of(Engine.Current).Value = value;
    }

    private static readonly EngineLocal<System.Runtime.CompilerServices.StrongBox<Action<string, string>?>> Tracker =
        new(static _ => new System.Runtime.CompilerServices.StrongBox<Action<string, string>?>());

    // The switches' presses are hooked on each copy, since copies of a template keep no listeners.
    protected override void Awake()
    {
        toggleMusic?.OnValueChanged.AddListener(_ => ToogleMusic());
        toggleSFX?.OnValueChanged.AddListener(_ => ToogleSFX());
    }

    public override void Refresh()
    {
        base.Refresh();
        var sound = Singleton<SoundManagerImpl>.instance;
        Show(toggleMusic, ref musicState, sound?.isMutedMusic ?? false ? offTrigger : onTrigger);
        Show(toggleSFX, ref sfxState, sound?.isMutedSFX ?? false ? offTrigger : onTrigger);
    }

    public virtual void ToogleMusic()
    {
        if (data is null)
        {
            Refresh();
            return;
        }
        SaveMusicState(!data.musicEnabled);
        Show(toggleMusic, ref musicState, data.musicEnabled ? changeToOnTrigger : changeToOffTrigger);
    }

    public virtual void ToogleSFX()
    {
        if (data is null)
        {
            Refresh();
            return;
        }
        SaveSFXState(!data.soundEnabled);
        Show(toggleSFX, ref sfxState, data.soundEnabled ? changeToOnTrigger : changeToOffTrigger);
    }

    public virtual void SaveMusicState(bool enabled)
    {
        if (data is null)
            return;
        data.musicEnabled = enabled;
        Singleton<SoundManagerImpl>.instance?.MuteMusic(!enabled);
        TrackOptions?.Invoke(enabled ? "ON" : "OFF", "MUSIC");
    }

    public virtual void SaveSFXState(bool enabled)
    {
        if (data is null)
            return;
        data.soundEnabled = enabled;
        Singleton<SoundManagerImpl>.instance?.MuteFx(!enabled);
        TrackOptions?.Invoke(enabled ? "ON" : "OFF", "SFX");
    }

    /// <summary>Puts the switch in the state of the trigger ("on" shows it on) without raising its press.</summary>
    private void Show(Toggle? toggle, ref string state, string trigger)
    {
        state = trigger;
        toggle?.SetIsOnWithoutNotify(trigger == onTrigger || trigger == changeToOnTrigger);
    }
}
