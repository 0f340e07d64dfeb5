/*
 * Follows points, coins and missions through the missions popup of a headless menu.
 * OpenAtMissionsLevel completes levels in the player data, starts the mission manager and redraws
 * the home; Open then presses the missions button and waits for the popup. From there the tests
 * press Collect or Skip in a row, wait until the popup's change has played out, and compare what
 * the popup shows with the player data behind it. Coins, points or mission progress that a test
 * needs are written to Player before Open, so that the popup is built from them.
 */
using Platform.Core;
using Tests.meta.world;
using Vantor;
using Vantor.Common.UI;
using Vantor.Taliq;

namespace Tests.ui.meta.missions;

/// <summary>The missions popup in the menu, pressed with the pointer: a player who reaches the missions' level gets
/// the missions button, collects the first daily reward, skips a mission for the day's price, claims a completed
/// mission and opens the big chest once its points are reached.</summary>
public sealed class MissionsPopUpTests
{
    private static MetaGameGameMode Mode => Singleton<MetaGameManagerImpl>.instance!.CurrentMetaGameGameMode!;

    private static PlayerManagerImpl Players => PlayerManager.instance!;

    private static PlayerData Player => Players.GetCurrentPlayerData()!;

    /// <summary>The menu with a player at the missions' level (index 5), missions handed out and the home shown again.</summary>
    private static HeadlessHost OpenAtMissionsLevel(Action<Engine>? before = null)
    {
        var host = MenuRun.Open(MenuScene.BuildIndex, before);
        Assert.True(host.StepUntil(MenuRun.MenuRests, 600));
        // Four completed levels, Level_0001 to Level_0004, put the player on the fifth, whose
        // zero-based index is 4 + 1 = 5 only when counted from one; no stars or scores are given.
        for (int i = 1; i <= 4; i++)
            Player.levels!.Add(new PlayerLevelData { levelId = $"Level_{i:0000}", isCompleted = true, timesPlayed = 1 });
        // Has to come after the levels, since missions are handed out according to the level
        // reached, and before ShowHome, which redraws the home with its missions button.
        Singleton<MetaMissionManagerImpl>.instance!.Init(true);
        Mode.ShowHome();
        host.StepFrames(5);
        return host;
    }

    /// <summary>
    /// Hidden popups are passed over, so null means that no missions popup is on screen; the tests
    /// wait on it for both opening and closing.
    /// </summary>
    private static MissionUIPopUpController? Shown() => GameObject.FindObjectsOfType<MissionUIPopUpController>().FirstOrDefault(p => p.IsShowed);

    private static MissionUIPopUpController Open(HeadlessHost host)
    {
        host.Press(Mode.mainMenuController!.GameObject, "MissionsButton");
        Assert.True(host.StepUntil(() => Shown() is not null, 120));
        // The popup counts as shown before these frames have run; they give it time to settle
        // before a row is pressed.
        host.StepFrames(30);
        return Shown()!;
    }

    /// <summary>Scrolls the list down to the normal missions, which start below the fold.</summary>
    private static void ScrollToMissions(HeadlessHost host, MissionUIPopUpController popUp)
    {
        // Sets the offset directly instead of dragging. The two frames after it let the rows take
        // their new places before a press aims at one of them.
        popUp.scroll!.AnchoredPosition = new System.Numerics.Vector2(0, 900);
        host.StepFrames(2);
    }

    [Fact]
    public void BelowTheMissionsLevelThereIsNoMissionsButton()
    {
        using var host = MenuRun.Open(MenuScene.BuildIndex);
        Assert.True(host.StepUntil(MenuRun.MenuRests, 600));
        Assert.False(Mode.mainMenuController!.metaMissionUIController!.GameObject.ActiveSelf);
        // The hidden button goes together with an empty mission list: this player has completed no
        // levels, and no missions were handed out.
        Assert.Empty(Player.missions!.metaMissions!);
    }

    [Fact]
    public void TheMissionsTakeTheWholeScreenAndTheHomeComesBackWhenTheyClose()
    {
        using var host = OpenAtMissionsLevel();
        var popUp = Open(host);
        // The three parts of the home are collected once, so the same objects are checked while
        // hidden and again after the close.
        GameObject[] bars = [Mode.mainMenuController!.GameObject, Mode.mainMenuTopController!.GameObject, Mode.mainMenuButtonsUiController!.GameObject];
        Assert.All(bars, b => Assert.False(b.ActiveSelf));

        // No frame is stepped between the close and the check, so Close itself has to bring the
        // home back.
        popUp.Close(false);
        Assert.All(bars, b => Assert.True(b.ActiveSelf));
    }

