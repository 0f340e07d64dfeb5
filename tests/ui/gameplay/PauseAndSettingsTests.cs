/*
 * Covers the pause popup inside a running level, then the power-saving switch and the play button
 * as widgets on their own. The pause tests start from OpenPause, which waits for the level to rest
 * before pausing it, and then follow resume, quit, restart or the sound switches. The widget tests
 * need just a headless host and objects built by hand, with PlayButton initialising the managers
 * its controller reads. Settings are checked both where they are stored and where they take
 * effect, such as preferences and screen, or player settings and sound manager.
 */
using Platform.Core;
using Tests.gameplay.board;
using Vantor;
using Vantor.Common;
using Vantor.Common.UI;
using Vantor.Korv;
using static Tests.ui.gameplay.LevelPopUps;

namespace Tests.ui.gameplay;

/// <summary>The pause popup (pausing, settings, quit and restart through a confirmation) and the settings
/// switches and play button it shares with the menu.</summary>
public sealed class PauseAndSettingsTests
{
    /// <summary>
    /// Without a gameplay entity, as after leaving the level, this reads as not paused instead of
    /// failing.
    /// </summary>
    private static bool Paused => Contexts.sharedInstance.gameState.gameplayGameModeEntity?.isPaused ?? false;

    /// <summary>
    /// Hands the host out along with the popup, and the caller must dispose it, which the tests do
    /// with a using declaration right after the call.
    /// </summary>
    private static PauseUIPopUpController OpenPause(out HeadlessHost host)
    {
        host = OpenWaitingForMove();
        HUDUIController.Find()!.Pause();
        Assert.True(host.StepUntil(() => Shown<PauseUIPopUpController>() is not null, 120));
        host.StepFrames(2);
        return Shown<PauseUIPopUpController>()!;
    }

