/*
 * Runs the level manager against a temporary copy of the content folder, so a test can overwrite,
 * break or add level files and leave the files beside the test binaries as they were. xUnit makes
 * a new instance for each test: the constructor copies the content, opens a headless host on the
 * copy and initialises the data and level managers, which are process-wide singletons, and Dispose
 * undoes the host and the folder. Several tests request a level, begin a run and look at what the
 * manager then holds; others call its cache, its parser or its id arithmetic directly. The
 * resource path test and the view clean-up test use the same set-up but look past the manager.
 */
using Platform.Core;
using Platform.Diagnostics;
using Platform.Hosting;
using Platform.Resources;
using Tests.ecs;
using Vantor;
using Vantor.Korv;

namespace Tests.gameplay.flow;

public sealed class LevelManagerTests : IDisposable
{
    /// <summary>
    /// The GUID gives each instance a folder of its own, so Dispose can delete it whole without
    /// touching another test's files.
    /// </summary>
    private readonly string _content = Path.Combine(Path.GetTempPath(), "hexkitchen-levels-" + Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost _host;
    private readonly LevelManagerImpl _levels;

    public LevelManagerTests()
    {
        // The shipped content with one level text of our own beside it.
        CopyFolder(Path.Combine(AppContext.BaseDirectory, "content"), _content);
        // The files are in place before the host takes the folder as its content root, and the
        // managers are fetched and initialised only once the host stands, data before levels.
        _host = new HeadlessHost(content: new ContentRoot(_content));
        Singleton<DataManagerImpl>.instance!.Init(true);
        _levels = Singleton<LevelManagerImpl>.instance!;
        _levels.Init(true);
    }

    public void Dispose()
    {
        // The host goes first, so the folder is no longer its content root when the files are
        // deleted.
        _host.Dispose();
        Directory.Delete(_content, recursive: true);
    }

    /// <summary>
    /// Copies by file, keeping the path below the source: "levels/Level_0001.json" lands under
    /// "levels" in the target. Empty folders are left out, and a file already in the target makes
    /// File.Copy throw.
    /// </summary>
    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            // File.Copy creates no folders. CreateDirectory does nothing for one that exists, so
            // it can run for each file.
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    /// <summary>
    /// Four digits are a least width, not a fixed one: 0009 becomes 0010, while 9999 grows to
    /// 10000. An id that is only a number counts up without a prefix, and one that ends in no digit
    /// has no successor, answered as an empty string.
    /// </summary>
    [Theory]
    [InlineData("Level_0009", "Level_0010")]
    [InlineData("Level_0001", "Level_0002")]
    [InlineData("Level_9999", "Level_10000")]
    [InlineData("41", "42")]
    [InlineData("Level_", "")]
    [InlineData("", "")]
    public void TheNextNumberedIdKeepsThePrefixAndThePadding(string id, string next) =>
        Assert.Equal(next, LevelManagerImpl.NextNumberedId(id));

    [Fact]
    public void TheShippedFirstLevelLoadsWithItsBoard()
    {
        var level = _levels.GetLevelJson("Level_0001", false)!;

        Assert.Equal("Level_0001", level.id);
        Assert.Equal("Board_0", level.boardDataList[0].boardId);
        // The second argument decides who owns the result: false hands out the one cached object,
        // true a separate one.
        Assert.Same(level, _levels.GetLevelJson("Level_0001", false));
        Assert.NotSame(level, _levels.GetLevelJson("Level_0001", true));
    }

    [Fact]
    public void ABrokenLevelTextIsLoggedAndCachedAsNoLevel()
    {
        File.WriteAllText(Path.Combine(_content, "levels", "Level_0001.json"), "{\"id\":\"Level_0001\",\"lc\":{\"mxM\":\"many\"}}");
        using var log = Log.Capture();

        Assert.Null(_levels.GetLevelJson("Level_0001", false));
        // The text on disk now parses, yet the answer has to stay null and the error has to appear
        // once: a failed load is remembered under the id.
        File.WriteAllText(Path.Combine(_content, "levels", "Level_0001.json"), "{\"id\":\"Level_0001\"}");
        Assert.Null(_levels.GetLevelJson("Level_0001", false));

        Assert.Single(log.Messages(LogLevel.Error), m => m.Contains("[LevelManagerImpl] The level Level_0001 does not parse"));
    }

    [Fact]
    public void EachRunPlaysOnItsOwnCopySoARestartSeesTheFileAgain()
    {
        _levels.RequestLevel("Level_0001");
        var first = _levels.BeginLevelRun()!;
        // One edit empties a list and the next reaches into a nested record, so a copy that shared
        // either with the cached level would carry the change into the second run. The amount
        // expected there, 0, is the file's own.
        first.boardDataList.Clear();
        first.levelConfig.winConditions[0].amount = 99;

        var second = _levels.BeginLevelRun()!;

        Assert.NotSame(first, second);
        Assert.Equal("Board_0", second.boardDataList[0].boardId);
        Assert.Equal(0, second.levelConfig.winConditions[0].amount);
    }

    [Fact]
    public void ALevelFileIsPlayedUnderTheIdItNames()
    {
        // The id inside the text and the file name differ on purpose: the run has to take the
        // first.
        _levels.RequestLevelText(LevelTexts.Playable("Test_0001"), "test.json");

        var run = _levels.BeginLevelRun()!;

        Assert.Equal("Test_0001", run.id);
        Assert.Null(_levels.levelLoadError);
        Assert.Equal("Test_0001", _levels.GetCurrentLevelId());
    }

    [Fact]
    public void AResourcePathThatLeavesTheContentRootReadsNothing()
    {
        // A readable file is laid just outside the content root, so an empty answer below means
        // the path was refused and not that nothing was there.
        File.WriteAllText(Path.Combine(Path.GetDirectoryName(_content)!, "Level_0001.json"), "{\"id\":\"Level_0001\"}");
        try
        {
            Assert.Equal("", Engine.Current.Resources.Load<TextAsset>("../Level_0001")?.Text ?? "");
            Assert.Null(Engine.Current.Resources.Load<TextAsset>("/" + Path.GetDirectoryName(_content) + "/Level_0001"));
        }
        finally
        {
            File.Delete(Path.Combine(Path.GetDirectoryName(_content)!, "Level_0001.json"));
        }
    }

    [Fact]
    public void ARefusedLevelLogsItsFirstReasonAsTheErrorBeforeTheOthers()
    {
        var level = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Path.Combine(_content, "levels", "Level_0001.json")))!;
        // Three separate faults: no goal, no lose condition, and a shooter at y 3, above the place
        // a shot can leave from. The shooter is the one reported first, as the error; the other
        // two follow as warnings, which gives the count of 3 and the "(2 more in the log)".
        level["lc"]!["wC"] = new System.Text.Json.Nodes.JsonArray();
        level["lc"]!["lC"] = new System.Text.Json.Nodes.JsonArray();
        level["lc"]!["shP"]!["y"] = 3;
        using var log = Log.Capture();

