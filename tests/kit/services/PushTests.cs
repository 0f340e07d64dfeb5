/*
 * Tests the planning of local notifications when the game loses focus and their removal when it
 * returns. Start builds a fixture with a frozen clock and stored settings, and only then
 * initialises the controller, so the settings are there from its first read. Tests raise focus
 * events by hand and inspect what the local device service has scheduled. Each test disposes the
 * fixture it gets from Start.
 */
using Platform.Core;
using Platform.Services;
using Ravelo;
using VeltrixSDK;
using Xunit;

namespace Tests.kit.services;

[Collection(KitCollection.Name)]
public sealed class PushTests
{
    /// <summary>
    /// Local kind, because the night window and the expected fire times are hours of the machine's
    /// own zone.
    /// </summary>
    private static DateTime Local(int day, int hour, int minute) => new(2026, 3, day, hour, minute, 0, DateTimeKind.Local);

    private static (KitFixture Kit, LocalNotificationService Device) Start(DateTime localNow, int first, int every, int from = 22, int to = 12,
        bool granted = true, string title = "")
    {
        var kit = new KitFixture("""{"configScriptable":{"pushControllerSettings":{"applicationDisplayName":"Hex"}}}""");
        // Converted once and captured, so the clock stands still and the expected times hold
        // exactly.
        var utc = localNow.ToUniversalTime();
        WallClock.Set(() => utc);
        var prefs = kit.Engine.Preferences;
        // The "_cached" preferences act as copies of remote values from an earlier run, so a plan
        // can be made without waiting for a fetch.
        prefs.SetInt("notification_timeshow_first_cached", first);
        prefs.SetInt("notification_timeshow_cached", every);
        prefs.SetInt("notification_night_from_cached", from);
        prefs.SetInt("notification_night_to_cached", to);
        if (title.Length > 0)
            prefs.SetString("notification_title_cached", title);
        // A stored 1 means that permission is already held; without it the controller has to ask
        // first.
        if (granted)
            prefs.SetInt("notifications", 1);
        var device = new LocalNotificationService();
        KitDevice.Notifications = device;
        AppInit.InitializeServices([typeof(FirebaseRemoteConfigController), typeof(MainThreadDispatcher), typeof(PushController),
            typeof(Ravelo.FirebaseServices.FirebaseInitializer)]);
        return (kit, device);
    }

    /// <summary>
    /// Row one: 10:20 plus 5 hours is 15:20, outside the night, and the next follows 48 hours
    /// later. Row two lands on 00:00 and moves to 12:00 that day; row three lands on 23:40 and
    /// moves to 12:40 the next day, keeping its minutes. Row four shows that intervals count from
    /// the moved time: 15:20 becomes 8:20 on the 2nd, 48 hours more is the 4th, and another night
    /// move gives the 5th. The last three rows plan nothing.
    /// </summary>
    public static TheoryData<DateTime, int, int, int, int, int, DateTime?, DateTime?> Plans => new()
    {
        // start, first, every, night from, night to, planned, first time, second time
        { Local(1, 10, 20), 5, 48, 22, 12, 20, Local(1, 15, 20), Local(3, 15, 20) },
        { Local(1, 19, 0), 5, 48, 22, 12, 20, Local(2, 12, 0), Local(4, 12, 0) },
        { Local(1, 18, 40), 5, 48, 22, 12, 20, Local(2, 12, 40), Local(4, 12, 40) },
        { Local(1, 10, 20), 5, 48, 1, 8, 20, Local(2, 8, 20), Local(5, 8, 20) }, // every hour is night: each move adds a day
        { Local(1, 10, 20), 9999, 9999, 22, 12, 0, null, null },
        { Local(1, 10, 20), 9999, 48, 22, 12, 20, null, null },
        { Local(1, 10, 20), 5, 10000, 22, 12, 20, null, null },
    };

