using System.Globalization;

namespace App;

/// <summary>The command line: --data-dir DIR, --scene N, --frames N, --screenshot FILE, --seed N, --headless,
/// --width W, --height H, --level ID, --level-file PATH, --autoplay, --frame-stats, --editor [LEVEL], --cheats, --sandbox-store.</summary>
public sealed class AppOptions
{
    public string? DataDir { get; private set; }
    /// <summary>The game's splash, which leads on to the menu (or, for a new player, the first level).</summary>
    public int Scene { get; private set; } = HexKitchen.Boot.StartScene.BuildIndex;
    public int Frames { get; private set; }
    public string? Screenshot { get; private set; }
    public long? Seed { get; private set; }
    public bool Headless { get; private set; }
    public int Width { get; private set; } = 540;
    public int Height { get; private set; } = 960;
    /// <summary>Level id to open the level scene on.</summary>
    public string? Level { get; private set; }
    /// <summary>A level file to play; its id is read from the file.</summary>
    public string? LevelFile { get; private set; }
    /// <summary>Headless only: the aiming player plays the level and the run prints how it ended.</summary>
    public bool AutoPlay { get; private set; }
    /// <summary>In the window: log the main thread's time per frame (engine, draw submission, present) every few seconds.</summary>
    public bool FrameStats { get; private set; }
    /// <summary>Open the level editor (on a level id or a level file, the first level when none is given).</summary>
    public bool Editor { get; private set; }
    public string? EditorLevel { get; private set; }
    /// <summary>Testers' switch: the cheat menu's button stands in every scene.</summary>
    public bool Cheats { get; private set; }
    /// <summary>Developers' switch: real-money products are bought in the sandbox store, which charges nothing.</summary>
    public bool SandboxStore { get; private set; }

    public static AppOptions Parse(string[] args, out string? error)
    {
        var o = new AppOptions();
        error = null;
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            string? Next()
            {
                if (i + 1 < args.Length) return args[++i];
                return null;
            }
            bool Int(string? text, out int value) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value) && value >= 0;
            switch (a)
            {
                case "--data-dir": o.DataDir = Next(); if (o.DataDir is null) error = "--data-dir needs a folder"; break;
                case "--scene": if (!Int(Next(), out var s)) error = "--scene needs a number"; else o.Scene = s; break;
                case "--frames": if (!Int(Next(), out var f)) error = "--frames needs a number"; else o.Frames = f; break;
                case "--screenshot": o.Screenshot = Next(); if (o.Screenshot is null) error = "--screenshot needs a file"; break;
                case "--seed":
                    if (!long.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed)) error = "--seed needs a number";
                    else o.Seed = seed;
                    break;
                case "--width": if (!Int(Next(), out var w) || w < 90) error = "--width needs a number of at least 90"; else o.Width = w; break;
                case "--height": if (!Int(Next(), out var h) || h < 160) error = "--height needs a number of at least 160"; else o.Height = h; break;
                case "--level": o.Level = Next(); if (string.IsNullOrEmpty(o.Level)) error = "--level needs a level id"; break;
                case "--level-file": o.LevelFile = Next(); if (string.IsNullOrEmpty(o.LevelFile)) error = "--level-file needs a file"; break;
                case "--headless": o.Headless = true; break;
                case "--autoplay": o.AutoPlay = true; break;
                case "--frame-stats": o.FrameStats = true; break;
                case "--cheats": o.Cheats = true; break;
                case "--sandbox-store": o.SandboxStore = true; break;
                case "--editor":
                    o.Editor = true;
                    if (i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                        o.EditorLevel = args[++i];
                    break;
                case "--help": case "-h": error = ""; break;
                default: error = $"unknown option {a}"; break;
            }
            if (error is not null)
                break;
        }
        if (error is null && o.Level is not null && o.LevelFile is not null)
            error = "--level and --level-file exclude each other";
        if (error is null && o.Editor && (o.Level is not null || o.LevelFile is not null || o.AutoPlay))
            error = "--editor excludes --level, --level-file and --autoplay";
        // In the window, --autoplay without a level plays every level the player opens; headless it needs one.
        if (error is null && o.AutoPlay && o.Headless && o.Level is null && o.LevelFile is null)
            error = "--autoplay needs a level";
        return o;
    }

    public const string Usage =
        "usage: hexkitchen [--data-dir DIR] [--scene N] [--frames N] [--screenshot FILE] [--seed N] [--headless] [--width W --height H] [--level ID | --level-file PATH] [--autoplay] [--frame-stats] [--editor [LEVEL]] [--cheats] [--sandbox-store]";
}
