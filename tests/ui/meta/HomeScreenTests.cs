/*
 * Opens the menu and works the home's buttons and shortcuts, then does the same for a second
 * main-menu screen that Twin builds by hand. OpenMenu comes first and returns once the menu is at
 * rest; until then the Mode, Home and Players lookups may have nothing to return. Tests press a
 * button or call its method, step frames until a popup is shown, and compare the player's data
 * before and after. Popups opened by the testers' buttons need the testers' popups, which OpenMenu
 * installs on request.
 */
using Platform.Core;
using Tests.meta.world;
using Vantor;
using Vantor.Common.UI;
using Vantor.Taliq;

namespace Tests.ui.meta;

/// <summary>The home's testers' buttons and shortcuts, and the second main-menu screen beside it.</summary>
public sealed class HomeScreenTests
{
    /// <summary>
    /// Looked up on each use, as are the two below it. A stored reference would still point at the
    /// objects of an earlier test's host.
    /// </summary>
    private static MetaGameGameMode Mode => Singleton<MetaGameManagerImpl>.instance!.CurrentMetaGameGameMode!;

    private static HomeUIController Home => Mode.mainMenuController!;

    private static PlayerManagerImpl Players => PlayerManager.instance!;

    /// <summary>
    /// A popup may stay in the scene after it is closed, so being found is not enough: the first
    /// one that is showed is returned, or null if there is none.
    /// </summary>
    private static T? Shown<T>() where T : UIPopUpController => GameObject.FindObjectsOfType<T>().FirstOrDefault(p => p.IsShowed);

