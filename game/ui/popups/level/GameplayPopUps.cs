using System.Numerics;
using Platform.Core;
using Platform.UI;
using static Vantor.Common.UI.UiKit;

namespace Vantor.Common.UI;

/// <summary>The templates of the level's popups, registered under their resource paths, and the rows that
/// let the popup manager open them by kind.</summary>
public static class GameplayPopUps
{
    public const string LevelInfo = "UI/Gameplay/LevelInfoPopUp";
    public const string WinLevel = "UI/Gameplay/WinLevelPopUp";
    public const string WinLevelVideo = "UI/Gameplay/WinLevelVideoPopUp";
    public const string LoseLevel = "UI/Gameplay/LoseLevelPopUp";
    public const string Pause = "UI/Gameplay/PausePopUp";
    public const string Goals = "UI/Gameplay/GoalsPopUp";
    /// <summary>The goals of a level with a story: the same popup, the story follows it.</summary>
    public const string StoryGoals = "UI/Gameplay/StoryGoalsPopUp";
    public const string Tutorial = "UI/Gameplay/TutorialPopUp";
    public const string FreePowerUp = "UI/Gameplay/FreePowerUpPopUp";
    public const string YouDidIt = "UI/Gameplay/YouDidItPopUp";
    public const string PartyTime = "UI/Gameplay/PartyTimePopUp";

    /// <summary>The height the level info window gives its video row; a window without the video is that much shorter.</summary>
    public const float LevelInfoVideoRow = 150;

    /// <summary>Registers the templates once per engine and adds their rows to the popup manager.</summary>
    public static void Install(Engine engine)
    {
        var resources = engine.Resources;
        if (!resources.HasTemplate(LevelInfo))
        {
            resources.RegisterTemplate(LevelInfo, BuildLevelInfo);
            resources.RegisterTemplate(WinLevel, () => BuildWin(false));
            resources.RegisterTemplate(WinLevelVideo, () => BuildWin(true));
            resources.RegisterTemplate(LoseLevel, BuildLose);
            resources.RegisterTemplate(Pause, BuildPause);
            resources.RegisterTemplate(Goals, () => BuildGoals(PopUpType.Goals));
            resources.RegisterTemplate(StoryGoals, () => BuildGoals(PopUpType.StoryGoals));
            resources.RegisterTemplate(Tutorial, BuildTutorial);
            resources.RegisterTemplate(FreePowerUp, BuildFreePowerUp);
            resources.RegisterTemplate(YouDidIt, BuildYouDidIt);
            resources.RegisterTemplate(PartyTime, BuildPartyTime);
        }
        // A refused rewarded video opens the framework's video-error popup over the level.
        if (!resources.HasTemplate(PopUpTemplates.VideoError))
            PopUpTemplates.RegisterAll(engine);
        AddRecords(Records().Concat(PopUpTemplates.Records().Where(r => r.popUpType == PopUpType.VideoError)));
    }

    /// <summary>Adds popup rows to the popup manager (a row replaces the manager's row of its kind).</summary>
    public static void AddRecords(IEnumerable<PopUpData> records)
    {
        if (Singleton<PopUpManagerImpl>.instance is not { } manager)
            return;
        // The manager's own rows only: asking its data source here would load the database before the level does.
        var rows = (manager.UIPopUps ?? new List<PopUpData>()).Where(r => r != null && !string.IsNullOrEmpty(r.resourcePath)).ToList();
        foreach (var row in records)
        {
            rows.RemoveAll(r => r.popUpType == row.popUpType);
            rows.Add(row);
        }
        manager.UIPopUps = rows;
        manager.Init(true);
    }

