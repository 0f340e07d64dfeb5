using System.Collections;
using Platform.Core;

namespace Vantor.Common.UI;

/// <summary>
/// The paused level: the game mode pauses from the end of the frame in which the popup shows; the sound and
/// power-saving switches; resume goes back to the level, quit and restart ask again in a confirmation popup,
/// under which the game stays paused. Every close saves the player's record.
/// </summary>
public class PauseUIPopUpController : LevelEndUIPopUpController
{
    /// <summary>Build indices of the scenes that cannot restart from here: the endless run and the event level.</summary>
    public const int EndlessRunSceneIndex = 5;
    public const int EventLevelSceneIndex = 7;

    public Taliq.PlayerSettingsData? playerSettingData;
    public SoundSettingsUIController? soundSettingsUIController;
    public PerformanceSettingsUIController? performanceSettingsUIController;
    public Platform.UI.Button? restartButton;

    /// <summary>Set when the close leads to a confirmation popup: the game stays paused.</summary>
    public bool showingPopUp;

    protected override void LoadControllers()
    {
        base.LoadControllers();
        playerSettingData = Taliq.PlayerManager.instance?.GetCurrentPlayerSettings();
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        if (titleText != null)
            titleText.Value = PauseTitle(LevelId);
        if (playerSettingData is null)
            return;
        if (soundSettingsUIController != null)
        {
            soundSettingsUIController.data = playerSettingData;
            soundSettingsUIController.Init(true);
        }
        if (performanceSettingsUIController != null)
        {
            performanceSettingsUIController.data = playerSettingData;
            performanceSettingsUIController.Init(true);
        }
    }

    public override void Refresh() => soundSettingsUIController?.Refresh();

    /// <summary>"Level 7"; in an event level the event's dish, as its info popup names it: an event plays copies
    /// of saga levels, whose numbers mean nothing in the event.</summary>
    public static string PauseTitle(string levelId)
    {
        if (Engine.Current.Scenes.ActiveScene?.BuildIndex == EventLevelSceneIndex
            && Singleton<Taliq.BlackboardImpl>.instance?.transientData.events.currentEvent?.recipeId is { Length: > 0 } recipeId
            && Singleton<Taliq.RecipeManagerImpl>.instance?.GetRecipeData(recipeId) is { } recipe)
            return EventTexts.Text(recipe.name);
        return LevelTitle(levelId);
    }

    public override void Close(bool clearQueue)
    {
        PlayCloseSoundFx();
        base.Close(clearQueue);
    }

    public override void ShowActions()
    {
        base.ShowActions();
        PlayShowSoundFx(true);
        pauseGame(true);
        int scene = Engine.Current.Scenes.ActiveScene?.BuildIndex ?? -1;
        restartButton?.GameObject.SetActive(scene != EndlessRunSceneIndex && scene != EventLevelSceneIndex);
    }

    public override void CloseActions()
    {
        Taliq.PlayerManager.instance?.SaveCurrentPlayerData(false);
        if (!showingPopUp)
            pauseGame(false);
        showingPopUp = false;
        base.CloseActions();
    }

    /// <summary>True pauses at the end of this frame; false resumes at once.</summary>
    public virtual void pauseGame(bool pause)
    {
        if (pause && GameObject.ActiveInHierarchy)
            StartCoroutine(pauseCoroutine(true));
        else
            Korv.GameModeGameStateContextExtension.CreateGameModePauseCommand(Contexts.sharedInstance.gameState, pause);
    }

    protected virtual IEnumerator pauseCoroutine(bool pause)
    {
        yield return new WaitForEndOfFrame();
        Korv.GameModeGameStateContextExtension.CreateGameModePauseCommand(Contexts.sharedInstance.gameState, pause);
    }

    /// <summary>The resume and close buttons: back to the level, unpaused.</summary>
    public virtual void Resume() => Close(false);

    public virtual void QuitLevel()
    {
        showingPopUp = true;
        bool eventLevel = Engine.Current.Scenes.ActiveScene?.BuildIndex == EventLevelSceneIndex;
        Close(false);
        var message = Singleton<Taliq.MessageManagerImpl>.instance?.GetMessageData(eventLevel ? ConfirmEventUIPopUpController.QUIT_EVENT_MESSAGE : ConfirmGameplayUIPopUpController.QUIT_LEVEL_MESSAGE);
        var data = new ConfirmGameplayUIPopUpController.GameplayMessagePopUpData(message, false, true);
        if (eventLevel)
            EventConfirmationPopUpLayout.Row.Show(data, false, false, true);
        else
            ConfirmationGameplayPopUpLayout.Row.Show(data, false, false, true);
    }

    public virtual void RestartLevel()
    {
        showingPopUp = true;
        Close(false);
        var message = Singleton<Taliq.MessageManagerImpl>.instance?.GetMessageData(ConfirmGameplayUIPopUpController.RESTART_LEVEL_MESSAGE);
        ConfirmationGameplayPopUpLayout.Row.Show(
            new ConfirmGameplayUIPopUpController.GameplayMessagePopUpData(message, true, false), false, false, true);
    }
}
