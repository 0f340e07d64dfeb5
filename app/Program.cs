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
#if !HEXKITCHEN_NATIVE
        // The native program, where it was built beside this one, runs instead: this call returns only when not.
        NativeHandOver.TryExec(args);
#endif
        var line = AppOptions.Parse(args);
        if (line.Error is { } error)
        {
            Console.Error.WriteLine($"{LogText.Escape(error)}\n{AppOptions.Usage}\nRun {AppOptions.ProgramName} --help for what each option does.");
            return 2;
        }
        if (line.Text is { } text)
        {
            Console.Out.Write(text);
            return 0;
        }
        var options = line.Options;

        DisplayCheck.Command = DownloadCommand.Find();
        // Refused as a wrong command line is, before anything is made: no folder to be told, a folder the record is
        // not in, or none at all.
        var dataFolder = DataFolder.Resolve(GameBoot.GameFolderName, options.DataDir, out var unknown);
        var refused = dataFolder is null ? unknown : DataFolder.Refuse(dataFolder);
        if (dataFolder is null || refused is not null)
        {
            Console.Error.WriteLine(LogText.Escape(refused ?? "the data folder cannot be told; give one with --data-dir DIR"));
            return 2;
        }
        try
        {
            return Run(options, dataFolder);
        }
        catch (DataFolderInUseException e)
        {
            // Refused before anything of the folder was read or written: the running game's progress is untouched.
            Console.Error.WriteLine(e.Message);
            if (!options.Headless && DisplayCheck.Problem() is null)
                MessageWindow.Show("Hex Kitchen", e.Message + " Close it before starting the game again.", options.Frames, options.Screenshot);
            return AlreadyRunningExit;
        }
        catch (DisplayUnavailableException e)
        {
            Console.Error.WriteLine(e.Message);
            return NoDisplayExit;
        }
    }

    /// <summary>A window run where no display opens exits with this code, after saying how to play instead.</summary>
    public const int NoDisplayExit = 5;

    private static int Run(AppOptions options, string dataFolder)
    {
        if (options.Headless && options.AutoPlay)
            return AutoPlay(options, dataFolder);
        if (options.Headless)
        {
            Platform.Storage.PreferenceStore prefs;
            string? failure;
            string level;
            using (var host = new HeadlessHost(dataFolder, EditorContent(options), options.Seed, processWide: true))
            {
                prefs = host.Engine.Preferences;
                if (!RequestLevel(options) || !LoadFirstScene(host.Engine, FirstScene(options)))
                    return 2;
                int ran = host.Run(options.Frames == 0 ? 60 : options.Frames);
                Log.Info($"[App] Ran {ran} frames headless.");
                failure = Vantor.Korv.LevelScene.Failure();
                level = LevelName(options);
            }
            // A level that could not be played has logged why; the run fails, with the reason at its end.
            if (failure is not null)
            {
                PrintFailure(level, failure);
                return 2;
            }
            if (NotSaved(prefs) is not { } problem)
                return 0;
            Console.Error.WriteLine(LogText.Escape(problem));
            return ProgressNotSavedExit;
        }

        // Asked before the boot: without a display nothing of the game is started.
        if (DisplayCheck.Problem() is { } noDisplay)
            throw new DisplayUnavailableException(DisplayCheck.Describe(noDisplay));
        using var boot = GameBoot.Start(new GameBootOptions { DataFolder = dataFolder, Seed = options.Seed, Content = EditorContent(options), ProcessWide = true });
        // In the window the planned local notifications reach the desktop's notifications, where it has them.
        Ravelo.KitDevice.Notifications = Platform.Services.DesktopNotificationService.ForThisDesktop(boot.Engine, "Hex Kitchen");
        // A level opened from the command line waits behind its info popup (the menu's Play shows it on the way
        // from the menu); the autoplayer plays at once.
        Vantor.Common.UI.HUDUIController.ShowLevelInfoOnStart = !options.AutoPlay && FirstScene(options) == Vantor.Korv.LevelScene.BuildIndex;
        if (!RequestLevel(options) || !LoadFirstScene(boot.Engine, FirstScene(options)))
            return 2;
        // --autoplay in the window plays the level where it can be watched; the level stays open at its end. Without
        // a level it plays each level the player opens, a new player for each.
        bool everyLevel = options.Level is null && options.LevelFile is null;
        var player = options.AutoPlay ? new Vantor.Korv.AutoPlayer(Contexts.sharedInstance, everyLevel) : null;
        // SIGTERM and SIGINT end the run as closing the window does: the game saves and stops, never dies mid-frame.
        using var signals = Platform.Hosting.StopSignals.Watch();
        var window = new WindowHost(boot.Engine, boot.Renderer, new WindowOptions
        {
            AfterFrame = player is null ? null : () =>
            {
                if (player.Update() is not null && everyLevel)
                    player = new Vantor.Korv.AutoPlayer(Contexts.sharedInstance, playsOnInTheScene: true);
            },
            Width = options.Width,
            Height = options.Height,
            FitToScreen = !options.SizeGiven,
            Icon = Platform.Art.AppIcon.Render,
            Frames = options.Frames,
            ScreenshotPath = options.Screenshot,
            FrameStats = options.FrameStats,
            StopRequested = signals is null ? null : () => signals.Requested,
        });
        window.Run();
        if (signals?.Signal is { } signal)
            Log.Info($"[App] Stopped by {signal}: the game ended as a closed window does, saving what was unsaved.");
        if (window.ScreenshotError is not null)
            return ScreenshotNotSavedExit;
        return 0;
    }

    /// <summary>The editor edits the content of the source tree it is started in, else (as the game) the content beside the program.</summary>
    private static Platform.Resources.ContentRoot? EditorContent(AppOptions options) =>
        options.Editor ? Vantor.Korv.Editor.EditorScene.SourceContent(Directory.GetCurrentDirectory()) : null;

    /// <summary>A window run whose screenshot could not be saved exits with this code (the log says why).</summary>
    public const int ScreenshotNotSavedExit = 6;

    /// <summary>A headless run whose progress could not all be saved exits with this code.</summary>
    public const int ProgressNotSavedExit = 3;

    /// <summary>A run refused because another game holds its data folder exits with this code.</summary>
    public const int AlreadyRunningExit = 4;

    /// <summary>What the run's last line says when the last save failed (what changed since is lost), else null.
    /// Read after the host is disposed: the quit makes the run's last save.</summary>
    private static string? NotSaved(Platform.Storage.PreferenceStore prefs) =>
        prefs.SaveError is { } reason ? "progress not saved: " + reason : null;

    /// <summary>Plays the level with the aiming player; prints "ID: won, ..." or "ID: lost, ..." as the last line
    /// (exit 0), or why the level cannot be played (exit 2). When the progress could not be saved the line says
    /// so after the result and the exit code is 3.</summary>
    private static int AutoPlay(AppOptions options, string dataFolder)
    {
        string? outcome;
        string level;
        bool failed;
        Platform.Storage.PreferenceStore prefs;
        using (var host = new HeadlessHost(dataFolder, seed: options.Seed, processWide: true))
        {
            prefs = host.Engine.Preferences;
            if (!RequestLevel(options) || !LoadFirstScene(host.Engine, FirstScene(options)))
                return 2;
            var player = new Vantor.Korv.AutoPlayer(Contexts.sharedInstance);
            int limit = options.Frames == 0 ? AutoPlayFrameLimit : options.Frames;
            Vantor.Korv.AutoPlayResult? result = null;
            for (int frame = 0; frame < limit && result is null && !host.Engine.IsQuitting && !LevelFailed(); frame++)
            {
                host.Step();
                result = player.Update();
            }
            // A won recipe level has moved its scene on to the map's next level already: the line names the one played.
            string id = (options.Scene == Vantor.Taliq.SagaScene.BuildIndex ? options.Level : null)
                ?? Vantor.Singleton<Vantor.Korv.LevelManagerImpl>.instance?.GetCurrentLevelJson()?.id ?? options.Level ?? options.LevelFile ?? "";
            failed = LevelFailed();
            level = LevelName(options);
            result ??= failed ? null : player.Update();
            if (failed)
                outcome = Vantor.Korv.LevelScene.Failure();
            else if (player.StallReason is { } stall || result is null)
            {
                // A level that stops advancing with moves left is not lost: it cannot be played as it is.
                failed = true;
                outcome = player.StallReason ?? string.Create(System.Globalization.CultureInfo.InvariantCulture,
                    $"[AutoPlay] The level had not ended after {limit} frames, with {Vantor.Korv.AutoPlayer.MovesLeft(Contexts.sharedInstance)} moves left.");
                Log.Error(outcome);
            }
            else
            {
                // The level played: an endless run has moved on to its next level by now.
                if (result.LevelId.Length > 0)
                    id = result.LevelId;
                // The tightening of the saga's moves reads this line: a level given moves back mid-play needs more at
                // its start than the moves it used in the end.
                if (player.FewestMovesLeft is { } fewest)
                    Log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"[AutoPlay] {id}: {fewest} moves left at the fewest."));
                outcome = result.Describe(id);
                if (Vantor.Singleton<Vantor.Korv.LevelManagerImpl>.instance?.currentLevelIsTryOut == true)
                    outcome += "; " + Vantor.Korv.LevelManagerImpl.TryOutNote;
            }
        }
        if (failed)
        {
            PrintFailure(level, outcome ?? "");
            return 2;
        }
        var notSaved = NotSaved(prefs);
        if (notSaved is not null)
            outcome += "; " + notSaved;
        Console.Out.Flush();
        Console.WriteLine(LogText.Escape(outcome));
        return notSaved is not null ? ProgressNotSavedExit : 0;
    }

    /// <summary>The end of a headless run whose level cannot be played: the reason, then "LEVEL: cannot be played".</summary>
    private static void PrintFailure(string level, string reason)
    {
        Console.Error.Flush();
        Console.Out.Flush();
        Console.WriteLine(LogText.Escape(reason.ReplaceLineEndings(" ")));
        Console.WriteLine(LogText.Escape(level) + ": cannot be played");
    }

    /// <summary>The id of the level played, else the level or file asked for.</summary>
    private static string LevelName(AppOptions options) =>
        Vantor.Singleton<Vantor.Korv.LevelManagerImpl>.instance?.GetCurrentLevelJson()?.id is { Length: > 0 } id ? id
            : options.Level ?? options.LevelFile ?? "the level";

    /// <summary>Thirty minutes of play at 60 frames a second: far more than any level's moves take.</summary>
    private const int AutoPlayFrameLimit = 60 * 60 * 30;

    /// <summary>A level given plays in the level scene, or in the endless run's scene when that is the one asked for.</summary>
    private static int FirstScene(AppOptions options) =>
        options.Editor ? Vantor.Korv.Editor.EditorScene.BuildIndex
        : options.Level is null && options.LevelFile is null ? options.Scene
        : options.Scene is Vantor.Taliq.InfiniteScene.BuildIndex or Vantor.Taliq.SagaScene.BuildIndex ? options.Scene
        : Vantor.Korv.LevelScene.BuildIndex;

    /// <summary>Hands --level or --level-file to the level manager; a level file that cannot be read fails the run.</summary>
    private static bool RequestLevel(AppOptions options)
    {
        if (options.Editor)
            Vantor.Korv.Editor.EditorScene.Request(options.EditorLevel);
        if (options.Cheats)
            PersistentDraggalbleButton.Install(Platform.Core.Engine.Current);
        if (options.SandboxStore)
            Vantor.Taliq.SandboxStoreSettings.i.enabled = true;
        var levels = Vantor.Singleton<Vantor.Korv.LevelManagerImpl>.instance;
        if (options.Level is { } recipeLevel && options.Scene == Vantor.Taliq.SagaScene.BuildIndex)
            return RequestRecipeLevel(recipeLevel);
        if (options.Level is { } id)
            levels?.RequestLevel(id);
        else if (options.LevelFile is { } path)
        {
            // The level manager reads the file (never more of it than a level may hold) and checks it; a file it
            // refuses opens the level scene on the reason, which a headless run prints before it fails.
            if (levels is null)
            {
                Log.Error($"[App] The level file {path} cannot be played: there is no level manager.");
                return false;
            }
            levels.RequestLevelFile(path);
        }
        return true;
    }

    /// <summary>A level of the recipe level scene plays on its own recipe's map; one on no recipe's map fails the run.</summary>
    private static bool RequestRecipeLevel(string id)
    {
        if (Vantor.Taliq.SagaLevelStart.Request(id) is not { } refused)
            return true;
        Log.Error("[App] " + refused);
        return false;
    }

    private static bool LevelFailed() => Vantor.Korv.LevelScene.Failure() is not null;

    private static bool LoadFirstScene(Platform.Core.Engine engine, int scene)
    {
        if (!engine.Scenes.IsRegistered(scene))
        {
            Log.Error($"[App] There is no scene {scene}.");
            return false;
        }
        // Only the normal start, through the game's splash (scene 0 or 1), starts the ad layer: a run opened on a level or a later
        // scene (development, the CI scripts) plays without ads.
        Ravelo.AdNetworks.AdsKitStart.SkipStart(engine, scene > Vantor.Taliq.SplashScene.BuildIndex);
        // The menu opened without the splash still gets the live events the splash would have loaded.
        Vantor.Taliq.SplashSkip.LoadScene(engine, scene);
        return true;
    }
}