    [Fact]
    public void TheFirstDailyRewardIsCollectedAndTheNextCountsDown()
    {
        using var host = OpenAtMissionsLevel();
        var popUp = Open(host);
        // Fixes the missions and their row order for this player; the claiming test depends on
        // Collect_Red_500 being the first.
        Assert.Equal(["Collect_Red_500", "Collect_Green_500", "Collect_Blue_500"], popUp.cachedMissions.Select(r => r.data!.id));

        host.Press(popUp.dailyMissionRewardParent!.GameObject, "Collect");
        // Waits for both the end of the popup's change and the new bar text, because the points
        // arrive by animation after the press.
        Assert.True(host.StepUntil(() => !MissionUIPopUpController.ChangingMissionPopUp && popUp.bigChestUIController!.progressionText!.Value == "10/100", 400));

        Assert.Equal(10, Player.state!.missionPoints);
        Assert.True(Player.dailyRewards![0].isCompleted);
        var rows = popUp.dailyMissionRewardParent.GetComponentsInChildren<DailyRewardUIController>().ToList();
        Assert.Equal(3, rows.Count);
        Assert.False(rows[0].collectButton!.ActiveSelf);
        // Collecting the first reward does not free the second at once, so neither row may offer
        // its button now.
        Assert.False(rows[1].collectButton!.ActiveSelf);
    }

    [Fact]
    public void EarnedPointsFlyFromTheirRowIntoTheChestsBarBeforeItFillsAndTheMedalGoesAfterLanding()
    {
        using var host = OpenAtMissionsLevel();
        var popUp = Open(host);
        var collect = popUp.dailyMissionRewardParent!.GetComponentsInChildren<DailyRewardUIController>()[0];
        // The start point is noted before the press, so the flight is compared with where the row
        // stood when it was collected.
        var source = collect.Transform.Position;
        host.Press(popUp.dailyMissionRewardParent.GameObject, "Collect");
        Assert.True(host.StepUntil(() => GameObject.FindObjectsOfType<MissionPointAddedEffectController>().Any(e => e.IsStarted), 120));
        var flight = GameObject.FindObjectsOfType<MissionPointAddedEffectController>().Single();
        var medal = flight.objectToAnimate!;
        var text = popUp.bigChestUIController!.progressionText!.Transform.Position;
        // Compares X and Y with a tolerance of one unit and leaves depth out. The message prints
        // the positions in case the flight starts elsewhere.
        Assert.True(System.Numerics.Vector2.Distance(new(flight.startingPosition.X, flight.startingPosition.Y), new(source.X, source.Y)) < 1f, $"{flight.startingPosition} {source} {flight.targetPosition}");
        Assert.True(System.Numerics.Vector2.Distance(new(flight.targetPosition.X, flight.targetPosition.Y), new(text.X, text.Y)) < 1f);
        // The bar waits for the medal.
        Assert.True(host.StepUntil(() => flight.IsFinished, 70));
        Assert.Equal("0/100", popUp.bigChestUIController.progressionText.Value);
        // The medal is measured before more frames run, because its effect is destroyed within the
        // next 20.
        Assert.True(System.Numerics.Vector3.Distance(medal.Position, flight.targetPosition) <= CurveMotionEffectController.ARRIVAL_DISTANCE);
        host.StepFrames(20);
        Assert.True(flight.IsDestroyed);
        Assert.True(host.StepUntil(() => popUp.bigChestUIController.progressionText.Value == "10/100", 400));
    }

