namespace Ravelo.AdNetworks;

/// <summary>The interval record of an interstitial preset, and the run's flag that an interstitial has been shown.</summary>
public sealed class IntervalsSettings
{
    public IntervalsSetting intervals = new();

    public static bool isShowedOnce => AdsIntervals.IsShowedOnce;

    public float DelayCurrent => intervals.DelayCurrent;

    public bool isAdsAllowed => AdsIntervals.IsAllowedToShow(intervals.DelayCurrent);

    public static void SetAdsShowed()
    {
        RvLogger.Log("ADS: ###### SET ADS SHOWED");
        AdsIntervals.IsShowedOnce = true;
    }
}
