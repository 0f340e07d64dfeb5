/*
 * Plans, cancels and logs the game's return notifications and obtains the permission for them.
 * Initialize sets up the channel, clears the old plan and, once the remote configuration is ready,
 * may ask for permission. After that Schedulle rebuilds the whole plan and Clean removes it, with
 * the times coming from the base class. The permission answers are kept in preferences, so they
 * outlast the session.
 */
using System.Collections;
using Platform.Core;
using Platform.Diagnostics;
using Platform.Services;

namespace Ravelo;

/// <summary>The planner over the device's local notifications, on the channel "RvPushNotificationsController".</summary>
public sealed class PushControllerAndroid : PushBase
{
    public const string NOTIF_PERMISSION = "android.permission.POST_NOTIFICATIONS";

    private static ILocalNotifications Device => KitDevice.Notifications;

    public override void Initialize()
    {
        // Has to come first: Clean below reads TimeToShowFirst, which is null-backed until the
        // base has run.
        base.Initialize();
        Device.Received += OnNotificationRecieved;
        Device.RegisterChannel(new NotificationChannel(CHANNEL_ID, "RvPushChannel", "Game notifications"));
        Clean();
        FirebaseRemoteConfigController.instance?.ExecuteWhenInited(OnFirebase);
    }

    public bool IsPermissionGranted
    {
        // Either source is enough, so storing false does not turn this off while the device itself
        // reports the permission.
        get => Engine.Current.Preferences.GetInt("notifications", 0) == 1 || Device.HasPermission(NOTIF_PERMISSION);
        set
        {
            Engine.Current.Preferences.SetInt("notifications", value ? 1 : 0);
            Engine.Current.Preferences.Save();
        }
    }

    public bool IsPermissionDenied
    {
        get => Engine.Current.Preferences.GetInt("notif_denied", 0) == 1;
        set
        {
            Engine.Current.Preferences.SetInt("notif_denied", value ? 1 : 0);
            Engine.Current.Preferences.Save();
        }
    }

    public override void Clean()
    {
        if (PlayerPrefsManager.GetInt(FirstDeliveredKey, 0) != 1)
        {
            var planned = PlayerPrefsManager.GetDateTime(PlanTimeKey, WallClock.UtcNow);
            // The fallback of the current time gives about zero hours, so without a stored time
            // the flag stays unset.
            if ((WallClock.UtcNow - planned).TotalHours > TimeToShowFirst)
                PlayerPrefsManager.SetInt(FirstDeliveredKey, 1);
        }
        // Only the kit's own channel: the game plans its notifications on the same device.
        Device.CancelChannel(CHANNEL_ID);
    }

    public override void Schedulle()
    {
        // Cancelling first keeps repeated calls from piling up plans, and leaves none when
        // permission is missing or the plan is off.
        Clean();
        if (!IsPermissionGranted || IsDisabled)
            return;
        int offset = 0, skipped = 0;
        int nightFrom = NightFrom, nightTo = NightTo;
        for (int i = 0; i < SCHEDULLE_COUNT; i++)
        {
            // Steps over ids the device reports as delivered. With id 0 and ids 0 and 1 delivered,
            // skipped becomes 2 and index 0 uses id 2; the count carries over, so later ids stay
            // distinct.
            while (Device.IsDelivered(id * 1000 + i + skipped))
                skipped++;
            var t = GetTimeForId(i, offset);
            int hour = t.Hour;
            // The "or" fits a window that crosses midnight, with nightFrom above nightTo.
            if (hour >= nightFrom || hour < nightTo)
            {
                // Moves the hour to nightTo. For a 22 to 12 window, 23:20 gains 12 - 23 + 24 = 13
                // hours and 3:20 gains 9, both landing at 12:20. The offset is kept, so later
                // notifications shift along and hold their spacing.
                offset += hour < nightFrom ? nightTo - hour : nightTo - hour + 24;
                t = GetTimeForId(i, offset);
            }
            Device.Schedule(new LocalNotification(id * 1000 + skipped + i, Title, Text, t, CHANNEL_ID, "push48", "push192"));
            if (SerializableSettings<PushControllerSettings>.i.isLog)
                Log.Info("Push: " + Title + " " + t.ToString("O", System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    private void OnFirebase()
    {
        // A stored refusal stops the question from being asked again in later sessions.
        if (!IsPermissionGranted && !IsPermissionDenied)
            Coroutines.StartCoroutine(RequestPermission());
    }

    private IEnumerator RequestPermission()
    {
        var status = Device.RequestPermission();
        // The status is a function polled once per frame until the user has answered.
        while (status() == NotificationPermissionStatus.RequestPending)
            yield return null;
        var answer = status();
        IsPermissionGranted = answer == NotificationPermissionStatus.Allowed;
        // An answer that is neither allowed nor denied leaves both flags at 0, so the next start
        // may ask again.
        IsPermissionDenied = answer is NotificationPermissionStatus.Denied or NotificationPermissionStatus.DeniedDontAskAgain;
        if (SerializableSettings<PushControllerSettings>.i.isLog)
            Log.Info("Push: permission " + answer);
    }

    private void OnNotificationRecieved(LocalNotification n)
    {
        if (SerializableSettings<PushControllerSettings>.i.isLog)
            Log.Info("Push: received " + n.Id + " " + n.Title + " " + n.Text + " " + n.ChannelId);
    }

    /// <summary>
    /// Undoes the subscription made in Initialize; notifications already planned are left in place.
    /// </summary>
    public override void Dispose() => Device.Received -= OnNotificationRecieved;
}
