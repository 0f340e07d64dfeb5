/*
 * Drives the settings popup: it loads the player's settings record, passes it to the switch
 * controllers and writes the information lines. LoadControllers fetches the record and refreshes;
 * InitControllers starts the switches with it; login and logout events run Refresh again. Both
 * InitControllers and Refresh end up in ShowInformation, which reads its values anew each time.
 * The nested language and credits popups are opened from here, and CloseActions saves the player's
 * data.
 */
using System.Globalization;
using Platform.Core;
using Vantor.Taliq;
using Vantor.Taliq.UI;

namespace Vantor.Common.UI;

/// <summary>
/// The menu's settings: the music, sound and power-save switches, the language list and the credits, and an
/// information block with the application's version and the player's identifiers. Closing it saves what the
/// switches changed. Main thread only.
/// </summary>
public class SettingsUIPopUpController : UIPopUpController
{
    public const string VERSION_FORMAT = "v {0}";
    public const string FB_ID_FORMAT = "User Id: {0}";
    public const string DDNA_ID_FORMAT = "DDNA Id: {0}";
    /// <summary>
    /// Takes two values, the group's id first and the test's id second.
    /// </summary>
    public const string ABTEST_ID_FORMAT = "AB Test Group: {0} --- AB Test Id: {1}";
    public const string TIER_ID_FORMAT = "Tier Id: {0}";
    public const string PREF_DDSDK_USER_ID = "DDSDK_USER_ID";

    /// <summary>
    /// Null until LoadControllers finds a player manager with a record; the switches are left alone
    /// while it is null.
    /// </summary>
    public PlayerSettingsData? _playerSettingsData;
    public SoundSettingsUIController? soundSettingsUIController;
    public PerformanceSettingsUIController? performanceSettingsUIController;
    public CreditsUIPopUpController? creditsUIPopUp;
    public LanguageSelectionUIPopUpController? languageSelectionUIPopUp;
    public UILoginButtonController? loginButtonController;
    public Platform.UI.Text? versionText;
    public Platform.UI.Text? fbIdText;
    public Platform.UI.Text? ddnaUserId;
    public Platform.UI.Text? abTestId;
    public Platform.UI.Text? tierId;
    public GameObject? achievementesButton;

    public override void setData(object? data) { }

    /// <summary>
    /// Each event is given as a subscribe and unsubscribe pair with Refresh as the handler, because
    /// a login or logout can change the user id on show.
    /// </summary>
    protected override void BindEvents()
    {
        base.BindEvents();
        Listen(h => AuthenticationManagerImpl.OnLoginSuccess += h, h => AuthenticationManagerImpl.OnLoginSuccess -= h, Refresh);
        Listen(h => AuthenticationManagerImpl.OnLoginFailed += h, h => AuthenticationManagerImpl.OnLoginFailed -= h, Refresh);
        Listen(h => AuthenticationManagerImpl.OnLogoutSuccess += h, h => AuthenticationManagerImpl.OnLogoutSuccess -= h, Refresh);
    }

    /// <summary>The settings record, once per popup.</summary>
    protected override void LoadControllers()
    {
        // A record once found is kept; if none was found, the next call looks again.
        if (_playerSettingsData is not null)
            return;
        _playerSettingsData = PlayerManager.instance?.GetCurrentPlayerSettings();
        Refresh();
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        if (_playerSettingsData is not null)
        {
            // The record goes in before Init, so the switches start from the player's values.
            soundSettingsUIController?.SetData(_playerSettingsData);
            soundSettingsUIController?.Init(true);
            performanceSettingsUIController?.SetData(_playerSettingsData);
            performanceSettingsUIController?.Init(true);
        }
        loginButtonController?.GameObject.SetActive(false);
        ShowInformation();
        achievementesButton?.SetActive(false);
    }

    /// <summary>
    /// Runs without a record too: the switches are skipped, but the information block is still
    /// brought up to date.
    /// </summary>
    public override void Refresh()
    {
        base.Refresh();
        if (_playerSettingsData is not null)
        {
            soundSettingsUIController?.SetData(_playerSettingsData);
            soundSettingsUIController?.Refresh();
            performanceSettingsUIController?.SetData(_playerSettingsData);
            performanceSettingsUIController?.Refresh();
        }
        loginButtonController?.Refresh();
        ShowInformation();
    }

    private void ShowInformation()
    {
        // A text that is no valid version, such as "5" or "1.2-beta", leaves the line as it was;
        // "1.2.3" gives "v 1.2.3". A line still empty takes no room in the block.
        if (versionText != null && Version.TryParse(ApplicationVersion.Text, out var version))
            versionText.Value = string.Format(CultureInfo.InvariantCulture, VERSION_FORMAT, version);
        var players = PlayerManager.instance;
        // The player's remote id comes first and the Facebook id stands in when it is null or
        // empty; with neither, the line is hidden.
        string userId = players?.GetCurrentPlayerData()?.remoteUserId ?? "";
        if (userId.Length == 0)
            userId = Singleton<FacebookManager>.instance?.FacebookId() ?? "";
        if (fbIdText != null)
        {
            if (userId.Length > 0)
                fbIdText.Value = string.Format(CultureInfo.InvariantCulture, FB_ID_FORMAT, userId);
            fbIdText.GameObject.SetActive(userId.Length > 0);
        }
        string ddna = Engine.Current.Preferences.GetString(PREF_DDSDK_USER_ID, "");
        // An empty preference does not clear the line, it only leaves the text unchanged.
        if (ddnaUserId != null && ddna.Length > 0)
            ddnaUserId.Value = string.Format(CultureInfo.InvariantCulture, DDNA_ID_FORMAT, ddna);
        // Matches only when the list has a first group that is not null; further groups are not
        // shown.
        if (abTestId != null && players?.GetCurrentPlayerABTestData()?.groups is [{ } group, ..])
            abTestId.Value = string.Format(CultureInfo.InvariantCulture, ABTEST_ID_FORMAT, group.groupId, group.testId);
        // The offer tier is testers' information: shown only where the testers' tools are (--cheats).
        if (tierId != null)
        {
            bool testers = DebugPopUps.IsInstalled(Engine.Current);
            tierId.GameObject.SetActive(testers);
            // Without an offer manager the tier falls back to NoSpender.
            tierId.Value = testers
                ? string.Format(CultureInfo.InvariantCulture, TIER_ID_FORMAT, (Singleton<SpecialOfferManagerImpl>.instance?.GetTier() ?? PlayerOfferTiers.NoSpender).ToString())
                : "";
        }
    }

    public override void ShowActions()
    {
        Singleton<SoundManagerImpl>.instance?.PlayUIAppearSound();
        base.ShowActions();
    }

    /// <summary>Saves what the switches changed.</summary>
    public override void CloseActions()
    {
        // The save comes before the base class's closing steps.
        PlayerManager.instance?.SaveCurrentPlayerData(true);
        base.CloseActions();
    }

    public override void Close(bool clearQueue)
    {
        Singleton<SoundManagerImpl>.instance?.PlayCloseSound();
        base.Close(clearQueue);
    }

    /// <summary>
    /// Passing false leaves the popups under this one open.
    /// </summary>
    public void ClosePopUp() => Close(false);

    public void ShowLanguages() => languageSelectionUIPopUp?.Show();

    public void ShowCredits() => creditsUIPopUp?.Show();

    /// <summary>
    /// Opens the credits as a popup of their own through their row, whereas ShowCredits shows the
    /// copy nested in this one.
    /// </summary>
    public void OpenCredits() => CreditsPopUpLayout.Row.Show();

    public void ShowAchievements() { }
}
