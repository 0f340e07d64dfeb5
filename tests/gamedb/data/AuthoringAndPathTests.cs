/*
 * Checks the helpers around the game records: paths built from ids, choice lists for an editor,
 * and what a data manager answers before and after it is initialised. The path and list tests work
 * on bare objects. The last two tests start a headless engine through DataManagerFixture, ask the
 * manager once, call Init(false) and ask again. Only the choice lists share state between tests,
 * through the static ids of Listed.
 */
using Vantor.Korv;
using Vantor.Taliq;

namespace Tests.gamedb.data;

public class AuthoringAndPathTests
{
    /// <summary>
    /// A null expectation means Join refuses the pair instead of cleaning it: separators or ".." in
    /// the id, a rooted prefix, or a prefix that climbs out. Accepted parts are joined as plain
    /// text with no separator added, so "Maps/Map_" and "01" give "Maps/Map_01"; a folder prefix
    /// must bring its own slash.
    /// </summary>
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
        // The tutorial record holds only the last part of its path and the folder comes from the
        // method, whereas the map below supplies its prefix itself in resourcePath. A tutorialPath
        // that climbs out gives null, not an exception.
        Assert.Equal("UI/Controllers/LevelTutorials/Tutorial01", new LevelTutorialData { tutorialPath = "Tutorial01" }.GetTutorialResourcePath());
        Assert.Null(new LevelTutorialData { tutorialPath = "../../x" }.GetTutorialResourcePath());
        Assert.Equal("Maps/MapDefault", new MapData { id = "MapDefault", resourcePath = "Maps/" }.GetMapResourcePath());
    }

    /// <summary>
    /// Does not implement IEnumeration, so EnumType has no ids to ask it for.
    /// </summary>
    private sealed class NotARecord { }

    public sealed class Listed : IEnumeration
    {
        /// <summary>
        /// EnumType is given a Type, not an instance, so a test can change what it reads only
        /// through static state. Null counts as no ids.
        /// </summary>
        public static string[]? Ids = ["a", "b"];
        public string[] getItemIds() => Ids ?? [];
    }

    /// <summary>
    /// Implements the interface but has nothing to list, which keeps "no items" apart from "wrong
    /// type".
    /// </summary>
    public sealed class Empty : IEnumeration
    {
        public string[] getItemIds() => [];
    }

    [Fact]
    public void ChoiceListsExplainWhatTheyCannotList()
    {
        // A problem comes back as the single entry of the list, using the type's short name, so
        // whoever shows the list also shows the reason.
        Assert.Equal(["Incorrect Enumeration Type: NotARecord"], new EnumType(typeof(NotARecord), false).Items!);
        Assert.Equal(["There are no items of type: Empty"], new EnumType(typeof(Empty), false).Items!);
        // A kind without a source of its own lists "-- no data --", never nothing.
        Assert.Equal(["-- no data --"], new EnumType(typeof(GameModeData), false).Items!);
    }

    /// <summary>
    /// The kinds are listed by hand, so a new record kind is covered only once its type is added
    /// here. The check looks at the interface alone and does not ask for any ids.
    /// </summary>
    [Theory]
    [InlineData(typeof(AimData))] [InlineData(typeof(AtlasData))] [InlineData(typeof(BoardData))] [InlineData(typeof(BoosterData))]
    [InlineData(typeof(BossData))] [InlineData(typeof(CameraConfigData))] [InlineData(typeof(CameraShakeConfigData))]
    [InlineData(typeof(CellData))] [InlineData(typeof(CellLayerConfigData))] [InlineData(typeof(CharacterData))]
    [InlineData(typeof(DirectionData))] [InlineData(typeof(EffectData))] [InlineData(typeof(GameConfigData))]
    [InlineData(typeof(GameModeData))] [InlineData(typeof(LayerCellData))] [InlineData(typeof(LayerData))]
    [InlineData(typeof(LayerTileData))] [InlineData(typeof(LevelConfig))] [InlineData(typeof(LevelData))]
    [InlineData(typeof(LevelRechargablePowerUpData))] [InlineData(typeof(LevelTutorialData))] [InlineData(typeof(LoseConditionData))]
    [InlineData(typeof(MatchConfigData))] [InlineData(typeof(MatchRuleData))] [InlineData(typeof(MissionConfigData))]
    [InlineData(typeof(PhaseData))] [InlineData(typeof(PowerUpData))] [InlineData(typeof(RemoteEventConfigData))]
    [InlineData(typeof(ShapeData))] [InlineData(typeof(ShooterData))] [InlineData(typeof(SpawnConfigurationData))]
    [InlineData(typeof(SpawnGroupData))] [InlineData(typeof(SpecialOfferConfigData))] [InlineData(typeof(StageData))]
    [InlineData(typeof(StageElementData))] [InlineData(typeof(ThumbnailData))] [InlineData(typeof(TileData))]
    [InlineData(typeof(TileMulticolorConfigData))] [InlineData(typeof(TurnData))] [InlineData(typeof(WinConditionData))]
    [InlineData(typeof(TarnelTextData))] [InlineData(typeof(ItemData))] [InlineData(typeof(ItemSkinData))]
    [InlineData(typeof(LocalizationKeyData))] [InlineData(typeof(MapData))] [InlineData(typeof(MessageData))]
    [InlineData(typeof(MetaMissionData))] [InlineData(typeof(MetaRewardChestData))] [InlineData(typeof(MetaRewardData))]
    [InlineData(typeof(MetaRewardLootTableData))] [InlineData(typeof(PlaceData))] [InlineData(typeof(PlayerData))]
    [InlineData(typeof(ProductData))] [InlineData(typeof(RecipeData))] [InlineData(typeof(TierData))] [InlineData(typeof(TipData))]
    [InlineData(typeof(VersionUpdaterData))] [InlineData(typeof(VideoRewardData))] [InlineData(typeof(WhatsNewData))]
    [InlineData(typeof(Vantor.Common.UI.PopUpData))]
    public void EveryRecordKindWithIdsCanFeedAChoiceList(Type kind)
    {
        // A kind that cannot list its ids gives the editor only "Incorrect Enumeration Type: ...".
        Assert.True(typeof(IEnumeration).IsAssignableFrom(kind), kind.FullName);
    }

    [Fact]
    public void RefreshingChoiceListsAskAgain()
    {
        // Both lists are built while the ids are still a and b. With false the ids are read at
        // construction and kept; with true, reading Items asks the type again and sees c.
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
            // Runs even when an assertion above fails; otherwise "c" would stay in the static
            // field for whatever test reads it next.
            Listed.Ids = ["a", "b"];
        }
    }

    [Fact]
    public void RemoteConfigurationAnswersTheTypesDefaultsWhileTheKitsRemoteSettingsHaveNotArrived()
    {
        using var fixture = new DataManagerFixture<Vantor.Korv.DataManagerImpl>(ShippedTexts.Game, ShippedTexts.Logic);
        // Asking before Init must not throw; the answer is the default of the requested type.
        Assert.False(fixture.Manager.GetRemoteConfigValue<bool>("UseInApp"));

        fixture.Manager.Init(false);

        // No kit runs here: the registered defaults live in the kit's remote settings (see RemoteSettingsClientTests).
        Assert.False(fixture.Manager.GetRemoteConfigValue<bool>("UseInApp"));
        // The fallback follows the type argument, not the key: "VREL" gives 0 as an int and null
        // as a string, just as an unknown key does.
        Assert.Equal(0, fixture.Manager.GetRemoteConfigValue<int>("VREL"));
        Assert.Null(fixture.Manager.GetRemoteConfigValue<string>("VREL"));
        Assert.Null(fixture.Manager.GetRemoteConfigValue<string>("unknown"));
    }

    [Fact]
    public void PopUpsAndVideoRewardsAreServed()
    {
        using var fixture = new DataManagerFixture<Vantor.Taliq.DataManagerImpl>(ShippedTexts.Game, ShippedTexts.Logic);
        // Assert.Empty rejects null, so before Init the manager has to return an empty collection
        // here.
        Assert.Empty(fixture.Manager.GetPopUpsData());

        fixture.Manager.Init(false);

        Assert.NotEmpty(fixture.Manager.GetPopUpsData());
        // The id is taken from the first listed reward, so the lookup is tested without naming a
        // shipped id. It needs at least one video reward in the shipped text.
        var video = fixture.Manager.GetVideoRewardsData()![0]!;
        Assert.Equal(video.id, fixture.Manager.GetVideoRewardData(video.id)!.id);
    }
}
