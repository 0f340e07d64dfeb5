using Platform.Core;

namespace Ravelo.AdNetworks;

/// <summary>Small helpers of the ad layer: the player's ads switch, the session end time and the "not ready" message.</summary>
public static class AdsUtils
{
    public const string MESSAGE_ADS_NOT_READY = "Ads are not ready. Please wait and try again.";
    public const string PREFS_ADS_ENABLED = "ALLINONE_ADS_ENABLED";
    public const string PREFS_SESSION_END = "adnetwSessionEndTime";

    private sealed class Cache
    {
        public bool _isAdsEnabled;
        public bool _isAdsEnabledSet;
    }

    private static Cache C => KitRuntime.Current.Static<Cache>();

    /// <summary>
    /// The player's ads switch (true unless switched off). A legacy plain preference of another value than 1
    /// switches it off on the first read. Switching it off hides the banner.
    /// </summary>
    public static bool AdsEnabled
    {
        get
        {
            var c = C;
            if (c._isAdsEnabledSet)
                return c._isAdsEnabled;
            var store = Engine.Current.Preferences;
            if (store.HasKey(PREFS_ADS_ENABLED) && store.GetInt(PREFS_ADS_ENABLED, 1) != 1)
                AdsEnabled = false;
            // The typed store's write is posted; a value set just now is the cached one.
            c._isAdsEnabled = c._isAdsEnabledSet ? c._isAdsEnabled : PlayerPrefsManager.GetBool(PREFS_ADS_ENABLED, true);
            c._isAdsEnabledSet = true;
            return c._isAdsEnabled;
        }
        set
        {
            var c = C;
            c._isAdsEnabled = value;
            c._isAdsEnabledSet = true;
            PlayerPrefsManager.SetBool(PREFS_ADS_ENABLED, value);
            if (!value)
                AdNetworksManager.instance?.HideBanner();
        }
    }

    /// <summary>Whole seconds since the run last went to the background (0 when it never did).</summary>
    public static int SecondsSinceLastSessionEnd
    {
        get
        {
            var now = WallClock.UtcNow;
            var end = PlayerPrefsManager.GetDateTime(PREFS_SESSION_END, now);
            return (int)Math.Round((now - end).TotalSeconds, MidpointRounding.ToEven);
        }
    }

    public static void OnSessionEnd()
    {
        PlayerPrefsManager.SetDateTime(PREFS_SESSION_END, WallClock.UtcNow);
        PlayerPrefsManager.Save();
    }

    /// <summary>The native "ads are not ready" message; only logged when the native dialogs are not running.</summary>
    public static void ShowPopupAdsNotReady() => ShowMessage(MESSAGE_ADS_NOT_READY);

    internal static void ShowMessage(string text)
    {
        if (MobileNativePopupsController.instance is { } dialogs)
            dialogs.ShowMessage("", text, "Ok", null, null);
        else
            Platform.Diagnostics.Log.Info("[AdsUtils] " + text);
    }

    /// <summary>The audience network processes data under limited use ("LDU"), with country and state 0.</summary>
    public static void AudienceApplyLDU() => AudienceNetworkAds.SetDataProcessingOptions(["LDU"], 0, 0);

    public static bool IsAteAppliable => false;
    public static bool IsIos => false;
    public static bool IsIphoneXorNewer => false;
}
