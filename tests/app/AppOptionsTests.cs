/*
 * Pins down how AppOptions.Parse reads the command line. A parse ends in one of three ways, and
 * the tests tell them apart: Error holds the message for a line that is refused, Text holds what
 * --help or --version prints, and with both null the Options are ready for a run. Tests of
 * accepted lines go through Read, which checks that both are null before handing the options over.
 * The messages are compared word for word, so changing one in the parser means changing it here.
 */
using App;

namespace Tests.app;

public class AppOptionsTests
{
    /// <summary>
    /// Sizes are tried just outside their bounds, such as 89 and 8193, and far beyond them. A
    /// malformed number and a well-formed one that names no scene get different messages. Switches
    /// such as --headless take no value, so a word after one is an unknown option, and a word
    /// starting with @ is not expanded into the contents of a file.
    /// </summary>
    [Theory]
    [InlineData("--scene", "--scene needs a number")]
    [InlineData("--scene x", "--scene needs a number")]
    [InlineData("--scene -1", "--scene needs a number")]
    [InlineData("--frames", "--frames needs a number of at least 1")]
    [InlineData("--frames 0", "--frames needs a number of at least 1")]
    [InlineData("--seed 1.5", "--seed needs a number")]
    [InlineData("--width 89", "--width needs a number from 90 to 8192")]
    [InlineData("--height 159", "--height needs a number from 160 to 8192")]
    [InlineData("--width 8193", "--width needs a number from 90 to 8192")]
    [InlineData("--width 32767", "--width needs a number from 90 to 8192")]
    [InlineData("--height 65536", "--height needs a number from 160 to 8192")]
    [InlineData("--width 2147483647", "--width needs a number from 90 to 8192")]
    [InlineData("--scene 999", "--scene 999: there is no such scene (the scenes are 0, 1, 2, 3, 4, 5, 7, 21)")]
    [InlineData("--scene 6 --headless", "--scene 6: there is no such scene (the scenes are 0, 1, 2, 3, 4, 5, 7, 21)")]
    [InlineData("--data-dir", "--data-dir needs a folder")]
    [InlineData("--screenshot", "--screenshot needs a file")]
    [InlineData("--level", "--level needs a level id")]
    [InlineData("--level-file", "--level-file needs a file")]
    [InlineData("--frames 3 --bogus", "unknown option --bogus")]
    [InlineData("stray", "unknown option stray")]
    [InlineData("--headless true", "unknown option true")]
    [InlineData("@args.txt", "unknown option @args.txt")]
    [InlineData("--level Level_0001 --level-file x.json", "--level and --level-file exclude each other")]
    [InlineData("--editor --autoplay", "--editor excludes --level, --level-file and --autoplay")]
    [InlineData("--headless --autoplay", "--autoplay needs a level")]
    [InlineData("--headless --screenshot shot.png", "--screenshot needs the window: a headless run draws no frame")]
    [InlineData("--version --headless", "--version option cannot be combined with other arguments.")]
    public void A_command_line_that_cannot_run_is_refused_in_its_options_words(string line, string error)
    {
        // The line is cut at single spaces with no quoting, so a value in these rows cannot
        // contain a space.
        var parsed = AppOptions.Parse(line.Split(' '));
        Assert.Equal(error, parsed.Error);
        // A refused line carries no text to print, so a caller cannot take it for a request for
        // help.
        Assert.Null(parsed.Text);
    }

    /// <summary>Values that read but cannot be used: a blank data folder would fall back to the player's own and save
    /// there; a screenshot that cannot be written is said before a run is played through.</summary>
    [Theory]
    [InlineData(new[] { "--data-dir", "" }, "--data-dir needs a folder")]
    [InlineData(new[] { "--data-dir", "   " }, "--data-dir needs a folder")]
    [InlineData(new[] { "--screenshot", "" }, "--screenshot needs a file")]
    [InlineData(new[] { "--screenshot", "/" }, "--screenshot cannot be written: \"/\" is a folder, not a file")]
    [InlineData(new[] { "--screenshot", "/dev/null" }, "--screenshot cannot be written: \"/dev/null\" cannot be replaced: it is a device, not a regular file")]
    [InlineData(new[] { "--screenshot", "/dev/null/shot.png" }, "--screenshot cannot be written: \"/dev/null\" is a file, not a folder")]
    public void A_value_that_cannot_be_used_is_refused(string[] line, string error)
    {
        // The arguments come as an array because a value made of spaces would not survive
        // splitting. The rows with /dev/null count on a Unix file system, where that path is a
        // device.
        var parsed = AppOptions.Parse(line);
        Assert.Equal(error, parsed.Error);
    }

