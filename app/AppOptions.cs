using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using System.Globalization;

namespace App;

/// <summary>The command line: --data-dir DIR, --scene N, --frames N, --screenshot FILE, --seed N, --headless,
/// --width W, --height H, --level ID, --level-file PATH, --autoplay, --frame-stats, --editor [LEVEL], --cheats,
/// --sandbox-store, and --help and --version. Read by System.CommandLine; each option's own error text is kept.</summary>
public sealed class AppOptions
{
    public string? DataDir { get; private set; }
    /// <summary>The game's splash, which leads on to the menu (or, for a new player, the first level).</summary>
    public int Scene { get; private set; } = HexKitchen.Boot.StartScene.BuildIndex;
    public int Frames { get; private set; }
    public string? Screenshot { get; private set; }
    public long? Seed { get; private set; }
    public bool Headless { get; private set; }
    public int Width { get; private set; } = DefaultWidth;
    public int Height { get; private set; } = DefaultHeight;
    /// <summary>True when --width or --height was given: the window keeps the size asked for. Otherwise the first
    /// window is made smaller where the screen it opens on is too small for the default size.</summary>
    public bool SizeGiven { get; private set; }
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

    public const int DefaultWidth = 540, DefaultHeight = 960;

    /// <summary>The largest window side asked for: an 8K screen's width and then some. Far larger sizes fail in the
    /// window system (a crash beyond 32767) or take gigabytes of drawing memory.</summary>
    public const int MostWindowSide = 8192;

    /// <summary>The program's name in its help, usage and version lines.</summary>
    public const string ProgramName = "hexkitchen";

    /// <summary>What --version prints: the game's own version, as the settings screen shows it.</summary>
    public static string VersionLine => ProgramName + " " + Vantor.Taliq.ApplicationVersion.Shipped;

    /// <summary>Reads the command line. <see cref="Parsed.Error"/> is set for a command line that cannot be run
    /// (exit 2), <see cref="Parsed.Text"/> for one that asks for the help or the version (printed, exit 0);
    /// otherwise <see cref="Parsed.Options"/> holds what to run.</summary>
    public static Parsed Parse(IReadOnlyList<string> args)
    {
        var line = new Line();
        // "@file" stays a plain word (an unknown option), not a file whose words are read in.
        var result = line.Root.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
        if (result.Errors.Count > 0)
            return new Parsed(new AppOptions(), null, line.ErrorText(result));
        if (result.Action is HelpAction)
        {
            var text = new StringWriter();
            result.Invoke(new InvocationConfiguration { Output = text, Error = text });
            return new Parsed(new AppOptions(), OptionalEditorLevel(text.ToString()), null);
        }
        if (result.GetResult(line.Version) is not null)
            return new Parsed(new AppOptions(), VersionLine + "\n", null);
        var o = line.Read(result);
        return new Parsed(o, null, Unusable(o) ?? Exclusions(o));
    }

    /// <summary>Values that read but cannot be used: a blank data folder (which would fall back to the player's own
    /// and save there), a scene the game does not have and a screenshot that could not be written (said before
    /// anything runs or is made).</summary>
    private static string? Unusable(AppOptions o)
    {
        if (o.DataDir is { } folder && string.IsNullOrWhiteSpace(folder))
            return "--data-dir needs a folder";
        if (!HexKitchen.Boot.SceneList.All.Any(scene => scene.Index == o.Scene))
            return $"--scene {o.Scene}: there is no such scene (the scenes are {string.Join(", ", HexKitchen.Boot.SceneList.All.Select(scene => scene.Index).Order())})";
        if (o.Screenshot is { } shot)
            return string.IsNullOrWhiteSpace(shot) ? "--screenshot needs a file"
                : Platform.Storage.OutputFile.Problem(shot) is { } problem ? "--screenshot cannot be written: " + problem
                : null;
        return null;
    }

    /// <summary>The help names an option's value in angle brackets whatever its arity; the editor's level may be left
    /// out, so its line says "[&lt;LEVEL&gt;]", as the usage line does (taken from the padding: the column keeps its width).</summary>
    private static string OptionalEditorLevel(string help) =>
        help.Replace("  --editor <LEVEL>  ", "  --editor [<LEVEL>]", StringComparison.Ordinal);

