/*
 * Wins Level_0001 with a chosen number of stars and checks what the win popup makes of the run.
 * Win takes the whole route, from the info popup through play, score and the HUD's win call to the
 * popup on screen, and each test goes on from there. The run's score and the player's missions are
 * held by shared managers, so a mission that the popup should announce must be in place before Win
 * is called. Timed steps are counted in frames, sixty to the second.
 */
using Vantor;
using Vantor.Common.UI;
using Vantor.Korv;
using static Tests.ui.gameplay.LevelPopUps;

namespace Tests.ui.gameplay;

/// <summary>The win popup's result: the stars' animation for the run's stars, the card of a meta mission the
/// level completed, and the star mission counting up after an added star.</summary>
public sealed class WinResultTests
{
    /// <summary>Level_0001 won with a score of that many stars, the win popup up.</summary>
    private static WinLevelUIPopUpController Win(HeadlessHost host, int stars)
    {
        Assert.True(host.StepUntil(() => Shown<LevelInfoUIPopUpController>() is not null, 120));
        Shown<LevelInfoUIPopUpController>()!.PlayLevel();
        host.StepFrames(60);
        var config = Singleton<LevelManagerImpl>.instance!.GetCurrentLevelJson()!.levelConfig;
        // Tries 0, 10, 20 and so on up to 19990 and takes the lowest score rated with exactly that
        // many stars. First throws if no score in that range fits.
        int score = Enumerable.Range(0, 2000).Select(n => n * 10).First(s => ScoreManagerImpl.StarsFor(s, config) == stars);
        // AddScore adds to what the run already has, so the star count comes out right only while
        // nothing has been scored yet.
        Singleton<ScoreManagerImpl>.instance!.AddScore(score);
        HUDUIController.Find()!.Win();
        Assert.True(host.StepUntil(() => Shown<WinLevelUIPopUpController>() is not null, 120));
        return Shown<WinLevelUIPopUpController>()!;
    }

    [Theory]
    [InlineData(0, "ThreeStars")]
    [InlineData(1, "OneStar")]
    [InlineData(2, "TwoStars")]
    [InlineData(3, "ThreeStars")]
    public void TheStarsAnimationIsTheRunsOneTwoOrThreeForAnyOtherCount(int stars, string animation)
    {
        using var host = OpenWithInfo();
        var win = Win(host, stars);
        host.StepFrames(2);
        Assert.Equal(animation, win.resultAnimator!.CurrentStateName);
    }

