/*
 * Builds the object trees for two waiting screens: the first loading screen, with a progress bar,
 * and the one shown while a level restarts, with a spinner. Each builder makes a root, adds the
 * popup controller, lays out the parts and hands the controller references to the widgets it
 * drives, then returns the root as the template. Both share Tips for the card near the bottom.
 * RegisterAll registers the first builder directly by path, while the second travels in
 * RestartLoadingRow together with its path and kind.
 */
using System.Numerics;
using Platform.Core;
using Platform.Drawing;
using Platform.UI;
using static Vantor.Common.UI.UiKit;

namespace Vantor.Common.UI;

public static partial class PopUpTemplates
{
    private static GameObject BuildLoading()
    {
        // Order 500 ranks this screen over the restart screen's 450 and under the 600 of the
        // start-up popups.
        var (go, root) = PopUpRoot("UILoadingDefault", sortingOrder: 500);
        var popUp = go.AddComponent<LoadingUIPopUpController>();
        popUp.popUpType = PopUpType.Loading;
        UseTriggers(popUp);

        Paint(Stretch("Background", root), new Platform.Core.Color(0.42f, 0.29f, 0.78f), hit: true);
        // The background fills the screen; what it says stands in the part of the screen no notch or bar covers.
        var safe = Stretch("SafeArea", root);
        safe.GameObject.AddComponent<ScaleByModel>();
        var window = Place("Window", safe, new Vector2(0.5f), Vector2.Zero, new Vector2(1080, 1920));
        // The anchor is a fraction of the window measured from its bottom: 0.72 of 1920 puts the
        // title near 1382, above the subtitle at about 1229 and the bar at about 806.
        Label(Place("Title", window, new Vector2(0.5f, 0.72f), Vector2.Zero, new Vector2(900, 180)), "Text", "Hex Kitchen",
            120, Platform.Core.Color.White, bold: true, shadow: true);
        Label(Place("Subtitle", window, new Vector2(0.5f, 0.64f), Vector2.Zero, new Vector2(900, 90)), "Text", "Warming up the ovens…",
            52, new Platform.Core.Color(1f, 0.9f, 0.75f));

        var barRect = Place("Bar", window, new Vector2(0.5f, 0.42f), Vector2.Zero, new Vector2(820, 90));
        var fill = Bar(barRect);
        // Anchored to the bar's bottom edge with the pivot on its own top edge, so the label hangs
        // 14 units below the bar and follows it if the bar is moved.
        var percent = Label(Place("Percent", barRect, new Vector2(0.5f, 0), new Vector2(0, -14), new Vector2(820, 70), pivot: new Vector2(0.5f, 1)),
            "Text", "0 %", 48, Platform.Core.Color.White, bold: true, shadow: true);
        // The bar controller sits on the window and needs both references, since the fill and the
        // percent label are separate objects.
        var bar = window.GameObject.AddComponent<LoadingBarUIController>();
        bar.fillBar = fill;
        bar.fillText = percent;
        popUp.loadingBarUIController = bar;

        popUp.loadingTipsUIController = Tips(window, new Vector2(0.5f, 0.2f));
        return go;
    }

    /// <summary>
    /// Path and builder are kept in one row, so the registered template and the popup record cannot
    /// drift apart. RestartLoading is a constant, so this field does not depend on static
    /// initialisation order.
    /// </summary>
    public static readonly PopUpRow<LoadingRestartUIPopUpController> RestartLoadingRow = new(PopUpArea.Framework, PopUpType.RestartLoading, "LoadingRestart", RestartLoading, BuildRestartLoading);

    private static GameObject BuildRestartLoading()
    {
        var (go, root) = PopUpRoot("UILoadingRestart", sortingOrder: 450);
        var popUp = go.AddComponent<LoadingRestartUIPopUpController>();
        popUp.popUpType = PopUpType.RestartLoading;
        UseTriggers(popUp);
        Backdrop(root, 0.85f);
        var window = Place("Window", root, new Vector2(0.5f), Vector2.Zero, new Vector2(1080, 1920));
        Label(Place("Title", window, new Vector2(0.5f, 0.6f), Vector2.Zero, new Vector2(900, 160)), "Text", "Restarting level",
            90, Platform.Core.Color.White, bold: true, shadow: true);
        Spinner(window, new Vector2(0.5f, 0.48f), Vector2.Zero, 170);
        popUp.loadingTipsUIController = Tips(window, new Vector2(0.5f, 0.25f));
        return go;
    }

    /// <summary>A card with a tip's picture and text.</summary>
    private static LoadingTipsUIController Tips(RectTransform parent, Vector2 anchor)
    {
        var card = Place("Tip", parent, anchor, Vector2.Zero, new Vector2(900, 300));
        Sprite(Stretch("Card", card), "panel_blue");
        // Anchor and pivot are both on the left edge, so the picture covers 50 to 230 of the
        // card's 900 units; the text's inset of 260 leaves a gap of 30.
        var pictureRect = Place("Picture", card, new Vector2(0, 0.5f), new Vector2(50, 0), new Vector2(180, 180), pivot: new Vector2(0, 0.5f));
        var picture = Sprite(pictureRect, "star_yellow");
        var thumbnail = pictureRect.GameObject.AddComponent<ThumbnailUIController>();
        thumbnail.thumbnailImage = picture;
        var textRect = Stretch("TextArea", card, 260, 40, 50, 40);
        var text = Label(textRect, "Text", "Match three or more tiles of one colour to clear them.", 42, Ink,
            TextAnchor.MiddleLeft, bold: true);
        // Added to the card itself, so the returned controller and the whole tip share one object.
        var tips = card.GameObject.AddComponent<LoadingTipsUIController>();
        tips.tipImage = thumbnail;
        tips.tipText = text;
        return tips;
    }
}