    /// <summary>What <see cref="Parse"/> found: the options, a text to print, or why the command line is refused.</summary>
    public sealed record Parsed(AppOptions Options, string? Text, string? Error);

    private static string? Exclusions(AppOptions o)
    {
        if (o.Level is not null && o.LevelFile is not null)
            return "--level and --level-file exclude each other";
        if (o.Editor && (o.Level is not null || o.LevelFile is not null || o.AutoPlay))
            return "--editor excludes --level, --level-file and --autoplay";
        // In the window, --autoplay without a level plays every level the player opens; headless it needs one.
        if (o.AutoPlay && o.Headless && o.Level is null && o.LevelFile is null)
            return "--autoplay needs a level";
        if (o.Headless && o.Screenshot is not null)
            return "--screenshot needs the window: a headless run draws no frame";
        return null;
    }

    /// <summary>The options of one reading. Each option that takes a value has the text said when the value is
    /// missing or cannot be used.</summary>
    private sealed class Line
    {
        public readonly RootCommand Root = new(
            "Hex Kitchen: a hex-grid bubble shooter with a restaurant saga. Without options it opens its window on the "
            + "start; saves are kept in the data folder. A bad command line exits with code 2.");
        public readonly VersionOption Version;
        private readonly Dictionary<Option, string> _texts = [];

        public readonly Option<string> DataDir, Screenshot, Level, LevelFile;
        public readonly Option<int> Scene, Frames, Width, Height;
        public readonly Option<long> Seed;
        public readonly Option<bool> Headless, AutoPlay, FrameStats, Cheats, SandboxStore;
        public readonly Option<string?> Editor;