    [Fact]
    public void ThePausePopupPausesTheLevelAndResumingUnpausesAtOnceAndSavesThePlayer()
    {
        var pause = OpenPause(out var host);
        using var _ = host;
        Assert.True(Paused);
        Assert.NotNull(pause.playerSettingData);
        Assert.True(pause.restartButton!.GameObject.ActiveSelf);
        var preferences = host.Engine.Preferences;
        // Removing the stored player first means that finding the key again after Resume proves a
        // save took place.
        preferences.DeleteKey("PlayerLocal_data");

        pause.Resume();
        // A single frame is allowed, so unpausing may not wait for the popup to finish closing.
        host.StepFrames(1);

        Assert.False(Paused);
        Assert.True(preferences.HasKey("PlayerLocal_data"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void QuitAndRestartAskAgainWhileTheLevelStaysPaused(bool restart)
    {
        var pause = OpenPause(out var host);
        using var _ = host;

        if (restart)
            pause.RestartLevel();
        else
            pause.QuitLevel();
        Assert.True(host.StepUntil(() => Shown<ConfirmGameplayUIPopUpController>() is not null, 120));
        var confirm = Shown<ConfirmGameplayUIPopUpController>()!;

        // The confirmation replaces the pause popup, yet the level must stay paused: closing the
        // one may not resume play while the question is open.
        Assert.False(pause.IsShowed);
        Assert.True(Paused);
        Assert.Equal(restart, confirm.Data!.isRestarting);
        Assert.Equal(!restart, confirm.Data.isQuitting);
        Assert.False(pause.showingPopUp);
    }

    [Fact]
    public void QuittingLeadsBackToTheMenu()
    {
        var pause = OpenPause(out var host);
        using var _ = host;
        Singleton<ScoreManagerImpl>.instance!.AddScore(500);

        pause.QuitLevel();
        Assert.True(host.StepUntil(() => Shown<ConfirmGameplayUIPopUpController>() is not null, 120));
        Shown<ConfirmGameplayUIPopUpController>()!.Confirm();

        // Both conditions are needed, since the menu scene being active does not by itself show
        // that the metagame mode has been set up in Contexts.
        Assert.True(host.StepUntil(() => host.Engine.Scenes.ActiveScene.BuildIndex == Vantor.Taliq.MenuScene.BuildIndex
            && Contexts.sharedInstance.gameState.hasMetagameGameMode, 900));
        Assert.False(Contexts.sharedInstance.gameState.hasGameplayGameMode);
        // Quitting a started level counts as one play of it, just as a confirmed restart does.
        Assert.Equal(1, Vantor.Taliq.PlayerManager.instance!.GetCurrentPlayerLevelData("Level_0001")?.timesPlayed);
    }

    [Fact]
    public void TheSoundSwitchesChangeTheSettingsMuteAtOnceAndReportTheChange()
    {
        var pause = OpenPause(out var host);
        using var _ = host;
        var reports = new List<string>();
        // Keeps the reports as "action option" strings in the order they arrive, so the final
        // comparison checks order and number as well as content.
        SoundSettingsUIController.TrackOptions = (action, option) => reports.Add(action + " " + option);
        var sound = pause.soundSettingsUIController!;
        var manager = Singleton<SoundManagerImpl>.instance!;
        // Music and effects on, as applied: the switches show it.
        pause.playerSettingData!.musicEnabled = pause.playerSettingData.soundEnabled = true;
        manager.MuteMusic(false);
        manager.MuteFx(false);
        host.StepFrames(30);
        // The settings and the sound manager were set behind the switches' back, so Refresh is
        // needed to bring the switches in line before they are pressed.
        pause.Refresh();
        Assert.True(sound.toggleMusic!.IsOn);
        Assert.True(sound.toggleSFX!.IsOn);

        // Assigning IsOn acts as a press. No frame is stepped before the checks, so setting, mute
        // and state name must change within the assignment.
        sound.toggleMusic.IsOn = false;
        Assert.False(pause.playerSettingData!.musicEnabled);
        Assert.True(manager.isMutedMusic);
        Assert.Equal("off", sound.musicState);

        // Effects go off before music comes on again, which shows that the two mutes are
        // independent: music sounds while effects stay muted.
        sound.toggleSFX.IsOn = false;
        sound.toggleMusic.IsOn = true;
        Assert.True(pause.playerSettingData.musicEnabled);
        Assert.False(manager.isMutedMusic);
        Assert.True(manager.isMutedSFX);
        Assert.Equal(new[] { "OFF MUSIC", "OFF SFX", "ON MUSIC" }, reports);

        // Without settings a press changes nothing and the switch shows the applied state again.
        sound.data = null;
        sound.ToogleSFX();
        Assert.True(manager.isMutedSFX);
        Assert.False(sound.toggleSFX.IsOn);
    }

    [Fact]
    public void ThePowerSavingSwitchStoresItsChoiceAndSetsTheFrameRate()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Performance");
        var widget = go.AddComponent<PerformanceSettingsUIController>();
        // Starts from no stored choice, which must behave as power saving off.
        host.Engine.Preferences.DeleteKey(GameMode.PREF_POWER_SAVE_MODE);
        widget.Refresh();
        // The state name runs opposite to the rate in force: "fpsLow" goes with 60 frames and a
        // stored 0, "fpsHigh" with 30 frames and a stored 1.
        Assert.Equal("fpsLow", widget.fpsState);

        widget.ToogleFPS();
        Assert.Equal(1, host.Engine.Preferences.GetInt(GameMode.PREF_POWER_SAVE_MODE));
        Assert.Equal(30, host.Engine.Screen.TargetFrameRate);
        // The lower rate comes with vertical sync off, and the second press has to restore both
        // together.
        Assert.False(host.Engine.Screen.VSync);
        Assert.Equal("fpsHigh", widget.fpsState);

        widget.ToogleFPS();
        Assert.Equal(0, host.Engine.Preferences.GetInt(GameMode.PREF_POWER_SAVE_MODE));
        Assert.Equal(60, host.Engine.Screen.TargetFrameRate);
        Assert.True(host.Engine.Screen.VSync);
        Assert.Equal("fpsLow", widget.fpsState);
    }

    /// <summary>
    /// Builds a play button with its parts as bare objects. A host must exist first, and the
    /// managers are initialised before the controller, as its level numbers, texts and difficulty
    /// come from their data.
    /// </summary>
    private static PlayButtonUIController PlayButton()
    {
        Singleton<DataManagerImpl>.instance!.Init(true);
        // A different type from the DataManagerImpl above, despite the shared name, so both need
        // initialising.
        Singleton<Vantor.Taliq.DataManagerImpl>.instance!.Init(false);
        Vantor.Taliq.PlayerManager.instance!.Init(false);
        Singleton<LevelManagerImpl>.instance!.Init(true);
        Singleton<Vantor.Taliq.MapManagerImpl>.instance!.Init(true);
        var go = new GameObject("PlayButton");
        var button = go.AddComponent<PlayButtonUIController>();
        button.playLevelButton = new GameObject("Play");
        button.hardLevelButton = new GameObject("Hard");
        button.noMoreLevelButton = new GameObject("NoMore");
        button.currentLevelText = new GameObject("Current").AddComponent<global::Platform.UI.Text>();
        button.lastLevelText = new GameObject("Last").AddComponent<global::Platform.UI.Text>();
        button.hardLevelText = new GameObject("HardText").AddComponent<global::Platform.UI.Text>();
        return button;
    }

    [Fact]
    public void AfterAWonLevelThePlayButtonShowsItAsTheLastAndTheNextAsCurrentReadyToChange()
    {
        using var host = new HeadlessHost();
        var button = PlayButton();
        var results = Vantor.Taliq.PlayerManager.instance!.Results;
        // The results must be in place before Init, which reads them to choose between showing a
        // level change and plain play. The numbers come from the ids: "Level_0013" gives index 13
        // and the text "Level 13".
        results.isLevelCompleted = true;
        results.completedLevelId = "Level_0012";
        results.nextLevelId = "Level_0013";
        var changed = new List<bool>();
        // OnLevelChanged is a static event, so the handler is given with its removal and released
        // at the end of the test.
        using var listen = Subscription.To(host.Engine, h => PlayButtonUIController.OnLevelChanged += h, h => PlayButtonUIController.OnLevelChanged -= h, () => changed.Add(true));

        button.Init(true);

        Assert.Equal(13, button.currentLevelIndex);
        Assert.Equal(12, button.completedLevelIndex);
        Assert.Equal("Level 13", button.currentLevelText!.Value);
        Assert.Equal("Level 12", button.lastLevelText!.Value);
        Assert.Equal(PlayButtonUIController.PlayButtonState.ReadyToChange, button.State);
        Assert.True(button.playLevelButton!.ActiveSelf);

        button.ChangeLevel();
        Assert.Equal(PlayButtonUIController.PlayButtonState.Changing, button.State);
        button.FinishChangeLevel();
        // Exactly one notification is expected for the whole change, from ChangeLevel through
        // FinishChangeLevel.
        Assert.Single(changed);
    }

    [Theory]
    [InlineData(1, true, false)]
    [InlineData(0, false, true)]
    public void ALevelsDifficultyPicksTheHardOrThePlainButton(int difficulty, bool hard, bool plain)
    {
        using var host = new HeadlessHost();
        var button = PlayButton();

        // Difficulty 1 picks the hard button and 0 the plain one, while 7 is the level number that
        // ends up in the label.
        button.changeLevelDifficulty(7, difficulty);

        Assert.Equal(hard, button.hardLevelButton!.ActiveSelf);
        Assert.Equal(plain, button.playLevelButton!.ActiveSelf);
        Assert.False(button.noMoreLevelButton!.ActiveSelf);
        if (hard)
            Assert.Equal("Level 7", button.hardLevelText!.Value);
    }

    [Fact]
    public void WithTheMapsLastLevelCompletedAndNoneJustWonTheNoMoreLevelsButtonShows()
    {
        using var host = new HeadlessHost();
        var button = PlayButton();
        var players = Vantor.Taliq.PlayerManager.instance!;
        // Asks the map for its last level instead of naming one, so the test holds when the map
        // grows.
        string last = Singleton<Vantor.Taliq.MapManagerImpl>.instance!.GetLastLevel(Vantor.Taliq.MapManagerImpl.DEFAULT_MAP)!.levelId;
        players.AddLevelCompletedToCurrentPlayer(last, 100, 3, false);
        // Cleared after the win is recorded, so that Init sees a finished map and not a level just
        // won, which would lead to the change from last to next.
        players.Results.isLevelCompleted = false;

        button.Init(true);

        Assert.True(button.noMoreLevelButton!.ActiveSelf);
        Assert.False(button.playLevelButton!.ActiveSelf);
        Assert.False(button.hardLevelButton!.ActiveSelf);
        // The state is still ReadyToPlay although no play button shows, so the state alone does
        // not tell that a level is left.
        Assert.Equal(PlayButtonUIController.PlayButtonState.ReadyToPlay, button.State);
    }
}