    private static HeadlessHost OpenMenu(bool testers, int completed = 0)
    {
        var host = MenuRun.OpenMenuWithoutSplash(completed, testers ? DebugPopUps.Install : null);
        Assert.True(host.StepUntil(MenuRun.MenuRests, 900));
        return host;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheTestersButtonsShowOnlyWithTheTestersPopUps(bool testers)
    {
        using var host = OpenMenu(testers);
        Assert.Equal(testers, Home.debugButton!.ActiveInHierarchy);
        Assert.Equal(testers, Home.playerSelectionButton!.ActiveInHierarchy);
    }

    /// <summary>
    /// The conditions are delegates because the rows are made before a host is open. They are first
    /// evaluated inside the test, when there is a menu to look at.
    /// </summary>
    public static TheoryData<string, Func<bool>> Buttons() => new()
    {
        { "LevelList", () => Shown<DebugMenuController>() is not null },
        { "Profiles", () => Shown<PlayerSelectionMenuController>() is not null },
        { "Settings", () => Shown<SettingsUIPopUpController>() is not null },
        { "Infinite", () => GameObject.FindObjectOfType<MainMenuButtonsUIController>()!.challenges!.GameObject.ActiveInHierarchy },
        { "LoseLive", () => Players.GetCurrentPlayerState()!.lives == 4 },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void EachTestersButtonDoesItsJob(string button, Func<bool> done)
    {
        using var host = OpenMenu(testers: true);
        // Must be false before the press, or the wait below would prove nothing; for "LoseLive"
        // this means that the player does not start with 4 lives.
        Assert.False(done());
        host.Press(Home.GameObject, button);
        Assert.True(host.StepUntil(done, 120), button);
    }

    [Fact]
    public void MissionDoneFillsTheFirstMissionToItsFirstTokenAndLeavesTheOthers()
    {
        using var host = OpenMenu(testers: true);
        Singleton<MetaMissionManagerImpl>.instance!.CreateNewMissions(true);
        var held = Players.GetCurrentPlayerData()!.missions!.metaMissions!;
        Assert.Equal(3, held.Count);
        // The target is read from the mission's data, first tier and first token, so the test
        // holds when the amounts are changed.
        float target = Singleton<Vantor.Taliq.DataManagerImpl>.instance!.GetMissionData(held[0].id)!.missionTiers[0].missionTokens![0].amount;
        Assert.True(target > 0);

        host.Press(Home.GameObject, "CompleteMission");

        Assert.Equal(target, held[0].tokenProgression);
        Assert.All(held.Skip(1), m => Assert.Equal(0, m.tokenProgression));
    }

    /// <summary>With missions on, a new player who holds no chest is given the first, Bronze, as the home shows.</summary>
    [Fact]
    public void TheHomeGivesANewPlayerTheFirstMissionChest()
    {
        using var host = OpenMenu(testers: false);
        Assert.True(Singleton<MetaMissionManagerImpl>.instance!.IsMissionsEnabled());
        Assert.Equal("Bronze", Players.GetCurrentPlayerState()!.missionBigChest);
    }

    [Fact]
    public void MissionDoneWithoutMissionsChangesNothing()
    {
        using var host = OpenMenu(testers: true);
        // A null mission record and an empty list both count as having no missions, before and
        // after the call.
        Assert.Empty(Players.GetCurrentPlayerData()!.missions?.metaMissions ?? new());
        Home.CompleteMisison();
        Assert.Empty(Players.GetCurrentPlayerData()!.missions?.metaMissions ?? new());
    }

    [Fact]
    public void ThePlacePopUpOpensHalfASecondLaterForTheBlackboardsPlaceAndClearsIt()
    {
        using var host = OpenMenu(testers: true);
        var meta = Singleton<BlackboardImpl>.instance!.transientData.meta;

        host.Press(Home.GameObject, "PlaceUnlocked");
        // No place is set yet. A full second, twice the usual delay, passes without a popup.
        host.StepFrames(60);
        Assert.Null(Shown<ZoneUnlockUIPopUpController>());

        meta.placeUnlockedId = "PlaceTokyo";
        Home.ShowPlaceUnlocked();
        host.StepFrames(10);
        Assert.Null(Shown<ZoneUnlockUIPopUpController>());
        // The id is still there ten frames in, while the popup is pending, and is cleared by the
        // time it shows. Code that clears it sooner would leave the popup without its place.
        Assert.Equal("PlaceTokyo", meta.placeUnlockedId);
        Assert.True(host.StepUntil(() => Shown<ZoneUnlockUIPopUpController>() is not null, 60));
        Assert.Equal("", meta.placeUnlockedId);
    }

    /// <summary>Level 10 won (the Paris restaurant opens behind its popup): once the popup is closed the home's level
    /// reward card names the level its popup names.</summary>
    [Fact]
    public void TheLevelRewardCardFollowsTheMissionOnceANewPlaceHasOpened()
    {
        using var host = MenuRun.Open(MenuScene.BuildIndex);
        Assert.True(host.StepUntil(MenuRun.MenuRests, 600));
        // Completes Level_0001 to Level_0010, with the last argument true for the tenth alone.
        // Restart then makes the menu take up the changed record.
        for (int n = 1; n <= 10; n++)
            Players.AddLevelCompletedToCurrentPlayer("Level_" + n.ToString("D4"), 1000, 3, n == 10);
        Mode.Restart();
        Assert.True(host.StepUntil(() => Shown<ZoneUnlockUIPopUpController>() is not null, 600));
        // The place popup has to be closed and the menu at rest again before the card is compared,
        // as the card catches up only then.
        host.Press(Shown<ZoneUnlockUIPopUpController>()!.GameObject, "Continue");
        Assert.True(host.StepUntil(MenuRun.MenuRests, 600));
        host.StepFrames(120);

        // The popup is forced open to read the level it names; popup and card must agree on 14.
        var popUp = LevelMissionPopUpLayout.Row.Show(forceInit: true)!;
        host.StepFrames(30);
        var said = Assert.IsAssignableFrom<LevelMissionInProgressUIPopUpController>(popUp).text!.Value;
        Assert.Equal("Reach level 14 to unlock this reward.", said);
        Assert.Equal("Reward at level 14", Home.levelMissionUIController!.missionText!.Value);
    }

    /// <summary>
    /// Only the add-star and infinite objects are wired, and they are set before Init runs. The
    /// host must already be open, since the objects are created in its scene.
    /// </summary>
    private static MainMenuUIController Twin()
    {
        var twin = new GameObject("MainMenu").AddComponent<MainMenuUIController>();
        twin.addStarButton = new GameObject("AddStar");
        twin.infiniteButton = new GameObject("Infinite");
        twin.Init(true);
        return twin;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheTwinsPlayOpensTheNoMoreLevelsPopUpForAnyWonLevelAndThePlainInfoOtherwise(bool won)
    {
        using var host = OpenMenu(testers: false, completed: 3);
        var twin = Twin();

        // Three levels are completed, so Level_0002 is a won one and Level_0004 the first that is
        // not.
        twin.Play(won ? "Level_0002" : "Level_0004", true);

        if (won)
            Assert.True(host.StepUntil(() => Shown<Vantor.Taliq.UI.NoMoreLevelsUIPopUpController>() is not null, 120));
        else
        {
            Assert.True(host.StepUntil(() => Shown<LevelInfoUIPopUpController>() is not null, 120));
            Assert.Equal("Level_0004", Shown<LevelInfoUIPopUpController>()!.data!.levelId);
            Assert.True(twin.levelInfoShowed);
        }
    }

    [Fact]
    public void TheAddStarVideoPaysItsStarsOnceForItsOwnVideoWhileNoPopUpCoversTheScreen()
    {
        using var host = OpenMenu(testers: false, completed: 3);
        var twin = Twin();
        twin.addStarVideoReward = new AddStarsVideoRewardData { id = "AddStarsTest", starsToAdd = 3 };
        twin.checkStars = true;
        int before = Stars();
        // An event can be raised only from inside its own type, so the test reaches its private
        // static delegate field by reflection.
        var raise = typeof(VideoRewardManagerImpl).GetField(nameof(VideoRewardManagerImpl.OnVideoRewardComplete),
            System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.NonPublic)!;
        // Without a current star mission the count is 0, so the before and after values can still
        // be compared.
        static int Stars() => Players.GetPlayerCurrentStarMission(Players.currentPlayerId)?.progression ?? 0;
        // Reads the field on every call, because subscribing replaces the delegate and a copy kept
        // from earlier would miss new listeners. With no listener nothing happens.
        void Complete(string id) => ((Action<string>?)raise.GetValue(null))?.Invoke(id);

        // The id differs from the twin's own reward, so the count must stay as it was; the
        // matching id next adds exactly 3.
        Complete("SomeOtherVideo");
        Assert.Equal(before, Stars());

        Complete("AddStarsTest");
        Assert.Equal(before + 3, Stars());
        Assert.True(host.StepUntil(() => Shown<AddExtraStarUIPopUpController>() is not null, 60));
        // The popup now covers the screen: a second completion pays nothing.
        Complete("AddStarsTest");
        Assert.Equal(before + 3, Stars());
    }

    [Fact]
    public void TheTwinsRecipeBookOpensThePlainBook()
    {
        using var host = OpenMenu(testers: false, completed: 3);
        Twin().ShowRecipesBook();
        Assert.True(host.StepUntil(() => Shown<RecipeBookUIPopUpController>() is not null, 60));
    }
}
