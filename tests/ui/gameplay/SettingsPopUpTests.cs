using Platform.Core;
using Tests.meta.player;
using Vantor;
using Vantor.Common.UI;
using Vantor.Taliq;

namespace Tests.ui.gameplay;

/// <summary>The settings popup's information block and its save on close, and the language list's marks and taps.</summary>
public sealed class SettingsPopUpTests
{
    private static LanguageListUIController List(PlayerFixture player, string selected, out List<LanguageUIController> entries)
    {
        var content = new GameObject("Content").AddComponent<global::Platform.UI.RectTransform>();
        var template = new GameObject("Entry").AddComponent<LanguageUIController>();
        template.selectedImage = new GameObject("Mark").AddComponent<global::Platform.UI.Image>();
        template.selectedImage.Transform.SetParent(template.Transform, false);
        var list = content.GameObject.AddComponent<LanguageListUIController>();
        list.content = content;
        list.languagePrefab = template;
        list.languageIds = ["en", "es", "fr"];
        list.SetData(selected);
        list.Init(true);
        entries = list.languageUIControllerList!;
        player.Host.StepFrames(1);
        return list;
    }

    private static bool[] Marks(List<LanguageUIController> entries) => entries.Select(e => e.selectedImage!.GameObject.ActiveSelf).ToArray();

    [Fact]
    public void TheListMarksTheChosenLanguageAndATapMovesTheMarkWhileItIsEnabled()
    {
        using var player = new PlayerFixture();
        var list = List(player, "es", out var entries);
        Assert.Equal(["en", "es", "fr"], entries.Select(e => e.id));
        Assert.Equal([false, true, false], Marks(entries));

        int raised = 0;
        using var _ = Subscription.To<string>(player.Host.Engine, h => LanguageUIController.OnSelectLanguage += h, h => LanguageUIController.OnSelectLanguage -= h, _ => raised++);
        entries[1].ChangeLanguage();
        Assert.Equal(0, raised);
        entries[2].ChangeLanguage();
        Assert.Equal("fr", list.selectedLanguage);
        Assert.Equal([false, false, true], Marks(entries));

        list.GameObject.SetActive(false);
        entries[0].ChangeLanguage();
        Assert.Equal("fr", list.selectedLanguage);
        Assert.False(entries[0].isSelected);
        // Initialising again reuses the entries.
        list.GameObject.SetActive(true);
        list.Init(true);
        Assert.Equal(3, list.content!.Transform.Children.Count());
    }

    [Fact]
    public void TheSettingsShowTheVersionAndTheTierHideAMissingUserIdAndSaveOnClose()
    {
        using var player = new PlayerFixture();
        StorePopUps.Install(player.Host.Engine);
        ApplicationVersion.Text = "1.4.2";
        Singleton<SpecialOfferManagerImpl>.instance!.playerTier = PlayerOfferTiers.Whale;
        player.Prefs.SetString(SettingsUIPopUpController.PREF_DDSDK_USER_ID, "dd-7");
        Singleton<PopUpManagerImpl>.instance!.ShowPopUp(PopUpType.Settings, null, false, false, true);
        player.Host.StepFrames(30);
        var popUp = GameObject.FindObjectsOfType<SettingsUIPopUpController>().Single(p => p.IsShowed);

        Assert.Equal("v 1.4.2", popUp.versionText!.Value);
        Assert.Equal("Tier Id: Whale", popUp.tierId!.Value);
        Assert.Equal("DDNA Id: dd-7", popUp.ddnaUserId!.Value);
        Assert.False(popUp.fbIdText!.GameObject.ActiveSelf);

        player.Current.remoteUserId = "u-42";
        popUp.Refresh();
        Assert.Equal("User Id: u-42", popUp.fbIdText.Value);
        Assert.True(popUp.fbIdText.GameObject.ActiveSelf);

        player.Current.settings!.musicEnabled = !player.Current.settings.musicEnabled;
        bool music = player.Current.settings.musicEnabled;
        popUp.ClosePopUp();
        player.Host.StepFrames(30);
        player.Manager.Init(true);
        Assert.Equal(music, player.Manager.GetCurrentPlayerSettings()!.musicEnabled);
    }
}
