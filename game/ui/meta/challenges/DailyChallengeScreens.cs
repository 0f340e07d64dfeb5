using System.Numerics;
using Platform.Core;
using Platform.Drawing;
using Platform.UI;
using Vantor.Taliq.UI;
using static Vantor.Common.UI.UiKit;
using Color = Platform.Core.Color;

namespace Vantor.Common.UI;

/// <summary>
/// Builds the daily challenge's screens with the interface kit: its row and locked notice in the challenges
/// list, the daily-challenge screen of the challenges tab, the streak markers, the level info popups (plain, and
/// with the pre-level offer and the free-booster video) and the run's streak-completed and completed popups,
/// registered under their resource paths.
/// </summary>
public static class DailyChallengeScreens
{
    public const string LevelInfo = "UI/DailyChallenge/InfiniteLevelInfoPopUp";
    public const string LevelInfoOfferAndVideo = "UI/DailyChallenge/InfiniteLevelInfoOfferAndVideoPopUp";
    public const string StreakCompleted = "UI/DailyChallenge/DailyChallengeStreakCompletedPopUp";
    public const string Completed = "UI/DailyChallenge/DailyChallengeCompletedPopUp";
    public const float OfferLift = 215;

    private static string Tx(string key, string fallback) => HudScreen.TextOr(key, fallback);

    /// <summary>The level info popups, opened from the daily-challenge screen and between the run's levels.</summary>
    public static void InstallLevelInfo(Engine engine)
    {
        var resources = engine.Resources;
        if (!resources.HasTemplate(LevelInfo))
        {
            resources.RegisterTemplate(LevelInfo, () => BuildLevelInfo(PopUpType.InfiniteLevelInfo, false));
            resources.RegisterTemplate(LevelInfoOfferAndVideo, () => BuildLevelInfo(PopUpType.InfiniteLevelInfoOfferAndVideo, true));
        }
        GameplayPopUps.AddRecords(new List<PopUpData>
        {
            new() { id = "InfiniteLevelInfo", popUpType = PopUpType.InfiniteLevelInfo, resourcePath = LevelInfo },
            new() { id = "InfiniteLevelInfoOfferAndVideo", popUpType = PopUpType.InfiniteLevelInfoOfferAndVideo, resourcePath = LevelInfoOfferAndVideo },
        });
    }

    /// <summary>The run's popups of a completed streak and of the completed challenge, and its level info.</summary>
    public static void InstallRun(Engine engine)
    {
        InstallLevelInfo(engine);
        var resources = engine.Resources;
        if (!resources.HasTemplate(StreakCompleted))
        {
            resources.RegisterTemplate(StreakCompleted, BuildStreakCompleted);
            resources.RegisterTemplate(Completed, BuildCompleted);
        }
        GameplayPopUps.AddRecords(new List<PopUpData>
        {
            new() { id = "DailyChallengeStreakCompleted", popUpType = PopUpType.DailyChallengeStreakCompleted, resourcePath = StreakCompleted },
            new() { id = "DailyChallengeCompleted", popUpType = PopUpType.DailyChallengeCompletd, resourcePath = Completed },
        });
    }

