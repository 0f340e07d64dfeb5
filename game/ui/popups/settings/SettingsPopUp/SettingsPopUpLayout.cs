/*
 * Builds the menu's settings popup from top to bottom and gives its controller a reference to each
 * part it drives. Build makes the switches, the buttons and the information lines, then hangs the
 * language and credits popups under the same root, so they belong to this popup and open through
 * its controller. Texts and switch positions set here are only starting values: the controller
 * fills them when it initialises and refreshes.
 */
using System.Numerics;
using Platform.Core;
using Platform.Drawing;
using Platform.UI;
using Ravelo.UserConsent;
using static Vantor.Common.UI.UiKit;
using Color = Platform.Core.Color;

namespace Vantor.Common.UI;

/// <summary>The settings popup of the menu: sound and power saving, the language list and the credits it shows over
/// itself, the privacy controls, the hidden login button and the player's ids.</summary>
public static class SettingsPopUpLayout
{
    public const string Path = "UI/Settings/SettingsPopUp";

    public static readonly PopUpRow<SettingsUIPopUpController> Row = new(PopUpArea.Settings, PopUpType.Settings, "SettingsPopUp", Path, Build);

    private static GameObject Build()
    {
        var (go, root, window) = SettingsPopUps.Frame("SettingsPopUp", HudScreen.TextOr("TITLETEXT_POPUP_SETTINGS", "Settings"), new Vector2(900, 1400));
        var popUp = go.AddComponent<SettingsUIPopUpController>();
        popUp.popUpType = PopUpType.Settings;
        popUp.listenBackButtonActions = true;
        UseTriggers(popUp);

        // The block is 200 high and centred at -280, so its top is at -180 and its two rows of 100
        // stand at -230 and -330 in the window. A third row would run into the power-saving block,
        // which starts at -390.
        var sound = Place("Sound", window, new Vector2(0.5f, 1), new Vector2(0, -280), new Vector2(720, 200)).GameObject.AddComponent<SoundSettingsUIController>();
        var soundRect = sound.GameObject.GetComponent<RectTransform>()!;
        sound.toggleMusic = SettingsPopUps.SettingRow(soundRect, "Music", HudScreen.TextOr("LABELTEXT_MUSIC", "Music"), 0);
        sound.toggleSFX = SettingsPopUps.SettingRow(soundRect, "Sounds", HudScreen.TextOr("LABELTEXT_SFX", "Sound effects"), 1);
        popUp.soundSettingsUIController = sound;
        var performance = Place("Performance", window, new Vector2(0.5f, 1), new Vector2(0, -440), new Vector2(720, 100)).GameObject.AddComponent<PerformanceSettingsUIController>();
        performance.toggleFPS = SettingsPopUps.SettingRow(performance.GameObject.GetComponent<RectTransform>()!, "PowerSaving", HudScreen.TextOr("LABELTEXT_POWER_SAVE_MODE", "Power save mode"), 0);
        popUp.performanceSettingsUIController = performance;

        // With centres at -180 and 180 and a width of 340, the two buttons leave a gap of 20; the
        // privacy pair below uses the same columns.
        Button(window, "Languages", HudScreen.TextOr("BUTTONTEXT_LANGUAGE", "Language"), "blue", new Vector2(0.5f, 1), new Vector2(-180, -600), new Vector2(340, 120))
            .Bind(popUp, static t => t.ShowLanguages());
        Button(window, "Credits", HudScreen.TextOr("TITTLETEXT_POPUP_CREDITS", "Credits"), "blue", new Vector2(0.5f, 1), new Vector2(180, -600), new Vector2(340, 120))
            .Bind(popUp, static t => t.ShowCredits());
        // The privacy controls: each button shows only while its rules apply; the policy link always.
        PrivacyButton<GDPRButton>(window, "Privacy", "Privacy", -180);
        PrivacyButton<CPPAButton>(window, "DoNotSell", "Do not sell", 180);
        var policy = Place("PrivacyPolicy", window, new Vector2(0.5f, 1), new Vector2(0, -850), new Vector2(560, 70));
        // The nearly clear paint gives the link a tap area of 560 by 70 instead of the letters
        // alone.
        Paint(policy, new Color(1, 1, 1, 0.01f), hit: true);
        Write(Stretch("Label", policy), "Privacy policy", 40, Orange, bold: true);
        policy.GameObject.AddComponent<Button>();
        policy.GameObject.AddComponent<PrivacyPolicyClickable>();
        // The popup keeps its login button hidden: the welcome screen's is the way into the login.
        popUp.loginButtonController = Vantor.Taliq.UI.LoginPopUps.LoginButton(window, new Vector2(0.5f, 1), new Vector2(0, -940), new Vector2(560, 130));

        var info = Place("Information", window, new Vector2(0.5f, 0), new Vector2(0, 330), new Vector2(760, 330));
        Paint(info, new Color(1, 1, 1, 0.5f), 24);
        // Rows start at -40 and step by 62, the default lineSpacing of
        // InformationLinesUIController. These heights hold only until its first LateUpdate, which
        // moves the filled lines: with four shown, the first goes to -330 / 2 + 3 * 62 / 2 = -72.
        // Only the horizontal position is kept.
        Text Line(string name, int row) => Write(Place(name, info, new Vector2(0.5f, 1), new Vector2(0, -40 - row * 62), new Vector2(720, 56)), "", 34, SoftInk);
        popUp.versionText = Line("Version", 0);
        popUp.fbIdText = Line("UserId", 1);
        popUp.ddnaUserId = Line("DdnaId", 2);
        popUp.abTestId = Line("AbTest", 3);
        popUp.tierId = Line("Tier", 4);
        // Hidden until ShowInformation finds an id to show.
        popUp.fbIdText.GameObject.SetActive(false);
        // The list's order is the order on screen from top to bottom, whatever row each line was
        // made with.
        info.GameObject.AddComponent<InformationLinesUIController>().lines =
            [popUp.versionText, popUp.fbIdText, popUp.ddnaUserId, popUp.abTestId, popUp.tierId];

        Button(window, "Ok", "OK", "green", new Vector2(0.5f, 0), new Vector2(0, 110), new Vector2(400, 140))
            .Bind(popUp, static t => t.ClosePopUp());
        CloseButton(window).Bind(popUp, static t => t.ClosePopUp()).PressedByBackKey(popUp);

        // The language layout nests itself under the root it is given, while the credits are built
        // on their own and have to be nested here.
        popUp.languageSelectionUIPopUp = LanguageSelectionPopUpLayout.Build(root);
        var credits = CreditsPopUpLayout.Build(PopUpType.Credits);
        SettingsPopUps.Nest(root, credits.GameObject);
        popUp.creditsUIPopUp = credits;
        return go;
    }

    /// <summary>A privacy button: the button on its own object, its face on the child it shows while its rules apply.</summary>
    private static void PrivacyButton<T>(RectTransform window, string name, string label, float x) where T : GDPRButton, new()
    {
        // The component sits on the outer object and the face on a child panel, so hiding the
        // panel leaves the component's own object active and able to show it again.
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
}
