using Platform.Core;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>
/// The welcome screen of the splash scene: its buttons show when the splash finishes. Play sends a player who has
/// completed no level and never reached the menu straight into the first level (scene 3), everyone else to the
/// menu (scene 2); its gear opens the settings. Main thread only.
/// </summary>
public class WelcomePopUpController : UIPopUpController
{
    public const string CHANGE_ANIMATION = "change";
    public const int MenuSceneIndex = 2;
    public const int LevelSceneIndex = 3;

    public GameObject? loading;
    public GameObject? buttonsContent;
    public GameObject? facebookButton;
    public GameObject? tweakButton;
    public string firstLevelId = GameDBKorv.LevelSchema.KeyLevel_0001;

    public override void setData(object? data) { }

    protected override void BindEvents()
    {
        base.BindEvents();
        Listen(h => AuthenticationManagerImpl.OnLoginSuccess += h, h => AuthenticationManagerImpl.OnLoginSuccess -= h, CheckFacebookContected);
        Listen(h => AuthenticationManagerImpl.OnLoginFailed += h, h => AuthenticationManagerImpl.OnLoginFailed -= h, CheckFacebookContected);
        Listen(h => AuthenticationManagerImpl.OnLogoutSuccess += h, h => AuthenticationManagerImpl.OnLogoutSuccess -= h, CheckFacebookContected);
    }

    /// <summary>The social-login button shows while nobody is logged in.</summary>
    public virtual void CheckFacebookContected() => facebookButton?.SetActive(Singleton<FacebookManager>.instance?.IsLoggedIn() != true);

    /// <summary>The social-login button: the login runs in the logging-in popup.</summary>
    public virtual void ConnectFacebook() => Taliq.UI.LogginInPopUpLayout.Row.Show(forceInit: true);

    protected override void OnEnable()
    {
        base.OnEnable();
        if (tweakButton != null)
            tweakButton.SetActive(false);
    }

    /// <summary>The splash has finished: the loading mark goes, the buttons come.</summary>
    public virtual void ShowButtons()
    {
        if (animator != null)
            animator.SetTrigger(CHANGE_ANIMATION);
        else
        {
            loading?.SetActive(false);
            buttonsContent?.SetActive(true);
        }
        if (Engine.Current.Preferences.GetInt(SplashGameMode.PREF_USER_FIRST_TIME, -1) == 0)
            PopUpServices.TrackFTUEInteraction?.Invoke("WelcomePopUp");
    }

    public virtual void Play()
    {
        Singleton<SoundManagerImpl>.instance?.PlayMenuMusic();
        var preferences = Engine.Current.Preferences;
        var blackboard = Singleton<BlackboardImpl>.instance;
        if (blackboard != null)
            blackboard.transientData.gameplay.isLevelCompleted = false;
        var players = PlayerManager.instance;
        if (players != null)
            players.Results.isLevelCompleted = false;
        preferences.SetInt(AuthenticationManagerImpl.PREF_MAP_SHOWN, 1);
        preferences.SetInt(AuthenticationManagerImpl.PREF_MAP_SHOWN, 0);
        bool starRewards = players?.GetCurrentPlayerMetaRewards(MetaRewardSystem.Star).Count > 0;
        preferences.SetInt(AuthenticationManagerImpl.PREF_STAR_REWARD_ALREADY_SHOWED, starRewards ? 1 : -1);
        if (blackboard != null)
            blackboard.transientData.gameplay.sagaLevelCompletedRecipe = "";
        string lastCompleted = players?.GetLastCurrentPlayerLevelCompletedId() ?? "";
        int firstTime = preferences.GetInt(SplashGameMode.PREF_USER_FIRST_TIME, -1);
        if (firstTime == 0 && lastCompleted.Length == 0)
        {
            GoToGameplay(firstLevelId);
            return;
        }
        if (firstTime == 0)
            preferences.SetInt(SplashGameMode.PREF_USER_FIRST_TIME, 1);
        SwitchScene(MenuSceneIndex);
    }

    /// <summary>Opens the level scene on the level; a level without its file goes to the menu instead.</summary>
    public virtual void GoToGameplay(string levelId)
    {
        var levels = Singleton<Korv.LevelManagerImpl>.instance;
        levels?.Init(false);
        var level = levels?.GetLevelJson(levelId, false);
        if (levels is null || level is null)
        {
            SwitchScene(MenuSceneIndex);
            return;
        }
        levels.currentLevel = level;
        if (PlayerManager.instance?.GetCurrentPlayerLevelData(levelId) is { timesPlayed: <= 0 })
            PopUpServices.TrackFTUEInteraction?.Invoke("StartLevel" + levelId);
        SwitchScene(LevelSceneIndex);
        Singleton<SoundManagerImpl>.instance?.PlayGamePlayMusic();
    }

    /// <summary>The settings button.</summary>
    public virtual void OpenSettings() => SettingsPopUpLayout.Row.Show(forceInit: true);

    /// <summary>The testers' tweaks popup (installed by the app's cheat switch only); the welcome screen's own tweak
    /// button is hidden whenever the screen is enabled, so the cheat menu's Tweaks entry is the way in.</summary>
    public virtual void showTweaks() => TweaksPopUpLayout.Row.Show(forceInit: true);

    public virtual void SwitchScene(int sceneToGo) => Singleton<LoadingManagerImpl>.instance?.SwitchScene(sceneToGo, false);
}