    /// <summary>The daily challenge's parts of the challenges list: the locked notice, which joins the list's fixed
    /// first child (so a rebuild of the rows keeps it), and the row template.</summary>
    public static void BuildListParts(ChallengesListScreenUIController list, RectTransform content, RectTransform templates)
    {
        var heading = content.Transform.GetChild(0);
        var fixedRows = RectTransform.Create("Fixed", content);
        var layout = fixedRows.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 14;
        layout.ChildForceExpandHeight = false;
        fixedRows.Transform.SetAsFirstSibling();
        heading.SetParent(fixedRows.Transform, false);
        var locked = Row(fixedRows, "ChallengeLocked", 200);
        UiKit.Panel("Face", locked, new Color(1, 1, 1, 0.55f), 36, 0);
        Sprite(Place("Icon", locked, new Vector2(0, 0.5f), new Vector2(120, 0), new Vector2(130, 130)), Art("icons", "lock"));
        Write(Place("Title", locked, new Vector2(0, 1), new Vector2(540, -60), new Vector2(620, 70)), Tx("TITLETEXT_DAILY_CHALLENGE", "Daily Challenge"), 44, SoftInk, TextAnchor.MiddleLeft, bold: true);
        list.challengeLockedText = Write(Place("Text", locked, new Vector2(0, 0), new Vector2(540, 60), new Vector2(620, 70)), "", 40, Ink, TextAnchor.MiddleLeft);
        locked.GameObject.SetActive(false);
        list.challengeLockedObject = locked.GameObject;
        list.challengeTemplate = BuildRow(templates);
    }

    private static ChallengeUIController BuildRow(RectTransform parent)
    {
        var rect = Place("DailyChallengeRow", parent, Centre, Vector2.Zero, new Vector2(960, 330));
        rect.GameObject.AddComponent<LayoutElement>().PreferredHeight = 330;
        UiKit.Panel("Face", rect, Cream, 36, 6);
        var row = rect.GameObject.AddComponent<ChallengeUIController>();
        Sprite(Place("Icon", rect, new Vector2(0, 0.5f), new Vector2(140, 20), new Vector2(200, 200)), "chest_gold");
        row.tittleText = Write(Place("Title", rect, new Vector2(0, 1), new Vector2(465, -60), new Vector2(450, 80)),
            Tx("TITLETEXT_DAILY_CHALLENGE", "Daily Challenge"), 52, Ink, TextAnchor.MiddleLeft, bold: true);
        // The row's timer always shows its full-time text: the day's call to play.
        var line = Place("NextFreeTry", rect, new Vector2(0, 1), new Vector2(465, -150), new Vector2(450, 100));
        var counter = line.GameObject.AddComponent<CounterUIController>();
        counter.counterText = Write(line, "", 34, SoftInk, TextAnchor.MiddleLeft);
        row.nextFreeTryTime = line.GameObject.AddComponent<TimerUIController>();
        row.nextFreeTryTime.counter = counter;
        row.nextFreeTryTime.FullTimeTextKey = "DAILY_CHALLENGE_HYPE";
        var chests = Place("Chests", rect, new Vector2(0, 0), new Vector2(465, 60), new Vector2(450, 100));
        var layout = chests.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 10;
        layout.ChildForceExpandWidth = false;
        row.chestContent = chests.Transform;
        var chest = Place("Chest", rect, Centre, Vector2.Zero, new Vector2(90, 90));
        chest.GameObject.AddComponent<LayoutElement>().PreferredWidth = 90;
        Sprite(chest, "chest");
        chest.GameObject.SetActive(false);
        row.chestRewardImage = chest.GameObject;
        Button(rect, "Play", Tx("BUTTONTEXT_PLAY", "Play"), "green", new Vector2(1, 0.5f), new Vector2(-150, -10), new Vector2(240, 130))
            .Bind(row, static t => t.Play());
        var mark = Place("Indicator", rect, new Vector2(1, 1), new Vector2(-36, -36), new Vector2(60, 60));
        UiKit.Panel("Face", mark, new Color(0.9f, 0.2f, 0.2f), 30, 0);
        Write(Stretch("Text", mark), "!", 40, Color.White, bold: true);
        mark.GameObject.SetActive(false);
        row.indicator = mark.GameObject;
        rect.GameObject.SetActive(false);
        return row;
    }