        public Line()
        {
            DataDir = Text("--data-dir", "DIR", "--data-dir needs a folder", empty: true,
                "Folder of the saves, the log and caches (default $XDG_DATA_HOME/hexkitchen, else ~/.local/share/hexkitchen; "
                + "HEXKITCHEN_DATA_DIR also sets it)");
            Scene = Number("--scene", "N", "--scene needs a number", 0, int.MaxValue,
                "Start in scene N (0 the start, 1 the splash, 2 the menu, 3 the saga level on the current level)");
            Frames = Number("--frames", "N", "--frames needs a number of at least 1", 1, int.MaxValue, "Stop after N frames (at least 1)");
            Screenshot = Text("--screenshot", "FILE", "--screenshot needs a file", empty: true, "Save the last frame as a PNG");
            Seed = new Option<long>("--seed")
            {
                HelpName = "N",
                Description = "Seed of the engine's random source, so two runs with the same seed play alike (without it the game seeds from the clock once its rewards start)",
                CustomParser = r => long.TryParse(Single(r), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : Refuse<long>(r, "--seed needs a number"),
            };
            Add(Seed, "--seed needs a number");
            Headless = Flag("--headless", "Run without a window, on a stepped clock (60 frames unless --frames says otherwise)");
            Width = Number("--width", "W", $"--width needs a number from 90 to {MostWindowSide}", 90, MostWindowSide,
                $"Initial window width, 90 to {MostWindowSide} (default 540, fitted to the screen; a size given is kept)");
            Height = Number("--height", "H", $"--height needs a number from 160 to {MostWindowSide}", 160, MostWindowSide,
                $"Initial window height, 160 to {MostWindowSide} (default 960, fitted to the screen; a size given is kept)");
            Level = Text("--level", "ID", "--level needs a level id", empty: false,
                "Open the level scene on that level, e.g. Level_0001 (with --scene 5, the endless run on it)");
            LevelFile = Text("--level-file", "PATH", "--level-file needs a file", empty: false,
                "Play a level from a level file (a regular file up to 1 MiB, checked as every level is); "
                + "headless, a level that cannot be played exits with code 2");
            AutoPlay = Flag("--autoplay",
                "With --level or --level-file, the aiming player plays; headless it prints how the level ended "
                + "(exit 0 won or lost, 2 cannot be played, 3 progress not saved, 4 the data folder is in use)");
            FrameStats = Flag("--frame-stats", "Log the main thread's time per frame every few seconds (in the window)");
            Cheats = Flag("--cheats", "Testers' switch: the cheat menu's button and the frame-rate counter in every scene");
            SandboxStore = Flag("--sandbox-store", "Developers' switch: real-money products are bought in the sandbox store, which charges nothing");
            Editor = new Option<string?>("--editor")
            {
                HelpName = "LEVEL",
                Arity = ArgumentArity.ZeroOrOne,
                Description = "Open the level editor on a level id or a level file (default Level_0001)",
            };
            Root.Add(Editor);
            Version = Root.Options.OfType<VersionOption>().Single();
            // The directives ("[suggest]") are no part of this program's command line.
            Root.Directives.Clear();
        }

        private void Add(Option option, string text)
        {
            Root.Add(option);
            _texts[option] = text;
        }

        private Option<string> Text(string name, string value, string error, bool empty, string description)
        {
            var option = new Option<string>(name)
            {
                HelpName = value,
                Description = description,
                CustomParser = r => Single(r) is { } v && (empty || v.Length > 0) ? v : Refuse<string>(r, error),
            };
            Add(option, error);
            return option;
        }

        private Option<int> Number(string name, string value, string error, int least, int most, string description)
        {
            var option = new Option<int>(name)
            {
                HelpName = value,
                Description = description,
                CustomParser = r => int.TryParse(Single(r), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) && v >= least && v <= most
                    ? v : Refuse<int>(r, error),
            };
            Add(option, error);
            return option;
        }

        private Option<bool> Flag(string name, string description)
        {
            // A switch takes no value: "--headless true" leaves "true" an unknown word.
            var option = new Option<bool>(name) { Description = description, Arity = ArgumentArity.Zero };
            Root.Add(option);
            return option;
        }

        private static string? Single(ArgumentResult r) => r.Tokens.Count == 1 ? r.Tokens[0].Value : null;

        private static T Refuse<T>(ArgumentResult r, string error)
        {
            r.AddError(error);
            return default!;
        }

        /// <summary>The first error, in this program's words: an option's own text for its missing or unusable
        /// value, "unknown option X" for a word that is no option; the parser's text for the rest (an option
        /// given twice, --version beside other options).</summary>
        public string ErrorText(ParseResult result)
        {
            var error = result.Errors[0];
            var option = error.SymbolResult switch
            {
                OptionResult o => o,
                ArgumentResult { Parent: OptionResult o } => o,
                _ => null,
            };
            if (option is not null && option.Tokens.Count <= 1 && _texts.TryGetValue(option.Option, out var text))
                return text;
            if (option is null && result.UnmatchedTokens.Count > 0)
                return "unknown option " + result.UnmatchedTokens[0];
            return error.Message;
        }

        public AppOptions Read(ParseResult r)
        {
            var o = new AppOptions
            {
                DataDir = r.GetValue(DataDir),
                Screenshot = r.GetValue(Screenshot),
                Level = r.GetValue(Level),
                LevelFile = r.GetValue(LevelFile),
                Headless = r.GetValue(Headless),
                AutoPlay = r.GetValue(AutoPlay),
                FrameStats = r.GetValue(FrameStats),
                Cheats = r.GetValue(Cheats),
                SandboxStore = r.GetValue(SandboxStore),
                Editor = r.GetResult(Editor) is not null,
                EditorLevel = r.GetValue(Editor),
                SizeGiven = r.GetResult(Width) is not null || r.GetResult(Height) is not null,
            };
            if (r.GetResult(Scene) is not null) o.Scene = r.GetValue(Scene);
            if (r.GetResult(Frames) is not null) o.Frames = r.GetValue(Frames);
            if (r.GetResult(Seed) is not null) o.Seed = r.GetValue(Seed);
            if (r.GetResult(Width) is not null) o.Width = r.GetValue(Width);
            if (r.GetResult(Height) is not null) o.Height = r.GetValue(Height);
            return o;
        }
    }

    /// <summary>The one-line form of the command line, said under an error.</summary>
    public const string Usage =
        "usage: hexkitchen [--data-dir DIR] [--scene N] [--frames N] [--screenshot FILE] [--seed N] [--headless] [--width W --height H] [--level ID | --level-file PATH] [--autoplay] [--frame-stats] [--editor [LEVEL]] [--cheats] [--sandbox-store] [--help] [--version]";
}
