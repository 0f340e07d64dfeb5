using Platform.Core;
using Tests.gameplay.board;
using Vantor;
using Vantor.Common.UI;
using Vantor.Korv;
using static Tests.ui.gameplay.LevelPopUps;

namespace Tests.meta.world;

/// <summary>The main level scene's game mode: the info popup of a lost level stays the level's context and comes
/// back a second after another popup took its place and closed; a retried level and the next level after a win
/// are played as a fresh one.</summary>
public sealed class LevelGameModeTests
{
    /// <summary>The level loads the player's record afresh from what was saved, and starts the sound anew.</summary>
    [Fact]
    public void ALevelReloadsThePlayersSavedRecordAndStartsTheSound()
    {
        int saved = 0;
        using var host = Tests.meta.world.MenuRun.Open(LevelScene.BuildIndex, _ =>
        {
            Singleton<Vantor.Taliq.DataManagerImpl>.instance!.Init(true);
            var players = Vantor.Taliq.PlayerManager.instance!;
            players.Init(true);
            var economy = players.GetCurrentPlayerData()!.economy!;
            saved = economy.softCoins;
            economy.softCoins = saved + 12345;
        });
        Assert.True(host.StepUntil(() => GameController.Current is { isStarted: true }, 900));

        Assert.Equal(saved, Vantor.Taliq.PlayerManager.instance!.GetCurrentPlayerData()!.economy!.softCoins);
        Assert.True(Singleton<Vantor.Common.SoundManagerImpl>.instance!.IsInitialized);
    }

    [Fact]
    public void TheInfoOfALostLevelComesBackASecondAfterAPopupThatTookItsPlaceClosed()
    {
        using var host = Tests.ui.gameplay.ContinueTests.LoseTheLastMove();
        Assert.IsType<Vantor.Taliq.GameplayGameMode>(Vantor.Korv.PhaseFlow.GameMode);
        Shown<ContinueLoseUIPopUpController>()!.Continue();
        Assert.True(host.StepUntil(() => Shown<LoseLevelUIPopUpController>() is not null, 1200));
        host.StepFrames(60);
        Shown<LoseLevelUIPopUpController>()!.Retry();
        Assert.True(host.StepUntil(() => Shown<LevelInfoUIPopUpController>() is not null, 300));
        host.StepFrames(40);

        PopUpManagerImpl.Current!.ShowPopUp(PopUpType.NotEnoughCoins, null, true, false, false);
        Assert.True(host.StepUntil(() => Shown<NotEnoughCoinsUIPopUpController>() is not null, 120));
        Assert.Null(Shown<LevelInfoUIPopUpController>());
        host.StepFrames(40);
        Shown<NotEnoughCoinsUIPopUpController>()!.Close(false);
        Assert.True(host.StepUntil(() => Shown<NotEnoughCoinsUIPopUpController>() is null, 120));

        host.StepFrames(45);
        Assert.Null(Shown<LevelInfoUIPopUpController>());
        Assert.True(host.StepUntil(() => Shown<LevelInfoUIPopUpController>() is not null, 60));
    }

    /// <summary>The player's way through a lost level: "No, thanks", Retry, Play. The restart's loading popup goes
    /// once the level is set up again, however soon after the info popup's close the restart began.</summary>
    [Fact]
    public void ALostLevelRetriedAndPlayedStartsAgainAndItsLoadingPopupGoes()
    {
        using var host = Tests.ui.gameplay.ContinueTests.LoseTheLastMove();
        host.Press(Shown<ContinueLoseUIPopUpController>()!.GameObject, "Decline");
        Assert.True(host.StepUntil(() => Shown<LoseLevelUIPopUpController>() is not null, 1200));
        host.StepFrames(60);
        host.Press(Shown<LoseLevelUIPopUpController>()!.GameObject, "Retry");
        Assert.True(host.StepUntil(() => Shown<LevelInfoUIPopUpController>() is not null, 300));
        host.StepFrames(60);
        host.Press(Shown<LevelInfoUIPopUpController>()!.GameObject, "Play");

        Assert.True(host.StepUntil(() => Shown<LoadingRestartUIPopUpController>() is not null, 60), "The restart showed no loading popup.");
        Assert.True(host.StepUntil(() => Shown<LoadingRestartUIPopUpController>() is null && WaitsForMove(), 1200),
            "The restart's loading popup stayed over the level.");
        Assert.DoesNotContain(PopUpManagerImpl.Current!.Queue, p => p.popUpType == PopUpType.RestartLoading);
        Assert.True(host.StepUntil(() => Contexts.sharedInstance.gameState.inputState.enabled, 600), "The restarted level takes no input.");
        Assert.Equal(0, PopUpManagerImpl.Current!.PendingShowCount);
    }

    /// <summary>Won, then Next: the win moved the player on along the main map, and the next level has its pause
    /// button and power-up bar again, and the won level's party bunting has gone from the stage.</summary>
    [Fact]
    public void TheLevelAfterAWinHasItsPauseButtonAndPowerUpsAndNoPartyBunting()
    {
        using var host = OpenWithInfo("Level_0001");
        using var log = global::Platform.Diagnostics.Log.Capture();
        Assert.True(host.StepUntil(() => Shown<LevelInfoUIPopUpController>() is not null, 120));
        host.Press(Shown<LevelInfoUIPopUpController>()!.GameObject, "Play");
        var player = new AutoPlayer(Contexts.sharedInstance);
        Assert.True(host.StepUntil(() => { player.Update(); return Shown<WinLevelUIPopUpController>() is not null; }, 60 * 60 * 3));
        Assert.Equal("Level_0002", Vantor.Taliq.PlayerManager.instance!.GetCurrentPlayerProgression()!.currentLevelId);
        Assert.DoesNotContain(log.Entries, e => e.Message.Contains("no more levels", StringComparison.Ordinal));
        var hud = HUDUIController.Find()!;
        Assert.False(hud.pauseButton!.GameObject.ActiveSelf);
        var bunting = GameObject.Find("PartyTimeDecoration")!.GetComponent<GameStagePartyTimeEffect>()!.effect!;
        Assert.True(bunting.ActiveSelf);

        host.StepFrames(60);
        host.Press(Shown<WinLevelUIPopUpController>()!.GameObject, "Next");
        Assert.True(host.StepUntil(() => Shown<LevelInfoUIPopUpController>() is { titleText.Value: "Level 2" }, 900));
        host.StepFrames(30);
        host.Press(Shown<LevelInfoUIPopUpController>()!.GameObject, "Play");
        Assert.True(host.StepUntil(() => WaitsForMove() && Contexts.sharedInstance.gameState.inputState.enabled, 1200));

        Assert.True(hud.pauseButton.GameObject.ActiveInHierarchy, "The next level has no pause button.");
        Assert.True(hud.powerUpListUIController!.GameObject.ActiveInHierarchy, "The next level has no power-up bar.");
        Assert.False(bunting.ActiveInHierarchy, "The won level's bunting stays over the next level.");
    }

    private static bool WaitsForMove() => PhaseFlow.CurrentPhaseId(Contexts.sharedInstance.gameState) == PhaseActivateSystem.WaitForMovePhaseId;
}
