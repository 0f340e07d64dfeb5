namespace Tests.framework;

/// <summary>A copy of the shipped content in a folder of its own, for a test that changes or damages its files;
/// deleted on dispose.</summary>
internal sealed class ContentCopy : IDisposable
{
    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "hexkitchen-content-" + Guid.NewGuid().ToString("N"));

    public ContentCopy()
    {
        string from = Path.Combine(AppContext.BaseDirectory, "content");
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(Folder, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    public global::Platform.Resources.ContentRoot Root => new(Folder);

    public string PathOf(string relative) => Path.Combine(Folder, relative);

    public void Dispose()
    {
        try { Directory.Delete(Folder, recursive: true); }
        catch (IOException) { }
    }
}
