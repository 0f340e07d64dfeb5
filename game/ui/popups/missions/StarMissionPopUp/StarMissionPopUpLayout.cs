/*
 * Builds the star mission popup in code and registers it as a catalogue row under its kind.
 * BuildStarMission takes the framed window from MissionsPopUps.Frame, places the chest, text, bar
 * and video button in it, and hands the changing parts to the controller's fields. The
 * controller's Refresh later fills them.
 */
using System.Numerics;
using Platform.Core;
using static Vantor.Common.UI.UiKit;

namespace Vantor.Common.UI;

/// <summary>The star mission popup: the stars gathered toward the star chest and the add-star video.</summary>
public static class StarMissionPopUpLayout
{
    public static readonly PopUpRow<StarMissionInProgressUIPopUpController, Korv.MissionStarData?> Row = new(PopUpArea.Missions, PopUpType.MissionStarInProgress, "StarMissionPopUp", "UI/Missions/StarMissionPopUp", BuildStarMission);

    private static GameObject BuildStarMission()
    {
        var (popUp, window) = MissionsPopUps.Frame<StarMissionInProgressUIPopUpController>("StarMissionPopUp", PopUpType.MissionStarInProgress, new Vector2(860, 820),
            MissionsPopUps.T("LABELTEXT_STARREWARD", "Star reward"), static t => t.ClosePopUp());
        var go = popUp.GameObject;
        Sprite(Place("Chest", window, new Vector2(0.5f, 1), new Vector2(0, -250), new Vector2(200, 200)), Art("icons", "chest_star"));
        Label(Place("Text", window, new Vector2(0.5f, 1), new Vector2(0, -420), new Vector2(740, 110)), "Text",
            MissionsPopUps.T("LABELTEXT_POPUP_STARREWARD_NOTREACHED", "Collect more stars to unlock this reward."), 40, Ink);
        var bar = Place("Bar", window, new Vector2(0.5f, 1), new Vector2(0, -530), new Vector2(560, 70));
        // The bar starts empty and its text blank, since both values depend on player data that
        // only the controller loads.
        popUp.fillBar = Bar(bar, 0, Gold);
        popUp.progressionText = Write(Stretch("Value", bar), "", 40, Color.White, bold: true, shadow: true);
        var video = GameplayPopUps.VideoButton(window, MissionsPopUps.T("BUTTONTEXT_VIDEO_ADDSTAR", "Watch a video for one more star"), new Vector2(0, 120), new Vector2(680, 130))
            .Bind(popUp, static t => t.ShowAddStarVideo()).Rewarded();
        // The controller keeps the whole button object so that Refresh can hide it when no video
        // can be shown.
        popUp.addStarButton = video.GameObject;
        return go;
    }
}
