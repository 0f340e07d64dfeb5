using System.Globalization;
using Platform.Core;
using Platform.Storage;

namespace Ravelo.AdNetworks;

/// <summary>
/// One persistent counter of an ad unit's events (its shows, clicks, rewards): the count of this run, the total,
/// the daily count (reset once a day after the remote hour "adShowCounterResetHour") and the short-time count
/// (reset at a start at least "adShowTimeReset" minutes after the previous run went to the background), which the
/// show caps test. Stored counts live in the engine's preference store under "c__" + id + "_" + name. Main thread.
/// </summary>
public sealed class AdsCounter : IDisposable
{
    /// <summary>One stored count, read once and written through on every change.</summary>
    public sealed class CounterSaveable
    {
        private readonly string _key;
        private bool _isCached;
        private int _counter;

        public CounterSaveable(string key)
        {
            _key = key;
            Load();
        }

        public int Value
        {
            get
            {
                Load();
                return _counter;
            }
            set
            {
                _counter = value;
                _isCached = true;
                Prefs.SetInt(_key, value);
            }
        }

        public void Add(int n) => Value = Value + n;

        public void Load()
        {
            if (_isCached)
                return;
            _counter = Prefs.GetInt(_key, 0);
            _isCached = true;
        }
    }

    private sealed class Remote
    {
        public FirebaseRemoteCachedValue<int>? _resetTimeHourOfDay;
        public FirebaseRemoteCachedValue<int>? _resetOnMinutesBetweenSessions;
    }

    private readonly Action<bool> _onPause;

    public readonly string key;
    public readonly string keyDaylyCounterLastResetDay;

    public AdsCounter(string id, string name)
    {
        key = "c__" + id + "_" + name;
        keyDaylyCounterLastResetDay = key + "d_id";
        ValueTotal = new CounterSaveable(key);
        ValueDaily = new CounterSaveable(key + "_d");
        ValueShortTime = new CounterSaveable(key + "_st");
        CheckReset();
        _onPause = OnPause;
        EngineBehaviourEvents.OnApplicationPauseEvent.Add(_onPause);
    }

    private static PreferenceStore Prefs => Engine.Current.Preferences;

    private static Remote R => KitRuntime.Current.Static<Remote>();

    public int ValueSession { get; set; }

    public CounterSaveable ValueTotal { get; }

    public CounterSaveable ValueDaily { get; }

    public CounterSaveable ValueShortTime { get; }

    /// <summary>What the show caps test: the short-time count.</summary>
    public int ValueCounterForRestrictions => ValueShortTime.Value;

    public void Add()
    {
        ValueSession++;
        ValueTotal.Add(1);
        ValueDaily.Add(1);
        ValueShortTime.Add(1);
    }

    public void CheckReset()
    {
        var r = R;
        r._resetTimeHourOfDay ??= new FirebaseRemoteCachedValue<int>("adShowCounterResetHour", -1);
        r._resetOnMinutesBetweenSessions ??= new FirebaseRemoteCachedValue<int>("adShowTimeReset", 3);
        CheckDailyReset(r._resetTimeHourOfDay.Value);
        CheckShortTimeReset(r._resetOnMinutesBetweenSessions.Value);
    }

    private void CheckDailyReset(int resetHourSetting)
    {
        var now = WallClock.Now;
        int today = now.DayOfYear;
        int stored = PlayerPrefsManager.HasKey(keyDaylyCounterLastResetDay) ? PlayerPrefsManager.GetInt(keyDaylyCounterLastResetDay, today) : today;
        int resetHour = resetHourSetting < 0 ? 0 : resetHourSetting % 24;
        if (stored == today || now.Hour < resetHour)
            return;
        Log("Reset daily ads counters!");
        ValueDaily.Value = 0;
        // Written at once (not posted): a check of the next counter made in this frame must see it.
        Prefs.SetInt(PlayerPrefsManager._Key(keyDaylyCounterLastResetDay), today);
        Prefs.Save();
    }

    private void CheckShortTimeReset(int minutesForReset)
    {
        int minutes = (int)Math.Round(AdsUtils.SecondsSinceLastSessionEnd / 60.0, MidpointRounding.ToEven);
        bool reset = minutes >= minutesForReset;
        Log(string.Format(CultureInfo.InvariantCulture, "Check short time counter {0} reset: minForReset:{1} minNow:{2} isReset:{3}", key,
            minutesForReset, minutes, reset ? "True" : "False"));
        if (!reset)
            return;
        Log("RESET short time counter");
        ValueShortTime.Value = 0;
    }

    public void OnPause(bool paused)
    {
        if (paused)
            CheckReset();
    }

    public void Dispose() => EngineBehaviourEvents.OnApplicationPauseEvent.Remove(_onPause);

    private static void Log(string message) => RvLogger.Log("AdCounter: " + message);
}
