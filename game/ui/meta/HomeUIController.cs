using System.Collections;
using Platform.Animation;
using Platform.Core;
using Vantor.Korv;
using Vantor.Taliq;
using static Vantor.Common.UI.LevelInfoUIPopUpController;

namespace Vantor.Common.UI;

/// <summary>
/// The home tab of the menu: the Play button, which opens the info popup of the player's current level (or the
/// no-more-levels popup at the end of the map), the slide out while a level info or reward popup covers it and
/// back in afterwards, and the quit confirmation on the back key. Main thread only.
/// </summary>
public class HomeUIController : UIScreenController
{
    public const string IN_TRIGGER = "in";
    public const string OUT_TRIGGER = "out";
    public const string IPHONE_X_IN_TRIGGER = "iphonexin";
    public const string IPHONE_X_OUT_TRIGGER = "iphonexout";
    public const string QUIT_MESSAGE = "QuitGame";

    public PlayButtonUIController? playButtonUIController;
    public EventUIButtonController? eventUIButtonController;
    public AvatarUIController? avatarUIController;
    public SagaShortcutUIButtonController? sagaShortcutButton;
    public GameObject? endGameButton;
    public Animator? animator;
    public GameObject? debugButton;
    public GameObject? playerSelectionButton;
    public GameObject? specialOfferButton;
    public GameObject? infiniteButton;
    public MetaMissionUIButtonController? metaMissionUIButtonController;
    public StarMissionUIController? starMissionUIController;
    public LevelMissionUIController? levelMissionUIController;

    protected PlayerData? _player;
    protected string _inTrigger = IN_TRIGGER;
    protected string _outTrigger = OUT_TRIGGER;
    protected bool _isShowed;
    protected bool _levelInfoShowed;

    public bool IsShowed => _isShowed;

    public bool LevelInfoShowed => _levelInfoShowed;

    private static PopUpManagerImpl? PopUps => Singleton<PopUpManagerImpl>.instance;

    protected override void BindEvents()
    {
        base.BindEvents();
        Listen<PlayerData, bool>(h => PlayerManagerImpl.OnPlayerDataChanged += h, h => PlayerManagerImpl.OnPlayerDataChanged -= h, (player, _) => _player = player);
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

    /// <summary>The home widgets of this build: the play button, the saga shortcut, the event button, the cook (with
    /// the current place's picture when it has one), the end-of-game mark, the star chest and the missions button
    /// (shown while the player has a mission chest).</summary>
    protected override void InitControllers()
    {
        base.InitControllers();
        playButtonUIController?.Init(true);
        sagaShortcutButton?.Init(true);
        eventUIButtonController?.Init(true);
        if (avatarUIController != null && Singleton<PlaceManagerImpl>.instance?.GetCurrentPlaceData() is { thumbnail: { } thumbnail })
        {
            avatarUIController.SetData(thumbnail);
            avatarUIController.Init(true);
        }
        endGameButton?.SetActive(Singleton<LevelManagerImpl>.instance?.isLastLevelCompleted() ?? false);
        debugButton?.SetActive(false);
        playerSelectionButton?.SetActive(false);
        specialOfferButton?.SetActive(false);
        starMissionUIController?.Init(true);
        levelMissionUIController?.Init(true);
        if (metaMissionUIButtonController != null)
        {
            var chest = MetaMissionUIButtonController.CurrentChest();
            metaMissionUIButtonController.GameObject.SetActive(chest is not null);
            if (chest is not null)
            {
                metaMissionUIButtonController.SetData(chest);
                metaMissionUIButtonController.Init(true);
            }
        }
        _isShowed = true;
    }

    public override void Show()
    {
        GameObject.SetActive(true);
        InitControllers();
    }

    public virtual void ShowPlayButtonAnimation() => playButtonUIController?.ChangeLevel();

    /// <summary>The full-lives popup.</summary>
    public virtual void ShowInfiniteLives() => FullLivesPopUpLayout.Row.Show(forceInit: true);

    /// <summary>The Play button.</summary>
    public virtual void Play() => Play(_player?.progression?.lastCompleteLevel?.levelId ?? "", true);

    public virtual void Play(string levelId, bool checkIsCompleted)
    {
        var popUps = PopUps;
        if (!checkIsCompleted)
        {
            LevelInfoPopUpLayout.Row.ShowForced(new LevelInfoPopUpData(levelId, null, false, false, ""));
            return;
        }
        var players = PlayerManager.instance;
        var maps = Singleton<MapManagerImpl>.instance;
        var levelData = players?.GetCurrentPlayerLevelData(levelId);
        string mapId = maps?.GetCurrentMapId() ?? "";
        var last = maps?.GetLastLevel(mapId);
        if (levelData is { isCompleted: true } && (last is null || last.levelId == levelData.levelId))
        {
            NoMoreLevelsPopUpLayout.Row.Show();
            return;
        }
        _levelInfoShowed = true;
        // With the start-level video when one may be shown; special offers are not part of this build.
        var data = StartData(_player?.progression?.currentLevelId ?? "");
        bool hard = Singleton<LevelManagerImpl>.instance?.isDifficultLevel(data.levelId, mapId) ?? false;
        bool offerAndVideo = data.showOffer && data.showVideo;
        var kind = (hard, offerAndVideo) switch
        {
            (false, false) => PopUpType.LevelInfo,
            (false, true) => PopUpType.LevelInfoOfferAndVideo,
            (true, false) => PopUpType.LevelInfoHard,
            _ => PopUpType.LevelInfoHardVideoAndOffer,
        };
        if (popUps is not null && !popUps.HasPopUp(kind))
            kind = PopUpType.LevelInfo;
        popUps?.ShowPopUp(kind, data, false, false, true);
    }

    public override void BackButtonActions()
    {
        // Only with no popup open and no story over the home.
        if (!(PopUps?.isQueueEmpty() ?? false) || StoryUIPopUpController.AnyShowing())
            return;
        if (Singleton<MessageManagerImpl>.instance?.GetMessageData(QUIT_MESSAGE) is { } message)
            ConfirmationPopUpLayout.Row.Show(message, false, false, true);
    }

    protected override void Update()
    {
        if (Engine.Current.Input.BackPressed)
            BackButtonActions();
    }

    private void Quit() => Engine.Current.Quit();

    private void handleOnPopUpShowed(UIPopUpController popUp)
    {
        if (!_isShowed || popUp.popUpType is not (PopUpType.OpenReward or PopUpType.LevelInfo))
            return;
        _isShowed = false;
        animator?.SetTrigger(_outTrigger);
    }

    private void handleOnPopUpClosed(UIPopUpController popUp)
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
