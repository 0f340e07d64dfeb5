/*
 * Builds the popup for a level reward that is still out of reach: a chest, a line of text and two
 * ways to close. Row registers it under the LevelRewards area, and Build hands the controller the
 * text to fill.
 */
using System.Numerics;
using Platform.Core;
using static Vantor.Common.UI.UiKit;

namespace Vantor.Common.UI;

/// <summary>The popup of a level reward not reached yet: the chest and the level that rewards it.</summary>
public static class LevelMissionPopUpLayout
{
    public static readonly PopUpRow<LevelMissionInProgressUIPopUpController> Row = new(PopUpArea.LevelRewards, PopUpType.MissionLevelInProgress, "LevelMissionPopUp", "UI/Missions/LevelMissionPopUp", BuildLevelMissionPopUp);

    private static GameObject BuildLevelMissionPopUp()
    {
        var (go, root) = PopUpRoot("LevelMissionPopUp");
        var popUp = go.AddComponent<LevelMissionInProgressUIPopUpController>();
        popUp.popUpType = PopUpType.MissionLevelInProgress;
        popUp.listenBackButtonActions = false;
        UseTriggers(popUp);
        Backdrop(root);
        var window = Window(root, new Vector2(860, 760), HudScreen.TextOr("TITLETEXT_POPUP_LEVELREWARD_NOTREACHED", "Level Reward"), out _);
        Sprite(Place("Chest", window, new Vector2(0.5f, 1), new Vector2(0, -280), new Vector2(220, 220)), Art("icons", "chest"));
        // Starts empty because the level's name depends on the mission, which the controller
        // resolves before its Refresh writes here.
        popUp.text = Write(Place("Text", window, new Vector2(0.5f, 1), new Vector2(0, -480), new Vector2(740, 120)), "", 46, Ink);
        // Both buttons only close the popup; the reward itself is not touched from here.
        Button(window, "Continue", HudScreen.TextOr("BUTTONTEXT_CONTINUE", "Continue"), "green", new Vector2(0.5f, 0), new Vector2(0, 130), new Vector2(420, 150))
            .Bind(popUp, static t => t.ClosePopUp());
        CloseButton(window).Bind(popUp, static t => t.ClosePopUp());
        return go;
    }
}
