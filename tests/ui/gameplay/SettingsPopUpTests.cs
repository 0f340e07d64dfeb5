/*
 * Checks the settings popup and the popups reached from it or shown like it: languages, credits,
 * the rating request and its comment. The language list is first tested on its own, built from
 * bare objects, and then inside the real popups, which are opened through the popup manager and
 * given frames to appear. Player settings are changed on the live player data; to prove that
 * something was saved, the player manager is initialised again and the value read once more. What
 * the popup shows is compared as text, as active objects or, for layout, as world corners.
 */
using System.Numerics;
using Platform.Core;
using Tests.meta.player;
using Vantor;
using Vantor.Common.UI;
using Vantor.Taliq;

namespace Tests.ui.gameplay;

/// <summary>The settings popup's information block and its save on close, and the language list's marks and taps.</summary>
public sealed class SettingsPopUpTests
{
    /// <summary>
    /// Builds the least a list needs: a content parent, an entry template and three ids. SetData
    /// comes before Init so that the entries are made with the choice already known, and the
    /// entries are handed out after Init because that is what creates them.
    /// </summary>
    private static LanguageListUIController List(PlayerFixture player, string selected, out List<LanguageUIController> entries)
    {
        var content = new GameObject("Content").AddComponent<global::Platform.UI.RectTransform>();
        var template = new GameObject("Entry").AddComponent<LanguageUIController>();
        template.selectedImage = new GameObject("Mark").AddComponent<global::Platform.UI.Image>();
        // The mark is a child of the template, so every copy made for a language brings a mark of
        // its own.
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

    /// <summary>
    /// One value for each entry in list order, so [false, true, false] means that the second
    /// language is marked.
    /// </summary>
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
        // Spanish is already chosen, so tapping it raises no event; the next tap, on French, is a
        // real change.
        entries[1].ChangeLanguage();
        Assert.Equal(0, raised);
        entries[2].ChangeLanguage();
        Assert.Equal("fr", list.selectedLanguage);
        Assert.Equal([false, false, true], Marks(entries));

        // A list that is switched off no longer follows taps: neither the choice nor the tapped
        // entry changes.
        list.GameObject.SetActive(false);
        entries[0].ChangeLanguage();
        Assert.Equal("fr", list.selectedLanguage);
        Assert.False(entries[0].isSelected);
        // Initialising again reuses the entries.
        list.GameObject.SetActive(true);
        // Three children for three languages; a second set of entries would make six.
        list.Init(true);
        Assert.Equal(3, list.content!.Transform.Children.Count());
    }

    /// <summary>
    /// An empty setting falls back to the language in use, English, and "xx" matches no entry, so
    /// nothing is marked. The stored setting must be the same afterwards: opening the list does not
    /// write the fallback back.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("en", true)]
    [InlineData("xx", false)]
    public void TheLanguagePopUpMarksTheSettingsLanguageOrTheOneInUseWhenTheyNameNone(string language, bool englishMarked)
    {
        using var player = new PlayerFixture();
        StorePopUps.Install(player.Host.Engine);
        player.Current.settings!.language = language;
        Singleton<PopUpManagerImpl>.instance!.ShowPopUp(PopUpType.Settings, null, false, false, true);
        player.Host.StepFrames(30);
        GameObject.FindObjectsOfType<SettingsUIPopUpController>().Single(p => p.IsShowed).ShowLanguages();
        player.Host.StepFrames(30);

        var list = GameObject.FindObjectsOfType<LanguageSelectionUIPopUpController>().Single(p => p.IsShowed).languageListUIController!;
        Assert.Equal(["en"], list.languageUIControllerList!.Select(e => e.id));
        Assert.Equal([englishMarked], Marks(list.languageUIControllerList!));
        Assert.Equal(language, player.Current.settings.language);
    }

