using Platform.Core;
using Tests.gameplay.board;
using Vantor;
using Vantor.Common.UI;
using Vantor.Korv;

namespace Tests.ui.gameplay;

/// <summary>The popups a level shows while it is played: goals, tutorial, free power-up.</summary>
public sealed class LevelPlayPopUpTests
{
    private static T? Shown<T>() where T : UIPopUpController =>
        GameObject.FindObjectsOfType<T>().FirstOrDefault(p => p.IsShowed);

    private static string? PhaseId => Contexts.sharedInstance.gameState.currentPhaseEntity?.currentPhase.id;

    private static HeadlessHost OpenWaitingForMove(string levelId = "Level_0001")
    {
        var host = LevelSceneRun.Open(levelId);
        Assert.True(host.StepUntil(() => PhaseId == PhaseActivateSystem.WaitForMovePhaseId && Shown<GoalsUIPopUpController>() is null, 900));
        return host;
    }

    [Fact]
    public void TheGoalsShowAtTheStartForTheirTimeAndAgainForTheFullTimeAfterARestart()
    {
        using var host = LevelSceneRun.Open("Level_0001");
        Assert.True(host.StepUntil(() => Shown<GoalsUIPopUpController>() is not null, 600));
        var goals = Shown<GoalsUIPopUpController>()!;
        Assert.Equal("Level 1", goals.levelText!.Value);
        var widget = Assert.Single(goals.winConditionListUIController!.winConditionControllerList);
        Assert.Equal("Clean board", widget.kindText!.Value);

        // Shown for its three seconds of game time (60 frames a second), then it closes itself.
        host.StepFrames(170);
        Assert.True(goals.IsShowed);
        Assert.True(host.StepUntil(() => !goals.IsShowed, 20));
        host.StepFrames(30);
        Assert.Empty(goals.winConditionListUIController.winConditionControllerList);

        Singleton<GameManagerImpl>.instance!.CurrentGameplayGameMode!.Restart();
        Assert.True(host.StepUntil(() => goals.IsShowed, 900));
        host.StepFrames(170);
        Assert.True(goals.IsShowed);
        Assert.True(host.StepUntil(() => !goals.IsShowed, 20));
    }

    [Fact]
    public void TheTutorialShowsItsTextAndItsButtonLetsThePhaseEnd()
    {
        using var host = OpenWaitingForMove();
        var steps = new List<string>();
        PopUpServices.TrackFTUEInteraction = steps.Add;
        var players = Singleton<Vantor.Taliq.PlayerManagerImpl>.instance!;
        var record = players.GetCurrentPlayerLevelData("Level_0001");
        if (record is null)
        {
            record = new Vantor.Taliq.PlayerLevelData { levelId = "Level_0001" };
            players.GetCurrentPlayerLevels()!.Add(record);
        }
        record.timesPlayed = 0;
        var tutorial = new LevelTutorialData { levelId = "Level_0001", tutorialText = "LABELTEXT_MOVES" };

        Singleton<GameManagerImpl>.instance!.CurrentGameplayGameMode!.ShowTutorial(tutorial);
        Assert.True(host.StepUntil(() => Shown<LevelTutorialUIPopUpController>() is not null, 120));
        var popUp = Shown<LevelTutorialUIPopUpController>()!;
        Assert.Equal("Moves", popUp.levelTutorialController!.tutorialText!.Value);
        Assert.Same(tutorial, LevelTutorialUIPopUpController._tutorialData);

        popUp.CloseTutorialPanel();
        Assert.True(Contexts.sharedInstance.gameState.currentPhaseEntity!.isFinishShowTutorialPhase);
        Assert.False(popUp.IsShowed);
        // A level not played before reports the close as a first-time step; a played one does not.
        Assert.Equal(new[] { "LevelTutorialClose Level_0001" }, steps);
        record.timesPlayed = 1;
        popUp.Close(false);
        Assert.Single(steps);
    }

    [Fact]
    public void TheTutorialClosesItselfAfterItsTimeAndKeepsItsTutorialWhenGivenOtherData()
    {
        using var host = OpenWaitingForMove();
        var tutorial = new LevelTutorialData { levelId = "Level_0001", tutorialText = "LABELTEXT_MOVES" };
        var popUps = Singleton<PopUpManagerImpl>.instance!;
        popUps.ShowPopUp(PopUpType.Tutorial, tutorial, false, false, true);
        Assert.True(host.StepUntil(() => Shown<LevelTutorialUIPopUpController>() is not null, 120));
        var popUp = Shown<LevelTutorialUIPopUpController>()!;
        Assert.Equal(popUp.defaultLifeTime, popUp._lifeTime, 1);

        // The phase waiting for a move has no life time: the popup's own three seconds apply.
        host.StepFrames(170);
        Assert.True(popUp.IsShowed);
        Assert.True(host.StepUntil(() => !popUp.IsShowed, 20));

        popUp.setData("not a tutorial");
        Assert.Same(tutorial, LevelTutorialUIPopUpController._tutorialData);
    }

    [Fact]
    public void ActivatingAPowerUpWhileTheFreePowerUpPopupShowsFinishesThePhaseAndClosesIt()
    {
        using var host = OpenWaitingForMove();
        var popUps = Singleton<PopUpManagerImpl>.instance!;
        popUps.ShowPopUp(PopUpType.FreePowerUp, "ExplosivePowerUp", false, false, true);
        Assert.True(host.StepUntil(() => Shown<FreePowerUpUIPopUpController>() is not null, 120));
        var popUp = Shown<FreePowerUpUIPopUpController>()!;
        Assert.Equal("ExplosivePowerUp", popUp.powerUpId);
        Assert.NotNull(popUp._powerUpData);
        Assert.False(Contexts.sharedInstance.gameState.inputState.enabled);

        var phase = Contexts.sharedInstance.gameState.currentPhaseEntity!;
        host.StepFrames(30);
        Assert.True(popUp.IsShowed);
        Contexts.sharedInstance.game.CreateEntity().AddPowerUpActivate("ExplosivePowerUp");
        host.StepFrames(2);

        Assert.False(popUp.IsShowed);
        Assert.True(phase.isFinished || !phase.isEnabled || Contexts.sharedInstance.gameState.currentPhaseEntity != phase);
    }
}
