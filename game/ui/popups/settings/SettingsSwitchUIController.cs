using Platform.Core;

namespace Vantor.Common.UI;

/// <summary>What the sound and power-saving switches share: the player's settings (the current player's when
/// none were given) and a first redraw <see cref="RefreshDelay"/> seconds after the initialisation.</summary>
public abstract class SettingsSwitchUIController : UIController
{
    /// <summary>Seconds between the initialisation and the first redraw.</summary>
    public const float RefreshDelay = 0.3f;

    public Taliq.PlayerSettingsData? data;

    public virtual void SetData(Taliq.PlayerSettingsData? settings) => data = settings;

    protected override void LoadControllers()
    {
        base.LoadControllers();
        data ??= Taliq.PlayerManager.instance?.GetCurrentPlayerSettings();
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        if (GameObject.ActiveInHierarchy)
            StartCoroutine(refreshDelayed(RefreshDelay));
        else
            Refresh();
    }
}