    /// <summary>The daily-challenge screen of the challenges tab: what the run is, Play and Back.</summary>
    public static DailyChallengeScreenUIController BuildScreen(RectTransform screen, float bottom)
    {
        var shelf = Stretch("DailyChallenge", screen, 20, bottom + 20, 20, 420);
        Sprite(Stretch("Frame", shelf), "popup_panel");
        var panel = shelf.GameObject.AddComponent<DailyChallengeScreenUIController>();
        Write(Place("Title", shelf, new Vector2(0.5f, 1), new Vector2(0, -100), new Vector2(900, 100)), Tx("TITLETEXT_DAILY_CHALLENGE", "Daily Challenge"), 64, Ink, bold: true);
        var dish = Place("Picture", shelf, new Vector2(0.5f, 0.5f), new Vector2(0, 150), new Vector2(420, 420));
        UiKit.Panel("Face", dish, new Color(1f, 1f, 1f, 0.35f), 210, 0);
        Sprite(Place("Chest", dish, Centre, Vector2.Zero, new Vector2(320, 320)), "chest_gold");
        Write(Place("Description", shelf, new Vector2(0.5f, 0.5f), new Vector2(0, -150), new Vector2(860, 160)),
            Tx("LABELTEXT_DAILYCHALLENGE_DESCRIPTION", "Clear board after board in one run. How far can you go today?"), 42, Ink);
        Button(shelf, "Play", Tx("BUTTONTEXT_PLAY", "Play"), "green", new Vector2(0.5f, 0), new Vector2(150, 160), new Vector2(380, 150))
            .Bind(panel, static t => t.Play());
        Button(shelf, "Back", Tx("BUTTONTEXT_BACK", "Back"), "blue", new Vector2(0.5f, 0), new Vector2(-230, 160), new Vector2(300, 140))
            .Bind(panel, static t => t.BackButton());
        shelf.GameObject.SetActive(false);
        return panel;
    }

