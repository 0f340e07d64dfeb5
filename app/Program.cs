using Platform.Core;
using Platform.Diagnostics;
using Platform.Drawing;
using Platform.Hosting;
using Platform.Randomness;
using Platform.Raylib;
using Platform.Storage;

namespace App;

public static class Program
{
    public const string GameFolderName = "hexkitchen";

    public static int Main(string[] args)
    {
        var options = AppOptions.Parse(args, out var error);
        if (error is not null)
        {
            Console.Error.WriteLine(error.Length == 0 ? AppOptions.Usage : $"{error}\n{AppOptions.Usage}");
            return error.Length == 0 ? 0 : 2;
        }

        var dataFolder = DataFolder.Resolve(GameFolderName, options.DataDir);
        Directory.CreateDirectory(dataFolder);
        var console = new ConsoleLogSink();
        Log.AddSink(console);
        using var file = new FileLogSink(Path.Combine(dataFolder, "hexkitchen.log"));
        Log.AddSink(file);

        long seed = options.Seed ?? Environment.TickCount64;
        RandomSource.SetGlobal(new SeededRandom(seed));
        Log.Info($"[App] Data folder {dataFolder}, seed {seed}");

        IClock? clock = options.Headless ? new ManualClock() : null;
        using var engine = new Engine(new EngineOptions { DataFolder = dataFolder, Clock = clock, Global = true });
        var render = new RenderHook();
        engine.AddHook(render);
        PlatformServices.Install(engine);
        // Entity contexts belong to this thread from now on; pool-thread callbacks post to the dispatcher.
        Contexts.sharedInstance.BindMainThread(engine.Dispatcher);
        SceneList.RegisterAll(engine);
        if (!engine.Scenes.IsRegistered(options.Scene))
        {
            Log.Error($"[App] There is no scene {options.Scene}.");
            return 2;
        }
        engine.Scenes.LoadScene(options.Scene);

        if (options.Headless)
            RunHeadless(engine, (ManualClock)clock!, options.Frames == 0 ? 60 : options.Frames);
        else
            new WindowHost(engine, render, new WindowOptions
            {
                Width = options.Width,
                Height = options.Height,
                Frames = options.Frames,
                ScreenshotPath = options.Screenshot,
            }).Run();
        return 0;
    }

    private static void RunHeadless(Engine engine, ManualClock clock, int frames)
    {
        for (int i = 0; i < frames && !engine.IsQuitting; i++)
        {
            clock.Advance(1.0 / 60.0);
            engine.Tick();
        }
        Log.Info($"[App] Ran {frames} frames headless.");
    }
}
