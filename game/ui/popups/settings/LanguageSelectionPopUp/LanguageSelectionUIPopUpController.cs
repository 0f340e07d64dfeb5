using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>The language list, shown by the settings popup with the language of the player's settings marked
/// (the language in use while the settings name none).</summary>
public class LanguageSelectionUIPopUpController : UIPopUpController
{
    public PlayerSettingsData? playerSettingsData;
    public LanguageListUIController? languageListUIController;

    public override void setData(object? data) { }

    protected override void LoadControllers()
    {
        base.LoadControllers();
        playerSettingsData = PlayerManager.instance?.GetCurrentPlayerSettings();
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        if (languageListUIController == null || playerSettingsData is null)
            return;
        languageListUIController.selectedLanguage = MarkedLanguage(playerSettingsData);
        languageListUIController.Init(true);
    }

    /// <summary>The settings' language; a player who never chose one (the record's default is empty) sees the
    /// language the texts are shown in marked, so the list always marks the language in use.</summary>
    public static string MarkedLanguage(PlayerSettingsData settings) =>
        !string.IsNullOrEmpty(settings.language) ? settings.language
            : Singleton<LocalizationManagerImpl>.instance?.currentLanguage?.Code ?? LocalizationManagerImpl.DEFAULT_LANGUAGE_ISO;

    public override void ShowActions()
    {
        Singleton<SoundManagerImpl>.instance?.PlayUIAppearSound();
        base.ShowActions();
    }

    public void ClosePopUp() => Close(false);

    public override void Close(bool clearQueue)
    {
        Singleton<SoundManagerImpl>.instance?.PlayCloseSound();
        base.Close(clearQueue);
    }
}