    /// <summary>The popups the settings show over themselves veil the settings window, not only their own middle.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APopUpOverTheSettingsVeilsTheWholeSettingsWindow(bool languages)
    {
        using var player = new PlayerFixture();
        StorePopUps.Install(player.Host.Engine);
        Singleton<PopUpManagerImpl>.instance!.ShowPopUp(PopUpType.Settings, null, false, false, true);
        player.Host.StepFrames(30);
        var settings = GameObject.FindObjectsOfType<SettingsUIPopUpController>().Single(p => p.IsShowed);
        // Both popups hang on the settings popup itself, so they are taken from there before one
        // is shown.
        UIPopUpController over = languages ? settings.languageSelectionUIPopUp! : settings.creditsUIPopUp!;
        if (languages)
            settings.ShowLanguages();
        else
            settings.ShowCredits();
        player.Host.StepFrames(30);

        // Corner 0 holds the smallest coordinates and corner 2 the largest, so two comparisons are
        // enough to show that the veil encloses the window on all four sides. Equal edges pass.
        var veil = over.Transform.Find("Backdrop")!.GetComponent<global::Platform.UI.RectTransform>()!.GetWorldCorners();
        var window = settings.Transform.Find("Window")!.GetComponent<global::Platform.UI.RectTransform>()!.GetWorldCorners();
        Assert.True(over.GameObject.ActiveInHierarchy);
        Assert.True(veil[0].X <= window[0].X && veil[0].Y <= window[0].Y, $"veil {veil[0]} starts inside the window {window[0]}");
        Assert.True(veil[2].X >= window[2].X && veil[2].Y >= window[2].Y, $"veil {veil[2]} ends inside the window {window[2]}");
    }

    /// <summary>Lines without a text take no room in the information block: what is shown stays together, centred.</summary>
    [Theory]
    [InlineData("", 1)]
    [InlineData("dd-7", 2)]
    public void TheInformationBlockClosesUpTheLinesItLeavesEmpty(string ddnaId, int versionToTier)
    {
        // Without a user id the version and the tier are neighbours, one line apart; with "dd-7"
        // its line stands between them and they are two apart.
        using var player = new PlayerFixture();
        StorePopUps.Install(player.Host.Engine);
        // The tier line is shown only with the testers' tools installed, and this test measures
        // the distance to it.
        DebugPopUps.Install(player.Host.Engine);
        if (ddnaId.Length > 0)
            player.Prefs.SetString(SettingsUIPopUpController.PREF_DDSDK_USER_ID, ddnaId);
        Singleton<PopUpManagerImpl>.instance!.ShowPopUp(PopUpType.Settings, null, false, false, true);
        player.Host.StepFrames(30);
        var popUp = GameObject.FindObjectsOfType<SettingsUIPopUpController>().Single(p => p.IsShowed);
        var lines = popUp.versionText!.GameObject.Transform.Parent!.GameObject.GetComponent<InformationLinesUIController>()!;

        static Vector3[] Corners(Component of) => of.GetComponent<global::Platform.UI.RectTransform>()!.GetWorldCorners();
        static float Middle(Component of) => (Corners(of)[0].Y + Corners(of)[2].Y) / 2;
        var block = Corners(lines);
        // World height divided by the layout's own height gives the world length of one layout
        // unit. It turns lineSpacing into world units, so the result does not depend on how the
        // screen scales the popup.
        float unit = (block[2].Y - block[0].Y) / lines.GetComponent<global::Platform.UI.RectTransform>()!.Size.Y;
        float version = Middle(popUp.versionText), tier = Middle(popUp.tierId!);
        Assert.Equal(versionToTier * lines.lineSpacing * unit, Math.Abs(version - tier), 1);
        // The version and the tier are the outer lines of those shown, so their midpoint must be
        // the middle of the block. An empty line that still took up room would push it off centre.
        Assert.Equal((block[0].Y + block[2].Y) / 2, (version + tier) / 2, 1);
    }

    /// <summary>The offer tier is testers' text: shown only where the testers' tools are (--cheats).</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheSettingsShowTheVersionAndTheTierHideAMissingUserIdAndSaveOnClose(bool testers)
    {
        using var player = new PlayerFixture();
        StorePopUps.Install(player.Host.Engine);
        if (testers)
            DebugPopUps.Install(player.Host.Engine);
        // The version, the tier and the user id are put in place before the popup is shown, since
        // it writes its texts when it opens.
        ApplicationVersion.Text = "1.4.2";
        Singleton<SpecialOfferManagerImpl>.instance!.playerTier = PlayerOfferTiers.Whale;
        player.Prefs.SetString(SettingsUIPopUpController.PREF_DDSDK_USER_ID, "dd-7");
        Singleton<PopUpManagerImpl>.instance!.ShowPopUp(PopUpType.Settings, null, false, false, true);
        player.Host.StepFrames(30);
        var popUp = GameObject.FindObjectsOfType<SettingsUIPopUpController>().Single(p => p.IsShowed);

        Assert.Equal("v 1.4.2", popUp.versionText!.Value);
        Assert.Equal(testers ? "Tier Id: Whale" : "", popUp.tierId!.Value);
        Assert.Equal(testers, popUp.tierId.GameObject.ActiveSelf);
        Assert.Equal("DDNA Id: dd-7", popUp.ddnaUserId!.Value);
        Assert.False(popUp.fbIdText!.GameObject.ActiveSelf);

        // The id arrives while the popup is open, so Refresh is needed to write the line and to
        // make it visible again.
        player.Current.remoteUserId = "u-42";
        popUp.Refresh();
        Assert.Equal("User Id: u-42", popUp.fbIdText.Value);
        Assert.True(popUp.fbIdText.GameObject.ActiveSelf);

        // Flipped instead of set to a fixed value, so the test does not depend on the default and
        // there is always a change to save.
        player.Current.settings!.musicEnabled = !player.Current.settings.musicEnabled;
        bool music = player.Current.settings.musicEnabled;
        popUp.ClosePopUp();
        player.Host.StepFrames(30);
        // Loads the player again, so the flipped value can come back only if closing the popup
        // saved it.
        player.Manager.Init(true);
        Assert.Equal(music, player.Manager.GetCurrentPlayerSettings()!.musicEnabled);
    }

