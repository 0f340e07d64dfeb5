namespace Ravelo.AdNetworks;

/// <summary>
/// A named way of showing interstitials: its intervals and whether the ad-break countdown comes first (with its
/// own timings or the popup's). The name given to an interstitial request selects the preset.
/// </summary>
public sealed class InterstitialPreset
{
    public string name = "";
    public bool _isShowAdsBreakPopup;
    public bool _isAdsBreakCustomTimings;
    public LoadingScreenPopupSettings? _adsBreakTimings;
    public IntervalsSettings intervals = new();
}