    public static List<PopUpData> Records() => new()
    {
        new() { id = "LevelInfoPopUp", popUpType = PopUpType.LevelInfo, resourcePath = LevelInfo },
        new() { id = "WinLevelPopUp", popUpType = PopUpType.WinLevel, resourcePath = WinLevel },
        new() { id = "WinLevelVideoPopUp", popUpType = PopUpType.WinLevelVideo, resourcePath = WinLevelVideo },
        new() { id = "LoseLevelPopUp", popUpType = PopUpType.LoseLevel, resourcePath = LoseLevel },
        new() { id = "PausePopUp", popUpType = PopUpType.Pause, resourcePath = Pause },
        new() { id = "GoalsPopUp", popUpType = PopUpType.Goals, resourcePath = Goals },
        new() { id = "StoryGoalsPopUp", popUpType = PopUpType.StoryGoals, resourcePath = StoryGoals },
        new() { id = "TutorialPopUp", popUpType = PopUpType.Tutorial, resourcePath = Tutorial },
        new() { id = "FreePowerUpPopUp", popUpType = PopUpType.FreePowerUp, resourcePath = FreePowerUp },
        new() { id = "YouDidItPopUp", popUpType = PopUpType.YouDidIt, resourcePath = YouDidIt },
        new() { id = "PartyTimePopUp", popUpType = PopUpType.PartyTime, resourcePath = PartyTime },
    };

    private static T Frame<T>(string name, PopUpType kind, string title, Vector2 size, out RectTransform window) where T : LevelEndUIPopUpController, new()
    {
        var popUp = Frame<T>(name, kind, title, size, out window, out var titleText);
        popUp.titleText = titleText;
        return popUp;
    }

    private static T Frame<T>(string name, PopUpType kind, string title, Vector2 size, out RectTransform window, out Text titleText, float backdrop = 0.6f, bool blocking = true)
        where T : UIPopUpController, new()
    {
        var (go, root) = PopUpRoot(name);
        var popUp = go.AddComponent<T>();
        popUp.popUpType = kind;
        UseTriggers(popUp);
        Backdrop(root, backdrop).RaycastTarget = blocking;
        window = Window(root, size, title, out titleText);
        return popUp;
    }

    private static void Stars(LevelEndUIPopUpController popUp, RectTransform window, float y)
    {
        for (int i = 0; i < 3; i++)
        {
            var rect = Place("Star " + (i + 1), window, new Vector2(0.5f, 1), new Vector2((i - 1) * 190, y + (i == 1 ? 30 : 0)), new Vector2(170, 170));
            popUp.stars[i] = Sprite(rect, "star_yellow");
        }
    }

    private static GameObject BuildLevelInfo() => BuildLevelInfo<LevelInfoUIPopUpController>("LevelInfoPopUp", PopUpType.LevelInfo);

    /// <summary>The level info's window with its goals, boosters, video button, offer area, Play and close, served
    /// by <typeparamref name="T"/> as the popup kind <paramref name="kind"/>.</summary>
    public static GameObject BuildLevelInfo<T>(string name, PopUpType kind) where T : LevelInfoUIPopUpController, new()
    {
        var popUp = Frame<T>(name, kind, "Level", new Vector2(920, 1340), out var window);
        Stars(popUp, window, -250);
        var goals = Place("Goals", window, new Vector2(0.5f, 1), new Vector2(0, -465), new Vector2(760, 170));
        Paint(goals, new Color(1, 1, 1, 0.6f), 30);
        popUp.goalsText = Label(goals, "Text", "", 46, Ink, inset: 20);
        popUp.boosterListUIController = BoosterWidgets.BuildList(window, new Vector2(0, -770));
        // What the boosters do, from the boosters' heading; the explanation covers the window above Play.
        var heading = Place("BoostersHeading", window, new Vector2(0.5f, 1), new Vector2(0, -600), new Vector2(600, 60));
        Write(heading, HudScreen.TextOr("LABELTEXT_BOOSTERS", "Boosters"), 40, SoftInk, bold: true);
        var info = Button(Place("BoosterInfoButton", heading, new Vector2(0.5f, 0.5f), new Vector2(130, 0), new Vector2(64, 64)), "?", Art("button_blue"), 40);
        popUp.videoButton = VideoButton(window, HudScreen.TextOr("BUTTONTEXT_BOOSTER_VIDEO", "Watch a video for a free booster"), new Vector2(0, 320), new Vector2(760, 130))
            .Bind(popUp, static t => t.ShowVideoReward());
        popUp.videoButton.GameObject.SetActive(false);
        popUp.window = window;
        popUp.videoRowHeight = LevelInfoVideoRow;
        // The pre-level offer stands under the window, which moves up by the offer's row when it shows.
        popUp.offerRowHeight = OfferPopUps.EntryHeight + 20;
        var offer = Place("Offer", popUp.GetComponent<RectTransform>()!, Centre, Vector2.Zero, new Vector2(OfferPopUps.EntryWidth, OfferPopUps.EntryHeight));
        popUp.specialOfferController = OfferPopUps.List(offer);
        offer.GameObject.SetActive(false);
        popUp.boosterInfoListUIController = BoosterWidgets.BuildInfoList(window);
        info.Bind(popUp.boosterInfoListUIController, static t => t.Show());
        Button(window, "Play", "Play", "green", new Vector2(0.5f, 0), new Vector2(0, 140), new Vector2(480, 160))
            .Bind(popUp, static t => t.PlayLevel());
        CloseButton(window).Bind(popUp, static t => t.ClosePopUp());
        return popUp.GameObject;
    }

