/*
 * Drives the popup that turns a typed level number and amounts into changes on the current player
 * record, and also covers the level list, the frame-rate counter and the cheat menu's route to the
 * popup. Open prepares a fixture and an initialised popup; most tests then fill text fields and
 * call CreateGame, or one of its smaller steps such as getLevelId or getSagas. Accepted input is
 * checked on f.Current. Refused input must log its error, and the CreateGame tests for it also
 * expect the very same record instance afterwards.
 */
using Platform.Core;
using Platform.Diagnostics;
using Platform.UI;
using Tests.meta.player;
using Vantor;
using Vantor.Common.UI;
using Vantor.Common.Utils;
using Vantor.Taliq;
using Vantor.Korv;
using HexKitchen.Boot;

namespace Tests.tools.debug;

/// <summary>The tweaks popup reads its fields, checks them and hands the profile to the updater; the level
/// screens list every level once; the frame-rate counter's text.</summary>
public sealed class TweaksPopUpTests
{
    /// <param name="splashRan">false: a run opened past the splash (`--scene 2`), which sets up no updaters.</param>
    private static (PlayerFixture, TweaksPopUp) Open(bool splashRan = true)
    {
        // The fixture is not disposed here: it passes to the caller, who must hold it in a using
        // for as long as the popup is in use.
        var f = new PlayerFixture();
        // The map is set up in both kinds of run, because the popup looks the typed number up in
        // MapDefault; only the updaters depend on the splash.
        Singleton<MapManagerImpl>.instance!.Init(true);
        if (splashRan)
            Singleton<UpdaterManagerImpl>.instance!.Init(true);
        DebugPopUps.Install(f.Host.Engine);
        var popUp = EngineObject.Instantiate(f.Host.Engine.Resources.Load<GameObject>(TweaksPopUpLayout.Path)!).GetComponent<TweaksPopUp>()!;
        popUp.Init(null, true);
        return (f, popUp);
    }

    [Fact]
    public void LevelOneStandsTheProfileAtTheFirstMapLevelAndAnEmptyCoinsFieldKeepsTheCoins()
    {
        var (f, popUp) = Open();
        using var _ = f;
        f.Current.economy = new PlayerEconomyData { softCoins = 77 };
        // A finished level beyond the target and a known coin amount make both effects visible:
        // the old progress must go, the coins must stay.
        f.Current.levels = [new PlayerLevelData { levelId = "Level_0009", isCompleted = true }];
        popUp.levelText!.Text = "1";
        popUp.CreateGame();
        // No level comes before the first, so the completed list ends up empty and the earlier
        // Level_0009 is gone.
        Assert.Empty(f.Current.levels!);
        Assert.Equal("Level_0001", f.Current.progression!.currentLevelId);
        Assert.Equal(77, f.Current.economy!.softCoins);

        // Level 3 completes the two levels before it. The 500 replaces the 77 coins; adding would
        // give 577.
        popUp.levelText.Text = "3";
        popUp.coinsAmountText!.Text = "500";
        popUp.CreateGame();
        Assert.Equal(["Level_0001", "Level_0002"], f.Current.levels!.Where(l => l.isCompleted).Select(l => l.levelId));
        Assert.Equal("Level_0003", f.Current.progression!.currentLevelId);
        Assert.Equal(500, f.Current.economy!.softCoins);
    }

    [Fact]
    public void CreateWorksInARunOpenedPastTheSplash()
    {
        var (f, popUp) = Open(splashRan: false);
        using var _ = f;
        popUp.levelText!.Text = "4";
        // The updater manager has not been initialised by Open here, so CreateGame must manage
        // without that earlier call. Level 4 leaves three levels completed.
        popUp.CreateGame();
        Assert.Equal(3, f.Current.levels!.Count(l => l.isCompleted));
        Assert.Equal("Level_0004", f.Current.progression!.currentLevelId);
    }

    /// <summary>
    /// Empty and non-numeric text end in the same message as a number of zero or less, while 100000
    /// parses but lies beyond the map. The coins field stays empty in each case, so the level is
    /// the only thing wrong.
    /// </summary>
    [Theory]
    [InlineData("", "", "] Level Number is <= 0")]
    [InlineData("abc", "", "] Level Number is <= 0")]
    [InlineData("100000", "", "] MapDefault does not contain a Level 100000")]
    public void ABadLevelNumberIsLoggedAndChangesNothing(string level, string coins, string error)
    {
        var (f, popUp) = Open();
        using var _ = f;
        var before = f.Current;
        popUp.levelText!.Text = level;
        popUp.coinsAmountText!.Text = coins;
        using var log = Log.Capture();
        popUp.CreateGame();
        Assert.Contains("[TweaksPopUp" + error, log.Messages(LogLevel.Error));
        Assert.Same(before, f.Current);
    }

