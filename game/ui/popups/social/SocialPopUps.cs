using System.Numerics;
using Platform.Core;
using Platform.Drawing;
using Platform.UI;
using Vantor.Taliq.UI;
using static Vantor.Common.UI.UiKit;
using Color = Platform.Core.Color;

namespace Vantor.Common.UI;

/// <summary>The social area's popups (sending lives to friends, the requests received; each in its own folder beside
/// this file) and what they share: a list of rows under a notice that stands while the list is empty.</summary>
public static class SocialPopUps
{
    public const string EmptyKey = "LABELTEXT_POPUP_REQUESTS_CONNECT";
    public const float RowHeight = 120;

    public static void Install(Engine engine) => PopUpCatalogue.Install(engine, PopUpArea.Social);

    /// <summary>A popup's root over a backdrop, with its titled window; the popup closes on the back key.</summary>
    internal static (GameObject Root, RectTransform Window, T PopUp) Frame<T>(string name, PopUpType type, string title)
        where T : UIPopUpController, new()
    {
        var (go, root) = PopUpRoot(name, 120);
        var popUp = go.AddComponent<T>();
        popUp.popUpType = type;
        popUp.listenBackButtonActions = true;
        UseTriggers(popUp);
        Backdrop(root);
        return (go, Window(root, new Vector2(920, 1240), title, out _), popUp);
    }

    /// <summary>The list's panel: its rows' container (top down) over the notice of an empty list.</summary>
    internal static Transform ListPanel(RectTransform window)
    {
        var panel = Place("List", window, new Vector2(0.5f, 1), new Vector2(0, -170), new Vector2(800, 720), new Vector2(0.5f, 1));
        Paint(panel, new Color(1, 1, 1, 0.55f), 30);
        Label(Place("Empty", panel, UiKit.Centre, Vector2.Zero, new Vector2(700, 260)), "Text",
            HudScreen.TextOr(EmptyKey, "Connect to see your friends here and send them lives."), 42, Ink);
        var rows = Stretch("Rows", panel, 10);
        var layout = rows.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 10;
        layout.ChildForceExpandHeight = false;
        return rows.Transform;
    }

    /// <summary>The hidden template of a row: the friend's name; a tap selects it.</summary>
    internal static T Row<T>(RectTransform window) where T : UIFBFriendController, new()
    {
        var rect = UiKit.Row(window, "FriendRow", RowHeight);
        rect.SizeDelta = new Vector2(780, RowHeight);
        Panel("Face", rect, Cream, 30, 6);
        var row = rect.GameObject.AddComponent<T>();
        row.nameText = Write(Place("Name", rect, new Vector2(0, 0.5f), new Vector2(40, 0), new Vector2(520, 90), new Vector2(0, 0.5f)), "", 44, Ink,
            TextAnchor.MiddleLeft, bold: true);
        Button(rect, "Select", "", "blue", new Vector2(1, 0.5f), new Vector2(-80, 0), new Vector2(100, 100)).Bind(row, static r => r.Select());
        rect.GameObject.SetActive(false);
        return row;
    }
}
