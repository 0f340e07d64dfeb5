using System.Collections;
using Platform.Animation;
using Platform.Core;
using Vantor.Korv;
using Vantor.Taliq;
using static Vantor.Common.UI.LevelInfoUIPopUpController;

namespace Vantor.Common.UI;

/// <summary>
/// What the menu's two home screens share: the slide out while a level info or reward popup covers the screen and
/// back in afterwards, the quit confirmation on the back key, the testers' buttons (shown only with the testers'
/// popups installed) and the shortcuts their buttons call. Main thread only.
/// </summary>
public abstract class HomeScreenControllerBase : UIScreenController
{
    public const string IN_TRIGGER = "in";
    public const string OUT_TRIGGER = "out";
    public const string IPHONE_X_IN_TRIGGER = "iphonexin";
    public const string IPHONE_X_OUT_TRIGGER = "iphonexout";
    public const string QUIT_MESSAGE = "QuitGame";

    public PlayButtonUIController? playButtonUIController;
    public Animator? animator;
    public GameObject? debugButton;
    public GameObject? playerSelectionButton;
    public GameObject? specialOfferButton;
    public GameObject? infiniteButton;
    public MetaMissionUIButtonController? metaMissionUIController;
    public StarMissionUIController? starMissionUIController;

    protected PlayerData? _player;
    protected string _inTrigger = IN_TRIGGER;
    protected string _outTrigger = OUT_TRIGGER;
    protected bool _isShowed;
    protected bool _levelInfoShowed;

    public bool IsShowed => _isShowed;

    public bool LevelInfoShowed => _levelInfoShowed;

    protected static PopUpManagerImpl? PopUps => Singleton<PopUpManagerImpl>.instance;

    /// <summary>Whether the quit confirmation is opened with forced initialisation.</summary>
    protected virtual bool ForceQuitConfirmation => true;

    protected override void BindEvents()
    {
        base.BindEvents();
        Listen<PlayerBoosterData>(h => PlayerManagerImpl.OnBoosterDataChanged += h, h => PlayerManagerImpl.OnBoosterDataChanged -= h, _ =>
        {
            if (_levelInfoShowed)
                LevelInfoPopUpLayout.Row.Show(null);
        });
        Listen<UIPopUpController>(h => UIPopUpController.OnShowed += h, h => UIPopUpController.OnShowed -= h, handleOnPopUpShowed);
        Listen<UIPopUpController>(h => UIPopUpController.OnClosed += h, h => UIPopUpController.OnClosed -= h, handleOnPopUpClosed);
        Listen(h => ConfirmUIPopUpController.OnConfirm += h, h => ConfirmUIPopUpController.OnConfirm -= h, Quit);
        Listen(h => ConfirmUIPopUpController.OnAccept += h, h => ConfirmUIPopUpController.OnAccept -= h, Quit);
    }

    /// <summary>The notched screen's slide triggers where the camera service reports one.</summary>
    public virtual void CheckInOutAnimation()
    {
        bool notched = Contexts.sharedInstance.game.cameraServiceEntity?.cameraService.instance?.IsIphoneXDevice() ?? false;
        _inTrigger = notched ? IPHONE_X_IN_TRIGGER : IN_TRIGGER;
        _outTrigger = notched ? IPHONE_X_OUT_TRIGGER : OUT_TRIGGER;
    }

    public override void Init(bool forceInit)
    {
        GameObject.SetActive(true);
        animator?.SetTrigger(_inTrigger);
        base.Init(forceInit);
    }

    protected override void LoadControllers()
    {
        base.LoadControllers();
        _player = PlayerManager.instance?.GetCurrentPlayerData();
    }

    public override void Show()
    {
        GameObject.SetActive(true);
        InitControllers();
    }

    public virtual void ShowPlayButtonAnimation() => playButtonUIController?.ChangeLevel();

    /// <summary>The testers' buttons show only where the testers' popups are installed (the app's cheat switch); the
    /// special-offer button is never shown here.</summary>
    protected void ShowDevelopmentButtons()
    {
        bool development = DebugPopUps.IsInstalled(Engine.Current);
        debugButton?.SetActive(development);
        playerSelectionButton?.SetActive(development);
        specialOfferButton?.SetActive(false);
    }

    /// <summary>The mission chest button, shown with the chest the player holds and hidden while there is none.</summary>
    /// <summary>The mission chest button with the player's chest, hidden without one. With
    /// <paramref name="createWhenMissing"/> and missions enabled, a player without a chest is given the first.</summary>
    protected void ShowMissionChest(bool createWhenMissing = false)
    {
        if (metaMissionUIController == null)
            return;
        var chest = MetaMissionUIButtonController.CurrentChest();
        if (chest is null && createWhenMissing && Singleton<MetaMissionManagerImpl>.instance is { } missions && missions.IsMissionsEnabled())
        {
            missions.CreateMissionBigChest();
            chest = MetaMissionUIButtonController.CurrentChest();
        }
        metaMissionUIController.GameObject.SetActive(chest is not null);
        if (chest is not null)
        {
            metaMissionUIController.SetData(chest);
            metaMissionUIController.Init(true);
        }
    }

