using System.Numerics;
using Platform.Core;
using Platform.Drawing;
using Platform.UI;
using Ravelo.UserConsent;
using static Vantor.Common.UI.UiKit;
using Color = Platform.Core.Color;

namespace Vantor.Common.UI;

/// <summary>The settings popup of the menu, with the language list and the credits it shows over itself, and the
/// credits popup of its own kind.</summary>
public static class SettingsPopUps
{
    public const string Settings = "UI/Settings/SettingsPopUp";
    public const string Credits = "UI/Settings/CreditsPopUp";
    public const string RateApp = "UI/Settings/RateAppPopUp";
    public const string SendComment = "UI/Settings/SendCommentPopUp";

    /// <summary>The languages the game offers (the texts the game ships).</summary>
    public static readonly string[] Languages = ["en"];

    public static void Install(Engine engine)
    {
        var resources = engine.Resources;
        if (!resources.HasTemplate(Settings))
        {
            resources.RegisterTemplate(Settings, BuildSettings);
            resources.RegisterTemplate(Credits, () => BuildCredits(PopUpType.Credits).GameObject);
            resources.RegisterTemplate(RateApp, BuildRateApp);
            resources.RegisterTemplate(SendComment, BuildSendComment);
        }
        GameplayPopUps.AddRecords(Records());
        Vantor.Taliq.UI.LoginPopUps.Install(engine);
    }

    public static List<PopUpData> Records() => new()
    {
        new() { id = "SettingsPopUp", popUpType = PopUpType.Settings, resourcePath = Settings },
        new() { id = "CreditsPopUp", popUpType = PopUpType.Credits, resourcePath = Credits },
        new() { id = "RateAppPopUp", popUpType = PopUpType.RateApp, resourcePath = RateApp },
        new() { id = "SendCommentPopUp", popUpType = PopUpType.SendComment, resourcePath = SendComment },
    };

    private static (GameObject Root, RectTransform Rect, RectTransform Window) Frame(string name, string title, Vector2 size, int order = 100)
    {
        var (go, root) = PopUpRoot(name, order);
        Backdrop(root);
        return (go, root, Window(root, size, title, out _));
    }

    private static GameObject BuildSettings()
    {
        var (go, root, window) = Frame("SettingsPopUp", HudScreen.TextOr("TITLETEXT_POPUP_SETTINGS", "Settings"), new Vector2(900, 1400));
        var popUp = go.AddComponent<SettingsUIPopUpController>();
        popUp.popUpType = PopUpType.Settings;
        popUp.listenBackButtonActions = true;
        UseTriggers(popUp);

        var sound = Place("Sound", window, new Vector2(0.5f, 1), new Vector2(0, -280), new Vector2(720, 200)).GameObject.AddComponent<SoundSettingsUIController>();
        var soundRect = sound.GameObject.GetComponent<RectTransform>()!;
        sound.toggleMusic = SettingRow(soundRect, "Music", HudScreen.TextOr("LABELTEXT_MUSIC", "Music"), 0);
        sound.toggleSFX = SettingRow(soundRect, "Sounds", HudScreen.TextOr("LABELTEXT_SFX", "Sound effects"), 1);
        popUp.soundSettingsUIController = sound;
        var performance = Place("Performance", window, new Vector2(0.5f, 1), new Vector2(0, -440), new Vector2(720, 100)).GameObject.AddComponent<PerformanceSettingsUIController>();
        performance.toggleFPS = SettingRow(performance.GameObject.GetComponent<RectTransform>()!, "PowerSaving", HudScreen.TextOr("LABELTEXT_POWER_SAVE_MODE", "Power save mode"), 0);
        popUp.performanceSettingsUIController = performance;

        Button(window, "Languages", HudScreen.TextOr("BUTTONTEXT_LANGUAGE", "Language"), "blue", new Vector2(0.5f, 1), new Vector2(-180, -600), new Vector2(340, 120))
            .Bind(popUp, static t => t.ShowLanguages());
        Button(window, "Credits", HudScreen.TextOr("TITTLETEXT_POPUP_CREDITS", "Credits"), "blue", new Vector2(0.5f, 1), new Vector2(180, -600), new Vector2(340, 120))
            .Bind(popUp, static t => t.ShowCredits());
        // The privacy controls: each button shows only while its rules apply; the policy link always.
        PrivacyButton<GDPRButton>(window, "Privacy", "Privacy", -180);
        PrivacyButton<CPPAButton>(window, "DoNotSell", "Do not sell", 180);
        var policy = Place("PrivacyPolicy", window, new Vector2(0.5f, 1), new Vector2(0, -850), new Vector2(560, 70));
        Paint(policy, new Color(1, 1, 1, 0.01f), hit: true);
        Write(Stretch("Label", policy), "Privacy policy", 40, Orange, bold: true);
        policy.GameObject.AddComponent<Button>();
        policy.GameObject.AddComponent<PrivacyPolicyClickable>();
        // The popup keeps its login button hidden: the welcome screen's is the way into the login.
        popUp.loginButtonController = Vantor.Taliq.UI.LoginPopUps.LoginButton(window, new Vector2(0.5f, 1), new Vector2(0, -940), new Vector2(560, 130));

        var info = Place("Information", window, new Vector2(0.5f, 0), new Vector2(0, 330), new Vector2(760, 330));
        Paint(info, new Color(1, 1, 1, 0.5f), 24);
        Text Line(string name, int row) => Write(Place(name, info, new Vector2(0.5f, 1), new Vector2(0, -40 - row * 62), new Vector2(720, 56)), "", 34, SoftInk);
        popUp.versionText = Line("Version", 0);
        popUp.fbIdText = Line("UserId", 1);
        popUp.ddnaUserId = Line("DdnaId", 2);
        popUp.abTestId = Line("AbTest", 3);
        popUp.tierId = Line("Tier", 4);
        popUp.fbIdText.GameObject.SetActive(false);

        Button(window, "Ok", "OK", "green", new Vector2(0.5f, 0), new Vector2(0, 110), new Vector2(400, 140))
            .Bind(popUp, static t => t.ClosePopUp());
        CloseButton(window).Bind(popUp, static t => t.ClosePopUp());

        popUp.languageSelectionUIPopUp = BuildLanguages(root);
        var credits = BuildCredits(PopUpType.Credits);
        credits.GameObject.Transform.SetParent(root.Transform, false);
        popUp.creditsUIPopUp = credits;
        return go;
    }

