using System.Numerics;
using Platform.Animation;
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
        // The stars bar of the result: the three stars above are its marks.
        var bar = Stretch("StarsBar", window, 0, 0, 0, 0).GameObject.AddComponent<StarsUIController>();
        bar.stars = popUp.stars.Select(star => star!.RectTransform).ToList();
        popUp.starsUIController = bar;
        // The level's result: its score.
        var resultArea = Stretch("Result", window, 0, 0, 0, 0);
        var resultWidget = resultArea.GameObject.AddComponent<LevelResultUIController>();
        var score = Place("Score", resultArea, new Vector2(0.5f, 1), new Vector2(0, -590), new Vector2(500, 110));
        Paint(score, new Color(1, 1, 1, 0.6f), 30);
        resultWidget.counterUIController = score.GameObject.AddComponent<CounterUIController>();
        resultWidget.counterUIController.counterText = popUp.scoreText = Label(score, "Text", "0", 64, Ink, bold: true);
        popUp.levelResultUIController = resultWidget;
        popUp.characterController = WinPictures(window);
        popUp.tryOutText = LevelEndUIPopUpController.TryOutLine(window, -690);
        if (video)
        {
            popUp.videoButton = GameplayPopUps.VideoButton(window, HudScreen.TextOr("BUTTONTEXT_VIDEO_ADDSTAR", "Watch a video for one more star"), new Vector2(0, 300), new Vector2(760, 130))
                .Bind(popUp, static t => t.ShowAddStarsVideoReward());
            popUp.currentStarMissionText = StarMission(window);
        }
        popUp.missionController = MissionCard(window);
        var result = window.GameObject.AddComponent<Animator>();
        result.Controller = ResultController;
        result.LogWarnings = false;
        popUp.resultAnimator = result;
        Button(window, "Next", "Next", "green", new Vector2(0.5f, 0), new Vector2(0, 130), new Vector2(480, 160))
            .Bind(popUp, static t => t.NextLevel());
        CloseButton(window).Bind(popUp, static t => t.Continue()).PressedByBackKey(popUp);
        return popUp.GameObject;
    }

    /// <summary>Where the star mission's counter and the mission card stand while they are shown: the counter over
    /// the window's top edge, or, on a notched screen, clear of the notch below the title ribbon (which ends 71 under
    /// the edge) and above the heading (which begins 160 under it), never over the title.</summary>
    private static readonly Vector2 StarMissionAt = new(0, 120);
    private static readonly Vector2 StarMissionNotchedAt = new(0, -116);
    private static readonly Vector2 StarMissionSize = new(260, 84);
    private static readonly Vector2 MissionCardAt = new(0, -150);

    /// <summary>The star mission's counter that the added star counts up: a star and the mission's stars, over the
    /// window's top edge; hidden until a video adds stars.</summary>
    private static Text StarMission(RectTransform window)
    {
        var rect = Place("StarMission", window, new Vector2(0.5f, 1), StarMissionAt, StarMissionSize);
        Paint(rect, new Color(0.3f, 0.2f, 0.45f, 0.92f), StarMissionSize.Y / 2);
        Sprite(Place("Star", rect, new Vector2(0, 0.5f), new Vector2(55, 0), new Vector2(70, 70)), "star_yellow");
        var count = Write(Place("Count", rect, new Vector2(0, 0.5f), new Vector2(165, 0), new Vector2(160, 76)), "", 48, Color.White, bold: true, shadow: true);
        rect.GameObject.SetActive(false);
        return count;
    }

    /// <summary>The card of a meta mission the level completed, below the window: the mission's picture, title,
    /// description and progress, and the tick of its success; hidden until it comes in.</summary>
    private static MissionUIController MissionCard(RectTransform window)
    {
        var card = Place("Mission", window, new Vector2(0.5f, 0), MissionCardAt, new Vector2(860, 210));
        Panel("Face", card, Cream, 30, 6);
        var mission = card.GameObject.AddComponent<MissionUIController>();
        mission.misionImage = Sprite(Place("Picture", card, new Vector2(0, 0.5f), new Vector2(100, 0), new Vector2(150, 150)), Art("icons", "star"));
        mission.titleText = Write(Place("Title", card, new Vector2(0, 1), new Vector2(440, -45), new Vector2(500, 60)), "", 40, Ink, bold: true);
        mission.descriptionText = Write(Place("Description", card, new Vector2(0, 1), new Vector2(440, -100), new Vector2(500, 50)), "", 32, SoftInk);
        var bar = Place("Bar", card, new Vector2(0, 0), new Vector2(440, 50), new Vector2(500, 56));
        mission.progresionBarImage = Bar(bar, 0, Green);
        mission.progressionText = Write(Stretch("Value", bar), "", 32, Color.White, bold: true, shadow: true);
        var done = Place("Done", card, new Vector2(1, 0.5f), new Vector2(-85, 0), new Vector2(110, 110));
        Sprite(done, Art("icons", "check"));
        done.GameObject.SetActive(false);
        card.GameObject.SetActive(false);
        return mission;
    }

    /// <summary>The result's animations: the stars pop in one after another (each star animation plays its sound),
    /// the stars pulse as the added one lights up and start the star mission's count, the counter drops in (lower on a notched screen),
    /// the mission card comes in under the window and its success ticks it.</summary>
    private static readonly AnimatorController ResultController = BuildResultController();

    private static AnimatorController BuildResultController()
    {
        var c = new AnimatorController("WinResult") { EntryState = "Idle" };
        c.AddState("Idle", new AnimationClip("idle"));
        AnimationClip Stars(string name, int count)
        {
            var clip = new AnimationClip(name);
            for (int i = 1; i <= 3; i++)
                clip.Add(Tween.Scale(i <= count ? 0f : 1f, 1f, i <= count ? 0.35f : 0f, Ease.OutBack, (i - 1) * 0.25f, "Star " + i));
            return clip.AddEvent(0.1f, WinLevelUIPopUpController.StarsSoundEvent);
        }
        c.AddState("OneStar", Stars("1star", 1));
        c.AddState("TwoStars", Stars("2stars", 2));
        c.AddState("ThreeStars", Stars("3stars", 3));
        var addStar = new AnimationClip("addStar");
        for (int i = 1; i <= 3; i++)
            addStar.Add(Tween.Scale(1.3f, 1f, 0.4f, Ease.OutBack, 0, "Star " + i));
        c.AddState("AddStar", addStar.AddEvent(0.4f, WinLevelUIPopUpController.AddStarEvent));
        AnimationClip StarMissionIn(string name, Vector2 at) => new AnimationClip(name).Add(
            Tween.SetActive(true, 0, "StarMission"),
            Tween.MoveAnchored(at + new Vector2(0, 120), at, 0.4f, Ease.OutBack, 0, "StarMission"));
        c.AddState("VideoStar", StarMissionIn("VideoStar", StarMissionAt));
        // Under the title the counter pops in where it stands: sliding down, it would pass over the title.
        c.AddState("VideoStarX", new AnimationClip("VideoStarX").Add(
            Tween.SetActive(true, 0, "StarMission"),
            Tween.MoveAnchored(StarMissionNotchedAt, StarMissionNotchedAt, 0.01f, Ease.Linear, 0, "StarMission"),
            Tween.Scale(0f, 1f, 0.35f, Ease.OutBack, 0, "StarMission")));
        c.AddState("MissionIn", new AnimationClip("mission_in").Add(
            Tween.SetActive(true, 0, "Mission"),
            Tween.MoveAnchored(MissionCardAt - new Vector2(0, 260), MissionCardAt, 0.45f, Ease.OutBack, 0, "Mission"),
            Tween.SetActive(false, 0, "Mission/Done")));
        c.AddState("MissionSuccess", new AnimationClip("mission_success").Add(
            Tween.SetActive(true, 0, "Mission/Done"),
            Tween.Scale(0f, 1f, 0.35f, Ease.OutBack, 0, "Mission/Done"),
            Tween.Scale(1f, 1.06f, 0.15f, Ease.OutQuad, 0, "Mission"),
            Tween.Scale(1.06f, 1f, 0.15f, Ease.InQuad, 0.15f, "Mission")));
        c.AddTransition(null, "Idle", WinLevelUIPopUpController.RESET_ANIM);
        c.AddTransition(null, "OneStar", WinLevelUIPopUpController.ONE_STAR_ANIM);
        c.AddTransition(null, "TwoStars", WinLevelUIPopUpController.TWO_STARS_ANIM);
        c.AddTransition(null, "ThreeStars", WinLevelUIPopUpController.THREE_STARS_ANIM);
        c.AddTransition(null, "AddStar", WinLevelUIPopUpController.ADD_STAR_ANIM);
        c.AddTransition(null, "VideoStar", WinLevelUIPopUpController.VIDEO_REWARD_STAR);
        c.AddTransition(null, "VideoStarX", WinLevelUIPopUpController.VIDEO_REWARD_STAR_X);
        c.AddTransition(null, "MissionIn", WinLevelUIPopUpController.MISSION_IN);
        c.AddTransition(null, "MissionSuccess", WinLevelUIPopUpController.MISSION_SUCCESS);
        return c;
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
