using System.Numerics;
using Platform.Core;
using Platform.UI;
using Vantor.Taliq.UI;
using static Vantor.Common.UI.UiKit;
using Color = Platform.Core.Color;

namespace Vantor.Common.UI;

/// <summary>The info popup of the streak's next level: its goals, the counter, the boosters and a video for a free booster.</summary>
public static class EventLevelInfoPopUpLayout
{
    public static readonly PopUpRow<EventLevelInfoUIPopUpController, EventLevelInfoUIPopUpController.EventLevelInfoPopUpData> Row = new(PopUpArea.Events, PopUpType.EventLevelInfo, "EventLevelInfo",
        "UI/Events/EventLevelInfoPopUp", Build);

    private static GameObject Build()
    {
        var (popUp, window, title) = EventPopUps.Frame<EventLevelInfoUIPopUpController>("EventLevelInfoPopUp", PopUpType.EventLevelInfo, "", new Vector2(920, 1340));
        popUp.levelName = title;
        var goals = Place("Goals", window, new Vector2(0.5f, 1), new Vector2(0, -240), new Vector2(760, 170));
        Paint(goals, new Color(1, 1, 1, 0.6f), 30);
        popUp.goalsText = Label(goals, "Text", "", 46, Ink, inset: 20);
        popUp.eventsLevels = EventScreens.BuildCounter(window, new Vector2(0.5f, 1), new Vector2(0, -420));
        var heading = Place("BoostersHeading", window, new Vector2(0.5f, 1), new Vector2(0, -560), new Vector2(600, 60));
        Write(heading, HudScreen.TextOr("LABELTEXT_BOOSTERS", "Boosters"), 40, SoftInk, bold: true);
        popUp.boosterListUIController = BoosterWidgets.BuildList(window, new Vector2(0, -720));
        popUp.videoButton = GameplayPopUps.VideoButton(window, HudScreen.TextOr("BUTTONTEXT_BOOSTER_VIDEO", "Watch a video for a free booster"), new Vector2(0, 320), new Vector2(760, 130))
            .Bind(popUp, static t => t.ShowVideoReward());
        popUp.videoButton.GameObject.SetActive(false);
        popUp.boosterInfoListUIController = BoosterWidgets.BuildInfoList(window);
        var info = Button(Place("BoosterInfoButton", heading, new Vector2(0.5f, 0.5f), new Vector2(130, 0), new Vector2(64, 64)), "?", Art("button_blue"), 40);
        info.Bind(popUp.boosterInfoListUIController, static t => t.Show());
        Button(window, "Play", HudScreen.TextOr("BUTTONTEXT_PLAY", "Play"), "green", new Vector2(0.5f, 0), new Vector2(0, 140), new Vector2(480, 160))
            .Bind(popUp, static t => t.PlayLevel());
        CloseButton(window).Bind(popUp, static t => t.ClosePopUp());
        return popUp.GameObject;
    }
}