    /// <summary>
    /// Three stars open the comment popup, with no reward and no mark yet. Four open the reward
    /// popup at once, add 100 coins and set rateAppCancelled.
    /// </summary>
    [Theory]
    [InlineData(3, true, false)]
    [InlineData(4, false, true)]
    public void FewStarsLeadToTheCommentAndManyToTheStoreAndTheReward(int stars, bool comment, bool reward)
    {
        using var player = new PlayerFixture();
        StorePopUps.Install(player.Host.Engine);
        Singleton<StoreManagerImpl>.instance!.Init(true);
        Singleton<PopUpManagerImpl>.instance!.ShowPopUp(PopUpType.RateApp, null, false, false, true);
        player.Host.StepFrames(30);
        var rate = GameObject.FindObjectsOfType<RateAppUIPopUpController>().Single(p => p.IsShowed);
        int coins = player.Current.economy!.softCoins;

        rate.Rate(stars);
        player.Host.StepFrames(60);

        Assert.False(rate.IsShowed);
        // The given rating stays visible: as many stars are lit as were tapped.
        Assert.Equal(stars, rate.startButtons.Count(s => s.ActiveSelf));
        var send = GameObject.FindObjectsOfType<SendCommentUIPopUpController>().FirstOrDefault(p => p.IsShowed);
        Assert.Equal(comment, send is not null);
        Assert.Equal(reward, GameObject.FindObjectsOfType<RewardUIPopUpController>().Any(p => p.IsShowed));
        Assert.Equal(reward, player.Current.state!.rateAppCancelled);
        Assert.Equal(coins + (reward ? 100 : 0), player.Current.economy.softCoins);
        // With four stars no comment popup opened and everything has been checked; the rest
        // concerns the comment alone.
        if (send is null)
            return;
        // Sending marks the player and grants the reward once the popup has gone.
        send.SendEmail();
        player.Host.StepFrames(60);
        Assert.True(player.Current.state!.rateAppCancelled);
        Assert.Equal(coins + 100, player.Current.economy.softCoins);
    }

    [Fact]
    public void LaterLeavesThePlayerFreeToBeAskedAndNeverMarksAndSaves()
    {
        using var player = new PlayerFixture();
        StorePopUps.Install(player.Host.Engine);
        var popUps = Singleton<PopUpManagerImpl>.instance!;
        popUps.ShowPopUp(PopUpType.RateApp, null, false, false, true);
        player.Host.StepFrames(30);
        var rate = GameObject.FindObjectsOfType<RateAppUIPopUpController>().Single(p => p.IsShowed);
        // The line under the stars names the store whose page opens: Android's, never iOS's.
        var store = rate.GameObject.GetComponentInChildren<PlatformGameObjectSwitcher>()!;
        Assert.True(store.objAndroid!.ActiveInHierarchy);
        Assert.False(store.objIos!.ActiveSelf);
        // Later closes the request without setting the flag, so the same popup can be shown a
        // second time below, where Cancel gives the lasting refusal.
        rate.Later();
        player.Host.StepFrames(60);
        Assert.False(player.Current.state!.rateAppCancelled);

        popUps.ShowPopUp(PopUpType.RateApp, null, false, false, true);
        player.Host.StepFrames(30);
        GameObject.FindObjectsOfType<RateAppUIPopUpController>().Single(p => p.IsShowed).Cancel();
        player.Host.StepFrames(30);
        // Initialising again reads the player back from what was saved, so the flag seen below was
        // stored by Cancel and not merely set in memory.
        player.Manager.Init(true);
        Assert.True(player.Current.state!.rateAppCancelled);
    }
}
