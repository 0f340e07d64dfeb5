using Platform.Core;
using Ravelo;

namespace Tests.kit.services;

/// <summary>A headless engine with the kit's settings taken from the given text instead of the shipped resource.</summary>
public sealed class KitFixture : IDisposable
{
    public KitFixture(string configs = """{"configScriptable":{}}""")
    {
        WallClock.Set(() => new DateTime(2026, 3, 1, 10, 0, 0, DateTimeKind.Utc));
        Host = new HeadlessHost();
        ConfigScriptableContainer.FromJson(configs);
        // The machine's own interfaces must not decide a test: loopback servers are reachable without them.
        KitNet.Reachability = new global::Platform.Net.NetworkReachability { ForcedReachable = true };
    }

    public HeadlessHost Host { get; }

    public Engine Engine => Host.Engine;

    /// <summary>
    /// Steps frames until the condition holds, giving worker threads (loopback requests) a moment between
    /// frames. Gives up after <paramref name="maxFrames"/> frames or 20 s of wall time.
    /// </summary>
    public bool StepUntilReal(Func<bool> condition, float seconds = 0.1f, int maxFrames = 3000)
    {
        var wall = System.Diagnostics.Stopwatch.StartNew();
        int frames = 0;
        while (frames < maxFrames && wall.Elapsed < TimeSpan.FromSeconds(20))
        {
            if (condition())
                return true;
            Host.Step(seconds);
            Thread.Sleep(1);
            frames++;
        }
        return condition();
    }

    public void Dispose()
    {
        Host.Dispose();
        WallClock.Set(null);
    }
}
