/*
 * Builds the banner for the star earned from a video, which plays and closes by itself through the
 * controller's coroutine. Its row belongs to the LevelRewards area, so it is
 * LevelRewardScreens.Install that brings it in, together with the level reward popup.
 */
using System.Numerics;
using Platform.Core;
using static Vantor.Common.UI.UiKit;

namespace Vantor.Common.UI;

/// <summary>The extra-star popup of the star mission's video: a banner with the star the video added.</summary>
public static class ExtraStarPopUpLayout
{
    public static readonly PopUpRow<AddExtraStarUIPopUpController> Row = new(PopUpArea.LevelRewards, PopUpType.HomeExtraStar, "ExtraStarPopUp", "UI/Missions/ExtraStarPopUp", BuildExtraStar);

    private static GameObject BuildExtraStar()
    {
        var (go, root) = PopUpRoot("ExtraStarPopUp", 95);
        var popUp = go.AddComponent<AddExtraStarUIPopUpController>();
        popUp.popUpType = PopUpType.HomeExtraStar;
        UseTriggers(popUp);
        var window = Place("Window", root, Centre, new Vector2(0, 200), new Vector2(1080, 320));
        Paint(window, new Color(0.12f, 0.05f, 0.15f, 0.55f));
        Label(Place("Title", window, new Vector2(0.5f, 1), new Vector2(0, -50), new Vector2(900, 80)), "Text", HudScreen.TextOr("LABELTEXT_STARREWARD", "Star reward"), 52, Gold, bold: true, shadow: true);
        // The star is not handed to the controller, which only times the sounds, the arrival event
        // and the closing; it stays visible for the whole showing.
        Sprite(Place("Star", window, new Vector2(0.5f, 0), new Vector2(0, 110), new Vector2(170, 170)), Art("icons", "star_yellow"));
        return go;
    }
}
