using Platform.Core;
using Platform.Diagnostics;
using Platform.Drawing;
using Platform.Hosting;
using Platform.Randomness;
using Platform.Storage;

namespace HexKitchen.Boot;

/// <summary>
/// The one composition of the game: log sinks, the engine with its own seeded random source, the platform
/// services every host has from the first frame, the entity contexts bound to the main thread and the scene
/// list. The window, the headless run and the test host all start here and differ only in the seams they
/// pass in (clock) and what they do with the frame's draw list (draw it in a window or keep it).
/// Main thread only; dispose to stop the engine and close the log file.
/// </summary>
public sealed class GameBoot : IDisposable
{
    public const string GameFolderName = "hexkitchen";
    public const string LogFileName = "hexkitchen.log";

    private readonly List<ILogSink> _sinks = new();
    private readonly DataFolderLock _folderLock;

    private GameBoot(GameBootOptions options)
    {
        Seed = options.Seed ?? EngineOptions.DefaultSeed;
        // First of all, before the log file is turned over or a save read: the folder is this game's alone. A second
        // game on it is refused here (DataFolderInUseException) and has touched nothing of the first's.
        _folderLock = DataFolderLock.Take(options.DataFolder);
        // Prices and numbers read the same on every machine, whatever its region.
        Code.Helper.CheckCulture.Apply(options.ProcessWide);
        if (options.ProcessWide)
        {
            AddSink(new ConsoleLogSink());
            AddFileSink(Path.Combine(options.DataFolder, LogFileName));
        }
        if (_folderLock.Unavailable is { } why)
            Log.Warning($"[Boot] The data folder cannot be locked ({why}); a second game started on it would not be stopped.");
        // Before anything writes there: the halves of saves that a kill or a crash cut short.
        foreach (var leftover in AtomicFile.RemoveLeftovers(options.DataFolder))
            Log.Info($"[Boot] Removed {leftover}, left by a save that was cut short.");
        Engine = new Engine(new EngineOptions
        {
            DataFolder = options.DataFolder,
            Clock = options.Clock,
            Content = options.Content,
            Random = new SeededRandom(Seed),
            SeedAsked = options.Seed is not null,
            Global = options.ProcessWide,
        });
        // The player is told once, in the window, when progress cannot be kept; the first save tells whether it can.
        Vantor.Common.UI.SaveProblemNotice.Install(Engine);
        Engine.Preferences.CheckWritable();
        Renderer = new RenderHook();
        Engine.AddHook(Renderer);
        PlatformServices.Install(Engine);
        // The shared contexts belong to one thread per process; pool-thread callbacks post to the dispatcher.
        if (options.ProcessWide)
            Contexts.sharedInstance.BindMainThread(Engine.Dispatcher);
        if (options.RegisterScenes)
            SceneList.RegisterAll(Engine);
        if (options.ProcessWide)
            VeltrixSDK.Veltrix.Initialize();
        if (options.ProcessWide)
            Log.Info($"[Boot] Data folder {options.DataFolder}, seed {Seed}");
    }

    /// <summary>Composes the game for a host. The caller loads the first scene and runs the frames.</summary>
    /// <exception cref="DataFolderInUseException">Another game, or another host of this process, runs on the folder.</exception>
    public static GameBoot Start(GameBootOptions options) => new(options);

    public Engine Engine { get; }

    /// <summary>Collects each frame's draw list; the window draws it, the headless host keeps it.</summary>
    public RenderHook Renderer { get; }

    /// <summary>The seed of <see cref="Engine"/>'s random source.</summary>
    public long Seed { get; }

    /// <summary>A data folder that cannot be written still starts the game: the log then goes to the console
    /// only, where warnings and errors reach standard error.</summary>
    private void AddFileSink(string path)
    {
        try
        {
            AddSink(new FileLogSink(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[Boot] The log file \"{path}\" cannot be written ({e.Message}); the log goes to standard error only.");
        }
    }

    private void AddSink(ILogSink sink)
    {
        _sinks.Add(sink);
        Log.AddSink(sink);
    }

    public void Dispose()
    {
        Engine.Dispose();
        foreach (var sink in _sinks)
        {
            Log.RemoveSink(sink);
            (sink as IDisposable)?.Dispose();
        }
        _sinks.Clear();
        // Last: the engine's dispose made the last save.
        _folderLock.Dispose();
    }
}
