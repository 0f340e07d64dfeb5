/*
 * Turns defaults, remote settings and a stored flag into the fire times of the notification plan.
 * Initialize binds each remote value to its default and must run before the settings properties or
 * GetTimeForId are read. The derived planner then loops over the indexes, asks GetTimeForId for
 * each time and passes back the hours it has added to avoid the night.
 */
using Platform.Core;

namespace Ravelo;

/// <summary>
/// The push planner's remote settings and time rules: up to 20 notifications, the first after
/// <see cref="TimeToShowFirst"/> hours, then every <see cref="TimeToShow"/> hours, each moved out of the night
/// window; both delays at 9999 or more switch the plan off. Times are local. Main thread.
/// </summary>
public abstract class PushBase : IPushController
{
    public const string CHANNEL_ID = "RvPushNotificationsController";
    public const int SCHEDULLE_COUNT = 20;
    /// <summary>
    /// Part of the preference keys and the base of the notification ids, so changing it leaves the
    /// stored flag behind under the old key.
    /// </summary>
    public int id;
    public const string keyRemoteTitle = "notification_title";
    public const string keyRemoteText = "notification_text";
    public const string keyRemoteNightFrom = "notification_night_from";
    public const string keyRemoteNightTo = "notification_night_to";
    public const string keyRemoteTimeShowFirst = "notification_timeshow_first";
    public const string keyRemoteTimeShow = "notification_timeshow";
    public string textTitle = "";
    public string textText = "Don't miss your bonus!";
    /// <summary>
    /// With these defaults the night runs from 22:00 through midnight to 12:00.
    /// </summary>
    public int nightFrom = 22;
    public int nightTo = 12;
    public int timeToShowFirst = 5;
    public int timeToShow = 48;

    private FirebaseRemoteCachedValue<string>? _remoteTitle;
    private FirebaseRemoteCachedValue<string>? _remoteText;
    private FirebaseRemoteCachedValue<int>? _remoteNightFrom;
    private FirebaseRemoteCachedValue<int>? _remoteNightTo;
    private FirebaseRemoteCachedValue<int>? _remoteTTSFirst;
    private FirebaseRemoteCachedValue<int>? _remoteTTS;

    public string Title => _remoteTitle!.Value;
    public string Text => _remoteText!.Value;
    public int NightFrom => _remoteNightFrom!.Value;
    public int NightTo => _remoteNightTo!.Value;
    public int TimeToShowFirst => _remoteTTSFirst!.Value;
    public int TimeToShow => _remoteTTS!.Value;
    /// <summary>
    /// Both delays must be above 9998; one alone only pushes its own notifications far into the
    /// future.
    /// </summary>
    public bool IsDisabled => TimeToShow > 9998 && TimeToShowFirst > 9998;

    protected string FirstDeliveredKey => string.Format(System.Globalization.CultureInfo.InvariantCulture, "p{0}_d", id);
    protected string PlanTimeKey => string.Format(System.Globalization.CultureInfo.InvariantCulture, "p{0}_stime", id);

    /// <summary>
    /// The fields above are read here as fallbacks, so a change made to them afterwards has no
    /// effect on those already passed in.
    /// </summary>
    public virtual void Initialize()
    {
        var title = textTitle.Length > 0 ? textTitle : SerializableSettings<PushControllerSettings>.i.applicationDisplayName;
        _remoteTitle = new FirebaseRemoteCachedValue<string>(keyRemoteTitle, title);
        _remoteText = new FirebaseRemoteCachedValue<string>(keyRemoteText, textText);
        _remoteNightFrom = new FirebaseRemoteCachedValue<int>(keyRemoteNightFrom, nightFrom);
        _remoteNightTo = new FirebaseRemoteCachedValue<int>(keyRemoteNightTo, nightTo);
        _remoteTTSFirst = new FirebaseRemoteCachedValue<int>(keyRemoteTimeShowFirst, timeToShowFirst);
        _remoteTTS = new FirebaseRemoteCachedValue<int>(keyRemoteTimeShow, timeToShow);
    }

    /// <summary>The fire time of the i-th notification, <paramref name="offset"/> hours later than planned.</summary>
    public DateTime GetTimeForId(int i, int offset)
    {
        // Once the flag is 1 the short first delay is no longer used. With 5 and 48 hours and no
        // offset, indexes 0 and 1 fall after 5 and 53 hours before that, and after 48 and 96 hours
        // from then on.
        int baseDelay = PlayerPrefsManager.GetInt(FirstDeliveredKey, 0) == 1 ? TimeToShow : TimeToShowFirst;
        // The cast makes the product a double, so a large remote delay times the index cannot
        // overflow an int.
        double amount = offset + baseDelay + (double)i * TimeToShow;
        var settings = SerializableSettings<PushControllerSettings>.i;
        // Testing mode counts the same amounts in seconds, but only while the logger setting is on
        // too: 53 hours become 53 seconds.
        bool seconds = settings.isTestingMode && SerializableSettings<RvLoggerSettings>.i.isLog;
        var now = WallClock.Now;
        return seconds ? now.AddSeconds(amount) : now.AddHours(amount);
    }

    public abstract void Schedulle();

    public abstract void Clean();

    public virtual void Dispose() { }
}
