using Platform.Core;
using Vantor.Common.UI;

namespace Tests.ui.meta.missions;

/// <summary>The empty mission slot counts down to the end of the player's day and then says so.</summary>
public sealed class EmptyMissionSlotTests : IDisposable
{
    public void Dispose() => WallClock.Set(null);

    [Fact]
    public void TheSlotCountsDownOnceASecondToTheLastSecondOfTheLocalDayAndThenRaisesItsEvent()
    {
        using var host = new HeadlessHost();
        // Five seconds before the day's last second, in the machine's own time zone.
        var local = new DateTime(2027, 6, 14, 23, 59, 54, DateTimeKind.Local);
        var now = local.ToUniversalTime();
        WallClock.Set(() => now);
        var slot = new GameObject("EmptyMission").AddComponent<EmptyMissionUIController>();
        slot.counterUIController = slot.GameObject.AddComponent<CounterUIController>();
        int finished = 0;
        using var listen = Subscription.To(host.Engine, h => EmptyMissionUIController.OnEmptyMissionFinished += h,
            h => EmptyMissionUIController.OnEmptyMissionFinished -= h, () => finished++);

        slot.Init(true);
        Assert.Equal((UICounterType.Time, "00:00:05"), (slot.counterUIController.counterType, slot.counterUIController.counterValue));
        for (int second = 4; second >= 1; second--)
        {
            now = now.AddSeconds(1);
            host.StepFrames(60);
            Assert.Equal("00:00:0" + second, slot.counterUIController.counterValue);
        }
        Assert.Equal(0, finished);
        now = now.AddSeconds(1);
        host.StepFrames(60);
        Assert.Equal(1, finished);
        // No further refresh follows the end of the day.
        host.StepFrames(180);
        Assert.Equal(1, finished);
    }

    [Theory]
    [InlineData(0, 0, 0, "23:59:59")]
    [InlineData(12, 30, 15, "11:29:44")]
    [InlineData(23, 59, 58, "00:00:01")]
    public void TheTimeLeftIsWrittenAsHoursMinutesAndSeconds(int hour, int minute, int second, string text) =>
        Assert.Equal(text, EmptyMissionUIController.Format(EmptyMissionUIController.TimeLeft(new DateTime(2027, 6, 14, hour, minute, second))));
}
