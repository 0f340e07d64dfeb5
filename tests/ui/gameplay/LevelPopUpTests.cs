using Platform.Core;
using Tests.gameplay.board;
using Vantor;
using Vantor.Common.UI;
using Vantor.Korv;

namespace Tests.ui.gameplay;

/// <summary>The popups over the level: the info popup it opens behind, and the win and lose popups' buttons.</summary>
public sealed class LevelPopUpTests
{
    private static T? Shown<T>() where T : UIPopUpController =>
        GameObject.FindObjectsOfType<T>().FirstOrDefault(p => p.IsShowed);

    [Fact]
    public void TheLevelOpensBehindItsInfoPopupWhosePlayButtonHandsTheLevelOver()
    {
        using var host = LevelSceneRun.Open("Level_0001");
        Assert.True(host.StepUntil(() => Shown<LevelInfoUIPopUpController>() is not null, 120));
        var info = Shown<LevelInfoUIPopUpController>()!;

        Assert.Equal("Level 1", info.titleText!.Value);
        Assert.Equal("Clean board", info.goalsText!.Value);
        Assert.False(Contexts.sharedInstance.gameState.inputState.enabled);

        info.PlayLevel();
        host.StepFrames(60);
        Assert.False(info.IsShowed);
        Assert.True(Contexts.sharedInstance.gameState.inputState.enabled);
        // Once per level: the level's later initialisations do not bring it back.
        HUDUIController.Find()!.Init(true);
        host.StepFrames(60);
        Assert.Null(Shown<LevelInfoUIPopUpController>());
    }

    [Fact]
    public void TheWinPopupShowsTheRunsStarsAndScore()
    {
        using var host = LevelSceneRun.Open("Level_0001");
        Assert.True(host.StepUntil(() => Shown<LevelInfoUIPopUpController>() is not null, 120));
        Shown<LevelInfoUIPopUpController>()!.PlayLevel();
        host.StepFrames(60);
        Singleton<ScoreManagerImpl>.instance!.AddScore(2700);

        HUDUIController.Find()!.Win();
        Assert.True(host.StepUntil(() => Shown<WinLevelUIPopUpController>() is not null, 120));
        var win = Shown<WinLevelUIPopUpController>()!;
        Assert.Equal(2, win.shownStars);
        Assert.Equal("2700", win.scoreText!.Value);
    }

    [Fact]
    public void TheLosePopupsRetryPlaysTheLevelAgain()
    {
        using var host = LevelSceneRun.Open("Level_0001");
        Assert.True(host.StepUntil(() => Shown<LevelInfoUIPopUpController>() is not null, 120));
        Shown<LevelInfoUIPopUpController>()!.PlayLevel();
        host.StepFrames(60);
        Singleton<ScoreManagerImpl>.instance!.AddScore(300);

        HUDUIController.Find()!.Lose();
        Assert.True(host.StepUntil(() => Shown<LoseLevelUIPopUpController>() is not null, 120));
        var lose = Shown<LoseLevelUIPopUpController>()!;
        Assert.Equal("300", lose.scoreText!.Value);
        lose.Retry();
        Assert.True(host.StepUntil(() => Singleton<ScoreManagerImpl>.instance!.CurrentScore == 0 && !lose.IsShowed, 300));
    }

    [Theory]
    [InlineData("Level_0007", "Level 7")]
    [InlineData("Level_0120", "Level 120")]
    [InlineData("Tutorial", "Tutorial")]
    public void ALevelIdReadsAsItsNumber(string id, string title) => Assert.Equal(title, LevelEndUIPopUpController.LevelTitle(id));
}
