using System.Numerics;
using Platform.Core;
using Platform.UI;
using static Vantor.Common.UI.UiKit;

namespace Vantor.Common.UI;

/// <summary>The settings area's popups (settings, credits, rating, comment; each in its own folder beside this
/// file) and what they share.</summary>
public static class SettingsPopUps
{
    /// <summary>The languages the game offers (the texts the game ships).</summary>
    public static readonly string[] Languages = ["en"];

    /// <summary>Registers the area's templates once per engine, adds their rows to the popup manager, and installs
    /// the login popups the settings lead to.</summary>
    public static void Install(Engine engine)
    {
        PopUpCatalogue.Install(engine, PopUpArea.Settings);
        Vantor.Taliq.UI.LoginPopUps.Install(engine);
    }

    public static List<PopUpData> Records() => PopUpCatalogue.Of(PopUpArea.Settings).Select(r => r.Record()).ToList();

    /// <summary>A popup's root over a backdrop, with its titled window.</summary>
    internal static (GameObject Root, RectTransform Rect, RectTransform Window) Frame(string name, string title, Vector2 size, int order = 100)
    {
        var (go, root) = PopUpRoot(name, order);
        Backdrop(root);
        return (go, root, Window(root, size, title, out _));
    }

    /// <summary>Hangs a popup the settings popup shows over itself under its root. A canvas inside another is not
    /// sized to the screen, so the nested popup's root is stretched over the settings root: its veil then covers
    /// the settings window as well as the screen.</summary>
    internal static void Nest(RectTransform settingsRoot, GameObject popUp)
    {
        popUp.Transform.SetParent(settingsRoot.Transform, false);
        popUp.GetComponent<RectTransform>()!.Stretch();
    }

    /// <summary>A labelled switch, the <paramref name="row"/>-th of 100-unit rows from the top of <paramref name="parent"/>.</summary>
    internal static Toggle SettingRow(RectTransform parent, string name, string label, int row)
    {
        var rect = Place(name, parent, new Vector2(0.5f, 1), new Vector2(0, -50 - row * 100), new Vector2(720, 90));
        Label(Stretch("Label", rect, 20, 0, 200, 0), "Text", label, 46, Ink, bold: true, align: Platform.Drawing.TextAnchor.MiddleLeft);
        return Switch(rect, "Switch", true);
    }
}
