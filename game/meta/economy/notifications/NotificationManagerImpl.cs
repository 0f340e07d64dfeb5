using System.Collections;
using Platform.Core;
using Platform.Services;
using Vantor.Common;

namespace Vantor.Taliq;

/// <summary>
/// The game's planner of local notifications, one per notification row. Once initialised and allowed, losing the
/// focus plans them afresh and gaining it cancels them all, so they only arrive while the player is away.
/// Main thread only; does nothing before <see cref="Manager.Init"/>.
/// </summary>
public partial class NotificationManagerImpl : Manager
{
    public const string channelID = "channel_id";

    private bool _initialized;
    private Func<NotificationPermissionStatus>? _request;
    private Engine? _engine;
    private int _nextId;

    /// <summary>True once the first initialisation has registered the channel and asked for the permission.</summary>
    public bool initialized => _initialized;

    private static ILocalNotifications Device => Ravelo.KitDevice.Notifications;

    protected override void InitActions(bool forceInit)
    {
        base.InitActions(forceInit);
        if (_initialized)
            return;
        _initialized = true;
        Device.RegisterChannel(new NotificationChannel(channelID, "Default Channel", "Generic notifications", Importance: 4,
            CanShowBadge: false, EnableLights: false, EnableVibration: false, CanBypassDnd: false, LockScreenVisibility: 0));
        StartCoroutine(RequestNotificationPermission(null));
    }

    protected override void BindEvents()
    {
        _engine = Engine.Current;
        _engine.FocusChanged += OnApplicationFocus;
    }

    protected override void UnBindEvents()
    {
        if (_engine is not null)
            _engine.FocusChanged -= OnApplicationFocus;
        _engine = null;
    }

    /// <summary>Asks for the permission (the platform prompts when it needs to), waits frame by frame for the
    /// answer, then hands it on: allowed, and the status's name.</summary>
    public IEnumerator RequestNotificationPermission(Action<bool, string>? completeMethod)
    {
        _request = Device.RequestPermission();
        while (_request() == NotificationPermissionStatus.RequestPending)
            yield return null;
        var status = _request();
        completeMethod?.Invoke(status == NotificationPermissionStatus.Allowed, status.ToString());
    }

    public void RequestNotificationPermision(Action<bool, string>? completeMethod) => StartCoroutine(RequestNotificationPermission(completeMethod));

    public bool IsPermissionGranted() => _request is not null && _request() == NotificationPermissionStatus.Allowed;

    public List<NotificationData?>? GetNotificationsData() => Singleton<DataManagerImpl>.instance?.GetNotificationsData();

    public NotificationData? GetNotificationData(string id) => Singleton<DataManagerImpl>.instance?.GetNotificationData(id);

    /// <summary>The application gained or lost the focus.</summary>
    public void OnApplicationFocus(bool hasFocus)
    {
        if (!_initialized || !IsPermissionGranted())
            return;
        if (hasFocus)
            CancelAllNotifications();
        else
            ScheduleNotifications();
    }

    /// <summary>Replaces every planned notification with one per row, in the data's order.</summary>
    public void ScheduleNotifications()
    {
        CancelAllNotifications();
        var rows = GetNotificationsData();
        if (rows is null)
            return;
        foreach (var row in rows)
            ScheduleNotification(row);
    }

    /// <summary>Cancels what this planner planned. The kit's reminders share the device on a channel of their own and
    /// stay planned: cancelling the whole device here wiped them every time the focus was lost.</summary>
    public void CancelAllNotifications() => Device.CancelChannel(channelID);

    /// <summary>Plans the row when its moment is ahead and it has a text; a type-0 row shows its message as it is.</summary>
    public void ScheduleNotification(NotificationData? row)
    {
        if (row is null)
            return;
        var (delay, text) = DelayAndText(row);
        if (delay > 0 && !string.IsNullOrEmpty(text))
            SendNotification(row.title ?? "", text, TimeSpan.FromSeconds(delay));
    }

    /// <summary>Plans one notification on the game's channel at now plus the delay, in the device's local time.</summary>
    public void SendNotification(string title, string text, TimeSpan timeDelayFromNow)
    {
        var fireTime = (WallClock.UtcNow + timeDelayFromNow).ToLocalTime();
        Device.Schedule(new LocalNotification(++_nextId, title, text, fireTime, channelID));
    }
}
