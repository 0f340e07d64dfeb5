/*
 * Takes the home's star chest from counting stars to paying its reward, in a headless menu.
 * OpenMenuAfterWins records three-star wins and redraws the home, which leaves the chest in
 * progress after 6 stars and ready after 12. A press on the chest then opens either the progress
 * popup or the pending reward. The ready state is mirrored in a preference, and the tests check
 * both, along with the events and analytics that opening the chest sends out.
 */
using Platform.Core;
using Tests.meta.world;
using Vantor;
using Vantor.Common.UI;
using Vantor.Korv;
using Vantor.Taliq;

namespace Tests.ui.meta.missions;

/// <summary>The home's star chest over the shipped star track (10 stars, then 15, …): stars won count toward it, a
/// completed star mission makes the chest ready, and its tap opens the pending star reward, which the "Chest"
/// missions count; a chest in progress opens the star mission popup.</summary>
public sealed class StarMissionTests
{
    private static MetaGameGameMode Mode => Singleton<MetaGameManagerImpl>.instance!.CurrentMetaGameGameMode!;

    private static PlayerManagerImpl Players => PlayerManager.instance!;

    /// <summary>
    /// Each win brings three stars and the division drops the remainder: 6 gives two levels, 12
    /// gives four, and 7 would still give two, so pass multiples of three.
    /// </summary>
    private static HeadlessHost OpenMenuAfterWins(int stars, Action<Engine>? before = null)
    {
        var host = MenuRun.Open(MenuScene.BuildIndex, before);
        Assert.True(host.StepUntil(MenuRun.MenuRests, 600));
        for (int i = 1; i <= stars / 3; i++)
            Players.AddLevelCompleted(Players.currentPlayerId, $"Level_{i:0000}", 500, 3, false);
        // Without a level marked as just won, the home shows the stars at rest; the fly-in test
        // leaves the flag alone for the opposite case.
        Players.Results.isLevelCompleted = false;
        Mode.ShowHome();
        host.StepFrames(5);
        return host;
    }

    private static StarMissionUIController Chest => Mode.mainMenuController!.starMissionUIController!;

    [Fact]
    public void StarsCountTowardTheChestAndATapShowsTheStarMission()
    {
        using var host = OpenMenuAfterWins(6);
        Assert.Equal(ChestState.InProgress, Chest.currentState);
        Assert.Equal("6 / 10", Chest.missionText!.Value);

        host.Press(Mode.mainMenuController!.GameObject, "StarMissionButton");
        Assert.True(host.StepUntil(() => GameObject.FindObjectsOfType<StarMissionInProgressUIPopUpController>().Any(p => p.IsShowed), 120));
        // The popup has to repeat the chest's own count, so both are checked against the same
        // text.
        Assert.Equal("6 / 10", GameObject.FindObjectsOfType<StarMissionInProgressUIPopUpController>().First(p => p.IsShowed).progressionText!.Value);
    }

    [Fact]
    public void ACompletedStarMissionReadiesTheChestWhoseTapOpensItsReward()
    {
        // Twelve stars pass the first goal of 10 by two. The two left over are what the next
        // mission starts with at the end of this test.
        using var host = OpenMenuAfterWins(12);
        Assert.Equal(ChestState.Ready, Chest.currentState);
        Assert.Equal(1, host.Engine.Preferences.GetInt(StarMissionUIController.PREF_STAR_REWARD_ALREADY_SHOWED, -1));
        Assert.Single(Players.GetCurrentPlayerMetaRewards(MetaRewardSystem.Star));
        int coins = Players.GetCurrentPlayerData()!.economy!.softCoins;
        int opened = 0;
        using var listen = Subscription.To(host.Engine, h => StarMissionUIController.OnChestOpen += h, h => StarMissionUIController.OnChestOpen -= h, () => opened++);

        host.Press(Mode.mainMenuController!.GameObject, "StarMissionButton");
        Assert.True(host.StepUntil(() => GameObject.FindObjectsOfType<RewardUIPopUpController>().Any(p => p.IsShowed), 120));

        Assert.Equal(1, opened);
        // The reward's coins are checked as a range: a gain from 30 up to 260 is accepted.
        Assert.InRange(Players.GetCurrentPlayerData()!.economy!.softCoins, coins + 30, coins + 60 + 200);
        // Opening uses up the pending reward and resets the ready mark, so the same reward does
        // not wait for a second tap.
        Assert.Empty(Players.GetCurrentPlayerMetaRewards(MetaRewardSystem.Star));
        Assert.Equal(0, host.Engine.Preferences.GetInt(StarMissionUIController.PREF_STAR_REWARD_ALREADY_SHOWED, -1));
        // The reward takes the whole screen; the home, with the chest on the next mission, comes back when it closes.
        Assert.False(Mode.mainMenuController!.GameObject.ActiveSelf);
        var reward = GameObject.FindObjectsOfType<RewardUIPopUpController>().First(p => p.IsShowed);
        // 77 is a number picked to be recognised: Close has to hand it to the top bar within the
        // call, before any frame runs.
        reward.coinsToAdd = 77;
        reward.Close(false);
        Assert.Equal(77, Mode.mainMenuTopController!.playerInfoUIController!.coinsToAdd);
        host.StepFrames(150);
        Assert.True(Mode.mainMenuController!.GameObject.ActiveSelf);
        Assert.Equal(ChestState.InProgress, Chest.currentState);
        // 12 - 10 = 2 stars carry over, and the second mission asks for 15.
        Assert.Equal("2 / 15", Chest.missionText!.Value);
    }

