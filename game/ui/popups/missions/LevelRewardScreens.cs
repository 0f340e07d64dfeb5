using System.Numerics;
using Platform.Core;
using Platform.UI;
using static Vantor.Common.UI.UiKit;
using Color = Platform.Core.Color;

namespace Vantor.Common.UI;

/// <summary>The home's level reward card, the popup of a level reward not reached yet and the extra-star popup of
/// the star mission's video, with their popup records.</summary>
public static class LevelRewardScreens
{
    public const string LevelMission = "UI/Missions/LevelMissionPopUp";
    public const string ExtraStar = "UI/Missions/ExtraStarPopUp";

    public static void Install(Engine engine)
    {
        var resources = engine.Resources;
        if (!resources.HasTemplate(LevelMission))
        {
            resources.RegisterTemplate(LevelMission, BuildLevelMissionPopUp);
            resources.RegisterTemplate(ExtraStar, BuildExtraStar);
        }
        GameplayPopUps.AddRecords(
        [
            new PopUpData { id = "LevelMissionPopUp", popUpType = PopUpType.MissionLevelInProgress, resourcePath = LevelMission },
            new PopUpData { id = "ExtraStarPopUp", popUpType = PopUpType.HomeExtraStar, resourcePath = ExtraStar },
        ]);
    }

    private static string T(string key, string fallback) => HudScreen.TextOr(key, fallback);

    /// <summary>The home's level reward, under the star chest: the recipe's picture and the level that rewards it,
    /// or, once ready, the open mark.</summary>
    public static LevelMissionUIController BuildButton(RectTransform screen)
    {
        var rect = Place("LevelRewardButton", screen, new Vector2(1, 1), new Vector2(-150, -540), new Vector2(230, 160));
        var face = Sprite(rect, "button_blue", hit: true);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.PressedScale = 0.94f;
        var widget = rect.GameObject.AddComponent<LevelMissionUIController>();
        button.Bind(widget, static t => t.OpenReward());
        var picture = Place("Recipe", rect, new Vector2(0.5f, 1), new Vector2(0, -52), new Vector2(90, 90));
        widget.recipeThumbnailUIController = picture.GameObject.AddComponent<ThumbnailUIController>();
        widget.recipeThumbnailUIController.thumbnailImage = Sprite(picture, "dish");
        var progress = Stretch("InProgress", rect);
        widget.missionText = Write(Place("Level", progress, new Vector2(0.5f, 0), new Vector2(0, 34), new Vector2(226, 50)), "", 22, Color.White, bold: true, shadow: true);
        widget.inProgressTransform = progress.GameObject;
        var ready = Stretch("Ready", rect);
        Write(Place("Open", ready, new Vector2(0.5f, 0), new Vector2(0, 34), new Vector2(220, 50)), T("BUTTONTEXT_OPEN", "Open"), 36, Gold, bold: true, shadow: true);
        Sprite(Place("Mark", ready, new Vector2(1, 1), new Vector2(-22, -22), new Vector2(56, 56)), Art("icons", "star_yellow"));
        widget.completedTransform = ready.GameObject;
        ready.GameObject.SetActive(false);
        var locked = Stretch("Locked", rect);
        Sprite(Place("Lock", locked, Centre, Vector2.Zero, new Vector2(90, 90)), Art("icons", "lock"));
        widget.noMoreMissionsTransform = locked.GameObject;
        locked.GameObject.SetActive(false);
        return widget;
    }

    private static GameObject BuildLevelMissionPopUp()
    {
        var (go, root) = PopUpRoot("LevelMissionPopUp");
        var popUp = go.AddComponent<LevelMissionInProgressUIPopUpController>();
        popUp.popUpType = PopUpType.MissionLevelInProgress;
        popUp.listenBackButtonActions = false;
        UseTriggers(popUp);
        Backdrop(root);
        var window = Window(root, new Vector2(860, 760), T("TITLETEXT_POPUP_LEVELREWARD_NOTREACHED", "Level Reward"), out _);
        Sprite(Place("Chest", window, new Vector2(0.5f, 1), new Vector2(0, -280), new Vector2(220, 220)), Art("icons", "chest"));
        popUp.text = Write(Place("Text", window, new Vector2(0.5f, 1), new Vector2(0, -480), new Vector2(740, 120)), "", 46, Ink);
        Button(window, "Continue", T("BUTTONTEXT_CONTINUE", "Continue"), "green", new Vector2(0.5f, 0), new Vector2(0, 130), new Vector2(420, 150))
            .Bind(popUp, static t => t.ClosePopUp());
        CloseButton(window).Bind(popUp, static t => t.ClosePopUp());
        return go;
    }

    /// <summary>The extra-star popup: a banner with the star the video added.</summary>
    private static GameObject BuildExtraStar()
    {
        var (go, root) = PopUpRoot("ExtraStarPopUp", 95);
        var popUp = go.AddComponent<AddExtraStarUIPopUpController>();
        popUp.popUpType = PopUpType.HomeExtraStar;
        UseTriggers(popUp);
        var window = Place("Window", root, Centre, new Vector2(0, 200), new Vector2(1080, 320));
        Paint(window, new Color(0.12f, 0.05f, 0.15f, 0.55f));
        Label(Place("Title", window, new Vector2(0.5f, 1), new Vector2(0, -50), new Vector2(900, 80)), "Text", T("LABELTEXT_STARREWARD", "Star reward"), 52, Gold, bold: true, shadow: true);
        Sprite(Place("Star", window, new Vector2(0.5f, 0), new Vector2(0, 110), new Vector2(170, 170)), Art("icons", "star_yellow"));
        return go;
    }
}
