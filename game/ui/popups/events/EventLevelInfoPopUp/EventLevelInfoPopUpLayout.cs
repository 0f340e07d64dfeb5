/*
 * Builds the info popup shown before an event level and links its goals, counter, boosters and
 * buttons to the controller. Play charges boosters and prepares a copy of the level, while the
 * cross and back key only close.
 */
using System.Numerics;
using Platform.Core;
using Platform.UI;
using Vantor.Taliq.UI;
using static Vantor.Common.UI.UiKit;

namespace Vantor.Common.UI;

/// <summary>The info popup of the streak's next level: its goals, the counter, the boosters and a video for a free booster.</summary>
public static class EventLevelInfoPopUpLayout
{
    public static readonly PopUpRow<EventLevelInfoUIPopUpController, EventLevelInfoUIPopUpController.EventLevelInfoPopUpData> Row = new(PopUpArea.Events, PopUpType.EventLevelInfo, "EventLevelInfo",
        "UI/Events/EventLevelInfoPopUp", Build);

    private static GameObject Build()
    {
        var (popUp, window, title) = EventPopUps.Frame<EventLevelInfoUIPopUpController>("EventLevelInfoPopUp", PopUpType.EventLevelInfo, "", new Vector2(920, 1340));
        // The title starts empty; the controller writes the name of the event's recipe into it.
        popUp.levelName = title;
        ChainPopUps.InfoGoals(popUp, window, -240);
        popUp.eventsLevels = EventScreens.BuildCounter(window, new Vector2(0.5f, 1), new Vector2(0, -420));
        ChainPopUps.InfoBoosters(popUp, window);
        Button(window, "Play", HudScreen.TextOr("BUTTONTEXT_PLAY", "Play"), "green", new Vector2(0.5f, 0), new Vector2(0, 140), new Vector2(480, 160))
            .Bind(popUp, static t => t.PlayLevel());
        // ClosePopUp acts only while the menu scene is active, so elsewhere the cross and back key
        // do nothing.
        CloseButton(window).Bind(popUp, static t => t.ClosePopUp()).PressedByBackKey(popUp);
        return popUp.GameObject;
    }
}
