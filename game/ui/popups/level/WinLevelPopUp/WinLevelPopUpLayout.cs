using System.Numerics;
using Platform.Core;
using Platform.UI;
using static Vantor.Common.UI.UiKit;

namespace Vantor.Common.UI;

/// <summary>The won level: its stars, score and pictures, and the way on.</summary>
public static class WinLevelPopUpLayout
{
    public static readonly PopUpRow<WinLevelUIPopUpController> Row = new(PopUpArea.Level, PopUpType.WinLevel, "WinLevelPopUp", "UI/Gameplay/WinLevelPopUp", () => Build(false));

    /// <summary>The win with the add-stars video, opened with the video's row.</summary>
    public static readonly PopUpRow<WinLevelUIPopUpController, Taliq.AddStarsVideoRewardData> VideoRow = new(PopUpArea.Level, PopUpType.WinLevelVideo, "WinLevelVideoPopUp", "UI/Gameplay/WinLevelVideoPopUp",
        () => Build(true));

    private static GameObject Build(bool video)
    {
        var popUp = GameplayPopUps.Frame<WinLevelUIPopUpController>(video ? "WinLevelVideoPopUp" : "WinLevelPopUp", video ? PopUpType.WinLevelVideo : PopUpType.WinLevel,
            "Level", new Vector2(920, video ? 1100 : 940), out var window);
        Label(Place("Heading", window, new Vector2(0.5f, 1), new Vector2(0, -200), new Vector2(760, 80)), "Text", "Well done!", 60, Orange, bold: true);
        GameplayPopUps.Stars(popUp, window, -380);
        var score = Place("Score", window, new Vector2(0.5f, 1), new Vector2(0, -590), new Vector2(500, 110));
        Paint(score, new Color(1, 1, 1, 0.6f), 30);
        popUp.scoreText = Label(score, "Text", "0", 64, Ink, bold: true);
        popUp.winLevelCharacterUIController = WinPictures(window);
        popUp.tryOutText = LevelEndUIPopUpController.TryOutLine(window, -690);
        if (video)
            popUp.videoButton = GameplayPopUps.VideoButton(window, HudScreen.TextOr("BUTTONTEXT_VIDEO_ADDSTAR", "Watch a video for one more star"), new Vector2(0, 300), new Vector2(760, 130))
                .Bind(popUp, static t => t.ShowAddStarsVideoReward());
        Button(window, "Next", "Next", "green", new Vector2(0.5f, 0), new Vector2(0, 130), new Vector2(480, 160))
            .Bind(popUp, static t => t.NextLevel());
        CloseButton(window).Bind(popUp, static t => t.Continue());
        return popUp.GameObject;
    }

    /// <summary>The place and the dish of the won level, either side of the score; each stays hidden until the
    /// level has its picture.</summary>
    private static WinLevelCharacterUIController WinPictures(RectTransform window)
    {
        var pictures = Stretch("Pictures", window).GameObject.AddComponent<WinLevelCharacterUIController>();
        ThumbnailUIController Picture(string name, float x, string placeholder)
        {
            var rect = Place(name, window, new Vector2(0.5f, 1), new Vector2(x, -590), new Vector2(160, 160));
            var thumbnail = rect.GameObject.AddComponent<ThumbnailUIController>();
            thumbnail.thumbnailImage = Sprite(rect, placeholder);
            rect.GameObject.SetActive(false);
            return thumbnail;
        }
        pictures.placeSprite = Picture("Place", -340, "dish");
        pictures.foodSprite = Picture("Dish", 340, "dish");
        return pictures;
    }
}