    /// <summary>A privacy button: the button on its own object, its face on the child it shows while its rules apply.</summary>
    private static void PrivacyButton<T>(RectTransform window, string name, string label, float x) where T : GDPRButton, new()
    {
        var rect = Place(name, window, new Vector2(0.5f, 1), new Vector2(x, -740), new Vector2(340, 120));
        var panel = Stretch("Panel", rect);
        var face = Sprite(panel, Art("button_purple"), hit: true);
        Write(Stretch("Label", panel, 16, 14, 16, 6), label, 44, Color.White, bold: true, shadow: true);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.PressedScale = 0.94f;
        var privacy = rect.GameObject.AddComponent<T>();
        privacy.panel = panel.GameObject;
        panel.GameObject.SetActive(false);
    }

    private static Toggle SettingRow(RectTransform parent, string name, string label, int row)
    {
        var rect = Place(name, parent, new Vector2(0.5f, 1), new Vector2(0, -50 - row * 100), new Vector2(720, 90));
        Label(Stretch("Label", rect, 20, 0, 200, 0), "Text", label, 46, Ink, bold: true, align: TextAnchor.MiddleLeft);
        return Switch(rect, "Switch", true);
    }

    /// <summary>The language list over the settings: one entry per language, the chosen one marked.</summary>
    private static LanguageSelectionUIPopUpController BuildLanguages(RectTransform settingsRoot)
    {
        var (go, _, window) = Frame("LanguagePopUp", HudScreen.TextOr("BUTTONTEXT_LANGUAGE", "Language"), new Vector2(820, 900), 120);
        go.Transform.SetParent(settingsRoot.Transform, false);
        var popUp = go.AddComponent<LanguageSelectionUIPopUpController>();
        popUp.popUpType = PopUpType.Settings;
        UseTriggers(popUp);
        var content = Place("Languages", window, new Vector2(0.5f, 1), new Vector2(0, -170), new Vector2(700, 500), new Vector2(0.5f, 1));
        var column = content.GameObject.AddComponent<VerticalLayoutGroup>();
        column.ChildAlignment = TextAnchor.UpperCenter;
        column.ChildControlHeight = false;
        column.ChildForceExpandHeight = false;
        column.Spacing = 16;
        var list = content.GameObject.AddComponent<LanguageListUIController>();
        list.content = content;
        list.languageIds = Languages.ToList();
        list.languagePrefab = LanguageEntry();
        popUp.languageListUIController = list;
        Button(window, "Ok", "OK", "green", new Vector2(0.5f, 0), new Vector2(0, 110), new Vector2(400, 140))
            .Bind(popUp, static t => t.ClosePopUp());
        return popUp;
    }