    [Fact]
    public void TheOpenedStarChestIsReportedAsACollectedStarReward()
    {
        // The recorder goes in through the before callback, so it is listening by the time the
        // chest is pressed.
        var events = new Tests.meta.economy.analytics.AnalyticsTests.Recorder();
        using var host = OpenMenuAfterWins(12, e => global::Platform.Services.VendorServices.Install(e, analytics: events));
        host.Press(Mode.mainMenuController!.GameObject, "StarMissionButton");
        Assert.True(host.StepUntil(() => GameObject.FindObjectsOfType<RewardUIPopUpController>().Any(p => p.IsShowed), 120));
        Assert.Equal("StarReward", events.Single("reward_collected")["type"]);
    }

    [Fact]
    public void TheStarChestRedrawsWhenTheStorysStarRewardWasOpened()
    {
        // Six stars do not fill the chest, so only the preference set below can account for it
        // turning Ready.
        using var host = OpenMenuAfterWins(6);
        Assert.Equal(ChestState.InProgress, Chest.currentState);
        // The story's reward was opened elsewhere: the chest takes the waiting reward's mark at once.
        host.Engine.Preferences.SetInt(StarMissionUIController.PREF_STAR_REWARD_ALREADY_SHOWED, 1);
        // An event can be raised only inside its own class, so the test reads the private static
        // field behind it, which has the event's name. With no listeners the field is null,
        // nothing is invoked, and the Ready check fails.
        var opened = (Action?)typeof(StoryOpenRewardReceiptPopUpController)
            .GetField(nameof(StoryOpenRewardReceiptPopUpController.OnStoryRewardOpenCompleted), System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!
            .GetValue(null);
        opened?.Invoke();
        Assert.Equal(ChestState.Ready, Chest.currentState);
    }

    [Fact]
    public void TheStarChestsRewardOffersItsDoublingVideoWithTheShippedData()
    {
        using var host = OpenMenuAfterWins(12);
        host.Press(Mode.mainMenuController!.GameObject, "StarMissionButton");
        Assert.True(host.StepUntil(() => GameObject.FindObjectsOfType<RewardUIPopUpController>().Any(p => p.IsShowed), 120));

        // After its result the reward popup offers the video that doubles the chest's coins.
        Assert.True(host.StepUntil(() => GameObject.FindObjectsOfType<DoubleRewardUIPopUpController>().Any(p => p.IsShowed), 400));
        // IsType accepts the exact type only. The pair then checks the video's purpose and its
        // limit of three a day.
        var video = GameObject.FindObjectsOfType<DoubleRewardUIPopUpController>().First(p => p.IsShowed)._data;
        Assert.Equal((DubleVideoRewardRequisites.StarMissionDoubleCoins, 3), (Assert.IsType<DoubleVideoRewardData>(video).requisites, video!.maxPerDay));
    }

    [Fact]
    public void TheStarsOfALevelJustWonFlyInAndCountUpBeforeTheMenuGoesOn()
    {
        using var host = OpenMenuAfterWins(6);
        // Brings the total to nine stars after the home was drawn with six. isLevelCompleted is
        // not cleared this time, so the restarted menu has a win to show.
        Players.AddLevelCompleted(Players.currentPlayerId, "Level_0003", 500, 3, false);
        Players.SaveCurrentPlayerData(false);
        var shown = new List<string>();
        // Subscribed before the restart, so that popups shown while the menu comes back are
        // recorded too.
        using var listen = Subscription.To<UIPopUpController>(host.Engine, h => UIPopUpController.OnShowed += h, h => UIPopUpController.OnShowed -= h,
            p => shown.Add(p.popUpType.ToString()));
        Mode.Restart();
        // The order of the conditions matters: the phase is read only once the menu scene is
        // active and the game state has its mode again.
        Assert.True(host.StepUntil(() => host.ActiveScene() == MenuScene.BuildIndex && Contexts.sharedInstance.gameState.hasMetagameGameMode
            && PhaseFlow.CurrentPhaseId(Contexts.sharedInstance.gameState) == "AddStars", 600));
        // The data already holds nine stars, but the chest keeps the old count until the AddStars
        // popup has flown them in.
        Assert.Equal("6 / 10", Chest.missionText!.Value);

        Assert.True(host.StepUntil(MenuRun.MenuRests, 900));
        Assert.Contains("AddStars", shown);
        Assert.Equal("9 / 10", Chest.missionText!.Value);
        Assert.Equal(ChestState.InProgress, Chest.currentState);
    }
}
