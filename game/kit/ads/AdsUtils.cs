namespace Ravelo.AdNetworks;

/// <summary>Small helpers of the ad layer.</summary>
public static class AdsUtils
{
    public const string MESSAGE_ADS_NOT_READY = "Ads are not ready. Please wait and try again.";

    /// <summary>The native "ads are not ready" message; only logged when the native dialogs are not running.</summary>
    public static void ShowPopupAdsNotReady() => ShowMessage(MESSAGE_ADS_NOT_READY);

    internal static void ShowMessage(string text)
    {
        if (MobileNativePopupsController.instance is { } dialogs)
            dialogs.ShowMessage("", text, "Ok", null, null);
        else
            Platform.Diagnostics.Log.Info("[AdsUtils] " + text);
    }
}
