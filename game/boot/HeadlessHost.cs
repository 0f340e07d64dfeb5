using Platform.Core;
using Platform.Drawing;
using Platform.Resources;

namespace HexKitchen.Boot;

/// <summary>
/// The game's boot with its seams swapped: a manual clock stepped by the caller, no window, and the frame's
/// draw list kept for inspection. Runs the same scenes the window runs; the app's <c>--headless</c> run and
/// the tests both use it.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly string? _ownedFolder;
    private readonly GameBoot _boot;

    /// <param name="dataFolder">A fresh temporary folder, deleted on dispose, when null.</param>
    /// <param name="content">Shipped content; the content folder beside the binaries when null.</param>
    /// <param name="seed">Seed of the engine's random source; the fixed default when null.</param>
    /// <param name="processWide">True only for the app's own headless run (see <see cref="GameBootOptions.ProcessWide"/>).</param>
    public HeadlessHost(string? dataFolder = null, ContentRoot? content = null, long? seed = null, bool processWide = false)
    {
        if (dataFolder is null)
        {
            _ownedFolder = Path.Combine(Path.GetTempPath(), "hexkitchen-test-" + Guid.NewGuid().ToString("N"));
            dataFolder = _ownedFolder;
        }
        Clock = new ManualClock();
        _boot = GameBoot.Start(new GameBootOptions
        {
            DataFolder = dataFolder,
            // Tests play the same run every time; the app's own headless run seeds as the window does.
            Seed = seed ?? (processWide ? null : EngineOptions.DefaultSeed),
            Clock = Clock,
            Content = content,
            ProcessWide = processWide,
        });
    }

    public Engine Engine => _boot.Engine;
    public ManualClock Clock { get; }
    public RenderHook Renderer => _boot.Renderer;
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

    /// <summary>Runs up to <paramref name="frames"/> frames, stopping early once the game quits; the number run.</summary>
    public int Run(int frames, float seconds = 1f / 60f)
    {
        int ran = 0;
        while (ran < frames && !Engine.IsQuitting)
        {
            Step(seconds);
            ran++;
        }
        return ran;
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
        _boot.Dispose();
        if (_ownedFolder is not null && Directory.Exists(_ownedFolder))
        {
            try { Directory.Delete(_ownedFolder, recursive: true); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }
}
