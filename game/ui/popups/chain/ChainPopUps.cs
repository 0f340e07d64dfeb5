using System.Numerics;
using Platform.UI;
using Vantor.Taliq.UI;
using static Vantor.Common.UI.UiKit;
using Color = Platform.Core.Color;

namespace Vantor.Common.UI;

/// <summary>What the chain levels' popups (the live events', the daily challenge's, the endless run's) lay out
/// alike: the level's goals, its boosters and, between two levels, the way on.</summary>
internal static class ChainPopUps
{
    private static RectTransform GoalsCard(RectTransform window, float y)
    {
        var goals = Place("Goals", window, new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(760, 170));
        Paint(goals, new Color(1, 1, 1, 0.6f), 30);
        return goals;
    }

    /// <summary>The goals: the level's win-condition widgets on a pale card, its top at <paramref name="y"/>
    /// below the window's top.</summary>
    internal static void InfoGoals(ChainLevelPopUpController popUp, RectTransform window, float y)
    {
        popUp.winConditionListUIController = GoalsCard(window, y).GameObject.AddComponent<WinConditionListUIController>();
        WinConditionTemplates.SetUpPopUp(popUp.winConditionListUIController);
    }

    /// <summary>An info popup's boosters: their heading with the button of the boosters' explanations, the list,
    /// and the video for a free booster (hidden until it may be shown).</summary>
    internal static void InfoBoosters(ChainLevelInfoUIPopUpController popUp, RectTransform window)
    {
        var heading = Place("BoostersHeading", window, new Vector2(0.5f, 1), new Vector2(0, -560), new Vector2(600, 60));
        Write(heading, HudScreen.TextOr("LABELTEXT_BOOSTERS", "Boosters"), 40, SoftInk, bold: true);
        popUp.boosterListUIController = BoosterWidgets.BuildList(window, new Vector2(0, -720));
        popUp.videoButton = GameplayPopUps.VideoButton(window, HudScreen.TextOr("BUTTONTEXT_BOOSTER_VIDEO", "Watch a video for a free booster"), new Vector2(0, 320), new Vector2(760, 130))
            .Bind(popUp, static t => t.ShowVideoReward());
        popUp.videoButton.GameObject.SetActive(false);
        BoosterInfo(popUp, window, heading, new Vector2(0.5f, 0.5f), new Vector2(130, 0));
    }

    /// <summary>The boosters' explanations over the window and the button on <paramref name="parent"/> that opens them.</summary>
    private static void BoosterInfo(ChainLevelPopUpController popUp, RectTransform window, RectTransform parent, Vector2 anchor, Vector2 position)
    {
        popUp.boosterInfoListUIController = BoosterWidgets.BuildInfoList(window);
        var info = Button(Place("BoosterInfoButton", parent, anchor, position, new Vector2(64, 64)), "?", Art("button_blue"), 40);
        info.Bind(popUp.boosterInfoListUIController, static t => t.Show());
    }

    /// <summary>The popup between two levels below its heading and counter: the next level's goals, its boosters and Play.</summary>
    internal static void NextLevel(ChainLevelWinUIPopUpController popUp, RectTransform window)
    {
        InfoGoals(popUp, window, -500);
        popUp.boosterListUIController = BoosterWidgets.BuildList(window, new Vector2(0, -720));
        Button(window, "Play", HudScreen.TextOr("BUTTONTEXT_PLAY", "Play"), "green", new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(480, 160))
            .Bind(popUp, static t => t.PlayLevel());
        // Built last: the explanations stand over everything else of the window.
        BoosterInfo(popUp, window, window, new Vector2(1, 1), new Vector2(-62, -700));
    }
}
