using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>The language list, shown by the settings popup with the language of the player's settings marked.</summary>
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
        languageListUIController.selectedLanguage = playerSettingsData.language ?? "";
        languageListUIController.Init(true);
    }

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
