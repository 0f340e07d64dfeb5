/*
 * Runs MapFileChecker against the shipped content and against small content folders written to a
 * temporary place, always with the shipped game database. Each fault test writes only the files it
 * needs, so the checker reports other problems too, and the assertions look for particular ones
 * among them.
 */
using Platform.Resources;
using Vantor.Korv;

namespace Tests.gamedb.data;

public sealed class MapFileCheckerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each gets a path of its own and cases
    /// cannot see one another's files. Only the path is set here; the tests create the folder.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "hexkitchen-maps-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The shipped map test creates no folder, and deleting one that does not exist would
        // throw.
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Import returns null on success and the reason otherwise, so a bad database stops the test
    /// here. With notify off, the import raises no load notification.
    /// </summary>
    private static GameDBKorv.GameDB Game()
    {
        var db = new GameDBKorv.GameDB("gameDB");
        Assert.Null(db.Import(ShippedTexts.Game, notify: false));
        return db;
    }

    [Fact]
    public void TheShippedMapListsEveryShippedLevel() => Assert.Empty(MapFileChecker.Check(Game(), ContentRoot.Default));

    /// <summary>
    /// A null text stands for no map file at all. The last two entries share one map yet expect
    /// different problems: one check reports both the unlisted Level_0002 and the absent file of
    /// Level_0001.
    /// </summary>
    public static TheoryData<string?, string> Faults => new()
    {
        { null, "Map[MapDefault]: no map text at \"maps/MapDefault\"" },
        { "{\"pl\":", "Map[MapDefault]: the map text does not parse" },
        { "{\"pl\":[]}", "Map[MapDefault]: the map has no places" },
        { "{\"pl\":[{\"pId\":\"PlaceSpain\",\"lvls\":[{\"lId\":\"Level_9999\"}]}]}", "Map[MapDefault]: the place \"PlaceSpain\" lists the level \"Level_9999\", which has no Level row" },
        { "{\"pl\":[{\"pId\":\"PlaceSpain\",\"lvls\":[{\"lId\":\"Level_0001\"}]}]}", "Level[Level_0002]: the level ships but no map lists it" },
        // The level has its row but its file is missing from the content folder.
        { "{\"pl\":[{\"pId\":\"PlaceSpain\",\"lvls\":[{\"lId\":\"Level_0001\"}]}]}", "Map[MapDefault]: the place \"PlaceSpain\" lists the level \"Level_0001\", which has no level file at \"levels/Level_0001\"" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void ABrokenMapIsNamedWithWhatIsWrong(string? map, string expected)
    {
        Directory.CreateDirectory(Path.Combine(_folder, "maps"));
        if (map is not null)
            File.WriteAllText(Path.Combine(_folder, "maps", "MapDefault.json"), map);

        var problems = MapFileChecker.Check(Game(), new ContentRoot(_folder));

        // Matching the start of any problem lets the checker add detail after it and report
        // further faults alongside.
        Assert.Contains(problems, p => p.StartsWith(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void AShippedEventsLevelIsReachedAndOneWithoutItsFileIsNamed()
    {
        Directory.CreateDirectory(Path.Combine(_folder, "remote"));
        Directory.CreateDirectory(Path.Combine(_folder, "levels"));
        File.Copy(Path.Combine(ContentRoot.Default.Folder, "levels", "LevelE001_01.json"), Path.Combine(_folder, "levels", "LevelE001_01.json"));
        // The event lists two levels by content address, but only the first has a file in this
        // folder.
        File.WriteAllText(Path.Combine(_folder, "remote", "RemoteConfig.json"),
            "{\"e\":{\"l\":[{\"id\":\"EventX\",\"t\":0,\"lDUL\":{\"lvl\":[\"content://levels/LevelE001_01.json\",\"content://levels/LevelE001_02.json\"]}}]}}");

        var problems = MapFileChecker.Check(Game(), new ContentRoot(_folder));

        Assert.DoesNotContain(problems, p => p.StartsWith("Level[LevelE001_01]", StringComparison.Ordinal));
        Assert.Contains("Event[EventX]: the level \"content://levels/LevelE001_02.json\" has no level file", problems);
        // The level without a file is named twice: once for the event that points to it, and once
        // as a level that no map reaches.
        Assert.Contains(problems, p => p.StartsWith("Level[LevelE001_02]: the level ships but no map lists it", StringComparison.Ordinal));
    }
}
