/*
 * Assembles the event announcement popup in code and hands its changing parts to the controller,
 * which fills them once it has the event's data. Row registers the builder for the running event,
 * while BuildAnnouncement takes the controller type, the popup kind and a flag, so a controller
 * derived from EventActiveUIPopUpController can share the layout. Title and description therefore
 * start empty here.
 */
using System.Numerics;
using Platform.Core;
using Platform.Drawing;
using Platform.UI;
using static Vantor.Common.UI.UiKit;

namespace Vantor.Common.UI;

/// <summary>The announcement of a running event, with the time it has left; its builder also serves the coming event's. Opened with the event.</summary>
public static class EventActivePopUpLayout
{
    public static readonly PopUpRow<EventActiveUIPopUpController, Taliq.GameEventData> Row = new(PopUpArea.Events, PopUpType.NewEventActive, "EventActivePopUp", "UI/Events/EventActivePopUp",
        () => BuildAnnouncement<EventActiveUIPopUpController>("EventActivePopUp", PopUpType.NewEventActive, true));

    internal static GameObject BuildAnnouncement<T>(string name, PopUpType kind, bool running) where T : EventActiveUIPopUpController, new()
    {
        var (popUp, window, title) = EventPopUps.Frame<T>(name, kind, "", new Vector2(880, 1000));
        popUp.tittleText = title;
        popUp.listenBackButtonActions = true;
        var banner = Place("Banner", window, new Vector2(0.5f, 1), new Vector2(0, -300), new Vector2(300, 300));
        // Only the running form sets popUp.banner. With running false the field stays null and the
        // lock is drawn as a plain sprite, so controller code has to accept a missing banner.
        if (running)
        {
            popUp.banner = banner.GameObject.AddComponent<ThumbnailUIController>();
            popUp.banner.thumbnailImage = Sprite(banner, "dish_pizza");
        }
        else
            Sprite(banner, Art("icons", "lock"));
        popUp.descriptionText = Write(Place("Description", window, new Vector2(0.5f, 1), new Vector2(0, -540), new Vector2(740, 160)), "", 42, Ink);
        Write(Place("TimeLabel", window, new Vector2(0.5f, 0), new Vector2(-175, 330), new Vector2(300, 70)),
            running ? HudScreen.TextOr("LABELTEXT_EVENT_ENDS_IN", "Ends in") : HudScreen.TextOr("LABELTEXT_EVENT_STARTS_IN", "Starts in"), 40, SoftInk, TextAnchor.MiddleRight, bold: true);
        popUp.enventTimer = EventScreens.Countdown(window, "Time", new Vector2(0.5f, 0), new Vector2(145, 330), new Vector2(260, 80));
        // Even when labelled Play, this button only closes the popup, just as the cross does; the
        // step on to the event's screen comes from the controller's CloseActions.
        Button(window, "Ok", running ? HudScreen.TextOr("BUTTONTEXT_PLAY", "Play") : "OK", "green", new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(420, 150))
            .Bind(popUp, static t => t.ClosePopUp());
        CloseButton(window).Bind(popUp, static t => t.ClosePopUp()).PressedByBackKey(popUp);
        return popUp.GameObject;
    }
}
