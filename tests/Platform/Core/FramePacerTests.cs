/*
 * Tests the two parts of frame timing: FramePacer, which turns the current time and a target rate
 * into a wait in seconds, and StillPacing, which lowers the target rate while the screen holds
 * still. The tests play the main loop by adding work and waits to a number that stands for the
 * time. StillPacing is asked for a rate before a frame and told afterwards whether anything
 * changed.
 */
using Platform.Core;

namespace Tests.Platform.Core;

/// <summary>The pacer is given the time; nothing here sleeps or reads a clock.</summary>
public class FramePacerTests
{
    [Theory]
    [InlineData(60)]
    [InlineData(30)]   // the power-save setting
    public void FramesStartOnAGridOfTheTargetRate(int rate)
    {
        var pacer = new FramePacer();
        double interval = 1.0 / rate, now = 100;
        // The first call has no earlier frame to keep a distance from, so it returns 0 and fixes
        // the start of the grid.
        Assert.Equal(0, pacer.WaitBeforeFrame(now, rate));
        for (int i = 1; i <= 5; i++)
        {
            // Grows from 2 to 10 ms, which stays below the 16.7 ms interval at 60. For the first
            // frame the wait is 16.7 - 2 = 14.7 ms.
            double work = 0.002 * i;   // the frame's own time is taken off the wait
            now += work;
            double wait = pacer.WaitBeforeFrame(now, rate);
            Assert.Equal(interval - work, wait, 9);
            now += wait;
        }
    }

    [Fact]
    public void ThePowerSaveSettingHalvesTheRate()
    {
        var pacer = new FramePacer();
        double now = 0;
        // One simulated second at 60, then one at 30 (the game's power-save setting).
        int Run(int r)
        {
            int n = 0;
            double end = now + 1;
            // The small tolerance keeps rounding in the summed times from letting in an extra
            // frame at the very end.
            while (now < end - 1e-9)
            {
                now += pacer.WaitBeforeFrame(now, r);
                n++;
                now += 0.002;
            }
            return n;
        }
        Assert.InRange(Run(60), 60, 61);
        Assert.InRange(Run(30), 30, 31);
    }

    [Fact]
    public void ALoopFarBehindStartsAfreshInsteadOfRunningFramesBackToBack()
    {
        var pacer = new FramePacer();
        pacer.WaitBeforeFrame(0, 60);
        // The second frame was due at 1/60 s, so it is some 29 intervals late. It starts at once
        // and the grid restarts at 0.5, which is why the next call waits a whole interval instead
        // of catching up.
        Assert.Equal(0, pacer.WaitBeforeFrame(0.5, 60));   // a long stall
        Assert.Equal(1.0 / 60, pacer.WaitBeforeFrame(0.5, 60), 9);
    }

    [Fact]
    public void NoTargetRateNeverWaits()
    {
        var pacer = new FramePacer();
        pacer.WaitBeforeFrame(0, 60);
        // At 60 this call would have to wait about 15.7 ms; a rate of 0 switches the waiting off.
        Assert.Equal(0, pacer.WaitBeforeFrame(0.001, 0));
        Assert.Equal(0, pacer.WaitBeforeFrame(0.002, 0));
    }
}

public class StillPacingTests
{
    [Fact]
    public void AScreenThatHoldsStillDropsToThePowerSaveRateUntilItChangesOrInputComes()
    {
        var still = new StillPacing { StillFrames = 3 };
        for (int i = 0; i < 3; i++)
        {
            // Asked before the frame is reported, so the third still frame itself runs at 60 and
            // the drop comes after it.
            Assert.Equal(60, still.Rate(60));
            still.AfterFrame(changed: false, input: false);
        }
        Assert.Equal(StillPacing.StillRate, still.Rate(60));
        // Input alone restores the full rate and restarts the count, so three more still frames
        // are needed.
        still.AfterFrame(changed: false, input: true);
        Assert.Equal(60, still.Rate(60));
        for (int i = 0; i < 3; i++)
            still.AfterFrame(changed: false, input: false);
        Assert.Equal(StillPacing.StillRate, still.Rate(60));
        still.AfterFrame(changed: true, input: false);
        Assert.Equal(60, still.Rate(60));
    }

    [Theory]
    [InlineData(30)]   // the power-save setting is already at that rate
    [InlineData(20)]
    [InlineData(0)]    // unpaced stays unpaced
    public void ARateAtOrBelowThePowerSaveRateIsKept(int target)
    {
        // With StillFrames at 1, a single still frame puts the pacing in its lowered state, where
        // the rate acts as a ceiling: 20 stays 20.
        var still = new StillPacing { StillFrames = 1 };
        still.AfterFrame(changed: false, input: false);
        Assert.Equal(target, still.Rate(target));
    }
}
