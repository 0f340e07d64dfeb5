using System.Numerics;
using Platform.Core;
using Platform.Drawing;
using Platform.UI;
using static Vantor.Common.UI.PopUpTemplateKit;

namespace Vantor.Common.UI;

public static partial class PopUpTemplates
{
    private static GameObject BuildLoading()
    {
        var (go, root) = Root("UILoadingDefault", sortingOrder: 500);
        var popUp = go.AddComponent<LoadingUIPopUpController>();
        popUp.popUpType = PopUpType.Loading;
        UseTriggers(popUp);

        var backdrop = Stretch("Background", root).GameObject.AddComponent<Image>();
        backdrop.Color = new Platform.Core.Color(0.42f, 0.29f, 0.78f);
        backdrop.RaycastTarget = true;
        var window = Place("Window", root, new Vector2(0.5f), Vector2.Zero, new Vector2(1080, 1920));
        Label(Place("Title", window, new Vector2(0.5f, 0.72f), Vector2.Zero, new Vector2(900, 180)), "Text", "Hex Kitchen",
            120, Platform.Core.Color.White, bold: true, shadow: true);
        Label(Place("Subtitle", window, new Vector2(0.5f, 0.64f), Vector2.Zero, new Vector2(900, 90)), "Text", "Warming up the ovens…",
            52, new Platform.Core.Color(1f, 0.9f, 0.75f));

        var (fill, percent) = ProgressBar(window, new Vector2(0.5f, 0.42f), Vector2.Zero, new Vector2(820, 90));
        var bar = window.GameObject.AddComponent<LoadingBarUIController>();
        bar.fillBar = fill;
        bar.fillText = percent;
        popUp.loadingBarUIController = bar;

        popUp.loadingTipsUIController = Tips(window, new Vector2(0.5f, 0.2f));
        return go;
    }

    private static GameObject BuildRestartLoading()
    {
        var (go, root) = Root("UILoadingRestart", sortingOrder: 450);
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
        var pictureRect = RectTransform.Create("Picture", card).Set(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f),
            new Vector2(50, 0), new Vector2(180, 180));
        var picture = Sprite(pictureRect, "star_yellow", sliced: false);
        var thumbnail = pictureRect.GameObject.AddComponent<ThumbnailUIController>();
        thumbnail.thumbnailImage = picture;
        var textRect = RectTransform.Create("TextArea", card).Stretch(260, 40, 50, 40);
        var text = Label(textRect, "Text", "Match three or more tiles of one colour to clear them.", 42, Ink,
            TextAnchor.MiddleLeft, bold: true);
        var tips = card.GameObject.AddComponent<LoadingTipsUIController>();
        tips.tipImage = thumbnail;
        tips.tipText = text;
        return tips;
    }
}