    [Theory]
    [MemberData(nameof(Plans))]
    public void Losing_focus_plans_up_to_twenty_out_of_the_night_window(DateTime start, int first, int every, int from, int to,
        int planned, DateTime? firstAt, DateTime? secondAt)
    {
        var (kit, device) = Start(start, first, every, from, to);
        using (kit)
        {
            EngineBehaviourEvents.RaiseFocus(false);
            Assert.Equal(planned, device.Scheduled.Count);
            if (firstAt is { } f)
                Assert.Equal(f, device.Scheduled[0].FireTime);
            if (secondAt is { } s)
                Assert.Equal(s, device.Scheduled[1].FireTime);
            Assert.All(device.Scheduled, n => Assert.Equal("RvPushNotificationsController", n.ChannelId));
            // With nothing delivered yet, ids run from 0 in the order of planning.
            Assert.Equal(Enumerable.Range(0, planned), device.Scheduled.Select(n => n.Id));

            EngineBehaviourEvents.RaiseFocus(true);
            Assert.Empty(device.Scheduled);
        }
    }

    [Fact]
    public void Planning_and_cleaning_leave_the_games_own_notifications_planned()
    {
        var (kit, device) = Start(Local(10, 12, 0), 1, 24);
        using (kit)
        {
            // Id 1 is a number the controller also gives out, as the plans above show, so clean-up
            // must not go by id alone. This one differs in its channel.
            var games = new LocalNotification(1, "Kitchen", "Come back", Local(10, 13, 0), "channel_id");
            device.Schedule(games);
            EngineBehaviourEvents.RaiseFocus(false);
            Assert.Contains(games, device.Scheduled);
            Assert.True(device.Scheduled.Count > 1);
            EngineBehaviourEvents.RaiseFocus(true);
            Assert.Equal([games], device.Scheduled);
        }
    }

    [Fact]
    public void The_channel_is_registered_and_delivered_ids_push_later_ones_up()
    {
        var (kit, device) = Start(Local(1, 10, 20), 5, 48, title: "Come back");
        using (kit)
        {
            Assert.Equal(new NotificationChannel("RvPushNotificationsController", "RvPushChannel", "Game notifications"), device.Channels.Single());
            // With ids 0 and 1 still on display, the twenty new ones must take 2 to 21 and leave
            // those two alone.
            device.Delivered.Add(0);
            device.Delivered.Add(1);
            EngineBehaviourEvents.RaiseFocus(false);
            Assert.Equal(Enumerable.Range(2, 20), device.Scheduled.Select(n => n.Id));
            Assert.All(device.Scheduled, n => Assert.Equal("Come back", n.Title));
        }
    }

    /// <summary>
    /// Allowed stores "notifications" as 1 and lets the twenty be planned. Denied stores
    /// "notif_denied" instead. A block for the whole app stores neither, and nothing is planned.
    /// </summary>
    [Theory]
    [InlineData(false, NotificationPermissionStatus.Allowed, 20, 1, 0)]
    [InlineData(false, NotificationPermissionStatus.Denied, 0, 0, 1)]
    [InlineData(false, NotificationPermissionStatus.NotificationsBlockedForApp, 0, 0, 0)]
    public void Permission_is_asked_once_the_configuration_arrived(bool granted, NotificationPermissionStatus answer, int planned,
        int allowedPref, int deniedPref)
    {
        var (kit, device) = Start(Local(1, 10, 20), 5, 48, granted: granted);
        using (kit)
        {
            // Can be set after Start because the request waits for the remote configuration, which
            // arrives in the frames stepped below.
            device.PermissionAnswer = answer;
            Assert.True(kit.StepUntilReal(() => FirebaseRemoteConfigController.IsUpdated, 0.05f, 100));
            kit.Host.StepFrames(3);
            EngineBehaviourEvents.RaiseFocus(false);
            Assert.Equal(planned, device.Scheduled.Count);
            Assert.Equal(allowedPref, kit.Engine.Preferences.GetInt("notifications", 0));
            Assert.Equal(deniedPref, kit.Engine.Preferences.GetInt("notif_denied", 0));
        }
    }
}
