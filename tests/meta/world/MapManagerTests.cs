/*
 * Checks the map manager's lookups from a level id to its place, map, index and next level. Each
 * test makes a HeadlessHost and then calls Open, which sets up the data and player singletons
 * before the maps and adds the map "Small" beside the shipped ones. "Small" supplies the edge
 * cases, a repeated level and an empty place; the shipped maps supply the recipe level and the
 * long main map.
 */
using System.Globalization;
using Platform.Core;
using Vantor;
using Vantor.Taliq;

namespace Tests.meta.world;

/// <summary>The map manager's questions about the shipped main map and a small map of three places put in its cache.</summary>
public sealed class MapManagerTests
{
    private static string Id(int n) => "Level_" + n.ToString("D4", CultureInfo.InvariantCulture);

    private static MapManagerImpl Open()
    {
        Singleton<DataManagerImpl>.instance!.Init(false);
        PlayerManager.instance!.Init(false);
        var maps = Singleton<MapManagerImpl>.instance!;
        maps.Init(true);
        // Level 2 is listed in two places: the later one counts.
        maps.AddMapJson("Small", new MapJson
        {
            id = "Small",
            places =
            [
                new MapPlaceData { placeId = "A", levels = [new() { levelId = Id(1) }, new() { levelId = Id(2) }] },
                new MapPlaceData { placeId = "B", levels = [new() { levelId = Id(2) }, new() { levelId = Id(3) }] },
                new MapPlaceData { placeId = "C", levels = [] },
            ],
        });
        return maps;
    }

    /// <summary>In the extra-map level scene a level is looked up on its recipe's map; everywhere else on the main map.</summary>
    [Fact]
    public void TheExtraMapSceneFindsARecipeLevelsPlaceOnItsRecipesMap()
    {
        using var host = new HeadlessHost();
        new GameObject("levels").AddComponent<Vantor.Korv.DataManagerImpl>().Init(false);
        var maps = Open();
        const string recipeLevel = "LevelC003_R01_01";
        // Asked with the map named and before the scene changes, this gives the value the
        // scene-dependent lookup must match below.
        string place = maps.GetMapLevelPlace("MapRatatouille", recipeLevel)!.placeId;
        Assert.Null(maps.GetPlaceData(recipeLevel));
        Assert.NotNull(maps.GetPlaceData(Id(1)));

        // The loader does nothing, so loading this scene only changes which scene is active.
        host.Engine.Scenes.Register(SagaScene.BuildIndex, "ExtraMapLevel", _ => { });
        host.Engine.Scenes.LoadScene(SagaScene.BuildIndex);

        Assert.Equal(place, maps.GetPlaceData(recipeLevel)!.id);
        // A main-map level has no recipe there, so it names no map.
        Assert.Null(maps.GetPlaceData(Id(1)));
    }

    [Fact]
    public void LevelsOfTheMapAndItsPlacesComeInMapOrderInNewLists()
    {
        using var host = new HeadlessHost();
        var maps = Open();

        Assert.Equal([Id(1), Id(2), Id(2), Id(3)], maps.GetAllMapLevels("Small")!.Select(l => l.levelId));
        var place = maps.GetPlaceLevels("Small", "B")!;
        // Emptying the returned list must not reach the cached map: place B still has its two
        // levels on the next call.
        place.Clear();
        Assert.Equal(2, maps.GetPlaceLevels("Small", "B")!.Count);
        // A place without levels answers null, just as the unknown place D does, so a caller must
        // expect null and not an empty list.
        Assert.Null(maps.GetPlaceLevels("Small", "C"));
        Assert.Null(maps.GetPlaceLevels("Small", "D"));
        Assert.Equal(1, maps.GetLevelIndex(Id(3), "Small", "B"));
        Assert.Equal(-1, maps.GetLevelIndex(Id(3), "Small", "A"));
        Assert.Equal("B", maps.GetMapLevelPlace("Small", Id(2))!.placeId);
        // The search goes on from a level's last listing: in 1, 2, 2, 3 the first 2 would lead to
        // 2 again, the second leads to 3.
        Assert.Equal(Id(3), maps.GetNextLevel("Small", Id(2))!.levelId);
        Assert.Null(maps.GetNextLevel("Small", Id(3)));

        var main = maps.GetAllMapLevels(MapManagerImpl.DEFAULT_MAP)!;
        Assert.Equal(maps.GetAllMapPlaces(MapManagerImpl.DEFAULT_MAP)!.Sum(p => p.levels.Count), main.Count);
        Assert.Equal(Id(1), main[0].levelId);
        Assert.Equal(Id(11), maps.GetNextLevel(MapManagerImpl.DEFAULT_MAP, Id(10))!.levelId);
        Assert.Equal(MapManagerImpl.DEFAULT_MAP, maps.GetMapIdByLevelId(Id(14)));
        // A recipe's map holds its own levels; the saga's are on the main map only.
        Assert.Equal(MapManagerImpl.DEFAULT_MAP, maps.GetMapIdByLevelId(Id(11)));
        Assert.Equal("MapRatatouille", maps.GetMapIdByLevelId("LevelC003_R01_01"));
        Assert.Null(maps.GetMapIdByLevelId("Level_9999"));
        Assert.Null(maps.GetAllMapLevels("NoSuchMap"));
    }

    [Theory]
    [InlineData(12, 13)]
    [InlineData(0, 0)]
    public void TheMainMapFallbackGoesOnAfterTheHighestCompletedLevel(int completed, int expected)
    {
        using var host = new HeadlessHost();
        var maps = Open();
        var players = PlayerManager.instance!;
        // With 12, levels 1 to 12 are recorded and 13 must follow; with 0 nothing is recorded and
        // the answer is null, which the data row writes as 0.
        for (int n = 1; n <= completed; n++)
            players.AddLevelCompletedToCurrentPlayer(Id(n), 100, 1, false);

        // This id is on no map, so the answer has to come from the player's completed levels.
        var next = maps.GetDefaultMapNextLevel(MapManagerImpl.DEFAULT_MAP, "Level_9999");

        Assert.Equal(expected == 0 ? null : Id(expected), next?.levelId);
    }
}