    [Fact]
    public void ThePopupKnowsTheLevelsMaximumScoreAndShowsOrHidesItsVideoButtonWhenAsked()
    {
        using var host = OpenWithInfo();
        var win = Win(host, 2);
        Assert.Equal(Singleton<LevelManagerImpl>.instance!.GetCurrentLevelJson()!.levelConfig.maxScore, win._maxScore);
        Assert.True(win._maxScore > 0);
        // Makes a button only if the popup has none, so there is one to switch in either case.
        win.videoButton ??= new global::Platform.Core.GameObject("Video").AddComponent<global::Platform.UI.Button>();
        win.ShowVideoButton(false);
        Assert.False(win.videoButton.GameObject.ActiveSelf);
        win.ShowVideoButton(true);
        Assert.True(win.videoButton.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheLevelResultAndTheStarsBarHoldTheRunsScoreAgainstTheLevelsMaximum()
    {
        using var host = OpenWithInfo();
        var win = Win(host, 2);
        // Read back from the manager after the win, so the checks hold whatever total the run
        // ended with.
        float score = Singleton<ScoreManagerImpl>.instance!.CurrentScore;
        Assert.True(score > 0);
        var result = Assert.IsType<LevelResultUIController>(win.levelResultUIController);
        Assert.Equal(score, result.score);
        // The text shows the score cut to a whole number, without group separators.
        Assert.Equal(((int)score).ToString(System.Globalization.CultureInfo.InvariantCulture), win.scoreText!.Value);
        var bar = Assert.IsType<StarsUIController>(win.starsUIController);
        Assert.Equal(score, bar.score);
        Assert.Equal(win._maxScore, bar.maxScore);
        Assert.True(bar.maxScore > 0);

        Singleton<ScoreManagerImpl>.instance!.AddScore(10);
        // Refresh reads the manager's score again, so the ten points added after the popup came up
        // reach the bar; it does not keep the score of the moment it opened.
        win.Refresh();
        Assert.Equal(score + 10, bar.score);
    }

    [Fact]
    public void ACompletedMetaMissionComesUpOnItsCardOnceTwoSecondsInAndTicksHalfASecondLater()
    {
        using var host = OpenWithInfo();
        var players = Vantor.Taliq.PlayerManager.instance!;
        var missions = Singleton<Vantor.Taliq.MetaMissionManagerImpl>.instance!;
        // The pattern turns down a null tier list as well as an empty one, so taking the first
        // tier next cannot fail.
        var data = missions.GetAllMetaMissionsData()!.First(m => m.missionTiers is { Count: > 0 });
        var tier = data.missionTiers.First();
        players.AddPlayerMetaMission(data.id, players.currentPlayerId, tier.id, 0, false);
        var first = players.GetPlayerMetaMissions(players.currentPlayerId)!.First();
        Assert.Equal(data.id, first.id);
        // Progress set exactly to the first token's amount counts as completed, and isNotified
        // false marks it as not yet told. Both are set before the win, since the popup fills its
        // card as it comes up.
        first.tokenProgression = tier.missionTokens!.First().amount;
        first.isNotified = false;

        var win = Win(host, 2);
        var card = win.missionController!;
        var done = card.Transform.Find("Done")!.GameObject;
        Assert.Same(first, card.data);
        Assert.True(first.isNotified);
        // The checks sit either side of each moment: 114 frames are 1.9 s, with the card still
        // hidden; 126 are 2.1 s, with the card in but not ticked; 162 are 2.7 s, past the tick due
        // at 2.5 s.
        host.StepFrames(60 + 54);
        Assert.False(card.GameObject.ActiveInHierarchy, "the card waits two seconds");
        host.StepFrames(12);
        Assert.True(card.GameObject.ActiveInHierarchy);
        Assert.False(done.ActiveSelf);
        host.StepFrames(36);
        Assert.True(done.ActiveSelf, "its success half a second after it came in");
        Assert.Equal("MissionSuccess", win.resultAnimator!.CurrentStateName);

        // Shown once: shown again, the popup leaves the card to the mission already told.
        card.data = null;
        // The mission is marked as notified by now. With the card's data cleared first, a second
        // announcement would show up as data filled in again.
        win.ShowActions();
        Assert.Null(card.data);
    }

    /// <summary>
    /// In the first row the start is 10 - 2 - 1 = 7. In the second the same sum would be -1, so the
    /// count goes by the completed mission's 39 instead and runs from 37 to 38.
    /// </summary>
    [Theory]
    // The star mission at 10 after a two-star win and one added star: it shows 7, then 8.
    [InlineData(10, 7f, 8f)]
    // The stars completed the mission (its progress starts again): the count starts from the last completed one.
    [InlineData(2, 37f, 38f)]
    public void TheAddedStarCountsTheStarMissionUp(int progression, float before, float after)
    {
        using var host = OpenWithInfo();
        var players = Vantor.Taliq.PlayerManager.instance!;
        var win = Win(host, 2);
        var mission = players.GetPlayerCurrentStarMission(players.currentPlayerId)!;
        mission.progression = progression;
        // Set in both rows: the first shows that it is left out of the count while the current
        // progression is large enough.
        players.GetPlayerData(players.currentPlayerId)!.missions!.lastStarMissionComplete = new Vantor.Taliq.PlayerStarMissionData { progression = 39 };
        win._videoRewardData = new Vantor.Taliq.AddStarsVideoRewardData { id = "AddStars", starsToAdd = 1 };
        win.currentStarMissionText ??= new global::Platform.Core.GameObject("Count").AddComponent<global::Platform.UI.Text>();
        // The coroutine is started directly with the reward put in place by hand, so no video has
        // to be played.
        win.StartCoroutine(win.AddStarCoroutine());
        host.StepFrames(2);
        Assert.Equal(before.ToString(System.Globalization.CultureInfo.InvariantCulture), win.currentStarMissionText.Value);
        // Without a camera entity or service the device counts as one without a notch, and
        // "VideoStar" is expected.
        bool notched = Contexts.sharedInstance.game.cameraServiceEntity?.cameraService.instance?.IsIphoneXDevice() ?? false;
        Assert.Equal(notched ? "VideoStarX" : "VideoStar", win.resultAnimator!.CurrentStateName);
        host.StepFrames(60 + 48);
        Assert.Equal(after.ToString(System.Globalization.CultureInfo.InvariantCulture), win.currentStarMissionText.Value);
    }
}
