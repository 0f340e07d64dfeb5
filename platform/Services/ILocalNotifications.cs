using System.Globalization;
using Platform.Diagnostics;

namespace Platform.Services;

/// <summary>A notification channel as the platform registers it.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, int Importance = 3,
    bool CanShowBadge = true, bool EnableLights = false, bool EnableVibration = false, bool CanBypassDnd = false,
    int LockScreenVisibility = 0);

/// <summary>One planned local notification; <see cref="FireTime"/> is local time.</summary>
public sealed record LocalNotification(int Id, string Title, string Text, DateTime FireTime, string ChannelId,
    string SmallIcon = "", string LargeIcon = "");

/// <summary>The answer of the notification permission prompt.</summary>
public enum NotificationPermissionStatus
{
    RequestPending,
    Allowed,
    Denied,
    DeniedDontAskAgain,
    NotificationsBlockedForApp,
}

/// <summary>Local notifications on the device: a channel, planning, cancelling and the permission prompt. Main thread.</summary>
public interface ILocalNotifications
{
    void RegisterChannel(NotificationChannel channel);

    void Schedule(LocalNotification notification);

    /// <summary>Cancels every planned notification of the app and removes the displayed ones.</summary>
    void CancelAll();

    /// <summary>Cancels the planned notifications of one channel only, so two planners that share the device each
    /// replace their own and leave the other's planned.</summary>
    void CancelChannel(string channelId);

    /// <summary>True when the notification with this id has been delivered.</summary>
    bool IsDelivered(int id);

    bool HasPermission(string permission);

    /// <summary>Shows the system prompt; the status stays pending until the user answers.</summary>
    Func<NotificationPermissionStatus> RequestPermission();

    event Action<LocalNotification>? Received;
}

/// <summary>
/// The offline notifications: planned notifications are kept in a list and logged (nothing is shown); the
/// permission prompt answers <see cref="PermissionAnswer"/> at once. Tests read and script it.
/// </summary>
public sealed class LocalNotificationService : ILocalNotifications
{
    public List<NotificationChannel> Channels { get; } = new();
    public List<LocalNotification> Scheduled { get; } = new();
    public HashSet<int> Delivered { get; } = new();
    public HashSet<string> Granted { get; } = new(StringComparer.Ordinal);
    public NotificationPermissionStatus PermissionAnswer { get; set; } = NotificationPermissionStatus.Allowed;
    public int Cancels { get; private set; }

    public event Action<LocalNotification>? Received;

    public void RegisterChannel(NotificationChannel channel) => Channels.Add(channel);

    public void Schedule(LocalNotification notification)
    {
        Scheduled.Add(notification);
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"[LocalNotifications] Would show at {notification.FireTime:yyyy-MM-dd HH:mm:ss} on {notification.ChannelId}: {notification.Title} | {notification.Text}"));
    }

    public void CancelAll()
    {
        Cancels++;
        if (Scheduled.Count > 0)
            Log.Info("[LocalNotifications] Cancelled " + Scheduled.Count.ToString(CultureInfo.InvariantCulture) + " planned notifications.");
        Scheduled.Clear();
    }

    public void CancelChannel(string channelId)
    {
        Cancels++;
        int removed = Scheduled.RemoveAll(n => n.ChannelId == channelId);
        if (removed > 0)
            Log.Info("[LocalNotifications] Cancelled " + removed.ToString(CultureInfo.InvariantCulture) + " planned notifications on " + channelId + ".");
    }

    public bool IsDelivered(int id) => Delivered.Contains(id);

    public bool HasPermission(string permission) => Granted.Contains(permission);

    public Func<NotificationPermissionStatus> RequestPermission()
    {
        var answer = PermissionAnswer;
        return () => answer;
    }

    /// <summary>Test seam: a notification that arrives while the app runs.</summary>
    public void Deliver(LocalNotification notification) => Received?.Invoke(notification);
}