        Assert.Null(_levels.ParseLevel(level.ToJsonString(), "Broken.json"));

        var said = log.Entries.Where(e => e.Level >= LogLevel.Warning).ToList();
        Assert.Equal(3, said.Count);
        Assert.Equal(LogLevel.Error, said[0].Level);
        Assert.Contains("cannot be played: Level[Level_0001]: lc.shP:", said[0].Message);
        Assert.Contains("(2 more in the log)", said[0].Message);
        Assert.All(said.Skip(1), e => Assert.Equal(LogLevel.Warning, e.Level));
    }

    [Fact]
    public void ATryOutStaysOneWhenItsIdIsPlayedAgainUntilTheShippedFileIsPlayed()
    {
        string shipped = Path.Combine(_content, "levels", "Level_0001.json");
        var level = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(shipped))!;
        // The copy keeps the id Level_0001 and differs in its move total, so the id alone cannot
        // tell it from the shipped level.
        level["lc"]!["mxM"] = 99;
        string copy = Path.Combine(_content, "copy.json");
        File.WriteAllText(copy, level.ToJsonString());

        _levels.RequestLevelFile(copy);
        _levels.BeginLevelRun();
        Assert.True(_levels.currentLevelIsTryOut);
        _levels.RequestLevel("Level_0001");   // a retry, or the level's info popup
        _levels.BeginLevelRun();
        Assert.True(_levels.currentLevelIsTryOut);
        // Asking for the shipped file by its path ends the try-out; the request by id after it
        // then stays with the shipped level, where the same request above stayed with the copy.
        _levels.RequestLevelFile(shipped);
        _levels.BeginLevelRun();
        Assert.False(_levels.currentLevelIsTryOut);
        _levels.RequestLevel("Level_0001");
        _levels.BeginLevelRun();
        Assert.False(_levels.currentLevelIsTryOut);
    }

    [Fact]
    public void AFixtureLevelFileOfTwoBoardsIsPlayedWithItsBoardsAndConditions()
    {
        string text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "fixtures", "TwoBoardLevel.json"));
        _levels.RequestLevelText(text, "TwoBoardLevel.json");

        var run = _levels.BeginLevelRun()!;

        // These values are the fixture's own: two boards, and a second goal on Board_1 with an
        // amount of 12. A change to the fixture has to be made here too.
        Assert.Equal(new[] { "Board_0", "Board_1" }, _levels.GetLevelBoardsId("Fixture_0001"));
        Assert.Equal("Board_1", _levels.GetCurrentLevelWinConditions()[1].boardId);
        Assert.Equal(12, run.levelConfig.winConditions[1].amount);
        Assert.Equal(new[] { "ExplosivePowerUp" }, _levels.GetCurrentLevelPowerUps());
        Assert.Equal("CharacterDefault", _levels.GetCurrentLevelCharacterId());
        Assert.Equal(3, run.shooterConfig.maxBalls);
    }

    /// <summary>
    /// Adds nothing to its base, so the test meets the linking and deleting of the base class.
    /// </summary>
    private sealed class LinkedView : EngineViewController
    {
    }

    [Fact]
    public void DeletingInnerComponentsSkipsViewsThatAreNotLinked()
    {
        var contexts = new Contexts();
        var root = new GameObject("root").AddComponent<LinkedView>();
        var unlinked = new GameObject("child").AddComponent<LinkedView>();
        // The child hangs below the root but gets no entity, so the walk over the children meets a
        // view with nothing to delete and has to pass over it.
        unlinked.Transform.SetParent(root.Transform);
        var entity = contexts.game.CreateEntity();
        root.Link(entity);

        root.DeleteInnerComponents();

        Assert.True(entity.isDestroyed);
        root.Unlink();
    }
}