    /// <summary>The play button: a green "Play" for a free play, an orange one with the coins for a paid play.</summary>
    private static DailyChallengeButtonUIController BuildPlayButton(RectTransform window)
    {
        var rect = Place("PlayButton", window, new Vector2(0.5f, 0), new Vector2(0, 140), new Vector2(480, 160));
        var button = rect.GameObject.AddComponent<DailyChallengeButtonUIController>();
        button.freePlayButton = Button(rect, "Free", Tx("BUTTONTEXT_PLAY", "Play"), "green", Centre, Vector2.Zero, new Vector2(480, 160))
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

    private static GameObject BuildLevelInfo(PopUpType kind, bool withOffer)
    {
        var (go, root) = PopUpRoot(kind.ToString());
        var popUp = go.AddComponent<DailyChallengeLevelInfoUIPopUpController>();
        popUp.popUpType = kind;
        UseTriggers(popUp);
        Backdrop(root);
        var window = Window(root, new Vector2(920, 1340), Tx("TITLETEXT_DAILY_CHALLENGE", "Daily Challenge"), out var title);
        popUp.levelName = title;
        var goals = Place("Goals", window, new Vector2(0.5f, 1), new Vector2(0, -240), new Vector2(760, 170));
        Paint(goals, new Color(1, 1, 1, 0.6f), 30);
        popUp.goalsText = Label(goals, "Text", "", 46, Ink, inset: 20);
        popUp.dailyChallengeLevels = InfiniteScreens.BuildCounter(window, new Vector2(0.5f, 1), new Vector2(0, -420));
        var heading = Place("BoostersHeading", window, new Vector2(0.5f, 1), new Vector2(0, -560), new Vector2(600, 60));
        Write(heading, Tx("LABELTEXT_BOOSTERS", "Boosters"), 40, SoftInk, bold: true);
        popUp.boosterListUIController = BoosterWidgets.BuildList(window, new Vector2(0, -720));
        popUp.videoButton = GameplayPopUps.VideoButton(window, Tx("BUTTONTEXT_BOOSTER_VIDEO", "Watch a video for a free booster"), new Vector2(0, 320), new Vector2(760, 130))
            .Bind(popUp, static t => t.ShowVideoReward());
        popUp.videoButton.GameObject.SetActive(false);
        popUp.boosterInfoListUIController = BoosterWidgets.BuildInfoList(window);
        var info = Button(Place("BoosterInfoButton", heading, new Vector2(0.5f, 0.5f), new Vector2(130, 0), new Vector2(64, 64)), "?", Art("button_blue"), 40);
        info.Bind(popUp.boosterInfoListUIController, static t => t.Show());
        popUp.dailyChallengeButton = BuildPlayButton(window);
        CloseButton(window).Bind(popUp, static t => t.ClosePopUp());
        if (withOffer)
        {
            // The offer stands under the window, which stands higher to make room for it while it shows.
            popUp.window = window;
            popUp.offerLift = OfferLift;
            var offer = Place("Offer", root, Centre, new Vector2(0, OfferLift - window.SizeDelta.Y / 2 - 10 - OfferPopUps.EntryHeight / 2),
                new Vector2(OfferPopUps.EntryWidth, OfferPopUps.EntryHeight));
            popUp.specialOfferController = OfferPopUps.List(offer);
            offer.GameObject.SetActive(false);
        }
        return go;
    }

    private static GameObject BuildStreakCompleted()
    {
        var (go, root) = PopUpRoot("DailyChallengeStreakCompletedPopUp");
        var popUp = go.AddComponent<DailyChallengeStreakCompletedUIPopUpController>();
        popUp.popUpType = PopUpType.DailyChallengeStreakCompleted;
        UseTriggers(popUp);
        Backdrop(root);
        var window = Window(root, new Vector2(880, 980), Tx("TITLETEXT_DAILY_CHALLENGE", "Daily Challenge"), out _);
        Sprite(Place("Chest", window, new Vector2(0.5f, 1), new Vector2(0, -330), new Vector2(320, 320)), "chest_gold");
        Write(Place("Text", window, new Vector2(0.5f, 1), new Vector2(0, -560), new Vector2(760, 100)), Tx("LABELTEXT_STREAK_COMPLETED", "Streak complete!"), 56, Ink, bold: true);
        var big = Place("BigText", window, new Vector2(0.5f, 1), new Vector2(0, -660), new Vector2(760, 90));
        Write(big, Tx("LABELTEXT_STREAK_NEXT", "A bigger chest waits at the end of the next streak"), 38, SoftInk);
        big.GameObject.SetActive(false);
        popUp.bigText = big.GameObject;
        Button(window, "Continue", Tx("BUTTONTEXT_CONTINUE", "Continue"), "green", new Vector2(0.5f, 0), new Vector2(0, 140), new Vector2(460, 150))
            .Bind(popUp, static t => t.Continue());
        return go;
    }

    private static GameObject BuildCompleted()
    {
        var (go, root) = PopUpRoot("DailyChallengeCompletedPopUp");
        var popUp = go.AddComponent<DailyChallengeCompletedUIPopUpController>();
        popUp.popUpType = PopUpType.DailyChallengeCompletd;
        UseTriggers(popUp);
        Backdrop(root);
        var window = Window(root, new Vector2(880, 900), Tx("TITLETEXT_DAILY_CHALLENGE", "Daily Challenge"), out _);
        Sprite(Place("Trophy", window, new Vector2(0.5f, 1), new Vector2(0, -320), new Vector2(300, 300)), "star_yellow");
        Write(Place("Text", window, new Vector2(0.5f, 1), new Vector2(0, -560), new Vector2(760, 160)),
            Tx("LABELTEXT_DAILYCHALLENGE_COMPLETED", "Every streak of today's challenge is done. Come back tomorrow!"), 44, Ink, bold: true);
        Button(window, "Continue", Tx("BUTTONTEXT_CONTINUE", "Continue"), "green", new Vector2(0.5f, 0), new Vector2(0, 140), new Vector2(460, 150))
            .Bind(popUp, static t => t.Continue());
        return go;
    }
}