    /// <summary>The level's info popup forced open, without the completion check.</summary>
    protected static void ShowLevelInfoUnchecked(string levelId) =>
        LevelInfoPopUpLayout.Row.ShowForced(new LevelInfoPopUpData(levelId, null, false, false, ""));

    public virtual void ShowSettings() => SettingsPopUpLayout.Row.Show();

    /// <summary>The daily challenge screen; this build shows it as the menu's Challenges tab when no popup of that
    /// kind is installed.</summary>
    public virtual void PlayInfinite()
    {
        var popUps = PopUps;
        if (popUps is not null && popUps.HasPopUp(PopUpType.DailyChallengeScreen))
            popUps.ShowPopUp(PopUpType.DailyChallengeScreen);
        else
            GameObject.FindObjectOfType<MainMenuButtonsUIController>()?.OpenChallenge();
    }

    public virtual void ShowDebugMenu() => PopUps?.ShowPopUp(PopUpType.DebugMenu, null, true, true);

    public virtual void ShowPlayerSelectionMenu() => PopUps?.ShowPopUp(PopUpType.PlayerSelection, null, true, true);

    /// <summary>Takes one life from the current player and saves.</summary>
    public virtual void LoseLive() => PlayerManager.instance?.RemoveLivesFromCurrentPlayer(1, true, 0);

    /// <summary>A testers' shortcut: the first meta mission's progress jumps to its first token's amount.</summary>
    public virtual void CompleteMisison()
    {
        var players = PlayerManager.instance;
        if (players?.GetCurrentPlayerData()?.missions?.metaMissions is not { Count: > 0 } held || held[0] is not { } first)
            return;
        var mission = Singleton<Vantor.Taliq.DataManagerImpl>.instance?.GetMissionData(first.id);
        if (mission?.missionTiers is not { Count: > 0 } tiers || tiers[0].missionTokens is not { Count: > 0 } tokens)
            return;
        first.tokenProgression = tokens[0].amount;
        players.SaveCurrentPlayerData(true);
    }

    /// <summary>Half a second later, the place-unlocked popup for the place the blackboard holds, which is then cleared.</summary>
    public virtual void ShowPlaceUnlocked()
    {
        if (Singleton<BlackboardImpl>.instance is not { } blackboard || string.IsNullOrEmpty(blackboard.transientData.meta.placeUnlockedId))
            return;
        StartCoroutine(showPlaceUnlockedLater(blackboard));
    }

    private static IEnumerator showPlaceUnlockedLater(BlackboardImpl blackboard)
    {
        yield return new WaitForSeconds(0.5f);
        ZoneUnlockPopUpLayout.Row.Show();
        blackboard.transientData.meta.placeUnlockedId = "";
    }

    public override void BackButtonActions()
    {
        // Only with no popup open and no story over the home.
        if (!(PopUps?.isQueueEmpty() ?? false) || StoryUIPopUpController.AnyShowing())
            return;
        if (Singleton<MessageManagerImpl>.instance?.GetMessageData(QUIT_MESSAGE) is { } message)
            ConfirmationPopUpLayout.Row.Show(message, false, false, ForceQuitConfirmation);
    }

    /// <summary>The back key is the screen's only in a frame that began with no popup open: the press that
    /// closed the last popup does not reach it.</summary>
    protected override void Update()
    {
        if (Engine.Current.Input.BackPressed && PopUpManagerImpl.Current?.BackKeyOwner() is null)
            BackButtonActions();
    }

    private void Quit() => Engine.Current.Quit();

    protected virtual void handleOnPopUpShowed(UIPopUpController popUp)
    {
        if (!_isShowed || popUp.popUpType is not (PopUpType.OpenReward or PopUpType.LevelInfo))
            return;
        _isShowed = false;
        animator?.SetTrigger(_outTrigger);
    }

    protected virtual void handleOnPopUpClosed(UIPopUpController popUp)
    {
        if (popUp.popUpType == PopUpType.LevelInfo)
            _levelInfoShowed = false;
        if (_isShowed)
            return;
        if (popUp.popUpType == PopUpType.Story)
        {
            SlideIn();
            return;
        }
        StopAllCoroutines();
        StartCoroutine(slideInLater());
    }

    private IEnumerator slideInLater()
    {
        yield return new WaitForSeconds(0.5f);
        SlideIn();
    }

    private void SlideIn()
    {
        if (!(PopUps?.isQueueEmpty() ?? true))
            return;
        _isShowed = true;
        animator?.SetTrigger(_inTrigger);
    }
}