    private static LanguageUIController LanguageEntry()
    {
        var root = new GameObject("Language") { Layer = "UI" };
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(640, 110);
        root.AddComponent<LayoutElement>().PreferredHeight = 110;
        var entry = root.AddComponent<LanguageUIController>();
        var face = Paint(Stretch("Face", rect), Cream, 30, hit: true);
        var button = root.AddComponent<Button>();
        button.TargetGraphic = face;
        button.Bind(entry, static t => t.ChangeLanguage());
        entry.selectedImage = Paint(Stretch("Selected", rect), new Color(0.37f, 0.78f, 0.35f, 0.45f), 30);
        entry.nameText = Write(Stretch("Name", rect, 30, 0, 30, 0), "English", 46, Ink, bold: true);
        root.SetActive(false);
        return entry;
    }

    private static CreditsUIPopUpController BuildCredits(PopUpType kind)
    {
        var (go, _, window) = Frame("CreditsPopUp", HudScreen.TextOr("TITTLETEXT_POPUP_CREDITS", "Credits"), new Vector2(820, 900), 120);
        var popUp = go.AddComponent<CreditsUIPopUpController>();
        popUp.popUpType = kind;
        UseTriggers(popUp);
        Body(window, HudScreen.TextOr("LABELTEXT_CREDITS", "Hex Kitchen\nA game cooked by its developers.\n\nFont: DejaVu Sans"), 170, 280);
        Button(window, "Ok", "OK", "green", new Vector2(0.5f, 0), new Vector2(0, 110), new Vector2(400, 140))
            .Bind(popUp, static t => t.ClosePopUp());
        return popUp;
    }

    /// <summary>Five stars to tap (the lit ones show over the grey), then Later and Never.</summary>
    private static GameObject BuildRateApp()
    {
        var (go, _, window) = Frame("RateAppPopUp", HudScreen.TextOr("TITLETEXT_POPUP_RATEAPP", "Rate us"), new Vector2(900, 900));
        var popUp = go.AddComponent<RateAppUIPopUpController>();
        popUp.popUpType = PopUpType.RateApp;
        UseTriggers(popUp);
        Label(Place("Text", window, new Vector2(0.5f, 1), new Vector2(0, -230), new Vector2(780, 140)), "Text",
            HudScreen.TextOr("LABELTEXT_POPUP_RATEAPP", "Do you like cooking in Hex Kitchen? Tell us with a few stars!"), 44, Ink);
        Action<RateAppUIPopUpController>[] rates = [static t => t.Rate1(), static t => t.Rate2(), static t => t.Rate3(), static t => t.Rate4(), static t => t.Rate5()];
        for (int i = 0; i < rates.Length; i++)
        {
            var star = Place("Star" + (i + 1), window, new Vector2(0.5f, 1), new Vector2((i - 2) * 150, -430), new Vector2(130, 130));
            var grey = Sprite(star, "star_yellow", new Color(0.6f, 0.55f, 0.5f, 0.6f), hit: true);
            var button = star.GameObject.AddComponent<Button>();
            button.TargetGraphic = grey;
            button.Bind(popUp, rates[i]);
            var lit = Sprite(Place("Lit", star, Centre, Vector2.Zero, new Vector2(130, 130)), "star_yellow");
            lit.GameObject.SetActive(false);
            popUp.startButtons.Add(lit.GameObject);
        }
        Button(window, "Later", HudScreen.TextOr("BUTTONTEXT_LATER", "Later"), "green", new Vector2(0.5f, 0), new Vector2(0, 270), new Vector2(400, 130))
            .Bind(popUp, static t => t.Later());
        Button(window, "Never", HudScreen.TextOr("BUTTONTEXT_NEVER", "Never"), "red", new Vector2(0.5f, 0), new Vector2(0, 110), new Vector2(400, 130))
            .Bind(popUp, static t => t.Cancel());
        CloseButton(window).Bind(popUp, static t => t.Later());
        return go;
    }

    private static GameObject BuildSendComment()
    {
        var (go, _, window) = Frame("SendCommentPopUp", HudScreen.TextOr("TITTLETEXT_POPUP_COMMENT", "Comments"), new Vector2(860, 760));
        var popUp = go.AddComponent<SendCommentUIPopUpController>();
        popUp.popUpType = PopUpType.SendComment;
        UseTriggers(popUp);
        Body(window, HudScreen.TextOr("LABELTEXT_POPUP_SENDCOMMENT", "Thank you for your rating! We will cook up something better."), 170, 280);
        Button(window, "Send", HudScreen.TextOr("BUTTONTEXT_SEND", "Send"), "green", new Vector2(0.5f, 0), new Vector2(0, 120), new Vector2(400, 140))
            .Bind(popUp, static t => t.SendEmail());
        CloseButton(window).Bind(popUp, static t => t.ClosePopUp());
        return go;
    }
}
