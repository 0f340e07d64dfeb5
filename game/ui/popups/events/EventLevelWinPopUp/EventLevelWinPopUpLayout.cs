using System.Numerics;
using Platform.Core;
using Platform.UI;
using static Vantor.Common.UI.UiKit;
using Color = Platform.Core.Color;

namespace Vantor.Common.UI;

/// <summary>The popup between two levels of the event: the counter, the next level's goals and its boosters.</summary>
public static class EventLevelWinPopUpLayout
{
    public static readonly PopUpRow<EventLevelWinUIPopUpController> Row = new(PopUpArea.EventLevel, PopUpType.EventLevelWin, "EventLevelWinPopUp", "UI/Events/EventLevelWinPopUp", Build);

    private static GameObject Build()
    {
        var (popUp, window, title) = EventPopUps.Frame<EventLevelWinUIPopUpController>("EventLevelWinPopUp", PopUpType.EventLevelWin, "", new Vector2(920, 1240));
        popUp.titleText = title;
        Write(Place("Heading", window, new Vector2(0.5f, 1), new Vector2(0, -200), new Vector2(760, 90)), HudScreen.TextOr("LABELTEXT_EVENT_LEVEL_WON", "Well done! On to the next one"), 48, Orange, bold: true);
        popUp.levelCounterController = EventScreens.BuildCounter(window, new Vector2(0.5f, 1), new Vector2(0, -330));
        var goals = Place("Goals", window, new Vector2(0.5f, 1), new Vector2(0, -500), new Vector2(760, 170));
        Paint(goals, new Color(1, 1, 1, 0.6f), 30);
        popUp.goalsText = Label(goals, "Text", "", 46, Ink, inset: 20);
        popUp.boosterListUIController = BoosterWidgets.BuildList(window, new Vector2(0, -720));
        Button(window, "Play", HudScreen.TextOr("BUTTONTEXT_PLAY", "Play"), "green", new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(480, 160))
            .Bind(popUp, static t => t.PlayLevel());
        CloseButton(window).Bind(popUp, static t => t.CloseEvent());
        return popUp.GameObject;
    }
}
