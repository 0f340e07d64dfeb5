using System.Numerics;
using Platform.Core;
using Platform.Drawing;
using Platform.UI;
using static Vantor.Common.UI.UiKit;
using Color = Platform.Core.Color;

namespace Vantor.Common.UI;

/// <summary>The live events' popups (each in its own folder beside this file) and what they share: the menu's
/// (announcements, the event's screen, its level info) and the event level scene's (between two levels, the
/// completion, the confirmation and the two continue offers).</summary>
public static class EventPopUps
{
    /// <summary>Registers the menu's event popups once per engine and adds their rows to the popup manager.</summary>
    public static void InstallMenu(Engine engine) => PopUpCatalogue.Install(engine, PopUpArea.Events);

    /// <summary>Registers the event level scene's popups once per engine and adds their rows to the popup manager.</summary>
    public static void InstallLevel(Engine engine) => PopUpCatalogue.Install(engine, PopUpArea.EventLevel);

    internal static (T PopUp, RectTransform Window, Text Title) Frame<T>(string name, PopUpType kind, string title, Vector2 size) where T : UIPopUpController, new()
    {
        var (go, root) = PopUpRoot(name);
        var popUp = go.AddComponent<T>();
        popUp.popUpType = kind;
        UseTriggers(popUp);
        Backdrop(root);
        var window = Window(root, size, title, out var titleText);
        return (popUp, window, titleText);
    }

    /// <summary>The continue offers' row of products, filled from the store's product template.</summary>
    internal static ContinueLoseUIController ContinueContent(RectTransform window, float y)
    {
        var content = Place("Content", window, new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(760, 260));
        Paint(content, new Color(1, 1, 1, 0.6f), 30);
        var row = content.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.ChildAlignment = TextAnchor.MiddleCenter;
        row.ChildForceExpandWidth = false;
        row.ChildControlHeight = false;
        row.ChildControlWidth = false;
        row.Spacing = 30;
        var widget = content.GameObject.AddComponent<ContinueLoseUIController>();
        widget.parentContent = content;
        widget.productTemplate = Engine.Current.Resources.Load<GameObject>(StorePopUps.ProductItem)?.GetComponent<ProductUIController>();
        return widget;
    }
}
