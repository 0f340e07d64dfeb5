using Platform.Diagnostics;
using Platform.Resources;
using Tests.Platform.Storage;

namespace Tests.Platform.Resources;

/// <summary>A named pipe in the place of a content file (a level, the sound table, a database): the game does not wait
/// on it; it is refused with its path and kind, as damaged content is, and the game starts.</summary>
public sealed class ContentPipeTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "hexkitchen-content-pipe-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>The shipped content, linked file by file into a folder of its own, but for a pipe at <paramref name="replaced"/>.</summary>
    private string ContentWithPipeAt(string replaced)
    {
        string content = Path.Combine(_root, "content");
        foreach (var file in ContentRoot.Default.List(""))
        {
            string at = Path.Combine(content, file);
            Directory.CreateDirectory(Path.GetDirectoryName(at)!);
            if (file != replaced)
                File.CreateSymbolicLink(at, Path.Combine(ContentRoot.Default.Folder, file));
        }
        string pipe = Path.Combine(content, replaced);
        SpecialFiles.Fifo(pipe);
        return pipe;
    }

    [Theory]
    [InlineData("levels/Level_0001.json")]
    [InlineData("SoundDataList.json")]
    [InlineData("gamedb/GameDB.json")]
    [InlineData("gamedb/LogicDB.json")]
    public void APipeInAContentFilesPlaceIsNamedWithItsKindAndTheGameStarts(string file)
    {
        if (!OperatingSystem.IsLinux())
            return;
        string pipe = ContentWithPipeAt(file);
        using var log = Log.Capture();

        SpecialFiles.NoHang(() =>
        {
            using var host = new HeadlessHost(Path.Combine(_root, "data"), new ContentRoot(Path.Combine(_root, "content")));
            Vantor.Singleton<Vantor.Korv.LevelManagerImpl>.instance!.RequestLevel("Level_0001");
            host.Engine.Scenes.LoadSceneAsync(Vantor.Korv.LevelScene.BuildIndex);
            host.StepFrames(60);
        }, pipe);

        Assert.Contains(log.Messages(LogLevel.Error), m => m.Contains($"\"{pipe}\" is refused: it is a named pipe, not a regular file", StringComparison.Ordinal));
    }
}
