/*
 * Plays the level's popups in a headless host and checks what each rewarded video pays, what it
 * leaves alone, and when it is not offered. The tests open a level through the shared popup
 * helpers or LoseTheLastMove, shape the player record and the score, bring up a popup, call its
 * video method and let WatchTheVideo step the host until the ad has closed. Players, score,
 * videos, contexts and the ad network are reached through static instances, so a host must be open
 * before a helper touches them. Popups and videos advance as the host steps frames, which is why
 * waits are given as frame limits.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Platform.Ads;
using Platform.Core;
using Tests.gameplay.board;
using Tests.gamedb.data;
using Tests.meta.player;
using Vantor;
using Vantor.Common.UI;
using Vantor.Korv;
using Vantor.Taliq;
using static Tests.ui.gameplay.LevelPopUps;

namespace Tests.ui.gameplay;

/// <summary>The rewarded-video choices of the level's popups, played through the local ad network's video.</summary>
public sealed class VideoChoiceTests
{
    /// <summary>
    /// Looked up at each use instead of being kept in a field, so a test gets the instance that is
    /// current after its own host has opened.
    /// </summary>
    private static PlayerManagerImpl Players => PlayerManager.instance!;

    /// <summary>
    /// The cast throws if another kind of network is installed; the tests need the local one for
    /// its Showing and Outcome.
    /// </summary>
    private static LocalAdNetwork Network => (LocalAdNetwork)AdNetwork.Current;

    /// <summary>A player who has played a level before (the videos wait for one).</summary>
    private static void HavePlayedALevel() =>
        Players.GetCurrentPlayerData()!.levels!.Add(new PlayerLevelData { levelId = "Level_0002", isCompleted = true, stars = 1 });

    /// <summary>A player who has played a level before scores the level's first star.</summary>
    private static ScoreManagerImpl EarnOneStar()
    {
        // The added entry is for Level_0002, so a test that later looks up Level_0001 with Single
        // still finds one record there.
        HavePlayedALevel();
        var score = Singleton<ScoreManagerImpl>.instance!;
        // Small steps reach the star without the test knowing the level's threshold. A step large
        // enough to cross two thresholds would break the tests that expect exactly one star.
        while (score.CurrentStars < 1)
            score.AddScore(50);
        return score;
    }

    /// <summary>Watches the video on screen to its end (or lets the network close it), then lets the answers arrive.</summary>
    private static void WatchTheVideo(HeadlessHost host)
    {
        // Checked before any frame is stepped, so the caller's request must already have put the
        // video on screen.
        Assert.NotNull(Network.Showing);
        Assert.True(host.StepUntil(() => Network.Showing is null, 600), "The video never closed.");
        // The network clears Showing before the reward's callbacks have all run, so asserting
        // without these frames could be too early.
        host.StepFrames(2);
    }

    /// <summary>Level 1 with one move, played until the move is spent and the video continue popup shows;
    /// <paramref name="before"/> sets the host up before the level loads.</summary>
    internal static HeadlessHost LoseTheLastMove(Action<HeadlessHost>? before = null)
    {
        // The level text is edited as it loads: a limit such as {"id":"moves","amount":20} becomes
        // amount 1. The pattern needs a single moves entry written without spaces; if it does not
        // match, Replace returns the text unchanged, the level keeps its moves and the wait for
        // the popup below runs out.
        var host = LevelSceneRun.Open("Level_0001", text => System.Text.RegularExpressions.Regex.Replace(text,
            "\"lC\":\\[\\{\"id\":\"moves\",\"amount\":\\d+\\}\\]", "\"lC\":[{\"id\":\"moves\",\"amount\":1}]"), before);
        HavePlayedALevel();
        var contexts = Contexts.sharedInstance;
        // Input is sent only once the level waits for a move.
        Assert.True(host.StepUntil(() => PhaseFlow.CurrentPhaseId(contexts.gameState) == "WaitForMove", 600));
        var target = contexts.game.shooterEntity.position.value + new Vector3(0.3f, 8f, 0f);
        // The aim gets two frames of its own before the shot is sent to the same target, so the
        // two inputs are not handled in one step.
        contexts.input.CreateEntity().AddAimInput(target, 0);
        host.StepFrames(2);
        contexts.input.CreateEntity().AddShootInput(target, 0);
        Assert.True(host.StepUntil(() => Shown<ContinueVideoLoseUIPopUpController>() is not null, 1200), "The video continue popup never showed.");
        return host;
    }

    /// <summary>
    /// Plays the same offer twice, first closed early and then watched, to show that only a
    /// completed video pays and that the payment touches neither the coins nor the price tier of
    /// the next continue.
    /// </summary>
    [Fact]
    public void AWatchedContinueVideoGivesItsMovesOnceWithoutCoinsOrANewTier()
    {
        using var host = LoseTheLastMove();
        var popUp = Shown<ContinueVideoLoseUIPopUpController>()!;
        Assert.Equal("ContinueOncePerTry", popUp._continueVideoRewardData!.id);
        // The coin price stands beside the video; the coin balance checked at the end shows that
        // these 300 were not taken.
        Assert.Equal("300", popUp.buyButtonUIController!.counterUIController!.counterText!.Value);
        Assert.True(popUp.videoButton!.Interactable);

        // Skipped half way: no moves, the offer stays.
        Network.Outcome = LocalAdOutcome.CloseEarly;
        popUp.VideoContinue();
        WatchTheVideo(host);
        Assert.True(popUp.IsShowed);
        // An empty group means that the skipped video has not ended the level as lost either.
        Assert.Empty(Contexts.sharedInstance.game.GetGroup(GameMatcher.ContinueLoseFinish).GetEntities());

        Network.Outcome = LocalAdOutcome.Watch;
        // The guard between two video requests on the engine's clock.
        host.StepFrames(40);
        popUp.VideoContinue();
        WatchTheVideo(host);
        // Both conditions are needed: the popup must be gone and the level must accept a move
        // again before the counts are read.
        Assert.True(host.StepUntil(() => !popUp.IsShowed && PhaseFlow.CurrentPhaseId(Contexts.sharedInstance.gameState) == "WaitForMove", 1200),
            "The level did not go on.");
        // The level's only move was spent, so 0 plus the video's 5 gives 5.
        Assert.Equal(5, Contexts.sharedInstance.gameState.moves.count);
        Assert.Equal(1000, Players.GetCurrentPlayerEconomy()!.softCoins);
        // Still the first continue product: a continue by video does not move the player on to the
        // next one.
        Assert.Equal("pc_continue01", Singleton<ContinueManagerImpl>.instance!.GetCurrentContinueProductData()!.id);
        // One continue video per level: the next continue is bought with coins.
        var videos = VideoRewardManager.instance!;
        Assert.False(videos.CanShowVideoReward(videos.GetContinueVideoRewardData()));
    }

    /// <summary>On a two-star win the window's title stays clear: nothing the popup shows lies over it, before the
    /// video or after its star came.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void NothingOfATwoStarWinLiesOverItsTitle(bool watched)
    {
        using var host = OpenWaitingForMove();
        HavePlayedALevel();
        var score = Singleton<ScoreManagerImpl>.instance!;
        while (score.CurrentStars < 2)
            score.AddScore(50);
        // The win is put on the player's record before the popup opens, with the same two stars
        // that the score shows.
        Players.AddLevelCompletedToCurrentPlayer("Level_0001", score.CurrentScore, 2, false);
        HUDUIController.Find()!.Win();
        Assert.True(host.StepUntil(() => Shown<WinLevelUIPopUpController>() is not null, 120));
        var win = Shown<WinLevelUIPopUpController>()!;
        Assert.Equal(PopUpType.WinLevelVideo, win.popUpType);
        // Gives the popup's opening time to finish, so the bounds are measured at rest.
        host.StepFrames(240);
        if (watched)
        {
            win.ShowAddStarsVideoReward();
            WatchTheVideo(host);
            host.StepFrames(240);
        }
        // Found by its own name and its parent's, since "Title" alone may not be unique; Single
        // fails if the pair is missing or doubled.
        var title = win.GameObject.GetComponentsInChildren<global::Platform.UI.Text>().Single(t => t.GameObject.Name == "Title" && t.Transform.Parent!.GameObject.Name == "Ribbon");
        var ribbon = title.Transform.Parent!.GameObject;
        // Collects the graphics whose screen bounds overlap the title's. The title, its ribbon and
        // the window's Frame and Backdrop belong there and are left out, as is anything with an
        // alpha of 0.05 or less, which cannot be seen. Names are kept so that a failure lists the
        // culprits.
        var over = win.GameObject.GetComponentsInChildren<global::Platform.UI.Graphic>()
            .Where(g => g.GameObject != ribbon && g.GameObject != title.GameObject && g.GameObject.Name is not ("Frame" or "Backdrop") && g.DrawColor.A > 0.05f
                && Tests.ui.ScreenRects.Bounds(g.GameObject).Overlaps(Tests.ui.ScreenRects.Bounds(title.GameObject)))
            .Select(g => g.GameObject.Name).ToList();
        Assert.Empty(over);
    }

    /// <summary>
    /// Follows the extra star from the popup to the player's record, then checks that neither a
    /// refused video nor a different one adds another.
    /// </summary>
    [Fact]
    public void TheAddStarsVideoAddsItsStarToTheLevelOnce()
    {
        using var host = OpenWaitingForMove();
        var score = EarnOneStar();
        Assert.Equal(1f, score.CurrentStars);
        // The record starts at one star, so the 2 read after the video can only come from the
        // video's star.
        Players.AddLevelCompletedToCurrentPlayer("Level_0001", score.CurrentScore, 1, false);

        HUDUIController.Find()!.Win();
        Assert.True(host.StepUntil(() => Shown<WinLevelUIPopUpController>() is not null, 120));
        var win = Shown<WinLevelUIPopUpController>()!;
        Assert.Equal(PopUpType.WinLevelVideo, win.popUpType);
        Assert.Equal("OneStarEarn", win._videoRewardData!.id);
        Assert.Equal(1, win.shownStars);

        win.ShowAddStarsVideoReward();
        WatchTheVideo(host);

        // The popup and the saved record are separate counts; each must go from 1 to 2.
        Assert.Equal(2, win.shownStars);
        Assert.Equal(2, Players.GetCurrentPlayerLevels()!.Single(l => l.levelId == "Level_0001").stars);
        Assert.False(win.videoButton!.Interactable);
        Assert.Equal(1, Players.GetCurrentPlayerData()!.videoRewards!.Single(v => v.videoRewardId == "OneStarEarn").timesPlayed);
        // A video the rules refuse opens the video-error popup over the level.
        var videos = VideoRewardManager.instance!;
        // Switching the offer off in the configuration makes the manager refuse the next request,
        // even though the method is called directly and not through the disabled button.
        videos.configData!.enableVideoAddStars = false;
        win.ShowAddStarsVideoReward();
        Assert.True(host.StepUntil(() => Shown<VideoErrorUIPopUpController>() is not null, 120));
        Shown<VideoErrorUIPopUpController>()!.Continue();
        // Another video's completion adds nothing.
        host.StepFrames(40);
        // The win popup is still there while this video completes, so it must tell its own reward
        // from another's.
        videos.ShowLevelInfoVideoReward(Singleton<Vantor.Taliq.DataManagerImpl>.instance!.GetVideoRewardData("FillFullLives"));
        WatchTheVideo(host);
        Assert.Equal(2, win.shownStars);
    }

    [Fact]
    public void AWonStarEventLevelOpensThePlainWinPopupEvenWhenTheAddStarsVideoCouldShow()
    {
        using var host = OpenWaitingForMove();
        EarnOneStar();
        var videos = VideoRewardManager.instance!;
        // Shows that the video is available before the event flag is set; otherwise the plain
        // popup below could have a different cause.
        Assert.True(videos.CanShowVideoReward(videos.GetAddStarVideoRewardData(1)));
        Singleton<BlackboardImpl>.instance!.transientData.meta.isStarEventLevel = true;

        HUDUIController.Find()!.Win();

        Assert.True(host.StepUntil(() => Shown<WinLevelUIPopUpController>() is not null, 120));
        Assert.Equal(PopUpType.WinLevel, Shown<WinLevelUIPopUpController>()!.popUpType);
    }

    /// <summary>A try-out changes nothing of the saga record, so its win offers no video for one more star: the
    /// video's star would go to the record and the star mission.</summary>
    [Fact]
    public void ATryOutWonWithOneStarOffersNoAddStarsVideo()
    {
        // A fresh GUID keeps runs that overlap from sharing a folder.
        string folder = Path.Combine(Path.GetTempPath(), "hexkitchen-tryout-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            using var host = new HeadlessHost();
            Tests.meta.world.MenuRun.MarkStoriesSeen(host.Engine);
            Contexts.sharedInstance = new Contexts();
            var level = JsonNode.Parse(global::Platform.Resources.ContentRoot.Default.ReadText("levels/Level_0001.json")!)!;
            // Raises the first limit by one, for instance 20 to 21, so the file's content differs
            // from the level it was copied from.
            level["lc"]!["lC"]![0]!["amount"] = level["lc"]!["lC"]![0]!["amount"]!.GetValue<int>() + 1;
            string path = Path.Combine(folder, "level.json");
            File.WriteAllText(path, level.ToJsonString());
            // The file is requested before the scene loads, as the level scene takes its level
            // from the manager.
            Singleton<LevelManagerImpl>.instance!.RequestLevelFile(path);
            host.Engine.Scenes.LoadSceneAsync(LevelScene.BuildIndex);
            // Waits for the goals popup to leave as well, so it is not in the way when the win is
            // shown.
            Assert.True(host.StepUntil(() => PhaseFlow.CurrentPhaseId(Contexts.sharedInstance.gameState) == "WaitForMove"
                && Shown<GoalsUIPopUpController>() is null, 900));
            Assert.True(Singleton<LevelManagerImpl>.instance!.currentLevelIsTryOut);
            HavePlayedALevel();
            var score = Singleton<ScoreManagerImpl>.instance!;
            while (score.CurrentStars < 1)
                score.AddScore(50);
            // Taken after the helper has added its played level, so the comparison at the end
            // covers only what the win itself does.
            string record = PlayerDataJson.ToLocalJson(Players.GetCurrentPlayerData()!);
            // The same stars on a saga level are offered the video (above).
            var videos = VideoRewardManager.instance!;
            Assert.True(videos.CanShowVideoReward(videos.GetAddStarVideoRewardData(1)));

            HUDUIController.Find()!.Win();
            Assert.True(host.StepUntil(() => Shown<WinLevelUIPopUpController>() is not null, 120));
            var win = Shown<WinLevelUIPopUpController>()!;
            Assert.Equal(PopUpType.WinLevel, win.popUpType);
            Assert.Null(win._videoRewardData);
            Assert.True(win.tryOutText!.GameObject.ActiveInHierarchy);
            Assert.Equal(record, PlayerDataJson.ToLocalJson(Players.GetCurrentPlayerData()!));
        }
        finally
        {
            // The host is declared inside the try block, so it is disposed before the folder is
            // deleted.
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Loses a level, retries it, and follows the free booster from the video to the start of the
    /// next try.
    /// </summary>
    [Fact]
    public void TheRetryVideoOfTheInfoPopupSelectsAFreeBoosterThatIsNotCharged()
    {
        using var host = OpenWaitingForMove();
        HavePlayedALevel();
        var videos = VideoRewardManager.instance!;
        // The loss is reported to the video manager first, since the retry offer depends on it.
        videos.LevelLoosed();
        // With one booster unlocked, the random pick has a single possible result.
        foreach (var booster in Players.GetCurrentPlayerBoosters()!)
            booster.isUnlocked = booster.boosterId == "Booster5Explosives";
        // None left: the video's booster is free all the same, and no refill is offered for it.
        Players.GetCurrentPlayerBoosters()!.Single(b => b.boosterId == "Booster5Explosives").amount = 0;

        HUDUIController.Find()!.Lose();
        Assert.True(host.StepUntil(() => Shown<LoseLevelUIPopUpController>() is not null, 120));
        Shown<LoseLevelUIPopUpController>()!.Retry();
        Assert.True(host.StepUntil(() => Shown<LevelInfoUIPopUpController>() is not null, 120));
        var info = Shown<LevelInfoUIPopUpController>()!;
        Assert.Equal("RetryLevelFreeRandomBooster", info.data!.videoId);
        Assert.True(info.videoButton!.GameObject.ActiveSelf);

        info.ShowVideoReward();
        WatchTheVideo(host);

        Assert.Equal("Booster5Explosives", info.freeBooster);
        Assert.False(info.videoButton.Interactable);
        // The default "-1" comes back only when nothing is stored, so any other value shows that
        // the video's use was saved.
        Assert.NotEqual("-1", host.Engine.Preferences.GetString(VideoRewardManagerImpl.PREF_BOOSTER_VIDEO, "-1"));
        var widget = info.boosterListUIController!.boosters.Single(b => b!.boosterId == "Booster5Explosives")!;
        Assert.True(widget.isSelected && widget.videoSelected);
        Assert.False(widget.addMoreBoosterbutton!.GameObject.ActiveSelf);
        info.PlayLevel();
        // The amount was 0 before the level started and must not be lowered by playing with the
        // free booster.
        Assert.Equal(0, Players.GetCurrentPlayerBoosters()!.Single(b => b.boosterId == "Booster5Explosives").amount);
        // The cool-down now holds the retry video back.
        videos.LevelLoosed();
        Assert.False(videos.CanShowVideoReward("RetryLevelFreeRandomBooster"));
    }

    /// <summary>
    /// Starting a level without lives leads to the refill popup; its video must restore all five,
    /// cost no coins and return the player to where they were.
    /// </summary>
    [Fact]
    public void WithoutALifeTheFillLivesVideoRefillsThemAndBringsTheInfoPopupBack()
    {
        using var host = OpenWithInfo();
        Assert.True(host.StepUntil(() => Shown<LevelInfoUIPopUpController>() is not null, 120));
        // Takes all five lives, so PlayLevel below cannot start the level.
        Players.RemoveLivesFromCurrentPlayer(5, true, 0);
        int coins = Players.GetCurrentPlayerEconomy()!.softCoins;

        Shown<LevelInfoUIPopUpController>()!.PlayLevel();
        Assert.True(host.StepUntil(() => Shown<FillLivesUIPopUpController>() is not null, 120));
        var fill = Shown<FillLivesUIPopUpController>()!;
        Assert.Equal(PopUpType.FillLivesVideo, fill.popUpType);
        Assert.Equal("FillFullLives", fill.Data!.videoRewardData!.id);

        fill.RefillByVideo();
        WatchTheVideo(host);

        Assert.Equal(5, Players.GetCurrentPlayerState()!.lives);
        Assert.Equal(coins, Players.GetCurrentPlayerEconomy()!.softCoins);
        Assert.False(fill.IsShowed);
        Assert.True(host.StepUntil(() => Shown<LevelInfoUIPopUpController>() is not null, 120));
        // With the lives full there is no fill-lives video to offer.
        Assert.Null(FillLivesUIPopUpController.VideoToOffer());
    }

    /// <summary>
    /// Shows the popup twice, before and after enough levels are played, so the hidden and the
    /// visible button are both covered.
    /// </summary>
    [Fact]
    public void TheNotEnoughCoinsPopupGivesCoinsForAWatchedCoinsVideo()
    {
        using var host = OpenWaitingForMove();
        int coins = Players.GetCurrentPlayerEconomy()!.softCoins;
        // The coins video waits for three levels played.
        Singleton<PopUpManagerImpl>.instance!.ShowPopUp(PopUpType.NotEnoughCoins, null, false, false, true);
        Assert.True(host.StepUntil(() => Shown<NotEnoughCoinsUIPopUpController>() is not null, 120));
        Assert.False(Shown<NotEnoughCoinsUIPopUpController>()!.videoButton!.GameObject.ActiveSelf);
        Shown<NotEnoughCoinsUIPopUpController>()!.Ok();
        host.StepFrames(60);
        // The three entries share one level id, so it is the number of entries that opens the
        // offer, not the number of different levels.
        for (int i = 0; i < 3; i++)
            HavePlayedALevel();

        Singleton<PopUpManagerImpl>.instance!.ShowPopUp(PopUpType.NotEnoughCoins, null, false, false, true);
        Assert.True(host.StepUntil(() => Shown<NotEnoughCoinsUIPopUpController>() is not null, 120));
        var popUp = Shown<NotEnoughCoinsUIPopUpController>()!;
        Assert.True(popUp.videoButton!.GameObject.ActiveSelf);
        popUp.GetCoinsVideo();
        WatchTheVideo(host);

        Assert.Equal(coins + 100, Players.GetCurrentPlayerEconomy()!.softCoins);
        Assert.False(popUp.IsShowed);
    }

    [Fact]
    public void AVideoUnlockBuysTheProductWhenTheManagerReportsTheVideosId()
    {
        string game = ShippedTexts.Edit(ShippedTexts.Game, t =>
        {
            // A minimum of -1 lifts the level requirement, so a new player is offered the video.
            t["VideoReward"]!["AddCoinsStore"]!["minLevelToShow"] = -1;
        });
        using var f = new PlayerFixture(game);
        Singleton<StoreManagerImpl>.instance!.Init(true);
        VideoRewardManager.instance!.Init(true);
        f.Host.StepFrames(5);
        var bought = new List<string>();
        // The event is static; disposing the subscription removes the handler so it does not
        // outlive the test.
        using var purchases = Subscription.To<string>(f.Host.Engine, h => StoreManagerImpl.OnPurchaseCompleted += h, h => StoreManagerImpl.OnPurchaseCompleted -= h, bought.Add);
        var button = new GameObject("Buy").AddComponent<BuyButtonUIController>();
        button.SetData(Singleton<StoreManagerImpl>.instance!.GetProductData("pp_iap_coins1"));

        button.Purchase();
        Assert.Equal("AddCoinsStore", button._videoRewardData!.id);
        // A record whose placement is not its id (as the table's placement column would give): the manager
        // still reports the video by its id.
        button._videoRewardData.placementId = "addcoinstore";
        // Starting the video buys nothing yet; the purchase waits for its completion.
        Assert.Empty(bought);
        WatchTheVideo(f.Host);

        Assert.Equal(["pp_iap_coins1"], bought);
    }
}
