/*
 * Builds the popup between two event levels. The controller fills the empty title with the
 * recipe's name and the counter from the current event, and ChainPopUps.NextLevel adds the part
 * for the coming level.
 */
using System.Numerics;
using Platform.Core;
using static Vantor.Common.UI.UiKit;

namespace Vantor.Common.UI;

/// <summary>The popup between two levels of the event: the counter, the next level's goals and its boosters.</summary>
public static class EventLevelWinPopUpLayout
{
    public static readonly PopUpRow<EventLevelWinUIPopUpController> Row = new(PopUpArea.EventLevel, PopUpType.EventLevelWin, "EventLevelWinPopUp", "UI/Events/EventLevelWinPopUp", Build);

    private static GameObject Build()
    {
        var (popUp, window, title) = EventPopUps.Frame<EventLevelWinUIPopUpController>("EventLevelWinPopUp", PopUpType.EventLevelWin, "", new Vector2(920, 1240));
        popUp.levelName = title;
        Write(Place("Heading", window, new Vector2(0.5f, 1), new Vector2(0, -200), new Vector2(760, 90)), HudScreen.TextOr("LABELTEXT_EVENT_LEVEL_WON", "Well done! On to the next one"), 48, Orange, bold: true);
        popUp.levelCounterController = EventScreens.BuildCounter(window, new Vector2(0.5f, 1), new Vector2(0, -330));
        ChainPopUps.NextLevel(popUp, window);
        // Cross and back key do not close this popup directly; CloseEvent opens the quit
        // confirmation, which decides whether the event is left.
        CloseButton(window).Bind(popUp, static t => t.CloseEvent()).PressedByBackKey(popUp);
        return popUp.GameObject;
    }
}
