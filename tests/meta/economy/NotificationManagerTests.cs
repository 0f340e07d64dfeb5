/*
 * Checks when reminder rows are planned, with which text, and how focus changes plan and cancel
 * them. The nested planner sets the clock, the notification device and its permission answer
 * before it initialises the manager, then hands single rows to it and reads back the fire time.
 * Other tests go through the engine's focus instead, with one known row written into the shipped
 * data, and one replaces the recording device with the desktop service that shows texts as frames
 * pass. Times are compared in UTC, counted from one fixed day.
 */
using System.Text.Json.Nodes;
using Platform.Services;
using Tests.gamedb.data;
using Tests.meta.player;
using Tests.meta.world.events;
using Vantor;
using Vantor.Taliq;

namespace Tests.meta.economy;

/// <summary>The game's notification planner: when each kind of row fires, which text it shows, and the focus
/// changes that plan and cancel them once the planner is initialised and allowed.</summary>
public sealed class NotificationManagerTests
{
    /// <summary>
    /// Marked as UTC because the planned times are converted with ToUniversalTime before they are
    /// compared.
    /// </summary>
    private static readonly DateTime Day = new(2026, 3, 10, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>A moment of the test day, to the minute.</summary>
    private static DateTime At(double hours) => Day.AddMinutes(Math.Round(hours * 60));

    private sealed class Planner : IDisposable
    {
        public readonly PlayerFixture Fixture;
        public readonly LocalNotificationService Device = new();

        /// <summary>
        /// The clock, the permission answer and the device are in place before Init, so the manager
        /// meets them from its first call. With init false the manager stays uninitialised, which
        /// lets a test swap the device first or check that nothing is planned.
        /// </summary>
        public Planner(DateTime now, string? gameText = null, bool init = true,
            NotificationPermissionStatus answer = NotificationPermissionStatus.Allowed)
        {
            Fixture = new PlayerFixture(gameText);
            Fixture.Now = now;
            Device.PermissionAnswer = answer;
            Ravelo.KitDevice.Notifications = Device;
            Singleton<LocalizationManagerImpl>.instance!.Init(true);
            if (init)
                Manager.Init(false);
            // One frame passes before the test acts, also when the manager was not initialised.
            Fixture.Host.Step();
        }

        public NotificationManagerImpl Manager => Singleton<NotificationManagerImpl>.instance!;
        public PlayerStateData State => Fixture.Current.state!;

        /// <summary>When the row fires (UTC), or null when it is not planned.</summary>
        public DateTime? Fire(LocalNotificationType type, float interval = 0, string message = "LABELTEXT_CHINA")
        {
            // Emptied first, so whatever is found afterwards comes from this row. Single then also
            // fails the test if one row was planned twice.
            Device.Scheduled.Clear();
            Manager.ScheduleNotification(new NotificationData { id = "row", title = "Title", message = message, interval = interval, type = type });
            return Device.Scheduled.Count == 0 ? null : Device.Scheduled.Single().FireTime.ToUniversalTime();
        }

        public void Dispose() => Fixture.Dispose();
    }

    /// <summary>
    /// Days rows fire at 18:00 after adding the interval in whole days: 86400 s at 10:00 gives
    /// 18:00 tomorrow, and 0 s at 19:00 gives nothing because 18:00 has passed. Mission rows take
    /// the next 9:00, and at exactly 9:00 that is tomorrow's. None rows fire after their interval,
    /// so 600 s at 12:00 gives 12:10, and an interval of 0 plans nothing. An event row without a
    /// matching event plans nothing either.
    /// </summary>
    public static TheoryData<LocalNotificationType, float, double, double?> TimedRows => new()
    {
        // type, the row's interval, now (hours after midnight), fires (hours after midnight) or never
        { LocalNotificationType.Days, 86400, 10, 24 + 18 },
        { LocalNotificationType.Days, 0, 10, 18 },
        { LocalNotificationType.Days, 0, 19, null },
        { LocalNotificationType.Mission, 0, 8 + 59 / 60.0, 9 },
        { LocalNotificationType.Mission, 0, 9, 24 + 9 },
        { LocalNotificationType.None, 600, 12, 12 + 600 / 3600.0 },
        { LocalNotificationType.None, 0, 12, null },
        { LocalNotificationType.EventStarted, 0, 12, null },
    };

    [Theory]
    [MemberData(nameof(TimedRows))]
    public void RowsFireByTheirType(LocalNotificationType type, float interval, double nowHours, double? fireHours)
    {
        using var p = new Planner(At(nowHours));
        var fire = p.Fire(type, interval);
        Assert.Equal(fireHours is null ? null : At(fireHours.Value), fire);
    }

    [Fact]
    public void ANewRewardFiresThreeHoursAfterTheLastDailyMissionOnTheSameDayOnly()
    {
        using var p = new Planner(Day.AddHours(11));
        // This stamp is in DateTime ticks, unlike the lost-life stamp, which is a file time; the
        // two scales start at different years.
        p.State.lastCompleteDailyMissionTimeStamp = Day.AddHours(10).Ticks;
        Assert.Equal(Day.AddHours(13), p.Fire(LocalNotificationType.Rewards));
        p.Fixture.Now = Day.AddHours(23);
        // 22:30 plus three hours is 01:30 on the next day, so no reminder is planned.
        p.State.lastCompleteDailyMissionTimeStamp = Day.AddHours(22.5).Ticks;
        Assert.Null(p.Fire(LocalNotificationType.Rewards));
        // A stamp outside the calendar plans nothing instead of failing.
        p.State.lastCompleteDailyMissionTimeStamp = long.MaxValue;
        Assert.Null(p.Fire(LocalNotificationType.Rewards));
    }

    /// <summary>
    /// The wait is the missing lives times 1800 s, less the 600 s already gone. With 4 of 5 lives
    /// that is 1200 s, so 12:20; with 2 of 5 it is 3 × 1800 − 600 = 4800 s, so 13:20. From 1:00 or
    /// 0:00 the result would be 2:20 or 1:20 and is moved to 8:00, while from 23:00 it stays at
    /// 00:20. Full lives plan nothing.
    /// </summary>
    [Theory]
    [InlineData(4, 12.0, 12 + 1200 / 3600.0)]
    [InlineData(2, 12.0, 12 + 4800 / 3600.0)]
    [InlineData(2, 1.0, 8.0)]
    [InlineData(2, 0.0, 8.0)]
    [InlineData(2, 23.0, 23 + 4800 / 3600.0)]
    [InlineData(5, 12.0, null)]
    public void FullLivesFireWhenTheLastLifeIsBackAndNotAtNight(int lives, double nowHours, double? fireHours)
    {
        var now = At(nowHours);
        using var p = new Planner(now);
        p.State.maxLives = 5;
        p.State.lives = lives;
        p.State.timeBetweenLives = 1800;
        p.State.hasInfiniteLives = false;
        // Written as a UTC file time, the scale in which the planner reads this stamp.
        p.State.lastLostLiveTimeStamp = now.AddSeconds(-600).ToFileTimeUtc();
        Assert.Equal(fireHours is null ? null : At(fireHours.Value), p.Fire(LocalNotificationType.Lives));
    }

    [Fact]
    public void NoLivesReminderWithInfiniteLivesOrWithoutALossStamp()
    {
        // Two lives are missing in both halves, so full lives cannot be the reason for the null.
        // The first half is stopped by the infinite lives alone, the second by the stamp of -1
        // alone.
        using var p = new Planner(Day.AddHours(12));
        p.State.maxLives = 5;
        p.State.lives = 3;
        p.State.timeBetweenLives = 1800;
        p.State.hasInfiniteLives = true;
        p.State.lastLostLiveTimeStamp = Day.AddHours(11.9).ToFileTimeUtc();
        Assert.Null(p.Fire(LocalNotificationType.Lives));
        p.State.hasInfiniteLives = false;
        p.State.lastLostLiveTimeStamp = -1;
        Assert.Null(p.Fire(LocalNotificationType.Lives));
    }

    [Fact]
    public void ATypeZeroRowShowsItsMessageAsItIsAndTheOthersItsText()
    {
        // The same message key goes through both rows: the None row keeps the key itself, and the
        // Days row looks it up and shows "China".
        using var p = new Planner(Day.AddHours(10));
        p.Fire(LocalNotificationType.None, 60);
        Assert.Equal("LABELTEXT_CHINA", p.Device.Scheduled.Single().Text);
        p.Fire(LocalNotificationType.Days);
        var planned = p.Device.Scheduled.Single();
        Assert.Equal(("Title", "China", NotificationManagerImpl.channelID), (planned.Title, planned.Text, planned.ChannelId));
    }

    [Fact]
    public void EventRowsFireAtTheComingStartAndBeforeTheActiveEndUnlessThePlayerCompletedIt()
    {
        using var f = new EventFixture();
        // Offsets are from the fixture's now: one event starts in 48 hours, the other began 24
        // hours ago and ends in 72.
        f.Load(f.Entry("Coming", TimeSpan.FromHours(48), TimeSpan.FromHours(120)),
            f.Entry("Live", TimeSpan.FromHours(-24), TimeSpan.FromHours(72), logic: new RemoteEventLogicData()));
        var device = new LocalNotificationService();
        Ravelo.KitDevice.Notifications = device;
        var planner = Singleton<NotificationManagerImpl>.instance!;
        DateTime? Fire(LocalNotificationType type)
        {
            device.Scheduled.Clear();
            planner.ScheduleNotification(new NotificationData { title = "T", message = "LABELTEXT_CHINA", type = type });
            return device.Scheduled.Count == 0 ? null : device.Scheduled.Single().FireTime.ToUniversalTime();
        }
        // The preview's negative offset does not move it: both fire as the coming event starts.
        Assert.Equal(f.Now.AddHours(48), Fire(LocalNotificationType.EventStarted));
        Assert.Equal(f.Now.AddHours(48), Fire(LocalNotificationType.EventPreview));
        // The finish row fires 48 hours before the active event ends, so in 24 hours; the
        // finishing row fires 24 hours before it, so in 48.
        Assert.Equal(f.Now.AddHours(72 - 48), Fire(LocalNotificationType.EventFinish));
        Assert.Equal(f.Now.AddHours(72 - 24), Fire(LocalNotificationType.EventFinishing));
        var players = PlayerManager.instance!;
        // The player's entry must be added before it can be marked completed. With the only active
        // event completed, the finish row has nothing left to remind of.
        players.AddCurrentPlayerEvent("Live", false);
        players.GetCurrentPlayerEvent("Live")!.completed = true;
        Assert.Null(Fire(LocalNotificationType.EventFinish));
    }

    /// <summary>The shipped rows with one of them given a type-0 reminder in an hour.</summary>
    private static string WithOneReminder()
    {
        // Takes the first top-level section that holds a Notification table and sets the row
        // there, replacing a row of that name if there is one. The None type makes its time
        // simple: planned at 12:00, it fires at 13:00.
        var root = JsonNode.Parse(ShippedTexts.Game)!;
        var table = root.AsObject().Select(t => t.Value?["Notification"]).First(n => n is not null)!;
        table["OneDay"] = new JsonObject { ["interval"] = 3600, ["messageText"] = "Come back", ["requestCode"] = 0, ["title"] = "Kitchen", ["type"] = "None" };
        return root.ToJsonString();
    }

    [Fact]
    public void LosingTheFocusPlansTheRowsAndGainingItCancelsThem()
    {
        using var p = new Planner(Day.AddHours(12), WithOneReminder());
        // The channel is registered during initialisation, before any row is planned.
        Assert.Single(p.Device.Channels, c => c is { Id: "channel_id", Name: "Default Channel", Importance: 4 });
        p.Fixture.Host.Engine.SetFocus(false);
        // The planner goes through the rows of the data, but at this hour and in this player state
        // only the added one gives a time.
        var planned = Assert.Single(p.Device.Scheduled);
        Assert.Equal(("Kitchen", "Come back", Day.AddHours(13)), (planned.Title, planned.Text, planned.FireTime.ToUniversalTime()));
        p.Fixture.Host.Engine.SetFocus(true);
        Assert.Empty(p.Device.Scheduled);
    }

    [Fact]
    public void TheFocusReplacesOnlyTheGamesOwnNotificationsAndLeavesTheKitsReminders()
    {
        using var p = new Planner(Day.AddHours(12), WithOneReminder());
        // Belongs to another channel. The planner's cancelling goes by channel, so this reminder
        // must outlast both focus changes.
        var kitReminder = new LocalNotification(7000, "Hex", "Don't miss your bonus!", Day.AddHours(30), "RvPushNotificationsController");
        p.Device.Schedule(kitReminder);
        p.Fixture.Host.Engine.SetFocus(false);
        Assert.Equal(["RvPushNotificationsController", NotificationManagerImpl.channelID], p.Device.Scheduled.Select(n => n.ChannelId));
        p.Fixture.Host.Engine.SetFocus(true);
        Assert.Equal([kitReminder], p.Device.Scheduled);
    }

    [Fact]
    public void OnADesktopWithNotificationsAReminderPlannedWhileAwayIsShownWhenItsTimeComesOnceAndACancelledOneNever()
    {
        // Left uninitialised so that the desktop service is in place before Init is called below.
        using var p = new Planner(Day.AddHours(12), WithOneReminder(), init: false);
        var shown = new List<(string Title, string Text)>();
        bool answer = true;
        // The callback stands for the desktop: it records the text even when it answers false, so
        // a refused notification still counts in the list.
        var desktop = new DesktopNotificationService((title, text) =>
        {
            shown.Add((title, text));
            return answer;
        });
        // As an engine hook the service is driven by the frames, which is why each change of the
        // clock below is followed by stepping.
        p.Fixture.Host.Engine.AddHook(desktop);
        Ravelo.KitDevice.Notifications = desktop;
        p.Manager.Init(false);
        p.Fixture.Host.Step();

        p.Fixture.Host.Engine.SetFocus(false);
        // Six minutes before the reminder is due at 13:00, so the frames must show nothing.
        p.Fixture.Now = Day.AddHours(12.9);
        p.Fixture.Host.StepFrames(90);
        Assert.Empty(shown);
        p.Fixture.Now = Day.AddHours(13);
        p.Fixture.Host.StepFrames(90);
        Assert.Equal([("Kitchen", "Come back")], shown);
        // The clock stands still at a time already due; more frames must not show the same
        // reminder again.
        p.Fixture.Host.StepFrames(90);
        Assert.Single(shown);

        // Back in the game before the next one is due: it is cancelled and never shown.
        p.Fixture.Host.Engine.SetFocus(true);
        // Leaving at 13:00 plans the row for 14:00 and returning cancels it, so nothing is due
        // when the clock jumps to 20:00.
        p.Fixture.Host.Engine.SetFocus(false);
        p.Fixture.Host.Engine.SetFocus(true);
        p.Fixture.Now = Day.AddHours(20);
        p.Fixture.Host.StepFrames(90);
        Assert.Single(shown);

        // A desktop that refuses one is told of no later one.
        answer = false;
        // Leaving at 20:00 plans 21:00, so at 22:00 the callback runs and refuses: the second
        // entry. Leaving again at 22:00 would make a reminder due at 23:00, but after the refusal
        // the callback is not called, and the count stays at 2.
        p.Fixture.Host.Engine.SetFocus(false);
        p.Fixture.Now = Day.AddHours(22);
        p.Fixture.Host.StepFrames(90);
        p.Fixture.Host.Engine.SetFocus(true);
        p.Fixture.Host.Engine.SetFocus(false);
        p.Fixture.Now = Day.AddHours(24);
        p.Fixture.Host.StepFrames(90);
        Assert.Equal(2, shown.Count);
    }

    /// <summary>
    /// Apostrophes and backslashes get a backslash before them and a line break becomes a space, so
    /// a text holding "', '" cannot end its literal early and turn into two arguments.
    /// </summary>
    [Theory]
    [InlineData("Kitchen", "'Kitchen'")]
    [InlineData("Chef's 'best' \\ dish", "'Chef\\'s \\'best\\' \\\\ dish'")]
    [InlineData("two\nlines', 'x", "'two lines\\', \\'x'")]
    public void TextsGoToTheSessionBusAsOneQuotedLiteralEach(string text, string literal)
    {
        Assert.Equal(literal, DesktopNotificationService.Quoted(text));
        var arguments = DesktopNotificationService.GdbusNotifyArguments("Hex Kitchen", text, "body");
        // The tail follows the parameters of the desktop notification call: application name,
        // replaced id, icon, title, body, actions, hints and timeout. Only the tail is compared,
        // so the options before it are left open.
        Assert.Equal(["'Hex Kitchen'", "0", "''", literal, "'body'", "[]", "{}", "-1"], arguments.TakeLast(8));
    }

    /// <summary>
    /// One case is permitted but not initialised, the other initialised but denied; either one
    /// missing is enough to stop the planning.
    /// </summary>
    [Theory]
    [InlineData(false, NotificationPermissionStatus.Allowed)]
    [InlineData(true, NotificationPermissionStatus.Denied)]
    public void WithoutInitialisationOrPermissionTheFocusPlansNothing(bool init, NotificationPermissionStatus answer)
    {
        using var p = new Planner(Day.AddHours(12), WithOneReminder(), init, answer);
        p.Fixture.Host.Engine.SetFocus(false);
        Assert.Empty(p.Device.Scheduled);
        // The focus change does not reach the cancelling step either, so the device is left
        // untouched.
        Assert.Equal(0, p.Device.Cancels);
    }
}
