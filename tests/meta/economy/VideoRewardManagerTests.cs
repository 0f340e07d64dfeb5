/*
 * Tests when a rewarded video may be shown and when it pays, against a local ad network that plays
 * short videos with a chosen outcome. `Game` edits the shipped data and `Fixture` builds the
 * player, installs the network, starts the video manager and collects the completed and failed
 * events in two lists. `CanShowVideoReward` answers from the level gate, the switches, the daily
 * cap and the cool-downs, and it can reset a stored time or a counter as it answers, so the order
 * of the checks matters. The playing tests call a show method and then step frames, because the
 * payout arrives only while the host runs.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Platform.Ads;
using Tests.gamedb.data;
using Tests.meta.player;
using Vantor;
using Vantor.Common.UI;
using Vantor.Taliq;

namespace Tests.meta.economy;

/// <summary>The rewarded-video rules: the records, the level gate, the switches, the caps and cool-downs, and the
/// road to the local ad network where only a video watched to its end pays out.</summary>
public sealed class VideoRewardManagerTests
{
    /// <summary>The shipped data with every video shown from the first level and no cool-downs, edited further by the test.</summary>
    private static string Game(Action<JsonObject>? edit = null) => ShippedTexts.Edit(ShippedTexts.Game, t =>
    {
        // A gate of 0 opens the rows to a player without any level records, so a refusal in a test
        // comes from the rule it examines.
        foreach (var (_, row) in t["VideoReward"]!.AsObject())
            row!["minLevelToShow"] = 0;
        // Runs after the gates are opened, so a test can put its own gate back on a row.
        edit?.Invoke(t);
    });

    private sealed class Fixture : IDisposable
    {
        public readonly PlayerFixture Player;
        public readonly VideoRewardManagerImpl Videos;
        /// <summary>
        /// One second of video and half a second of end card: long enough for a test to look in the
        /// middle, short enough to finish within a few hundred frames.
        /// </summary>
        public readonly LocalAdNetwork Network = new() { VideoSeconds = 1f, EndCardSeconds = 0.5f };
        public readonly List<string> Completed = new();
        public readonly List<string?> Failed = new();
        /// <summary>
        /// Both subscriptions are kept so that `Dispose` can take the handlers off the static
        /// events; otherwise they would go on filling the lists of a finished test.
        /// </summary>
        private readonly global::Platform.Core.Subscription _complete;
        private readonly global::Platform.Core.Subscription _failed;

        public Fixture(string? game = null, LocalAdOutcome outcome = LocalAdOutcome.Watch)
        {
            // Must be set before the network is installed and the frames at the end run, since the
            // first load happens there and `FailToLoad` has to apply to it.
            Network.Outcome = outcome;
            Player = new PlayerFixture(game ?? Game());
            // The network is in place before the manager is initialised.
            AdNetwork.Install(Player.Host.Engine, Network);
            Videos = VideoRewardManager.instance!;
            Videos.Init(true);
            _complete = global::Platform.Core.Subscription.To<string>(Player.Host.Engine, h => VideoRewardManagerImpl.OnVideoRewardComplete += h,
                h => VideoRewardManagerImpl.OnVideoRewardComplete -= h, Completed.Add);
            _failed = global::Platform.Core.Subscription.To<string?>(Player.Host.Engine, h => VideoRewardManagerImpl.OnVideoRewardFailed += h,
                h => VideoRewardManagerImpl.OnVideoRewardFailed -= h, Failed.Add);
            // The ad network starts and loads its first video.
            Player.Host.StepFrames(5);
        }

        public VideoRewardData Record(string id) => Singleton<DataManagerImpl>.instance!.GetVideoRewardData(id)!;

        /// <summary>
        /// Adds level records without marking them completed; the level gate counts records, not
        /// wins.
        /// </summary>
        public void PlayLevels(int count)
        {
            for (int i = 0; i < count; i++)
                Player.Current.levels!.Add(new PlayerLevelData { levelId = "Level_" + (i + 1).ToString("D4", CultureInfo.InvariantCulture) });
        }

        public void Dispose()
        {
            // The handlers come off first, while the player's host still exists.
            _complete.Dispose();
            _failed.Dispose();
            Player.Dispose();
        }
    }

    [Fact]
    public void EachKeyBecomesTheRecordOfItsKindTableAndTheLastKindTableWins()
    {
        using var f = new Fixture(Game(t =>
        {
            t["VideoReward"]!["Infinite"]!["placementId"] = "infiniteMode";
            // A key in two kind tables: the store-coins table comes last.
            t["VideoRewardContinue"]!["AddCoinsStore"] = new JsonObject { ["reward"] = "pvr_continue" };
        }));
        // The exact record type shows which kind table supplied a key, and with it the fields that
        // only this kind carries.
        Assert.Equal("pvr_continue", Assert.IsType<ContinueVideoRewardData>(f.Record("ContinueOncePerTry")).rewardId);
        Assert.Equal(1, Assert.IsType<AddStarsVideoRewardData>(f.Record("OneStarEarn")).starsToAdd);
        Assert.Equal(["Booster5Explosives", "Booster5Butterflies", "BoosterAdd5Moves"], Assert.IsType<RetryVideoRewardData>(f.Record("RetryLevelFreeRandomBooster")).boosters);
        // The key now also has a row in the continue table, but it still comes out as a
        // store-coins record with its 100 coins, so the later table replaced the earlier one.
        Assert.Equal(100, Assert.IsType<StoreCoinsVideoRewardData>(f.Record("AddCoinsStore")).coins);
        // A key without a kind row stays plain, and the placement is the key whatever the column says.
        var plain = f.Record("Infinite");
        Assert.Equal(typeof(VideoRewardData), plain.GetType());
        Assert.Equal("Infinite", plain.placementId);
        Assert.Null(f.Videos.GetInfiniteModeVideoRewardData());
        // The caps are the rules' to fill in.
        Assert.Equal(0, f.Record("OneStarEarn").maxPerDay);
    }

    /// <summary>
    /// A gate of -1 lets even a player without records through. A gate of 2 is inclusive: one
    /// record refuses, two allow.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, true)]
    [InlineData(2, 1, false)]
    [InlineData(2, 2, true)]
    public void ALevelGateCountsThePlayersLevelRecords(int minLevelToShow, int played, bool allowed)
    {
        using var f = new Fixture(Game(t => t["VideoReward"]!["OneStarEarn"]!["minLevelToShow"] = minLevelToShow));
        f.PlayLevels(played);
        Assert.Equal(allowed, f.Videos.CanShowVideoReward("OneStarEarn"));
    }

    [Fact]
    public void TheRetrySwitchAlsoRulesTheStoreCoinsVideo()
    {
        using var f = new Fixture();
        // The store-coins video needs no lost level, unlike the retry video, although both obey
        // the same switch.
        Assert.True(f.Videos.CanShowVideoReward("AddCoinsStore"));
        // No stored time: the retry video waits for a lost level.
        Assert.False(f.Videos.CanShowVideoReward("RetryLevelFreeRandomBooster"));
        f.Videos.LevelLoosed();
        Assert.True(f.Videos.CanShowVideoReward("RetryLevelFreeRandomBooster"));

        // The switch is read at each check, so changing it takes effect without another `Init`.
        f.Videos.configData!.enableVideoRetry = false;
        Assert.False(f.Videos.CanShowVideoReward("RetryLevelFreeRandomBooster"));
        Assert.False(f.Videos.CanShowVideoReward("AddCoinsStore"));
        // The add-stars video doesn't depend on this switch and stays allowed.
        Assert.True(f.Videos.CanShowVideoReward("OneStarEarn"));
    }

    [Fact]
    public void TheDailyCapCountsWatchedVideosForADay()
    {
        using var f = new Fixture();
        var players = f.Player.Manager;
        for (int i = 0; i < 3; i++)
        {
            // Allowed after 0, 1 and 2 watched videos and refused after the third, so the cap is 3
            // a day.
            Assert.True(f.Videos.CanShowVideoReward("OneStarEarn"));
            // Books a watched video directly with the player manager; no ad is played.
            players.AddVideoRewardToPlayer("OneStarEarn");
        }
        Assert.False(f.Videos.CanShowVideoReward("OneStarEarn"));
        // Exactly 24 hours later the three views no longer count.
        f.Player.Now = f.Player.Now.AddHours(24);
        Assert.True(f.Videos.CanShowVideoReward("OneStarEarn"));
        // Star rewards waiting to be opened hold the add-stars video back.
        f.Player.Manager.GetCurrentPlayerRewards()!.starRewards!.Add(new ProductRewardData());
        Assert.False(f.Videos.CanShowVideoReward("OneStarEarn"));
    }

    /// <summary>
    /// With a distance of 3, a count of 0 lets the first video through. Once a level has been
    /// played the video waits, at counts 1 and 2, and returns at 3.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void WithoutAStoredTimeAStartLevelVideoWaitsForItsLevels(int levelsPlayed, bool allowed)
    {
        using var f = new Fixture(Game(t => t["VideoRewardStartLevel"]!["StartLevelFreeRandomBooster"]!["timeBetweenShows"] = 3));
        for (int i = 0; i < levelsPlayed; i++)
            f.Videos.LevelPlayed();
        Assert.Equal(allowed, f.Videos.CanShowVideoReward("StartLevelFreeRandomBooster"));
    }

    [Fact]
    public void AStoredCoolDownTimeHoldsTheVideoBackForItsHoursEvenFromTheFuture()
    {
        using var f = new Fixture();
        // Two levels leave the counter at 2, which shows further down that the cool-down resets
        // it.
        f.Videos.LevelPlayed();
        f.Videos.LevelPlayed();
        // Completed "in the future" (a clock moved back): refused until half an hour after that time.
        f.Player.Prefs.SetString(VideoRewardManagerImpl.PREF_PRELEVEL_VIDEO, f.Player.Now.AddHours(2).Ticks.ToString(CultureInfo.InvariantCulture));
        // The stored time lies 2 hours ahead and the cool-down is half an hour, so the video
        // returns 2.5 hours from the start: 2.4 hours still refuses, 2.4 + 0.2 = 2.6 allows.
        Assert.False(f.Videos.CanShowVideoReward("StartLevelFreeRandomBooster"));
        f.Player.Now = f.Player.Now.AddHours(2.4);
        Assert.False(f.Videos.CanShowVideoReward("StartLevelFreeRandomBooster"));
        f.Player.Now = f.Player.Now.AddHours(0.2);
        // This check also writes: the counter and the stored time asserted below are reset by it,
        // so a second call would start from a different state.
        Assert.True(f.Videos.CanShowVideoReward("StartLevelFreeRandomBooster"));
        // Passing the cool-down clears the time and the level count.
        Assert.Equal("-1", f.Player.Prefs.GetString(VideoRewardManagerImpl.PREF_PRELEVEL_VIDEO, ""));
        Assert.Equal(0, f.Videos.preLevelVideoCounter);
        // Text that is no time counts as none.
        f.Player.Prefs.SetString(VideoRewardManagerImpl.PREF_BOOSTER_VIDEO, "yesterday");
        // With no usable time the retry video falls back to its rule of a lost level, so one loss
        // allows it.
        f.Videos.LevelLoosed();
        Assert.True(f.Videos.CanShowVideoReward("RetryLevelFreeRandomBooster"));
    }

    [Fact]
    public void ARetryVideoComesBackAfterItsLostLevels()
    {
        using var f = new Fixture();
        // The time stored is the present moment, so the cool-down has only just begun and holds
        // the video back.
        f.Player.Prefs.SetString(VideoRewardManagerImpl.PREF_BOOSTER_VIDEO, f.Player.Now.Ticks.ToString(CultureInfo.InvariantCulture));
        Assert.False(f.Videos.CanShowVideoReward("RetryLevelFreeRandomBooster"));
        // Three lost levels override a running cool-down. The check that allows the video also
        // sets this count back to 0, so the losses can't be used twice.
        f.Player.Manager.GetCurrentPlayerState()!.levelLoseVideoReward = 3;
        Assert.True(f.Videos.CanShowVideoReward("RetryLevelFreeRandomBooster"));
        Assert.Equal(0, f.Player.Manager.GetCurrentPlayerState()!.levelLoseVideoReward);
    }

    /// <summary>
    /// With the requisites switched on, none of these life counts gets a video. With them off, 3 of
    /// 5 lives gets the one that fills up, while full lives get none.
    /// </summary>
    [Theory]
    [InlineData(true, 1, null)]
    [InlineData(true, 3, null)]
    [InlineData(true, 5, null)]
    [InlineData(false, 3, "FillFullLives")]
    [InlineData(false, 5, null)]
    public void TheFillLivesVideoFitsTheLivesLost(bool requisites, int lives, string? expected)
    {
        using var f = new Fixture();
        f.Videos.configData!.enableVideoFillLivesRequisites = requisites;
        var state = f.Player.Manager.GetCurrentPlayerState()!;
        state.maxLives = 5;
        state.lives = lives;
        Assert.Equal(expected, f.Videos.GetFillLivesVideoRewardData()?.id);
    }

    /// <summary>
    /// The stars earned choose the video: -1 selects the main menu's own, 1 and 2 select theirs,
    /// and from 3 on there is none to offer.
    /// </summary>
    [Theory]
    [InlineData(-1, "MainMenuStar")]
    [InlineData(1, "OneStarEarn")]
    [InlineData(2, "TwoStarsEarn")]
    [InlineData(3, null)]
    [InlineData(5, null)]
    public void TheAddStarsVideoFitsTheStarsEarned(int stars, string? expected)
    {
        using var f = new Fixture();
        Assert.Equal(expected, f.Videos.GetAddStarVideoRewardData(stars)?.id);
    }

    [Fact]
    public void OnlyAVideoWatchedToItsEndPaysOutAndAWatchedContinueVideoWaitsForTheNextGameMode()
    {
        using var f = new Fixture();
        // Gives the player one level record before the continue videos are asked for.
        f.PlayLevels(1);
        var host = f.Player.Host;
        var row = f.Videos.GetContinueVideoRewardData()!;

        // Closed half way: nothing.
        f.Network.Outcome = LocalAdOutcome.CloseEarly;
        // The video starts within the call, before any frame is stepped, so the network already
        // reports it as showing.
        f.Videos.ShowContinueVideoReward(row);
        Assert.NotNull(f.Network.Showing);
        // More than enough frames for the early close; a late payout would have arrived by then
        // too.
        host.StepFrames(120);
        Assert.Null(f.Network.Showing);
        Assert.Empty(f.Completed);
        // Not completed: the next continue video is still allowed.
        Assert.True(f.Videos.CanShowVideoReward(row));

        f.Network.Outcome = LocalAdOutcome.Watch;
        f.Videos.ShowContinueVideoReward(row);
        // Still inside the one-second video: no payout may come before its end.
        host.StepFrames(30);
        Assert.Empty(f.Completed);
        Assert.True(host.StepUntil(() => f.Completed.Count > 0, 200));
        Assert.Equal(["ContinueOncePerTry"], f.Completed);
        // Further frames after the payout, to prove that closing the end card does not pay a
        // second time.
        host.StepFrames(60);
        Assert.Single(f.Completed);
        // A completed continue video blocks the next one, while the one closed early above did
        // not. The block is a plain flag on the manager.
        Assert.False(f.Videos.CanShowVideoReward(row));

        // The next level's game mode allows it again.
        f.Videos.continueVideoShowed = false;
        Assert.True(f.Videos.CanShowVideoReward(row));
        Assert.Empty(f.Failed);
    }

    [Theory]
    [InlineData(LocalAdOutcome.FailToShow)]
    [InlineData(LocalAdOutcome.FailToLoad)]
    public void AVideoThatFailsPaysNothing(LocalAdOutcome outcome)
    {
        using var f = new Fixture(outcome: outcome);
        // A failed load keeps asking for another.
        f.Player.Host.StepFrames(60);
        // Holds in both directions: a network that can't load is asked more than 30 times, while
        // one that loads but fails to show is asked less often, since it already has its video.
        Assert.Equal(outcome == LocalAdOutcome.FailToLoad, f.Network.LoadRequests > 30);
        // The frames that follow outlast a full video, so a payout that came late would still be
        // caught.
        f.Videos.ShowAddStarsVideoReward(f.Record("OneStarEarn"));
        f.Player.Host.StepFrames(240);
        Assert.Empty(f.Completed);
        Assert.Null(f.Network.Showing);
    }

    [Theory]
    [InlineData("")]
    [InlineData("TwoStarsEarn")]
    public void ARefusedVideoIsReportedAndOpensTheVideoErrorPopup(string id)
    {
        using var f = new Fixture();
        Singleton<PopUpManagerImpl>.instance!.Init(false);
        PopUpTemplates.RegisterAll(f.Player.Host.Engine);
        Singleton<PopUpManagerImpl>.instance!.UIPopUps = PopUpTemplates.Records();
        // The templates and their records have to be set before this second `Init`, otherwise the
        // manager has no error popup to open.
        Singleton<PopUpManagerImpl>.instance!.Init(true);
        // Switching the kind off makes the manager refuse the show call, so the network never
        // starts a video.
        f.Videos.configData!.enableVideoAddStars = false;
        // An empty id stands for a record that no table supplied, such as a caller might pass by
        // mistake.
        var record = id.Length == 0 ? new AddStarsVideoRewardData() : f.Record(id);

        f.Videos.ShowAddStarsVideoReward(record);
        f.Player.Host.StepFrames(5);

        Assert.Equal([id], f.Failed);
        Assert.Null(f.Network.Showing);
        var error = global::Platform.Core.GameObject.FindObjectsOfType<VideoErrorUIPopUpController>().Single(p => p.IsShowed);
        // The event carries an empty text for a record without an id, whereas the popup's data
        // then gives null; a known record reports its own id in both places.
        Assert.Equal(id.Length == 0 ? null : id, error.Data?.id);
    }
}
