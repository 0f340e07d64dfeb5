using Platform.Storage;

namespace Tests.Platform.Storage;

/// <summary>A data folder the game cannot be started on is refused before anything is made: one named in bytes that are
/// not UTF-8 (the program receives them replaced, so the name would be another folder's) and a file in its place.</summary>
public sealed class DataFolderTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "hexkitchen-datafolder-" + Guid.NewGuid().ToString("N"));

    public DataFolderTests() => Directory.CreateDirectory(_root);

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Theory]
    [InlineData("a folder", null)]
    [InlineData("a folder yet to be made", null)]
    [InlineData("a name of bytes that are not UTF-8", "is named in bytes that are not UTF-8 text")]
    [InlineData("a regular file", "is a file, not a folder")]
    [InlineData("a folder below a regular file", "cannot be made: \"{root}/file\" is a file, not a folder")]
    [InlineData("a link that leads nowhere", "is a link that leads nowhere, not a folder")]
    public void AFolderTheGameCannotKeepItsFilesInIsRefusedAndNothingIsMade(string what, string? reason)
    {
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
        var before = Directory.GetFileSystemEntries(_root, "*", SearchOption.AllDirectories).Order().ToList();

        string? refused = DataFolder.Refuse(folder);

        if (reason is null)
            Assert.Null(refused);
        else
        {
            Assert.StartsWith($"the data folder \"{folder}\" ", refused);
            Assert.Contains(reason.Replace("{root}", _root, StringComparison.Ordinal), refused);
        }
        Assert.Equal(before, Directory.GetFileSystemEntries(_root, "*", SearchOption.AllDirectories).Order());
        if (what is "a regular file" or "a folder below a regular file")
            Assert.Equal("the player's notes", File.ReadAllText(Path.Combine(_root, "file")));
    }
}
