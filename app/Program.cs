using HexKitchen.Boot;
using Platform.Diagnostics;
using Platform.Raylib;
using Platform.Storage;

namespace App;

/// <summary>The desktop executable: reads the command line and runs the game's boot in a window or headless.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var options = AppOptions.Parse(args, out var error);
        if (error is not null)
        {
            Console.Error.WriteLine(error.Length == 0 ? AppOptions.Usage : $"{error}\n{AppOptions.Usage}");
            return error.Length == 0 ? 0 : 2;
        }

        var dataFolder = DataFolder.Resolve(GameBoot.GameFolderName, options.DataDir);
        if (options.Headless)
        {
            using var host = new HeadlessHost(dataFolder, seed: options.Seed, processWide: true);
            if (!LoadFirstScene(host.Engine, options.Scene))
                return 2;
            int ran = host.Run(options.Frames == 0 ? 60 : options.Frames);
            Log.Info($"[App] Ran {ran} frames headless.");
            return 0;
        }

        using var boot = GameBoot.Start(new GameBootOptions { DataFolder = dataFolder, Seed = options.Seed, ProcessWide = true });
        if (!LoadFirstScene(boot.Engine, options.Scene))
            return 2;
        new WindowHost(boot.Engine, boot.Renderer, new WindowOptions
        {
            Width = options.Width,
            Height = options.Height,
            Frames = options.Frames,
            ScreenshotPath = options.Screenshot,
        }).Run();
        return 0;
    }

    private static bool LoadFirstScene(Platform.Core.Engine engine, int scene)
    {
        if (!engine.Scenes.IsRegistered(scene))
        {
            Log.Error($"[App] There is no scene {scene}.");
            return false;
        }
        engine.Scenes.LoadScene(scene);
        return true;
    }
}
