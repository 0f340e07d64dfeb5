/*
 * Builds the language popup's objects in code and wires them to their controllers. Build is called
 * by the settings layout with its root: it hangs the popup there, gives the list controller a
 * column, the language ids and the entry template from LanguageEntry, and returns the controller
 * through which the settings popup shows it. A tap on an entry ends in ChangeLanguage, the Ok
 * button in ClosePopUp.
 */
using System.Numerics;
using Platform.Core;
using Platform.Drawing;
using Platform.UI;
using static Vantor.Common.UI.UiKit;
using Color = Platform.Core.Color;

namespace Vantor.Common.UI;

/// <summary>The language list the settings popup shows over itself: one entry per language, the chosen one marked.
/// It has no row of its own: the settings popup holds it.</summary>
public static class LanguageSelectionPopUpLayout
{
    internal static LanguageSelectionUIPopUpController Build(RectTransform settingsRoot)
    {
        // The order of 120 stands above the 100 Frame gives the settings popup by default.
        var (go, _, window) = SettingsPopUps.Frame("LanguagePopUp", HudScreen.TextOr("BUTTONTEXT_LANGUAGE", "Language"), new Vector2(820, 900), 120);
        SettingsPopUps.Nest(settingsRoot, go);
        var popUp = go.AddComponent<LanguageSelectionUIPopUpController>();
        popUp.popUpType = PopUpType.Settings;
        popUp.listenBackButtonActions = true;
        UseTriggers(popUp);
        var content = Place("Languages", window, new Vector2(0.5f, 1), new Vector2(0, -170), new Vector2(700, 500), new Vector2(0.5f, 1));
        var column = content.GameObject.AddComponent<VerticalLayoutGroup>();
        column.ChildAlignment = TextAnchor.UpperCenter;
        // Entries keep their own height of 110: four with gaps of 16 take 488 of the column's 500
        // units, a fifth would run past it.
        column.ChildControlHeight = false;
        column.ChildForceExpandHeight = false;
        column.Spacing = 16;
        var list = content.GameObject.AddComponent<LanguageListUIController>();
        list.content = content;
        list.languageIds = SettingsPopUps.Languages.ToList();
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
        // Made after the face and before the name, so the part-transparent green tints the entry
        // without lying over its text.
        entry.selectedImage = Paint(Stretch("Selected", rect), new Color(0.37f, 0.78f, 0.35f, 0.45f), 30);
        entry.nameText = Write(Stretch("Name", rect, 30, 0, 30, 0), "English", 46, Ink, bold: true);
        root.SetActive(false);
        return entry;
    }
}
