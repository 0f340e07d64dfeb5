/*
 * Decides how long an interstitial preset must wait. DelayCurrent builds two RemoteInterval
 * readers on first use, then picks one by the run-wide shown flag, and isAllowedToShow passes the
 * result to the shared AdsIntervals clock.
 */
using System.Globalization;

namespace Ravelo.AdNetworks;

/// <summary>
/// An interstitial preset's delays: one before the first interstitial of the run (negative: the normal delay
/// from the start) and one between the later ones, each fixed or remote.
/// </summary>
public sealed class IntervalsSetting
{
    public const string KEY_REMOTE_INTER_DELAY = "inter_delay";
    public const string KEY_REMOTE_INTER_DELAY_FIRST = "first_inter_delay";

    public float delayBetweenAds;
    public bool isRemote;
    public string remoteKeyCustom = "";
    public float delayFirst = -1;
    public bool isRemoteFirst;
    public string remoteKeyFirstCustom = "";
    private RemoteInterval? _intervalNormal;
    private RemoteInterval? _intervalFirst;
    private bool isInited;

    /// <summary>
    /// Fill the public fields before the first DelayCurrent read: the readers copy them once, and
    /// later edits to the fields change nothing.
    /// </summary>
    public void InitCheck()
    {
        if (isInited)
            return;
        _intervalNormal = new RemoteInterval(KEY_REMOTE_INTER_DELAY, isRemote, remoteKeyCustom, delayBetweenAds);
        _intervalFirst = new RemoteInterval(KEY_REMOTE_INTER_DELAY_FIRST, isRemoteFirst, remoteKeyFirstCustom, delayFirst);
        isInited = true;
    }

    public float DelayCurrent
    {
        get
        {
            InitCheck();
            float normal = _intervalNormal!.Delay;
            if (IntervalsSettings.isShowedOnce)
                return normal;
            float first = _intervalFirst!.Delay;
            // Zero counts as a real first delay; below zero means none. With delayFirst -1 and
            // delayBetweenAds 30, both fixed, the first interstitial waits 30 s.
            if (first < 0)
            {
                Log("delay1+ " + normal.ToString(CultureInfo.InvariantCulture));
                return normal;
            }
            Log("delay0 " + first.ToString(CultureInfo.InvariantCulture));
            return first;
        }
    }

    public bool isAllowedToShow => AdsIntervals.IsAllowedToShow(DelayCurrent);

    private static void Log(string message) => RvLogger.Log("ADS: " + message);
}
