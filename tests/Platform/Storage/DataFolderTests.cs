/*
 * Checks how DataFolder chooses the folder for the game's files and when it refuses one. Refuse
 * judges a given path and returns null or a message; Resolve works out the path from the option,
 * the variables and the home folder, and gives either a path or a refusal. Both tests build their
 * case below a temporary root, list what is there, make the call and compare the list again, since
 * neither method may create anything.
 */
using Platform.Storage;

namespace Tests.Platform.Storage;

/// <summary>A data folder the game cannot be started on is refused before anything is made: one named in bytes that are
/// not UTF-8 (the program receives them replaced, so the name would be another folder's) and a file in its place.</summary>
public sealed class DataFolderTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "hexkitchen-datafolder-" + Guid.NewGuid().ToString("N"));

    public DataFolderTests() => Directory.CreateDirectory(_root);

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// A null reason means that the folder is accepted. The root is known only at run time while
    /// attribute arguments are constants, so {root} stands in the text and is replaced before
    /// comparing.
    /// </summary>
    [Theory]
    [InlineData("a folder", null)]
    [InlineData("a folder yet to be made", null)]
    [InlineData("a name of bytes that are not UTF-8", "is named in bytes that are not UTF-8 text")]
    [InlineData("a regular file", "is a file, not a folder")]
    [InlineData("a folder below a regular file", "cannot be made: \"{root}/file\" is a file, not a folder")]
    [InlineData("a link that leads nowhere", "is a link that leads nowhere, not a folder")]
    public void AFolderTheGameCannotKeepItsFilesInIsRefusedAndNothingIsMade(string what, string? reason)
    {
        // The last arm serves both the regular file and the dangling link: each is made at the
        // path "file" further down.
        string folder = what switch
        {
            "a folder" => Path.Combine(_root, "data"),
            "a folder yet to be made" => Path.Combine(_root, "new", "data"),
            // What the runtime hands the program for the bytes "data\xff".
            "a name of bytes that are not UTF-8" => Path.Combine(_root, "data\uFFFD"),
            "a folder below a regular file" => Path.Combine(_root, "file", "data"),
            _ => Path.Combine(_root, "file"),
        };
        if (what == "a folder")
            Directory.CreateDirectory(folder);
        if (what is "a regular file" or "a folder below a regular file")
            File.WriteAllText(Path.Combine(_root, "file"), "the player's notes");
        if (what == "a link that leads nowhere")
            File.CreateSymbolicLink(folder, Path.Combine(_root, "nowhere"));
        // Taken after the case is set up and before the call, so that a difference later can only
        // come from the call.
        var before = Directory.GetFileSystemEntries(_root, "*", SearchOption.AllDirectories).Order().ToList();

        string? refused = DataFolder.Refuse(folder);

        if (reason is null)
            Assert.Null(refused);
        else
        {
            // The message opens with the folder asked for, even when a parent is at fault: for
            // "file/data" it names that path first and then says that "file" is a file.
            Assert.StartsWith($"the data folder \"{folder}\" ", refused);
            Assert.Contains(reason.Replace("{root}", _root, StringComparison.Ordinal), refused);
        }
        Assert.Equal(before, Directory.GetFileSystemEntries(_root, "*", SearchOption.AllDirectories).Order());
        if (what is "a regular file" or "a folder below a regular file")
            Assert.Equal("the player's notes", File.ReadAllText(Path.Combine(_root, "file")));
    }
    /// <summary>The folder is always an absolute path, told by the option, the variable, XDG_DATA_HOME or the home
    /// folder. A home that is relative, missing or unknown, and a variable set to nothing, are refused with the option
    /// that gives the folder named: nothing is made below the current directory, nor a home.</summary>
    [Theory]
    [InlineData("--data-dir wins", "{root}/given", null)]
    [InlineData("a home", "{root}/home/.local/share/hexkitchen", null)]
    [InlineData("a relative XDG_DATA_HOME", "{root}/home/.local/share/hexkitchen", null)]
    [InlineData("a home that does not exist", null, "the home folder \"{root}/nobody\" does not exist, so the data folder cannot be told; give one with --data-dir DIR (or HEXKITCHEN_DATA_DIR)")]
    [InlineData("a relative home", null, "the home folder \"home\" is not an absolute path, so the data folder cannot be told; give one with --data-dir DIR (or HEXKITCHEN_DATA_DIR)")]
    [InlineData("no home", null, "the home folder is not known, so the data folder cannot be told; give one with --data-dir DIR (or HEXKITCHEN_DATA_DIR)")]
    [InlineData("an empty HEXKITCHEN_DATA_DIR", null, "HEXKITCHEN_DATA_DIR needs a folder")]
    [InlineData("a blank HEXKITCHEN_DATA_DIR", null, "HEXKITCHEN_DATA_DIR needs a folder")]
    [InlineData("a blank HEXKITCHEN_DATA_DIR beside --data-dir", "{root}/given", null)]
    public void TheFolderIsAbsoluteOrRefusedNamingTheOption(string what, string? folder, string? refusal)
    {
        // The home exists in every case, so a refusal comes from the value handed over, not from a
        // missing folder. The case of a missing home points to "nobody", which is not made.
        Directory.CreateDirectory(Path.Combine(_root, "home"));
        var variables = new Dictionary<string, string>();
        string? home = Path.Combine(_root, "home");
        // The case's own name decides whether the option is given; renaming a case can therefore
        // change what it tests.
        string? option = what.Contains("--data-dir", StringComparison.Ordinal) ? Path.Combine(_root, "given") : null;
        switch (what)
        {
            // A relative value is passed over and not refused: the expected folder is the same as
            // with the variable unset.
            case "a relative XDG_DATA_HOME": variables["XDG_DATA_HOME"] = "share"; break;
            case "a home that does not exist": home = Path.Combine(_root, "nobody"); break;
            case "a relative home": home = "home"; break;
            case "no home": home = ""; break;
            case "an empty HEXKITCHEN_DATA_DIR": variables[DataFolder.EnvironmentVariable] = ""; break;
            // Blank counts as empty and is refused, but only when the variable is needed: with the
            // option given, the same value does no harm.
            case "a blank HEXKITCHEN_DATA_DIR" or "a blank HEXKITCHEN_DATA_DIR beside --data-dir": variables[DataFolder.EnvironmentVariable] = "  "; break;
        }
        var before = Directory.GetFileSystemEntries(_root, "*", SearchOption.AllDirectories).Order().ToList();
        // A relative path built from a missing home would begin at the current directory, outside
        // the root listed above. The state is remembered because a .local folder may already be
        // there.
        bool hadLocal = Directory.Exists(".local");

        // Variables and home are handed over as functions, so the result does not depend on the
        // environment of the machine running the test.
        string? resolved = DataFolder.Resolve("hexkitchen", option, v => variables.GetValueOrDefault(v), () => home, out string? refused);

        Assert.Equal(folder?.Replace("{root}", _root, StringComparison.Ordinal), resolved);
        Assert.Equal(refusal?.Replace("{root}", _root, StringComparison.Ordinal), refused);
        Assert.Equal(before, Directory.GetFileSystemEntries(_root, "*", SearchOption.AllDirectories).Order());
        Assert.Equal(hadLocal, Directory.Exists(".local"));
    }
}
