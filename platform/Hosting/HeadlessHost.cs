using Platform.Core;
using Platform.Drawing;

namespace Platform.Hosting;

/// <summary>
/// The engine with its seams swapped for tests and tools: a manual clock stepped by the caller, no window,
/// and the frame's draw list kept for inspection. Runs the same scenes the window runs.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly string? _ownedFolder;

    public HeadlessHost(string? dataFolder = null, Platform.Resources.ContentRoot? content = null)
    {
        if (dataFolder is null)
        {
            _ownedFolder = Path.Combine(Path.GetTempPath(), "hexkitchen-test-" + Guid.NewGuid().ToString("N"));
            dataFolder = _ownedFolder;
        }
        Clock = new ManualClock();
        Engine = new Engine(new EngineOptions { DataFolder = dataFolder, Clock = Clock, Content = content });
        Renderer = new RenderHook();
        Engine.AddHook(Renderer);
        PlatformServices.Install(Engine);
    }

    public Engine Engine { get; }
    public ManualClock Clock { get; }
    public RenderHook Renderer { get; }
    public DrawList LastFrame => Renderer.Frame;

    /// <summary>Advances the clock by <paramref name="seconds"/> of real time and runs one frame.</summary>
    public void Step(float seconds = 1f / 60f)
    {
        Clock.Advance(seconds);
        Engine.Tick();
    }

    public void StepFrames(int frames, float seconds = 1f / 60f)
    {
        for (int i = 0; i < frames; i++)
            Step(seconds);
    }

    /// <summary>Steps until the condition holds; false when it still does not after <paramref name="maxFrames"/>.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 600, float seconds = 1f / 60f)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition())
                return true;
            Step(seconds);
        }
        return condition();
    }

    public void Dispose()
    {
        Engine.Dispose();
        if (_ownedFolder is not null && Directory.Exists(_ownedFolder))
        {
            try { Directory.Delete(_ownedFolder, recursive: true); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }
}
