using System.Numerics;
using Platform.Core;
using Platform.UI;
using Vantor.Taliq.UI;
using static Vantor.Common.UI.UiKit;
using Color = Platform.Core.Color;

namespace Vantor.Common.UI;

/// <summary>The templates of the menu's what's-new and no-more-levels popups, with the content of this version's
/// what's-new row, and their popup records.</summary>
public static class MenuPopUps
{
    public const string WhatsNew = "UI/Meta/WhatsNewPopUp";
    public const string WhatsNewContent = "UI/Meta/WhatsNew/V040";
    public const string NoMoreLevels = "UI/Meta/NoMoreLevelsPopUp";

    public static void Install(Engine engine)
    {
        var resources = engine.Resources;
        if (!resources.HasTemplate(WhatsNew))
        {
            resources.RegisterTemplate(WhatsNew, BuildWhatsNew);
            resources.RegisterTemplate(WhatsNewContent, BuildTopBarPicture);
            resources.RegisterTemplate(NoMoreLevels, BuildNoMoreLevels);
        }
        GameplayPopUps.AddRecords(
        [
            new PopUpData { id = "WhatsNewPopUp", popUpType = PopUpType.WhatsNew, resourcePath = WhatsNew },
            new PopUpData { id = "NoMoreLevelsPopUp", popUpType = PopUpType.NoMoreLevels, resourcePath = NoMoreLevels },
        ]);
    }

    private static GameObject BuildWhatsNew()
    {
        var (go, root) = PopUpRoot("WhatsNewPopUp");
        var popUp = go.AddComponent<WhatsNewUIPopUpController>();
        popUp.popUpType = PopUpType.WhatsNew;
        popUp.listenBackButtonActions = true;
        UseTriggers(popUp);
        Backdrop(root);
        var window = Window(root, new Vector2(900, 980), HudScreen.TextOr("TITLETEXT_POPUP_NEW", "What's New"), out _);
        popUp.content = Place("Content", window, new Vector2(0.5f, 1), new Vector2(0, -300), new Vector2(760, 240)).GameObject;
        popUp.descriptionText = Label(Place("Description", window, new Vector2(0.5f, 1), new Vector2(0, -560), new Vector2(760, 230)), "Text", "", 44, Ink);
        Button(window, "Continue", HudScreen.TextOr("BUTTONTEXT_CONTINUE", "Continue"), "green", new Vector2(0.5f, 0), new Vector2(0, 140), new Vector2(420, 150))
            .Bind(popUp, static t => t.ClosePopUp());
        CloseButton(window).Bind(popUp, static t => t.ClosePopUp());
        return go;
    }

    /// <summary>The picture of this version's news: the menu's new top bar in small.</summary>
    private static GameObject BuildTopBarPicture()
    {
        var rect = RectTransform.Of(new GameObject("TopBarNews"));
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = Vector2.Zero;
        var bar = Place("Bar", rect, Centre, Vector2.Zero, new Vector2(740, 130));
        UiKit.Panel("Face", bar, new Color(0.36f, 0.23f, 0.14f, 0.85f), 30, 8);
        string[] icons = ["heart_red", "coin", "star_yellow", "settings_gear"];
        for (int i = 0; i < icons.Length; i++)
            Sprite(Place(icons[i], bar, new Vector2(0, 0.5f), new Vector2(95 + i * 183, 0), new Vector2(100, 100)), Art("icons", icons[i]));
        return rect.GameObject;
    }

    private static GameObject BuildNoMoreLevels()
    {
        var (go, root) = PopUpRoot("NoMoreLevelsPopUp");
        var popUp = go.AddComponent<NoMoreLevelsUIPopUpController>();
        popUp.popUpType = PopUpType.NoMoreLevels;
        popUp.listenBackButtonActions = true;
        UseTriggers(popUp);
        Backdrop(root);
        var window = Window(root, new Vector2(880, 900), HudScreen.TextOr("TITLETEXT_POPUP_NOMORELEVELS", "More Levels Soon"), out _);
        var picture = Place("Picture", window, new Vector2(0.5f, 1), new Vector2(0, -290), new Vector2(240, 240));
        popUp.pendingSagaImage = Sprite(Stretch("Saga", picture), Art("icons", "chest")).GameObject;
        popUp.pendingChallengeImage = Sprite(Stretch("Challenge", picture), Art("icons", "star_yellow")).GameObject;
        var text = Place("Text", window, new Vector2(0.5f, 1), new Vector2(0, -530), new Vector2(740, 200));
        popUp.pendingSagaText = Label(text, "Saga", HudScreen.TextOr("LABELTEXT_POPUP_NOMORELEVELS_SAGA", "You have reached the end of the map. New levels are coming soon!"), 44, Ink).GameObject;
        popUp.pendingChallengeText = Label(text, "Challenge",
            HudScreen.TextOr("LABELTEXT_POPUP_NOMORELEVELS", "You have played every level. New levels are coming soon!"), 44, Ink).GameObject;
        Button(window, "Continue", HudScreen.TextOr("BUTTONTEXT_CONTINUE", "Continue"), "green", new Vector2(0.5f, 0), new Vector2(0, 140), new Vector2(420, 150))
            .Bind(popUp, static t => t.ContinueButton());
        CloseButton(window).Bind(popUp, static t => t.ClosePopUp());
        return go;
    }
}
