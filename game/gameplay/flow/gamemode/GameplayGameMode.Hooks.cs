using Platform.Core;
using Vantor.Common.UI;
using Vantor.Taliq;

namespace Vantor.Korv;

public partial class GameplayGameMode
{
    public virtual List<string>? GetCurrentPlayerActivePowerUps() => null;

    // The presentation hooks the phase logic and the level systems call; the meta-game's level mode fills them.

    public virtual void Win() { }

    public virtual void WinActions() { }

    /// <summary>The loss reaches the analytics.</summary>
    public virtual void Lose() => LevelNeighbours.TrackGameLose();

    public virtual void LoseActions() { }

    public virtual void PartyTime() { }

    public virtual void YouDidIt() { }

    public virtual void InitHUD() { }

    public virtual void ShowShooter(bool show) { }

    public virtual void CleanWinCondition() { }

    public virtual void InitializeWinCondtions() { }

    /// <summary>The story goals popup when the level has a gameplay story, else the goals popup.</summary>
    public virtual void ShowGoals()
    {
        string levelId = Singleton<LevelManagerImpl>.instance?.GetCurrentLevelId() ?? "";
        var goals = hasStory(levelId) ? GoalsPopUpLayout.StoryRow : GoalsPopUpLayout.Row;
        // Initialised at every showing: a restarted or next level shows its own goals.
        goals.Show(forceInit: true);
    }

    public virtual void ShowTutorial(LevelTutorialData data) =>
        TutorialPopUpLayout.Row.Show(data, false, false, true);

    public virtual void ShowContinueLevel() { }

    public virtual void Restart()
    {
        Singleton<Common.SoundManagerImpl>.instance?.PlayGamePlayMusic();
        LevelNeighbours.RestartScore();
        LevelNeighbours.ResetContinues();
        NotifyGameModeRestarted();
        if (gameController == null)
            return;
        ApplyLevelGameConfigId();
        BeginLevelRun();
        gameController.RestartGame();
    }

    public virtual void NextLevel()
    {
        Singleton<Common.SoundManagerImpl>.instance?.PlayGamePlayMusic();
        LevelNeighbours.ResetContinues();
        if (gameController != null)
        {
            BeginLevelRun();
            gameController.NextLevel();
        }
        OnNextLevelSelected?.Invoke();
    }

    public virtual void GoToMainMenu()
    {
        if (!IsChangingScene)
            return;
        IsChangingScene = false;
        var preferences = Engine.Current.Preferences;
        preferences.SetInt(PREF_LEVEL_IN_PROGRESS, 0);
        preferences.SetString(PREF_START_LEVEL_TIME, "");
        LevelNeighbours.ResetContinues();
        LevelNeighbours.TrackFTUEInteraction("EndLevel" + (Singleton<LevelManagerImpl>.instance?.GetCurrentLevelId() ?? ""));
        if (gameController == null)
            return;
        // Until there is a menu scene, the way back to it plays the same level again.
        if (!Engine.Current.Scenes.IsRegistered(MenuSceneIndex))
        {
            Restart();
            return;
        }
        isQuitingLevel = true;
        string placeId = PlayerManager.instance?.GetCurrentPlayerCurrenPlaceId() ?? "";
        if (placeId.Length > 0 && Singleton<Vantor.Taliq.DataManagerImpl>.instance?.GetPlaceData(placeId) is { zoneTrigger.Length: > 0 } place)
            Singleton<Common.SoundManagerImpl>.instance?.PlaySound(place.zoneTrigger);
        gameController.SwtichScene(MenuSceneIndex);
        Singleton<Common.SoundManagerImpl>.instance?.PlayMenuMusic();
    }

    /// <summary>
    /// Leaves a level that cannot be played (refused when it loaded, or stopped because its data failed in play)
    /// for the menu. Nothing is recorded for it and no life is taken; it no longer counts as in progress.
    /// Without a menu scene (a run opened on the level alone) there is nowhere to go and nothing happens.
    /// </summary>
    public virtual void LeaveUnplayableLevel()
    {
        var preferences = Engine.Current.Preferences;
        preferences.SetInt(PREF_LEVEL_IN_PROGRESS, 0);
        preferences.SetString(PREF_START_LEVEL_TIME, "");
        LevelNeighbours.ResetContinues();
        if (!Engine.Current.Scenes.IsRegistered(MenuSceneIndex))
            return;
        isQuitingLevel = true;
        if (gameController != null)
            gameController.SwtichScene(MenuSceneIndex);
        else
            Singleton<Common.LoadingManagerImpl>.instance?.SwitchScene(MenuSceneIndex, false);
        Singleton<Common.SoundManagerImpl>.instance?.PlayMenuMusic();
    }

    /// <summary>Leaves for the menu while a scene change was asked for: the game counts as abandoned and the
    /// level as failed.</summary>
    public virtual void QuitLevel()
    {
        if (!IsChangingScene)
            return;
        LevelNeighbours.TrackGameAbandoned();
        RecordQuitLevel();
        GoToMainMenu();
        Engine.Current.Preferences.SetInt(PREF_SHOW_NEXT_LEVEL, 0);
    }

    /// <summary>What a quit level costs the player: the level played and failed.</summary>
    protected virtual void RecordQuitLevel()
    {
        string levelId = Singleton<LevelManagerImpl>.instance?.GetCurrentLevelId() ?? "";
        PlayerManager.instance?.AddLevelFailedToCurrentPlayer(levelId, -1, -1, true, true);
    }

    /// <summary>The setup is over: the restart flag goes and the started notification is raised.</summary>
    public virtual void ForceNotifyStarted()
    {
        Contexts.sharedInstance.gameState.isRestarting = false;
        NotifyGameModeStarted();
    }

    /// <summary>Reports the tiles, then the layers destroyed since the last check to the missions, and empties both lists.</summary>
    public virtual void CheckTilesMissions()
    {
        var context = Contexts.sharedInstance.gameState;
        if (context.statsEntity is not { } statsEntity)
            return;
        var stats = statsEntity.stats;
        if (stats.tilesDestoyed is { Count: > 0 } tiles)
        {
            OnMissionTilesCheck?.Invoke(tiles);
            tiles.Clear();
        }
        if (stats.layersDestoyed is { Count: > 0 } layers)
        {
            OnMissionLayerCheck?.Invoke(layers);
            layers.Clear();
        }
    }

    public virtual void SetQuitingLevel(bool quitLevel) => isQuitingLevel = quitLevel;

    public virtual bool IsQuitingLevel() => isQuitingLevel;

    /// <summary>True while no level game mode runs (before the start and after the GameState context was emptied).</summary>
    public bool isGameStopped() => Contexts.sharedInstance.gameState?.gameplayGameModeEntity is null;

    public bool hasStory(string levelId)
    {
        var stories = Singleton<StoryManagerImpl>.instance;
        stories?.Init(false);
        return stories?.GetStoryDataLevel(levelId, true) is not null;
    }
}
