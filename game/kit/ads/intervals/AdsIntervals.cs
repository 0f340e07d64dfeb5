using System.Globalization;
using Platform.Core;

namespace Ravelo.AdNetworks;

/// <summary>
/// The clock every full-screen ad shares: when the app started, when the last interstitial or app-open ad and the
/// last rewarded video were shown, and whether a delay has passed since all three. Counted in the engine's real
/// seconds since start, so a stepped clock drives it. Main thread.
/// </summary>
public static class AdsIntervals
{
    private sealed class State
    {
        public bool isInitied;
        public double _initTime;
        public double _lashShowTime;
        public double _lastShowRewardedTime = double.NegativeInfinity;
        public bool isShowedOnce;
    }

    private static State S => KitRuntime.Current.Static<State>();

    private static double Now => Time.RealtimeSinceStartup;

    public static void CheckInit()
    {
        var s = S;
        if (s.isInitied)
            return;
        // The app started at the engine's time zero.
        s._initTime = 0;
        s._lashShowTime = s._initTime;
        s.isInitied = true;
    }

    public static double secondsAfterLastAds
    {
        get
        {
            CheckInit();
            return Now - S._lashShowTime;
        }
    }

    public static double secondsAfterRewarded
    {
        get
        {
            CheckInit();
            return Now - S._lastShowRewardedTime;
        }
    }

    public static double secondsAfterInit
    {
        get
        {
            CheckInit();
            return Now - S._initTime;
        }
    }

    public static void OnAdsWatch()
    {
        CheckInit();
        S._lashShowTime = Now;
        RvLogger.Log("Ads displayed at " + Now.ToString("F2", CultureInfo.InvariantCulture));
    }

    public static void OnRewardedWatch()
    {
        CheckInit();
        S._lastShowRewardedTime = Now;
    }

    public static bool IsAllowedToShow(double delay) => secondsAfterLastAds >= delay && secondsAfterRewarded >= delay && secondsAfterInit >= delay;

    /// <summary>An interstitial has been shown in this run (one flag for every preset).</summary>
    internal static bool IsShowedOnce
    {
        get => S.isShowedOnce;
        set => S.isShowedOnce = value;
    }
}
