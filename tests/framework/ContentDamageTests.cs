/*
 * Damages one file in a private copy of the content, starts a headless host on that copy and
 * compares the logged errors and refusal texts with what is expected. The order matters: the file
 * is changed first, then log capture begins, and only then is the host made, so errors raised
 * during startup are counted too. One theory loads the databases or a data list directly, while
 * the other goes through the level scene to see what a player would be told.
 */
using Code.Data;
using Code.Data.Sounds;
using Platform.Diagnostics;
using Platform.Resources;
using Vantor;

namespace Tests.framework;

/// <summary>
/// Damaged files of the shipped content, in a copy of it: each is named once, with its file and why, and the
/// game goes on where it can (a level opened without the game database says why).
/// </summary>
public sealed class ContentDamageTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each theory row, so one row's damage never reaches the next.
    /// </summary>
    private readonly ContentCopy _copy = new();

    public void Dispose() => _copy.Dispose();

    /// <summary>
    /// Columns are the file, the text written over it (null deletes the file) and the start of the
    /// expected error, where {0} becomes the full path. Some messages stop early, as after
    /// "logicDB: ", because only the beginning is compared and the parser's own wording follows.
    /// </summary>
    public static TheoryData<string, string?, string> Cases() => new()
    {
        { "gamedb/GameDB.json", "garbage{", "[DataManagerImpl] Unable to load game db: gameDB: top level object not a dictionary; no database is loaded. The database file {0} is damaged." },
        { "gamedb/GameDB.json", "", "[DataManagerImpl] Unable to load game db: gameDB: no database text (gamedb/GameDB); no database is loaded. The database file {0} is missing or empty." },
        { "gamedb/LogicDB.json", "[1, 2", "[DataManagerImpl] Unable to load logic db: logicDB: " },
        { "gamedb/LogicDB.json", "", "[DataManagerImpl] Unable to load logic db: logicDB: no database text (gamedb/LogicDB); no database is loaded. The database file {0} is missing or empty." },
        { "SoundDataList.json", null, "[DataAssets] \"SoundDataList\" could not be read: the content file {0} is missing; what it holds is left out." },
        { "SoundDataList.json", "{\"Items\": [1, 2", "[DataAssets] \"SoundDataList\" could not be read: the content file {0} is damaged (" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ADamagedContentFileIsNamedOnceWithItsFileAndWhy(string file, string? text, string message)
    {
        string path = _copy.PathOf(file);
        if (text is null)
            File.Delete(path);
        else
            File.WriteAllText(path, text);
        using var log = Log.Capture();
        using var host = new HeadlessHost(content: _copy.Root);

        // The databases are read by an explicit Init, the sound list on its first Get, so each
        // kind of file needs its own trigger.
        if (file.StartsWith("gamedb/", StringComparison.Ordinal))
            Singleton<Vantor.Korv.DataManagerImpl>.instance!.Init(true);
        else
        {
            // Asked for twice because a failed list must stay null without logging again; a second
            // error would break the Single check below.
            Assert.Null(QrScriptableObjectList<SoundData>.Get<SoundDataList>());
            Assert.Null(QrScriptableObjectList<SoundData>.Get<SoundDataList>());
        }

        string expected = message.Replace("{0}", path, StringComparison.Ordinal);
        // Exactly one error may begin with the expected text. Other errors are not ruled out here.
        Assert.Single(log.Messages(LogLevel.Error), m => m.StartsWith(expected, StringComparison.Ordinal));
        if (file == "gamedb/GameDB.json")
            Assert.StartsWith("The level \"Level_0001\" cannot be loaded: the game database could not be loaded: the database file " + path,
                Singleton<Vantor.Korv.LevelManagerImpl>.instance!.DescribeRefusal("Level_0001"));
    }

    /// <summary>
    /// The second value is what has to follow the file path in the refusal: an empty file counts as
    /// missing or empty, a cut-off array as damaged.
    /// </summary>
    [Theory]
    [InlineData("", "is missing or empty: no database text (gamedb/LogicDB).")]
    [InlineData("[1, 2", "is damaged: ")]
    public void ALevelOpenedWithoutTheLogicDatabaseSaysThatDatabaseCouldNotBeLoadedWithItsFile(string text, string why)
    {
        string path = _copy.PathOf("gamedb/LogicDB.json");
        File.WriteAllText(path, text);
        using var log = Log.Capture();
        using var host = new HeadlessHost(content: _copy.Root);
        Tests.meta.world.MenuRun.MarkStoriesSeen(host.Engine);
        // Assigned after the host is made, because each engine has its own root and this one has
        // to belong to the new engine.
        Contexts.sharedInstance = new Contexts();
        Singleton<Vantor.Korv.LevelManagerImpl>.instance!.RequestLevel("Level_0001");
        host.Engine.Scenes.LoadSceneAsync(Vantor.Korv.LevelScene.BuildIndex);
        // The failure appears while the scene is being stepped, so the test waits for it, giving
        // up after 300 steps.
        Assert.True(host.StepUntil(() => Vantor.Korv.LevelScene.Failure() is not null, 300));
        Assert.StartsWith("The level \"Level_0001\" cannot be loaded: the logic database could not be loaded: the database file " + path + " " + why,
            Vantor.Korv.LevelScene.Failure());
        // The database must be named as the cause, with no error or warning about a game mode,
        // which would send the reader after a consequence instead.
        Assert.DoesNotContain(log.Messages(LogLevel.Error).Concat(log.Messages(LogLevel.Warning)), m => m.Contains("game mode", StringComparison.OrdinalIgnoreCase));
    }
}
