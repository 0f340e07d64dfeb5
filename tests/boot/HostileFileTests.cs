using Platform.Diagnostics;
using Platform.Storage;
using Tests.Platform.Storage;
using Vantor;
using Vantor.Korv;

namespace Tests.boot;

/// <summary>
/// What stands in the data folder in place of a file the game reads or writes (a named pipe, a huge file): the game neither waits on it nor writes through it; it says so and a level won is kept. Nothing
/// outside the folder is made or changed.
/// </summary>
public sealed class HostileFileTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "hexkitchen-hostile-file-" + Guid.NewGuid().ToString("N"));
    private string Folder => Path.Combine(_root, "data");
    private string Outside => Path.Combine(_root, "outside");

    public HostileFileTests()
    {
        Directory.CreateDirectory(Folder);
        Directory.CreateDirectory(Outside);
        File.WriteAllText(Path.Combine(Outside, "kept"), "not the game's");
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>The row, what is put in the folder, and what the log must say of it.</summary>
    public static TheoryData<string, LogLevel, string> Rows() => new()
    {
        { "a named pipe as prefs.json", LogLevel.Error, "prefs.json\" is refused: it is a named pipe, not a regular file.); it was kept as" },
        { "a named pipe as analytics.jsonl", LogLevel.Error, "[Analytics] Could not write" },
        { "a named pipe as services.json", LogLevel.Error, "services.json cannot be read (" },
        { "a services.json of 50 MB", LogLevel.Error, $"more than the {SafeFile.OutsideLimit} that are read" },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void TheGameNeitherWaitsNorWritesThroughAndTheWinIsKept(string row, LogLevel level, string said)
    {
        if (!OperatingSystem.IsLinux())
            return;
        var pipes = new List<string>();
        switch (row)
        {
            case "a named pipe as prefs.json":
            case "a named pipe as analytics.jsonl":
            case "a named pipe as services.json":
                string pipe = Path.Combine(Folder, row.Split(' ')[^1]);
                SpecialFiles.Fifo(pipe);
                pipes.Add(pipe);
                break;
            case "a services.json of 50 MB":
                using (var file = new FileStream(Path.Combine(Folder, "services.json"), FileMode.CreateNew))
                    file.SetLength(50L * 1024 * 1024);
                break;
            default:
                throw new ArgumentException(row);
        }
        using var log = Log.Capture();

        var completed = SpecialFiles.NoHang(() => WinLevel1(Folder), [.. pipes]);

        Assert.True(completed, "The win was not kept in the player's record.");
        var lines = log.Messages(level).Where(m => m.Contains(said, StringComparison.Ordinal)).ToList();
        Assert.Single(lines);
        if (row.StartsWith("a named pipe", StringComparison.Ordinal))
            Assert.Contains("named pipe", lines[0]);
        if (row == "a named pipe as prefs.json")
            Assert.Single(Directory.GetFileSystemEntries(Folder, "prefs.json.corrupt-*"));
        Assert.Equal(["kept"], Directory.GetFileSystemEntries(Outside).Select(Path.GetFileName));
        Assert.Equal("not the game's", File.ReadAllText(Path.Combine(Outside, "kept")));
    }

    /// <summary>Plays Level_0001 to a win with the aiming player; true when the record saved in the folder then holds
    /// it completed.</summary>
    private static bool WinLevel1(string folder)
    {
        using (var host = new HeadlessHost(folder))
        {
            Tests.meta.world.MenuRun.MarkStoriesSeen(host.Engine);
            Contexts.sharedInstance = new Contexts();
            var players = Vantor.Taliq.PlayerManager.instance!;
            Singleton<LevelManagerImpl>.instance!.RequestLevel("Level_0001");
            host.Engine.Scenes.LoadSceneAsync(LevelScene.BuildIndex);
            var state = Contexts.sharedInstance.gameState;
            Assert.True(host.StepUntil(() => state.hasCurrentPhase && state.currentPhase.id == "WaitForMove" && players.GetCurrentPlayerData() is not null, 60 * 60));
            var player = new AutoPlayer(Contexts.sharedInstance);
            AutoPlayResult? result = null;
            Assert.True(host.StepUntil(() => (result = player.Update()) is not null, maxFrames: 60 * 60 * 10), "The level was not decided.");
            Assert.True(result!.Won);
            host.StepFrames(120);
        }
        var saved = new PreferenceStore(Path.Combine(folder, "prefs.json")).GetString("PlayerLocal_data");
        var record = Vantor.Taliq.PlayerDataJson.FromLocalJson(saved);
        return record.levels?.Any(l => l.levelId == "Level_0001" && l.isCompleted) == true;
    }
}