    [Fact]
    public void ASkipIsPaidByTheDaysPriceListAndTheRowGetsAnotherMission()
    {
        using var host = OpenAtMissionsLevel();
        var popUp = Open(host);
        int coins = Player.economy!.softCoins;
        var row = popUp.cachedMissions[1];
        // The id is kept as text because the row is given another mission by the skip, after which
        // row.data no longer names the old one.
        string skipped = row.data!.id;
        ScrollToMissions(host, popUp);
        // Also the day's first skip is charged, so it shows its price.
        Assert.True(row.skipButton!.GameObject.ActiveSelf);
        Assert.False(row.freeSkipButton!.ActiveSelf);
        Assert.Equal("10", row.price!.Value);

        host.Press(row.GameObject, "Skip");
        // A new id alone is not enough: the popup may still be playing its change, so the flag has
        // to be down too.
        Assert.True(host.StepUntil(() => !MissionUIPopUpController.ChangingMissionPopUp && row.data!.id != skipped, 300));
        host.StepFrames(40);

        // The first skip costs 10 and raises missionsSkipped to 1, which moves the next price to
        // 20. The replacement takes the same slot, index 1, so the list stays at three.
        Assert.Equal(coins - 10, Player.economy.softCoins);
        Assert.Equal(1, Player.state!.missionsSkipped);
        Assert.Equal(3, Player.missions!.metaMissions!.Count);
        Assert.NotEqual(skipped, Player.missions.metaMissions[1].id);
        Assert.True(row.skipButton!.GameObject.ActiveSelf);
        Assert.Equal("20", row.price!.Value);
    }

    [Fact]
    public void WithoutTheCoinsASkipOpensTheNotEnoughCoinsPopUpWhoseCloseClosesTheMissions()
    {
        using var host = OpenAtMissionsLevel();
        // Five coins are below the first skip's price of 10. They are set before the popup opens,
        // so it is built with this balance.
        Player.economy!.softCoins = 5;
        var popUp = Open(host);
        string held = popUp.cachedMissions[0].data!.id;
        ScrollToMissions(host, popUp);

        host.Press(popUp.cachedMissions[0].GameObject, "Skip");
        Assert.True(host.StepUntil(() => GameObject.FindObjectsOfType<NotEnoughCoinsUIPopUpController>().Any(p => p.IsShowed), 120));
        // A refused skip leaves both the mission and the coins as they were.
        Assert.Equal(held, Player.missions!.metaMissions![0].id);
        Assert.Equal(5, Player.economy.softCoins);

        // Ok is called on the popup directly; closing it has to take the missions popup down as
        // well.
        GameObject.FindObjectsOfType<NotEnoughCoinsUIPopUpController>().First(p => p.IsShowed).Ok();
        Assert.True(host.StepUntil(() => Shown() is null, 120));
    }

    [Fact]
    public void AClaimedMissionPaysItsPointsAndAFullChestGivesItsRewardAndTheNextChest()
    {
        // The recorder is installed through the before callback, so it is in place before any
        // reward is collected.
        var events = new Tests.meta.economy.analytics.AnalyticsTests.Recorder();
        using var host = OpenAtMissionsLevel(e => global::Platform.Services.VendorServices.Install(e, analytics: events));
        var mission = Player.missions!.metaMissions![0];
        // Completes the mission by hand with its progress and a completion time, which makes its
        // row offer Collect instead of a skip.
        mission.tokenProgression = 500;
        mission.completedTimestamp = 1;
        Player.state!.missionPoints = 80;
        int coins = Player.economy!.softCoins;
        var popUp = Open(host);
        var row = popUp.cachedMissions[0];
        Assert.True(row.collectButton!.ActiveSelf);
        ScrollToMissions(host, popUp);

        host.Press(row.GameObject, "Collect");
        // The long limit covers the whole chain from one press: the points fly in, the chest
        // fills, and its reward popup opens.
        Assert.True(host.StepUntil(() => GameObject.FindObjectsOfType<RewardUIPopUpController>().Any(p => p.IsShowed), 600));

        // 80 + 25 points reach the bronze chest's 100: its reward is paid and the silver chest is next, with 5 points.
        Assert.Equal("Silver", Player.state.missionBigChest);
        Assert.Equal(5, Player.state.missionPoints);
        // A lower bound, since the check is that at least 50 coins were paid and not the exact
        // sum.
        Assert.True(Player.economy.softCoins >= coins + 50);
        Assert.DoesNotContain(Player.missions.metaMissions, m => m.id == "Collect_Red_500");
        // The claimed mission is gone but the count is still three, so another one has taken its
        // place.
        Assert.Equal(3, Player.missions.metaMissions.Count);
        Assert.Contains(events.Events, e => e.Name == "reward_collected" && e.Parameters["type"] == "MissionBigChest");
    }
}