    /// <summary>A purple button at the bottom of <paramref name="parent"/> with the video mark beside its label.</summary>
    public static Button VideoButton(RectTransform parent, string label, Vector2 position, Vector2 size)
    {
        var rect = Place("Video", parent, new Vector2(0.5f, 0), position, size);
        var button = UiKit.Button(rect, "", Art("button_purple"));
        Sprite(Place("Icon", rect, new Vector2(0, 0.5f), new Vector2(size.Y * 0.6f, 6), new Vector2(size.Y - 40)), "play");
        Write(Stretch("Text", rect, size.Y + 10, 14, 24, 6), label, 38, Color.White, bold: true, shadow: true);
        return button;
    }

    private static GameObject BuildWin(bool video)
    {
        var popUp = Frame<WinLevelUIPopUpController>(video ? "WinLevelVideoPopUp" : "WinLevelPopUp", video ? PopUpType.WinLevelVideo : PopUpType.WinLevel,
            "Level", new Vector2(920, video ? 1100 : 940), out var window);
        Label(Place("Heading", window, new Vector2(0.5f, 1), new Vector2(0, -200), new Vector2(760, 80)), "Text", "Well done!", 60, Orange, bold: true);
        Stars(popUp, window, -380);
        var score = Place("Score", window, new Vector2(0.5f, 1), new Vector2(0, -590), new Vector2(500, 110));
        Paint(score, new Color(1, 1, 1, 0.6f), 30);
        popUp.scoreText = Label(score, "Text", "0", 64, Ink, bold: true);
        popUp.winLevelCharacterUIController = WinPictures(window);
        if (video)
            popUp.videoButton = VideoButton(window, HudScreen.TextOr("BUTTONTEXT_VIDEO_ADDSTAR", "Watch a video for one more star"), new Vector2(0, 300), new Vector2(760, 130))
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

    private static GameObject BuildLose()
    {
        var popUp = Frame<LoseLevelUIPopUpController>("LoseLevelPopUp", PopUpType.LoseLevel, "Level", new Vector2(920, 1040), out var window);
        Label(Place("Heading", window, new Vector2(0.5f, 1), new Vector2(0, -220), new Vector2(760, 90)), "Text", "Out of moves", 60, Orange, bold: true);
        // The level's result: the score, and the goals with what is left of each.
        var result = Stretch("Result", window, 0, 0, 0, 0);
        var widget = result.GameObject.AddComponent<LevelResultUIController>();
        var score = Place("Score", result, new Vector2(0.5f, 1), new Vector2(0, -380), new Vector2(500, 110));
        Paint(score, new Color(1, 1, 1, 0.6f), 30);
        widget.counterUIController = score.GameObject.AddComponent<CounterUIController>();
        widget.counterUIController.counterText = popUp.scoreText = Label(score, "Text", "0", 64, Ink, bold: true);
        var goals = Place("Goals", result, new Vector2(0.5f, 1), new Vector2(0, -600), new Vector2(760, 200));
        widget.winConditionListUIController = goals.GameObject.AddComponent<WinConditionListUIController>();
        popUp.levelResultUIController = widget;
        Button(window, "Retry", "Retry", "green", new Vector2(0.5f, 0), new Vector2(0, 130), new Vector2(480, 160))
            .Bind(popUp, static t => t.Retry());
        CloseButton(window).Bind(popUp, static t => t.Continue());
        return popUp.GameObject;
    }

    private static GameObject BuildPause()
    {
        var popUp = Frame<PauseUIPopUpController>("PausePopUp", PopUpType.Pause, "Level", new Vector2(880, 1180), out var window);
        popUp.listenBackButtonActions = true;
        Label(Place("Heading", window, new Vector2(0.5f, 1), new Vector2(0, -190), new Vector2(760, 80)), "Text", "Paused", 60, Orange, bold: true);

        var sound = Place("Sound", window, new Vector2(0.5f, 1), new Vector2(0, -340), new Vector2(720, 200)).GameObject.AddComponent<SoundSettingsUIController>();
        var soundRect = sound.GameObject.GetComponent<RectTransform>()!;
        sound.toggleMusic = SettingRow(soundRect, "Music", HudScreen.TextOr("LABELTEXT_MUSIC", "Music"), 0);
        sound.toggleSFX = SettingRow(soundRect, "Sounds", HudScreen.TextOr("LABELTEXT_SFX", "Sound effects"), 1);
        popUp.soundSettingsUIController = sound;

        var performance = Place("Performance", window, new Vector2(0.5f, 1), new Vector2(0, -500), new Vector2(720, 100)).GameObject.AddComponent<PerformanceSettingsUIController>();
        performance.toggleFPS = SettingRow(performance.GameObject.GetComponent<RectTransform>()!, "PowerSaving", HudScreen.TextOr("LABELTEXT_POWER_SAVE_MODE", "Power save mode"), 0);
        popUp.performanceSettingsUIController = performance;

        Button(window, "Resume", "Resume", "green", new Vector2(0.5f, 0), new Vector2(0, 440), new Vector2(480, 140))
            .Bind(popUp, static t => t.Resume());
        var restart = Button(window, "Restart", "Restart", "blue", new Vector2(0.5f, 0), new Vector2(0, 280), new Vector2(480, 140));
        restart.Bind(popUp, static t => t.RestartLevel());
        popUp.restartButton = restart;
        Button(window, "Quit", "Quit", "red", new Vector2(0.5f, 0), new Vector2(0, 120), new Vector2(480, 140))
            .Bind(popUp, static t => t.QuitLevel());
        CloseButton(window).Bind(popUp, static t => t.Resume());
        return popUp.GameObject;
    }

    /// <summary>A labelled switch, the <paramref name="row"/>-th of 100-unit rows from the top of <paramref name="parent"/>.</summary>
    private static Toggle SettingRow(RectTransform parent, string name, string label, int row)
    {
        var rect = Place(name, parent, new Vector2(0.5f, 1), new Vector2(0, -50 - row * 100), new Vector2(720, 90));
        Label(Stretch("Label", rect, 20, 0, 200, 0), "Text", label, 46, Ink, bold: true, align: Platform.Drawing.TextAnchor.MiddleLeft);
        return Switch(rect, "Switch", true);
    }

    private static GameObject BuildGoals(PopUpType kind)
    {
        // A light veil: the board shows through while the goals are read.
        var popUp = Frame<GoalsUIPopUpController>(kind + "PopUp", kind, "Level", new Vector2(880, 560), out var window, out var title, 0.35f);
        popUp.levelText = title;
        Label(Place("Heading", window, new Vector2(0.5f, 1), new Vector2(0, -170), new Vector2(760, 70)), "Text", HudScreen.TextOr("LABELTEXT_GOALS", "Goals"), 52, Orange, bold: true);
        var goals = Place("Goals", window, new Vector2(0.5f, 0), new Vector2(0, 170), new Vector2(760, 210));
        popUp.winConditionListUIController = goals.GameObject.AddComponent<WinConditionListUIController>();
        return popUp.GameObject;
    }

    private static GameObject BuildTutorial()
    {
        var popUp = Frame<LevelTutorialUIPopUpController>("TutorialPopUp", PopUpType.Tutorial, "Tutorial", new Vector2(900, 860), out var window, out var title);
        popUp.titleText = title;
        var area = Stretch("Tutorial", window, 60, 230, 60, 150);
        var widget = area.GameObject.AddComponent<LevelTutorialUIController>();
        widget.levelUIContent = Place("Picture", area, new Vector2(0.5f, 1), new Vector2(0, -170), new Vector2(600, 320));
        widget.textPanel = Stretch("Text", area, 0, 0, 0, 0);
        Paint(widget.textPanel, new Color(1, 1, 1, 0.6f), 30);
        widget.tutorialText = Label(widget.textPanel, "Text", "", 48, Ink, inset: 30);
        popUp.levelTutorialController = widget;
        Button(window, "Ok", "OK", "green", new Vector2(0.5f, 0), new Vector2(0, 130), new Vector2(420, 150))
            .Bind(popUp, static t => t.CloseTutorialPanel());
        return popUp.GameObject;
    }

    private static GameObject BuildFreePowerUp()
    {
        // The HUD's power-up buttons stay within reach under it: the veil lets touches through.
        var popUp = Frame<FreePowerUpUIPopUpController>("FreePowerUpPopUp", PopUpType.FreePowerUp, "Free power-up", new Vector2(880, 820), out var window, out var title, 0.45f, blocking: false);
        popUp.titleText = title;
        popUp.powerUpImage = Sprite(Place("Picture", window, new Vector2(0.5f, 1), new Vector2(0, -300), new Vector2(260, 260)), "bomb");
        var text = Place("Description", window, new Vector2(0.5f, 0), new Vector2(0, 230), new Vector2(760, 220));
        Paint(text, new Color(1, 1, 1, 0.6f), 30);
        popUp.descriptionText = Label(text, "Text", "", 42, Ink, inset: 20);
        Label(Place("Hint", window, new Vector2(0.5f, 0), new Vector2(0, 70), new Vector2(760, 70)), "Text",
            HudScreen.TextOr("LABELTEXT_FREE_POWERUP_HINT", "Tap the power-up below to use it"), 36, SoftInk);
        return popUp.GameObject;
    }

    private static GameObject BuildYouDidIt() =>
        Banner<YouDidItUIPopUpController>("YouDidItPopUp", PopUpType.YouDidIt, "ribbon_button_red", 0.3f, 0.76f);

    private static GameObject BuildPartyTime() =>
        Banner<PartyTimeUIPopUpController>("PartyTimePopUp", PopUpType.PartyTime, "button_green", 0f, 0.62f);

    /// <summary>A ribbon across the board at <paramref name="height"/> of the screen with one line of text; the
    /// bonus shots stay in sight around it, and the veil (when there is one) lets touches through.</summary>
    private static GameObject Banner<T>(string name, PopUpType kind, string ribbon, float veil, float height) where T : WinBannerUIPopUpController, new()
    {
        var (go, root) = PopUpRoot(name);
        var popUp = go.AddComponent<T>();
        popUp.popUpType = kind;
        UseTriggers(popUp);
        if (veil > 0)
            Backdrop(root, veil).RaycastTarget = false;
        var window = Place("Window", root, new Vector2(0.5f, height), Vector2.Zero, new Vector2(900, 220));
        Sprite(Stretch("Ribbon", window), ribbon);
        popUp.messageText = Label(window, "Text", "", 64, Color.White, bold: true, shadow: true, inset: 40);
        return popUp.GameObject;
    }
}
