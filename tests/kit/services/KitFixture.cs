using Platform.Core;
using Platform.Hosting;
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
    }

    public HeadlessHost Host { get; }

    public Engine Engine => Host.Engine;

    /// <summary>Steps frames until the condition holds, giving worker threads a moment between frames.</summary>
    public bool StepUntilReal(Func<bool> condition, float seconds = 0.1f, int maxFrames = 3000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition())
                return true;
            Host.Step(seconds);
            Thread.Sleep(1);
        }
        return condition();
    }

    public void Dispose()
    {
        Host.Dispose();
        WallClock.Set(null);
    }
}
