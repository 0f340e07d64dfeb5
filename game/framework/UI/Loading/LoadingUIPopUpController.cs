using System.Collections;
using Platform.Core;

namespace Vantor.Common.UI;

/// <summary>
/// The loading popup of scene switches: a bar and a tip. It closes only once both the switcher has finished
/// and the new scene's game mode has started, 0.5 s after the later of the two; earlier close requests are
/// held back. When the game mode has not started 10 s after the switcher finished, it closes anyway.
/// </summary>
public class LoadingUIPopUpController : UIPopUpController, ILoadingScreen
{
    public const string PREF_USER_FIRST_TIME = "pref_user_first_time";
    public const float CLOSE_DELAY = 0.5f;

    /// <summary>Real seconds after the switcher's finish that the popup waits for a game mode at most.</summary>
    public const float GAME_MODE_WAIT_LIMIT = 10f;

    public class LoadingState
    {
        public bool gameModeStarted;
        public bool loadingScreenFinished;
        public float progress;
    }

    public LoadingState? state;
    public LoadingTipsUIController? loadingTipsUIController;
    public LoadingBarUIController? loadingBarUIController;

    public override void setData(object? data) { }

    protected override void InitActions(bool forceInit)
    {
        base.InitActions(forceInit);
        state = new LoadingState();
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        InitController(loadingTipsUIController, true);
        InitController(loadingBarUIController, true);
    }

    public override void Show()
    {
        if (!IsShowed)
            base.Show();
    }

    public override void ShowActions()
    {
        base.ShowActions();
        loadingBarUIController?.UpdateBar(0f);
        if (Engine.Current.Preferences.GetInt(PREF_USER_FIRST_TIME, -1) == 0)
            PopUpServices.TrackFTUEInteraction?.Invoke("LoadingPopUp");
    }

    protected override void BindEvents()
    {
        base.BindEvents();
        Listen<float>(h => LoadingManagerImpl.OnLoadingProgressUpdated += h, h => LoadingManagerImpl.OnLoadingProgressUpdated -= h, HandleLoadingProgressUpdated);
        Listen<int, int>(h => LoadingManagerImpl.OnLoadingScreenFinished += h, h => LoadingManagerImpl.OnLoadingScreenFinished -= h, HandleLoadingFinished);
        Listen<GameMode>(h => GameMode.OnGameModeStarted += h, h => GameMode.OnGameModeStarted -= h, HandleGameModeStarted);
    }

    public virtual void HandleLoadingProgressUpdated(float newProgress)
    {
        state ??= new LoadingState();
        state.progress = newProgress;
        if (loadingBarUIController != null && loadingBarUIController.updateInmediately)
        {
            loadingBarUIController.UpdateBar(0.2f);
            loadingBarUIController.updateInmediately = false;
            loadingBarUIController.UpdateBar(1f);
        }
    }

    public virtual void HandleGameModeStarted(GameMode gameMode)
    {
        state ??= new LoadingState();
        state.gameModeStarted = true;
        loadingBarUIController?.UpdateBar(1f);
        StartCoroutine(CloseAfter(CLOSE_DELAY));
    }

    public virtual void HandleLoadingFinished(int currentScene, int previousScene)
    {
        state ??= new LoadingState();
        state.loadingScreenFinished = true;
        loadingBarUIController?.UpdateBar(1f);
        StartCoroutine(CloseAfter(CLOSE_DELAY));
        StartCoroutine(GiveUpWaitingForGameMode());
    }

    private IEnumerator CloseAfter(float seconds)
    {
        yield return new WaitForSecondsRealtime(seconds);
        Close(false);
    }

    /// <summary>A scene without a game mode must not leave the screen covered for ever.</summary>
    private IEnumerator GiveUpWaitingForGameMode()
    {
        yield return new WaitForSecondsRealtime(GAME_MODE_WAIT_LIMIT);
        if (state is { gameModeStarted: false })
        {
            Debug.LogWarning("[" + GetType().Name + "] No game mode started after loading; closing anyway.");
            FinishLoading();
            Close(false);
        }
    }

    /// <summary>Marks both conditions met, without closing.</summary>
    public virtual void FinishLoading()
    {
        state ??= new LoadingState();
        state.gameModeStarted = true;
        state.loadingScreenFinished = true;
    }

    public void CloseAfterFailure()
    {
        FinishLoading();
        Close(false);
    }

    public bool IsWaitingForConditions => state != null && !(state.gameModeStarted && state.loadingScreenFinished);

    public override void CloseActions()
    {
        if (IsWaitingForConditions)
        {
            Debug.LogWarning("[" + GetType().Name + "] Waiting for loading conditions to close this pop up.");
            return;
        }
        base.CloseActions();
        state = null;
    }

    public virtual void disableFitters()
    {
        foreach (var fitter in GetComponentsInChildren<Platform.UI.AspectRatioFitter>(includeInactive: true))
            fitter.Enabled = false;
    }
}