    [Fact]
    public void The_options_are_read_into_their_values()
    {
        // A seed may be negative, unlike a scene or a frame count. The value -7 must be read as
        // the seed's number and not as another option.
        var o = Read("--data-dir /tmp/d --scene 2 --frames 30 --seed -7 --headless --level Level_0012 --autoplay --cheats --sandbox-store --frame-stats");
        Assert.Equal(("/tmp/d", 2, 30, -7L), (o.DataDir, o.Scene, o.Frames, o.Seed));
        Assert.True(o.Headless && o.AutoPlay && o.Cheats && o.SandboxStore && o.FrameStats);
        Assert.Equal("s.png", Read("--screenshot s.png").Screenshot);
        Assert.Equal("Level_0012", o.Level);
        Assert.False(o.Editor);
        // Stays false although Width and Height always hold values: it is how a size asked for is
        // told from the default one.
        Assert.False(o.SizeGiven);

        var none = Read("");
        // What an empty command line means. Zero frames stands for no limit given, since --frames
        // itself refuses 0, and a null seed likewise differs from a seed of 0.
        Assert.Equal((HexKitchen.Boot.StartScene.BuildIndex, 0, (long?)null, 540, 960), (none.Scene, none.Frames, none.Seed, none.Width, none.Height));
        Assert.False(none.Headless || none.AutoPlay || none.SizeGiven);
    }

    /// <summary>
    /// After an option that takes a path, these words are its value and not a request for help.
    /// Read would fail on the help text if they were taken for one.
    /// </summary>
    [Theory]
    [InlineData("/h")]
    [InlineData("/?")]
    [InlineData("-?")]
    public void A_path_that_looks_like_a_windows_switch_stays_a_path(string path)
    {
        var o = Read("--data-dir " + path + " --screenshot " + path);
        Assert.Equal((path, path), (o.DataDir, o.Screenshot));
    }

    /// <summary>
    /// The level after --editor is optional: a plain word is taken as the level, while another
    /// option leaves it null and is still read as itself.
    /// </summary>
    [Theory]
    [InlineData("--editor", true, null)]
    [InlineData("--editor Level_0012 --cheats", true, "Level_0012")]
    [InlineData("--editor --cheats", true, null)]
    [InlineData("--cheats", false, null)]
    public void The_editor_takes_a_level_only_when_one_follows(string line, bool editor, string? level)
    {
        var o = Read(line);
        Assert.Equal((editor, level), (o.Editor, o.EditorLevel));
    }

    /// <summary>
    /// Giving one side leaves the other at its default of 540 or 960 and still counts as a size
    /// given. Values may follow a space or an equals sign, and the upper bound of 8192 is itself
    /// allowed.
    /// </summary>
    [Theory]
    [InlineData("--width 700", 700, 960)]
    [InlineData("--height 500", 540, 500)]
    [InlineData("--width=300 --height=400", 300, 400)]
    [InlineData("--width 8192 --height 8192", 8192, 8192)]
    public void A_size_given_is_kept_as_given(string line, int width, int height)
    {
        var o = Read(line);
        Assert.Equal((width, height, true), (o.Width, o.Height, o.SizeGiven));
    }

    /// <summary>
    /// Both spellings must give the full help as text, with no error.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void Help_describes_each_option_on_its_own_line(string flag)
    {
        var parsed = AppOptions.Parse([flag]);
        Assert.Null(parsed.Error);
        var lines = parsed.Text!.Split('\n');
        foreach (var option in new[] { "--data-dir <DIR>", "--scene <N>", "--frames <N>", "--screenshot <FILE>", "--seed <N>",
                     "--headless", "--width <W>", "--height <H>", "--level <ID>", "--level-file <PATH>", "--autoplay",
                     "--frame-stats", "--cheats", "--sandbox-store", "--editor [<LEVEL>]", "--help", "--version" })
        {
            // Exactly one line may introduce an option, either at its start or after another name
            // and a comma. The space after the name keeps it from matching a longer name that
            // begins the same way.
            var line = Assert.Single(lines, l => l.TrimStart().StartsWith(option + " ", StringComparison.Ordinal)
                || l.Contains(", " + option + " ", StringComparison.Ordinal));
            // At least 11 characters must come on top of the option itself: "--seed <N>" is 10
            // long, so its line needs 21 or more.
            Assert.True(line.Trim().Length > option.Length + 10, $"{option} has no description: '{line}'");
        }
    }

    /// <summary>What --help says of the bounds is what the command line holds to.</summary>
    [Fact]
    public void Help_states_the_bounds_of_the_window_size_and_the_frames()
    {
        // These are the bounds that the refusal messages above name, so a limit changed in one
        // place only makes a test fail.
        var help = AppOptions.Parse(["--help"]).Text!;
        Assert.Contains("Initial window width, 90 to 8192", help);
        Assert.Contains("Initial window height, 160 to 8192", help);
        Assert.Contains("Stop after N frames (at least 1)", help);
    }

    [Fact]
    public void Version_prints_the_games_own_version()
    {
        var parsed = AppOptions.Parse(["--version"]);
        Assert.Null(parsed.Error);
        // The version comes from the same constant the game uses, so a new release needs no change
        // here. The text ends with its own line break.
        Assert.Equal("hexkitchen " + Vantor.Taliq.ApplicationVersion.Shipped + "\n", parsed.Text);
    }

    /// <summary>
    /// Reads a line that is expected to be accepted. A refusal or a printed text fails at once,
    /// before a test can compare options that mean nothing.
    /// </summary>
    private static AppOptions Read(string line)
    {
        // Splitting an empty string gives one empty argument, not none, so the empty line is
        // turned into an empty array by hand.
        var parsed = AppOptions.Parse(line.Length == 0 ? [] : line.Split(' '));
        Assert.Null(parsed.Error);
        Assert.Null(parsed.Text);
        return parsed.Options;
    }
}