    /// <summary>
    /// Each field is named with nameof and fetched by reflection. GetField without flags finds
    /// public fields only, so turning one of them into a property or making it private would yield
    /// null and break the test at run time, not at compile time.
    /// </summary>
    [Theory]
    [InlineData(nameof(TweaksPopUp.puExplosiveAmountText), "] Power Up Explosive amount is < 0")]
    [InlineData(nameof(TweaksPopUp.puHorizontalAmountText), "] Power Up Horizontal amount is < 0")]
    [InlineData(nameof(TweaksPopUp.puVerticalAmountText), "] Power Up Vertical amount is < 0")]
    [InlineData(nameof(TweaksPopUp.booMovesAmountText), "] Booster Moves amount is < 0")]
    [InlineData(nameof(TweaksPopUp.booExplosiveAmountText), "] Booster Explosive amount is < 0")]
    [InlineData(nameof(TweaksPopUp.booButterflyAmountText), "] Booster Butterfly amount is < 0")]
    [InlineData(nameof(TweaksPopUp.coinsAmountText), "] Coins amount is < 0")]
    [InlineData(nameof(TweaksPopUp.infiniteLivesAmountText), "] Infinite Lives Seconds amount is < 0")]
    public void ANegativeAmountIsLoggedAsTheOnlyErrorAndLeavesTheRecordAndThePopUp(string field, string error)
    {
        var (f, popUp) = Open();
        using var _ = f;
        var before = f.Current;
        // A valid level, so that the negative amount is the only thing to refuse.
        popUp.levelText!.Text = "3";
        // The popup's fields are text fields: a tester can write a sign.
        ((InputField)typeof(TweaksPopUp).GetField(field)!.GetValue(popUp)!).Text = "-1";
        using var log = Log.Capture();
        popUp.CreateGame();
        // The whole error list is compared, so a second message for the same input fails as well.
        Assert.Equal(["[TweaksPopUp" + error], log.Messages(LogLevel.Error));
        Assert.Same(before, f.Current);
    }

    [Theory]
    [InlineData(false, "] There're no levels in MapDefault")]
    [InlineData(true, "] Map Level 2 is null")]
    public void AMapWithoutLevelsOrWithAnEmptyLevelIsLoggedAndChangesNothing(bool levels, string error)
    {
        var (f, popUp) = Open();
        using var _ = f;
        var before = f.Current;
        var place = new MapPlaceData { mapId = "MapDefault", placeId = "PlaceRome" };
        // Without levels the map gets no places at all. With them it gets two levels, the second
        // with an empty id, and the typed number 2 picks exactly that one.
        if (levels)
            place.levels = [new MapLevelData { levelId = "Level_0001" }, new MapLevelData { levelId = "" }];
        // Added after Open has initialised the map manager, so that this map stands under the
        // MapDefault id when the popup looks it up.
        Singleton<MapManagerImpl>.instance!.AddMapJson("MapDefault", new MapJson { id = "MapDefault", places = levels ? [place] : [] });
        popUp.levelText!.Text = "2";
        using var log = Log.Capture();
        popUp.CreateGame();
        // An empty levelId is how a refused number shows on the popup.
        Assert.Equal("", popUp.levelId);
        Assert.Equal(["[TweaksPopUp" + error], log.Messages(LogLevel.Error));
        Assert.Same(before, f.Current);
    }

