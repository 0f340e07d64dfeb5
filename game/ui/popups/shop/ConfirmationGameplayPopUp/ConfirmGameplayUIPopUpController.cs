/*
 * Carries a quit or restart decision from the button press to the moment the popup is hidden. A
 * press raises one flag and closes the popup, after Decide has run the quit or restart steps for
 * Confirm and Accept. When changeVisibility reports the popup hidden, the raised flag selects the
 * event to send and, for a quit, triggers the actual QuitLevel. ShowActions asks for the pause and
 * CloseActions lifts it.
 */
using System.Collections;
using Platform.Core;
using Vantor.Korv;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>
/// Asks again before the player quits or restarts the level from the pause popup. While it shows the game is
/// paused. Quitting leaves the level (counted as an abandoned attempt); restarting counts a lost attempt and
/// opens the level's info popup again, whose play button starts the level anew.
/// </summary>
public class ConfirmGameplayUIPopUpController : UIPopUpController
{
    /// <summary>The data of a gameplay confirmation: the message and whether it restarts or quits the level.</summary>
    public class GameplayMessagePopUpData
    {
        public MessageData? message;
        public bool isRestarting;
        public bool isQuitting;

        public GameplayMessagePopUpData(MessageData? message, bool isRestarting, bool isQuitting)
        {
            this.message = message;
            this.isRestarting = isRestarting;
            this.isQuitting = isQuitting;
        }
    }

    public const string QUIT_LEVEL_MESSAGE = "QuitLevel";
    public const string RESTART_LEVEL_MESSAGE = "RestartLevel";

    /// <summary>
    /// Static, so handlers hear the popup whichever instance raised it and stay attached until they
    /// unsubscribe.
    /// </summary>
    public static event Action? OnConfirm;
    public static event Action? OnCancel;
    public static event Action? OnReject;
    public static event Action? OnAccept;

    protected GameplayMessagePopUpData? _data;
    public ConfirmationUIController? confirmationUIController;
    public bool isConfirming;
    public bool isAccepting;
    public bool isCancelling;
    public bool isRejecting;

    public GameplayMessagePopUpData? Data => _data;

    /// <summary>
    /// Looked up anew at each use and null without a game manager or a gameplay mode, so callers
    /// test it first.
    /// </summary>
    protected static Korv.GameplayGameMode? GameMode => Singleton<GameManagerImpl>.instance?.CurrentGameplayGameMode;

    public override void setData(object? data)
    {
        // Data of another type, or null, is ignored and the previous message stays.
        if (data is GameplayMessagePopUpData message)
            _data = message;
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        if (_data?.message is { } message && confirmationUIController != null)
        {
            confirmationUIController.SetData(message);
            confirmationUIController.Init(true);
        }
    }

    public override void ShowActions()
    {
        Singleton<SoundManagerImpl>.instance?.PlayUIAppearSound();
        // Cleared at each show, so a decision left from an earlier showing cannot be reported when
        // this one hides.
        isConfirming = isAccepting = isCancelling = isRejecting = false;
        // A coroutine needs an active object; on an inactive one the pause command is created at
        // once instead.
        if (GameObject.ActiveInHierarchy)
            StartCoroutine(PauseAtEndOfFrame());
        else
            Contexts.sharedInstance.gameState.CreateGameModePauseCommand(true);
        base.ShowActions();
    }

    private static IEnumerator PauseAtEndOfFrame()
    {
        yield return new WaitForEndOfFrame();
        Contexts.sharedInstance.gameState.CreateGameModePauseCommand(true);
    }

    public override void Close(bool clearQueue)
    {
        Singleton<SoundManagerImpl>.instance?.PlayUIDisappearSound();
        base.Close(clearQueue);
    }

    public override void CloseActions()
    {
        Contexts.sharedInstance.gameState.CreateGameModePauseCommand(false);
        base.CloseActions();
    }

    public virtual void Confirm()
    {
        isConfirming = true;
        Decide();
    }

    public virtual void Accept()
    {
        isAccepting = true;
        Decide();
    }

    public virtual void Cancel()
    {
        isCancelling = true;
        Close(false);
    }

    public virtual void Reject()
    {
        isRejecting = true;
        Close(false);
    }

    private void Decide()
    {
        if (_data is { isQuitting: true })
            QuitActions();
        else if (_data is { isRestarting: true })
            RestartActions();
    }

    protected virtual void QuitActions()
    {
        if (GameMode is { } mode)
        {
            // The mode is marked before closing, while QuitLevel itself waits in changeVisibility
            // until the popup is hidden.
            mode.SetQuitingLevel(true);
            mode.SetChangingScene();
        }
        Close(false);
    }

    /// <summary>A lost attempt (and a life) for the level, then its info popup again.</summary>
    protected virtual void RestartActions()
    {
        LevelNeighbours.TrackGameAbandoned();
        // Read before the level is cleaned, so the lost attempt and the info popup use the same
        // id; it is empty without a level manager.
        string levelId = Singleton<LevelManagerImpl>.instance?.GetCurrentLevelId() ?? "";
        PlayerManager.instance?.AddLevelFailedToCurrentPlayer(levelId, -1, -1, true, true);
        Close(false);
        GameMode?.gameController?.Clean();
        LevelInfoUIPopUpController.ShowToPlayAgain(levelId);
    }

    protected override void changeVisibility(bool visible)
    {
        base.changeVisibility(visible);
        if (visible)
            return;
        // One event at most per hiding, by the first raised flag; with none raised, nothing is
        // sent. Yes on a quit calls QuitLevel and then OnConfirm, while Yes on a restart only
        // raises OnConfirm, its work being done in RestartActions.
        if (isConfirming)
        {
            if (_data is { isQuitting: true })
                GameMode?.QuitLevel();
            // Lowered before the event, so a handler that hides the popup again does not report
            // the same decision twice.
            isConfirming = false;
            OnConfirm?.Invoke();
        }
        else if (isAccepting)
        {
            if (_data is { isQuitting: true })
                GameMode?.QuitLevel();
            isAccepting = false;
            OnAccept?.Invoke();
        }
        else if (isRejecting)
        {
            isRejecting = false;
            OnReject?.Invoke();
        }
        else if (isCancelling)
        {
            isCancelling = false;
            OnCancel?.Invoke();
        }
    }
}
