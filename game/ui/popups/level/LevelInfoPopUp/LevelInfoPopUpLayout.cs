using System.Numerics;
using Platform.Core;
using Platform.Drawing;
using Platform.UI;
using static Vantor.Common.UI.UiKit;

namespace Vantor.Common.UI;

/// <summary>The level's information before it is played (its goals, the pre-level boosters, a video and an offer); the
/// saga's, the event's and the daily challenge's level information share its window.</summary>
public static class LevelInfoPopUpLayout
{
    public const string Path = "UI/Gameplay/LevelInfoPopUp";

    /// <summary>The height the window gives its video row; a window without the video is that much shorter.</summary>
    public const float VideoRow = 150;

    /// <summary>The top of the Play button over the window's bottom edge.</summary>
    private const float PlayTop = 220;

    public static readonly PopUpRow<LevelInfoUIPopUpController, LevelInfoUIPopUpController.LevelInfoPopUpData?> Row = new(PopUpArea.Level, PopUpType.LevelInfo, "LevelInfoPopUp", Path,
        () => Build<LevelInfoUIPopUpController>("LevelInfoPopUp", PopUpType.LevelInfo));

    /// <summary>The level's information with both a special offer and the free-booster video to show.</summary>
    public static readonly PopUpRow<LevelInfoUIPopUpController, LevelInfoUIPopUpController.LevelInfoPopUpData?> OfferAndVideoRow = new(PopUpArea.Level,
        PopUpType.LevelInfoOfferAndVideo, "LevelInfoOfferAndVideoPopUp", "UI/Gameplay/LevelInfoOfferAndVideoPopUp",
        () => Build<LevelInfoUIPopUpController>("LevelInfoOfferAndVideoPopUp", PopUpType.LevelInfoOfferAndVideo));

    /// <summary>The information of a level marked as difficult: the window says so in its own colours.</summary>
    public static readonly PopUpRow<LevelInfoUIPopUpController, LevelInfoUIPopUpController.LevelInfoPopUpData?> HardRow = new(PopUpArea.Level,
        PopUpType.LevelInfoHard, "LevelInfoHard", "UI/Gameplay/LevelInfoHardPopUp",
        () => Build<LevelInfoUIPopUpController>("LevelInfoHardPopUp", PopUpType.LevelInfoHard, hard: true));

    /// <summary>A difficult level's information with both a special offer and the free-booster video to show.</summary>
    public static readonly PopUpRow<LevelInfoUIPopUpController, LevelInfoUIPopUpController.LevelInfoPopUpData?> HardVideoAndOfferRow = new(PopUpArea.Level,
        PopUpType.LevelInfoHardVideoAndOffer, "LevelInfoHardVideoOffer", "UI/Gameplay/LevelInfoHardVideoAndOfferPopUp",
        () => Build<LevelInfoUIPopUpController>("LevelInfoHardVideoAndOfferPopUp", PopUpType.LevelInfoHardVideoAndOffer, hard: true));

    public const string HardKey = "LABELTEXT_HARDLEVEL";

    /// <summary>The row of a level-info popup kind; the plain one for any other kind.</summary>
    public static PopUpRow<LevelInfoUIPopUpController, LevelInfoUIPopUpController.LevelInfoPopUpData?> RowFor(PopUpType kind) => kind switch
    {
        PopUpType.LevelInfoOfferAndVideo => OfferAndVideoRow,
        PopUpType.LevelInfoHard => HardRow,
        PopUpType.LevelInfoHardVideoAndOffer => HardVideoAndOfferRow,
        _ => Row,
    };

    /// <summary>The colour of a difficult level's window.</summary>
    public static readonly Color HardColour = Hex("#8E44C9");

    /// <summary>The level info's window with its goals, boosters, video button, offer area, Play and close, served
    /// by <typeparamref name="T"/> as the popup kind <paramref name="kind"/>.</summary>
    public static GameObject Build<T>(string name, PopUpType kind, bool hard = false) where T : LevelInfoUIPopUpController, new()
    {
        var popUp = GameplayPopUps.Frame<T>(name, kind, "Level", new Vector2(920, 1340), out var window);
        if (hard)
            MarkHard(window);
        GameplayPopUps.Stars(popUp, window, -250);
        var goals = Place("Goals", window, new Vector2(0.5f, 1), new Vector2(0, -465), new Vector2(760, 170));
        popUp.winConditionListUIController = goals.GameObject.AddComponent<WinConditionListUIController>();
        WinConditionTemplates.SetUpPopUp(popUp.winConditionListUIController);
        // Says why a level that cannot be played shows no goals.
        popUp.goalsText = Label(goals, "Text", "", 46, Ink, inset: 20);
        popUp.boosterListUIController = BoosterWidgets.BuildList(window, new Vector2(0, -770));
        // What the boosters do, from the boosters' heading; the explanation covers the window above Play.
        var heading = Place("BoostersHeading", window, new Vector2(0.5f, 1), new Vector2(0, -600), new Vector2(600, 60));
        Write(heading, HudScreen.TextOr("LABELTEXT_BOOSTERS", "Boosters"), 40, SoftInk, bold: true);
        var info = Button(Place("BoosterInfoButton", heading, new Vector2(0.5f, 0.5f), new Vector2(130, 0), new Vector2(64, 64)), "?", Art("button_blue"), 40);
        popUp.videoButton = GameplayPopUps.VideoButton(window, HudScreen.TextOr("BUTTONTEXT_BOOSTER_VIDEO", "Watch a video for a free booster"), new Vector2(0, 320), new Vector2(760, 130))
            .Bind(popUp, static t => t.ShowVideoReward()).Rewarded();
        popUp.videoButton.GameObject.SetActive(false);
        popUp.window = window;
        popUp.videoRowHeight = VideoRow;
        // The pre-level offer stands inside the window, above Play (and the video button), the window growing by its row.
        popUp.offerAbove = PlayTop;
        popUp.specialOfferController = OfferPopUps.InWindow(window);
        popUp.boosterInfoListUIController = BoosterWidgets.BuildInfoList(window);
        info.Bind(popUp.boosterInfoListUIController, static t => t.Show());
        Button(window, "Play", "Play", "green", new Vector2(0.5f, 0), new Vector2(0, 140), new Vector2(480, 160))
            .Bind(popUp, static t => t.PlayLevel());
        CloseButton(window).Bind(popUp, static t => t.ClosePopUp(false)).PressedByBackKey(popUp);
        return popUp.GameObject;
    }

    /// <summary>A difficult level's window: its title ribbon in the hard colour, with a "Hard level" tag under it.</summary>
    private static void MarkHard(RectTransform window)
    {
        if (window.GameObject.Transform.Find("Ribbon")?.GameObject.GetComponent<Image>() is { } ribbon)
            ribbon.Sprite = Art("ribbon_button_purple");
        var tag = Place("HardTag", window, new Vector2(0.5f, 1), new Vector2(0, -100), new Vector2(320, 58));
        Paint(tag, HardColour, 29);
        Label(tag, "Text", HudScreen.TextOr(HardKey, "Hard level"), 38, Color.White, bold: true, shadow: true);
    }
}
