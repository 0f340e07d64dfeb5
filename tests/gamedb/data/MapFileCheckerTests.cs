using Platform.Resources;
using Vantor.Korv;

namespace Tests.gamedb.data;

public sealed class MapFileCheckerTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "hexkitchen-maps-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    private static GameDBKorv.GameDB Game()
    {
        var db = new GameDBKorv.GameDB("gameDB");
        Assert.Null(db.Import(ShippedTexts.Game, notify: false));
        return db;
    }

    [Fact]
    public void TheShippedMapListsEveryShippedLevel() => Assert.Empty(MapFileChecker.Check(Game(), ContentRoot.Default));

    public static TheoryData<string?, string> Faults => new()
    {
        { null, "Map[MapDefault]: no map text at \"maps/MapDefault\"" },
        { "{\"pl\":", "Map[MapDefault]: the map text does not parse" },
        { "{\"pl\":[]}", "Map[MapDefault]: the map has no places" },
        { "{\"pl\":[{\"pId\":\"PlaceSpain\",\"lvls\":[{\"lId\":\"Level_9999\"}]}]}", "Map[MapDefault]: the place \"PlaceSpain\" lists the level \"Level_9999\", which has no Level row" },
        { "{\"pl\":[{\"pId\":\"PlaceSpain\",\"lvls\":[{\"lId\":\"Level_0001\"}]}]}", "Level[Level_0002]: the level ships but no map lists it" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void ABrokenMapIsNamedWithWhatIsWrong(string? map, string expected)
    {
        Directory.CreateDirectory(Path.Combine(_folder, "maps"));
        if (map is not null)
            File.WriteAllText(Path.Combine(_folder, "maps", "MapDefault.json"), map);

        var problems = MapFileChecker.Check(Game(), new ContentRoot(_folder));

        Assert.Contains(problems, p => p.StartsWith(expected, StringComparison.Ordinal));
    }
}
