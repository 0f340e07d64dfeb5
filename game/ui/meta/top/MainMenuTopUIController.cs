using Platform.Animation;
using Platform.Core;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>
/// The menu's top bar: the player info strip (lives, coins, experience) and the store and settings buttons. The
/// menu game mode activates it and initialises it with force whenever it shows the menu. It stands over the home
/// tab; the other tabs carry their own headings (the store its own coins), so the bar steps aside while one of them
/// is shown. Main thread only.
/// </summary>
public class MainMenuTopUIController : UIScreenController
{
    public const string IN_TRIGGER = "in";
    public const string OUT_TRIGGER = "out";
    public const string IPHONE_X_IN_TRIGGER = "iphonexin";
    public const string IPHONE_X_OUT_TRIGGER = "iphonexout";

    public PlayerInfoUIController? playerInfoUIController;

    /// <summary>What the bar shows; hidden while a tab other than home is shown.</summary>
    public GameObject? content;
    public Animator? animator;
    public PlayerData? player;
    public string InTrigger = IN_TRIGGER;

    protected override void BindEvents()
    {
        base.BindEvents();
        Listen<PlayerData, bool>(h => PlayerManagerImpl.OnPlayerDataChanged += h, h => PlayerManagerImpl.OnPlayerDataChanged -= h, (record, _) => player = record);
        Listen<SectionName>(h => MainMenuButtonsUIController.OnButtonActive += h, h => MainMenuButtonsUIController.OnButtonActive -= h,
            section => content?.SetActive(section == SectionName.Home));
    }

    public override void Init(bool forceInit)
    {
        GameObject.SetActive(true);
        animator?.SetTrigger(IN_TRIGGER);
        bool notched = Contexts.sharedInstance.game.cameraServiceEntity?.cameraService.instance?.IsIphoneXDevice() ?? false;
        InTrigger = notched ? IPHONE_X_IN_TRIGGER : IN_TRIGGER;
        animator?.SetTrigger(InTrigger);
        base.Init(forceInit);
    }

    protected override void LoadControllers()
    {
        base.LoadControllers();
        player = PlayerManager.instance?.GetCurrentPlayerData();
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        if (player is null || playerInfoUIController == null)
            return;
        playerInfoUIController.SetData(player);
        playerInfoUIController.Init(true);
    }

    /// <summary>The coin button: the tab bar's store, so a second tap while the store shows goes home.</summary>
    public virtual void OpenStore() => Singleton<MetaGameManagerImpl>.instance?.CurrentMetaGameGameMode?.ShowStorePanel();

    /// <summary>A tap on the lives: with none missing the full-lives popup, else the fill-lives popup of the add-lives button.</summary>
    public virtual void TapLives()
    {
        var lives = playerInfoUIController?.livesUIController;
        var state = player?.state ?? PlayerManager.instance?.GetCurrentPlayerState();
        if (state is null || state.hasInfiniteLives || state.lives >= state.maxLives)
            Singleton<MetaGameManagerImpl>.instance?.CurrentMetaGameGameMode?.mainMenuController?.ShowInfiniteLives();
        else
            lives?.AddLives();
    }

    public virtual void OpenSetting() => SettingsPopUpLayout.Row.Show(forceInit: true);
}
