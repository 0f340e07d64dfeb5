using Vantor.Korv;
using Vantor.Taliq;

namespace Tests.gamedb.data;

public class AuthoringAndPathTests
{
    [Theory]
    [InlineData("Maps/", "MapDefault", "Maps/MapDefault")]
    [InlineData("Maps/Map_", "01", "Maps/Map_01")]
    [InlineData("Maps/", "../secrets", null)]
    [InlineData("Maps/", "a/b", null)]
    [InlineData("Maps/", "a\\b", null)]
    [InlineData("Maps/", "..", null)]
    [InlineData("Maps/", "", null)]
    [InlineData("/etc/", "passwd", null)]
    [InlineData("../", "MapDefault", null)]
    public void PathsFromIdsStayInsideTheContentRoot(string prefix, string id, string? expected) =>
        Assert.Equal(expected, ResourceIds.Join(prefix, id));

    [Fact]
    public void TutorialAndMapPathsAreBuiltFromTheirIds()
    {
        Assert.Equal("UI/Controllers/LevelTutorials/Tutorial01", new LevelTutorialData { tutorialPath = "Tutorial01" }.GetTutorialResourcePath());
        Assert.Null(new LevelTutorialData { tutorialPath = "../../x" }.GetTutorialResourcePath());
        Assert.Equal("Maps/MapDefault", new MapData { id = "MapDefault", resourcePath = "Maps/" }.GetMapResourcePath());
    }

    private sealed class NotARecord { }

    public sealed class Listed : IEnumeration
    {
        public static string[]? Ids = ["a", "b"];
        public string[] getItemIds() => Ids ?? [];
    }

    public sealed class Empty : IEnumeration
    {
        public string[] getItemIds() => [];
    }

    [Fact]
    public void ChoiceListsExplainWhatTheyCannotList()
    {
        Assert.Equal(["Incorrect Enumeration Type: NotARecord"], new EnumType(typeof(NotARecord), false).Items!);
        Assert.Equal(["There are no items of type: Empty"], new EnumType(typeof(Empty), false).Items!);
        // A kind without a source of its own lists "-- no data --", never nothing.
        Assert.Equal(["-- no data --"], new EnumType(typeof(GameModeData), false).Items!);
    }

    [Fact]
    public void RefreshingChoiceListsAskAgain()
    {
        var fixedList = new EnumType(typeof(Listed), false);
        var refreshed = new EnumType(typeof(Listed), true);
        try
        {
            Listed.Ids = ["c"];
            Assert.Equal(["a", "b"], fixedList.Items!);
            Assert.Equal(["c"], refreshed.Items!);
        }
        finally
        {
            Listed.Ids = ["a", "b"];
        }
    }

    [Fact]
    public void RemoteConfigurationAnswersTheTypesDefaultsWhileTheKitsRemoteSettingsHaveNotArrived()
    {
        using var fixture = new DataManagerFixture<Vantor.Korv.DataManagerImpl>(ShippedTexts.Game, ShippedTexts.Logic);
        Assert.False(fixture.Manager.GetRemoteConfigValue<bool>("UseInApp"));

        fixture.Manager.Init(false);

        // No kit runs here: the registered defaults live in the kit's remote settings (see RemoteSettingsClientTests).
        Assert.False(fixture.Manager.GetRemoteConfigValue<bool>("UseInApp"));
        Assert.Equal(0, fixture.Manager.GetRemoteConfigValue<int>("VREL"));
        Assert.Null(fixture.Manager.GetRemoteConfigValue<string>("VREL"));
        Assert.Null(fixture.Manager.GetRemoteConfigValue<string>("unknown"));
    }

    [Fact]
    public void PopUpsAndVideoRewardsAreServed()
    {
        using var fixture = new DataManagerFixture<Vantor.Taliq.DataManagerImpl>(ShippedTexts.Game, ShippedTexts.Logic);
        Assert.Empty(fixture.Manager.GetPopUpsData());

        fixture.Manager.Init(false);

        Assert.NotEmpty(fixture.Manager.GetPopUpsData());
        var video = fixture.Manager.GetVideoRewardsData()![0]!;
        Assert.Equal(video.id, fixture.Manager.GetVideoRewardData(video.id)!.id);
    }
}
