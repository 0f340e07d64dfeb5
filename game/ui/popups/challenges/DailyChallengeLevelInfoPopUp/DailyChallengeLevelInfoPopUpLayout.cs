using System.Numerics;
using Platform.Core;
using Platform.Drawing;
using Platform.UI;
using Vantor.Taliq.UI;
using static Vantor.Common.UI.UiKit;
using static Vantor.Taliq.UI.DailyChallengeLevelInfoUIPopUpController;
using Color = Platform.Core.Color;

namespace Vantor.Common.UI;

/// <summary>The info popup of a daily-challenge level: its goals, the streak's marks, the boosters and the play
/// button; the second row adds the pre-level offer inside the window.</summary>
public static class DailyChallengeLevelInfoPopUpLayout
{
    /// <summary>The top of the play button over the window's bottom edge.</summary>
    private const float PlayTop = 220;

    public static readonly PopUpRow<DailyChallengeLevelInfoUIPopUpController, InifniteLevelInfoPopUpData?> Row = new(PopUpArea.DailyChallengeLevelInfo, PopUpType.InfiniteLevelInfo, "InfiniteLevelInfo",
        "UI/DailyChallenge/InfiniteLevelInfoPopUp", () => Build(PopUpType.InfiniteLevelInfo, false));

    /// <summary>The info with the pre-level offer and the free-booster video.</summary>
    public static readonly PopUpRow<DailyChallengeLevelInfoUIPopUpController, InifniteLevelInfoPopUpData?> OfferAndVideoRow = new(PopUpArea.DailyChallengeLevelInfo,
        PopUpType.InfiniteLevelInfoOfferAndVideo, "InfiniteLevelInfoOfferAndVideo", "UI/DailyChallenge/InfiniteLevelInfoOfferAndVideoPopUp", () => Build(PopUpType.InfiniteLevelInfoOfferAndVideo, true));

    private static GameObject Build(PopUpType kind, bool withOffer)
    {
        var (go, root) = PopUpRoot(kind.ToString());
        var popUp = go.AddComponent<DailyChallengeLevelInfoUIPopUpController>();
        popUp.popUpType = kind;
        UseTriggers(popUp);
        Backdrop(root);
        var window = Window(root, new Vector2(920, 1340), HudScreen.TextOr("TITLETEXT_DAILY_CHALLENGE", "Daily Challenge"), out var title);
        popUp.levelName = title;
        ChainPopUps.InfoGoals(popUp, window, -240);
        popUp.dailyChallengeLevels = InfiniteScreens.BuildCounter(window, new Vector2(0.5f, 1), new Vector2(0, -420));
        ChainPopUps.InfoBoosters(popUp, window);
        popUp.dailyChallengeButton = BuildPlayButton(window);
        CloseButton(window).Bind(popUp, static t => t.ClosePopUp()).PressedByBackKey(popUp);
        if (withOffer)
        {
            // The offer stands inside the window, above Play (and the video button), the window growing by its row.
            popUp.window = window;
            popUp.offerAbove = PlayTop;
            popUp.specialOfferController = OfferPopUps.InWindow(window);
        }
        return go;
    }

    /// <summary>The play button: a green "Play" for a free play, an orange one with the coins for a paid play.</summary>
    private static DailyChallengeButtonUIController BuildPlayButton(RectTransform window)
    {
        var rect = Place("PlayButton", window, new Vector2(0.5f, 0), new Vector2(0, 140), new Vector2(480, 160));
        var button = rect.GameObject.AddComponent<DailyChallengeButtonUIController>();
        button.freePlayButton = Button(rect, "Free", HudScreen.TextOr("BUTTONTEXT_PLAY", "Play"), "green", Centre, Vector2.Zero, new Vector2(480, 160))
            .Bind(button, static t => t.FreePlay()).GameObject;
        var pay = Button(rect, "Pay", "", "orange", Centre, Vector2.Zero, new Vector2(480, 160))
            .Bind(button, static t => t.PayPlay()).GameObject;
        var face = Place("Price", pay.GetComponent<RectTransform>()!, Centre, new Vector2(0, 4), new Vector2(400, 120));
        Sprite(Place("Coin", face, new Vector2(0.5f, 0.5f), new Vector2(-110, 0), new Vector2(90, 90)), "coin");
        button.payText = Write(Place("Amount", face, new Vector2(0.5f, 0.5f), new Vector2(50, 0), new Vector2(220, 110)), "", 70, Color.White, TextAnchor.MiddleLeft, bold: true, shadow: true);
        button.freePlayButton.SetActive(false);
        pay.SetActive(false);
        button.payPlayButton = pay;
        return button;
    }
}
