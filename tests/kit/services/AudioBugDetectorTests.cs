using Ravelo.IosCompability;
using Xunit;

namespace Tests.kit.services;

public sealed class AudioBugDetectorTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_watchdog_calls_its_reset_only_when_its_probe_still_plays_after_its_time(bool stuck)
    {
        using var host = new HeadlessHost();
        var detector = AudioBugDetector.Load(true);
        int called = 0;
        detector.Init(() => called++);
        Assert.Equal(AudioBugDetector.SoundResource.Split('/')[1], detector.Source!.Clip!.Name);
        // A source that never ends stands for an audio output that is stuck.
        detector.Source.Loop = stuck;
        host.StepFrames(60 * 5 + 20);
        Assert.Equal(0, called); // the first probe starts 5.5 s after the start
        host.StepFrames(60 * 3);
        // Probes start a second apart from 5.5 s on: two or three have been judged by now.
        Assert.Equal(stuck, called >= 2);
        Assert.True(called <= 3);
        Assert.Equal(AudioBugDetector.VOLUME, detector.Source.Volume);
    }
}