    [Fact]
    public void TheLevelOneBeyondTheMapIsRefused()
    {
        var (f, popUp) = Open();
        using var _ = f;
        // Level numbers start at one, so the count itself is the last valid number and count + 1
        // the first refused one.
        int count = Singleton<MapManagerImpl>.instance!.GetAllMapLevels("MapDefault")!.Count;
        popUp.levelText!.Text = (count + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        using var log = Log.Capture();
        popUp.getLevelId();
        Assert.Equal("", popUp.levelId);
        Assert.Contains("[TweaksPopUp] MapDefault does not contain a Level " + (count + 1), log.Messages(LogLevel.Error));
        // The same popup is asked again, which shows that a refusal does not stick once the number
        // is valid.
        popUp.levelText.Text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        popUp.getLevelId();
        Assert.NotEqual("", popUp.levelId);
    }

    [Fact]
    public void WithAllRecipesOnEveryListedRecipeIsCompletedWhateverItsRowSays()
    {
        var (f, popUp) = Open();
        using var _ = f;
        popUp.levelText!.Text = "40";
        popUp.getLevelMissions();
        // All passes on an empty list, so this check keeps the next one from proving nothing.
        Assert.NotEmpty(popUp.sagaList);
        Assert.All(popUp.sagaList, r => Assert.False(r.isComplete()));
        popUp.sagaList[0].setComplete(true);
        popUp.getSagas();
        // With the toggle off, only the rows marked complete are collected, here just the first.
        Assert.Equal([popUp.sagaList[0].getRecipeId()], popUp.completedSagasIds);
        popUp.allSagasToggle!.IsOn = true;
        popUp.getSagas();
        // Only the first row is marked, yet the toggle takes them all. The first id appears once,
        // so getSagas must start its list afresh on each call instead of adding to it.
        Assert.Equal(popUp.sagaList.Select(r => r.getRecipeId()), popUp.completedSagasIds);
        // Listing again replaces the rows.
        int rows = popUp.sagaList.Count;
        popUp.getLevelMissions();
        // The rows are counted as objects under the content, which also catches old ones left
        // behind while the list itself looks right.
        Assert.Equal(rows, popUp.sagasContent!.GetComponentsInChildren<SagaTweakUIController>(true).Length);
    }

    [Fact]
    public void TheLevelListHasOneRowPerLevelAfterARefresh()
    {
        using var f = new PlayerFixture();
        DebugPopUps.Install(f.Host.Engine);
        var list = EngineObject.Instantiate(f.Host.Engine.Resources.Load<GameObject>(DebugMenuPopUpLayout.Path)!).GetComponent<DebugMenuController>()!;
        list.Init(null, true);
        // The second Init is the refresh: if it added to the rows instead of replacing them, the
        // count below would be twice the number of levels.
        list.Init(null, true);
        int levels = f.Data.GetLevelsData()!.Count;
        Assert.Equal(levels, list.content!.GetComponentsInChildren<DebugMenuElementController>(true).Length);
        Assert.Equal("Level_0001", list.content.GetComponentsInChildren<DebugMenuElementController>(true)[0].caption!.Value);
    }

    /// <summary>
    /// The result is a whole number: 0.4 seconds is 2.5 frames a second and gives 2. A frame time
    /// of zero gives 0 and not the infinity a float division would produce.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 60f)]
    [InlineData(0.4f, 2f)]
    [InlineData(0f, 0f)]
    public void TheCounterShowsTheFramesOfTheLastFrame(float seconds, float fps) =>
        Assert.Equal(fps, FPSDisplay.FramesPerSecond(seconds));

    [Fact]
    public void TheCounterSaysPauseWhileTimeIsScaledAndItsTextIsTwoPercentOfTheScreen()
    {
        using var host = new HeadlessHost();
        host.Engine.Screen.Height = 1920;
        host.Engine.Screen.Width = 1080;
        var display = FPSDisplay.Build();
        host.StepFrames(20);
        Assert.Equal("FPS :60", display.label);
        // Two percent of the height 1920 is 38.4, cut to 38; the width 1080 would give 21.6.
        Assert.Equal(38, display.rect.Height);
        // Half speed is enough for the pause text, so the scale need not be zero.
        Time.TimeScale = 0.5f;
        host.StepFrames(20);
        Assert.Equal("Pause", display.label);
    }

    [Fact]
    public void TweaksOpenedFromTheCheatMenuOverALevelsStoryTakeTheirCreatePress()
    {
        using var host = new HeadlessHost();
        PersistentDraggalbleButton.Install(host.Engine);
        Contexts.sharedInstance = new Contexts();
        // The level is requested before its scene is loaded, so the scene has a level to start
        // with.
        Singleton<LevelManagerImpl>.instance!.RequestLevel("Level_0001");
        host.Engine.Scenes.LoadSceneAsync(LevelScene.BuildIndex);
        // The story popup appears only some time after the load begins, so frames are stepped
        // until it shows; reaching the limit of 900 without it fails the test.
        Assert.True(host.StepUntil(() => Tests.ui.gameplay.LevelPopUps.Shown<StoryUIPopUpController>() is not null, 900));
        var story = Tests.ui.gameplay.LevelPopUps.Shown<StoryUIPopUpController>()!;
        host.StepFrames(30);

        var cheats = GameObject.Find("CheatMenu")!;
        Tests.meta.world.MenuRun.Press(host, cheats, "DraggableButton");
        // The Tweaks button is looked up after the press on the draggable button, and its click is
        // invoked directly. Only the final Create press has to find its way past the other
        // canvases.
        cheats.GetComponentsInChildren<Button>().First(b => b.GameObject.Name == "Tweaks").OnClick.Invoke();
        host.StepFrames(30);
        var tweaks = Tests.ui.gameplay.LevelPopUps.Shown<TweaksPopUp>()!;
        Assert.True(story.IsShowed);
        // The story is still open at this point, so the tweaks canvas must sort above both it and
        // the cheat menu to receive the press.
        Assert.True(tweaks.GetComponent<Canvas>()!.SortingOrder > story.GetComponent<Canvas>()!.SortingOrder);
        Assert.True(tweaks.GetComponent<Canvas>()!.SortingOrder > cheats.GetComponent<Canvas>()!.SortingOrder);

        using var log = Log.Capture();
        Tests.meta.world.MenuRun.Press(host, tweaks.GameObject, "Create");
        // The level field was left empty, so this error proves that the press reached CreateGame.
        Assert.Contains("[TweaksPopUp] Level Number is <= 0", log.Messages(LogLevel.Error));
    }
}
