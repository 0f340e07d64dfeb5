/*
 * Builds the missions popup's object tree in code and hands each part to the controller field that
 * uses it. BuildMissions, which Row holds as its builder, makes the frame and a scrolling list and
 * calls BigChest, Video and MissionRow for the sections. The daily links and the flying medal are
 * templates instead, because the popup copies them while it runs; both names must be registered
 * before BuildMissions loads them, which is the work of RegisterParts. No player data is read
 * here: the texts and bars that depend on it start empty and are filled by the controllers.
 */
using System.Numerics;
using Platform.Animation;
using Platform.Core;
using Platform.Drawing;
using Platform.UI;
using static Vantor.Common.UI.UiKit;

namespace Vantor.Common.UI;

/// <summary>The missions popup with its rows (big chest, daily rewards, mission video, daily mission, normal missions),
/// and the templates it copies: a link of the daily rewards and the points' flight into the chest's bar.</summary>
public static class MissionsPopUpLayout
{
    public const string DailyReward = "UI/Missions/DailyReward";
    public const string PointsEffect = "UI/Missions/MissionPointsEffect";
    private const float RowWidth = 860;
    /// <summary>
    /// Sets both the number of normal rows and the height kept for them. Fill shows no more
    /// missions than this.
    /// </summary>
    private const int NormalRows = 3;

    /// <summary>
    /// Calls written as Row(list, ...) below mean the UiKit method, not this field: C# passes over
    /// a field that cannot be invoked when a name is called.
    /// </summary>
    public static readonly PopUpRow<MissionUIPopUpController> Row = new(PopUpArea.Missions, PopUpType.Missions, "MissionsPopUp", "UI/Missions/MissionsPopUp", BuildMissions);

    /// <summary>Registers the templates the popup copies, unless they are registered.</summary>
    internal static void RegisterParts(Engine engine)
    {
        // A template already registered under the name is kept, so this can run more than once for
        // an engine.
        if (!engine.Resources.HasTemplate(DailyReward))
            engine.Resources.RegisterTemplate(DailyReward, BuildDailyReward);
        if (!engine.Resources.HasTemplate(PointsEffect))
            engine.Resources.RegisterTemplate(PointsEffect, BuildPointsEffect);
    }

    /// <summary>
    /// Shared by the priced and the free skip button. The press is tracked before Skip runs, so
    /// presses that Skip refuses, or that end in the not-enough-coins popup, are tracked as well.
    /// </summary>
    private static void SkipPressed(MissionUIController mission)
    {
        mission.TrackUIButtonIteraction("Skip");
        mission.Skip();
    }

    /// <summary>
    /// Returns the whole popup with its controller's fields set. The sections stand in the list in
    /// the order in which they are built here.
    /// </summary>
    private static GameObject BuildMissions()
    {
        var (popUp, window) = MissionsPopUps.Frame<MissionUIPopUpController>("MissionsPopUp", PopUpType.Missions, new Vector2(980, 1000),
            MissionsPopUps.T("LABELTEXT_MISSIONS", "Missions"), static t => t.ClosePopUp());
        var go = popUp.GameObject;
        var area = Stretch("Body", window, 30, 40, 30, 130);
        var list = ScrollList(area, "Scroll", 18, 0);
        // Kept so that ShowActions can move the list back to its start at each opening.
        popUp.scroll = list;

        popUp.bigChestUIController = BigChest(Row(list, "BigChest", 250));
        var daily = Row(list, "DailyRewards", 250);
        Panel("Face", daily, new Color(1, 1, 1, 0.45f), 30, 0);
        Label(Place("Title", daily, new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(RowWidth, 50)), "Text", MissionsPopUps.T("LABELTEXT_DAILYREWARD", "Daily reward"), 38, Ink, bold: true);
        var chain = Stretch("Chain", daily, 20, 10, 20, 60);
        var layout = chain.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        // Width is neither forced nor controlled, so each link keeps the 240 of its template.
        // Three links with gaps of 24 take 3 * 240 + 2 * 24 = 768.
        layout.ChildForceExpandWidth = false;
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        layout.Spacing = 24;
        popUp.dailyMissionRewardParent = chain.Transform;
        // BuildDailyRewards makes one copy of this template for each record, so it has to be
        // loaded before the popup is first shown.
        popUp.dailyMissionRewardPrefab = Engine.Current.Resources.Load<GameObject>(DailyReward);
        popUp.missionVideoRewardUIController = Video(Row(list, "MissionVideo", 150));
        popUp.dailyMissionUIController = MissionRow(Row(list, "DailyMission", 230), daily: true);
        // Room for three rows of 230 and the two gaps between them: 690 + 36 = 726. The same 230
        // and 18 are used for the rows and their spacing below, so they have to change together.
        var normal = Row(list, "Missions", NormalRows * 230 + (NormalRows - 1) * 18);
        var rows = normal.GameObject.AddComponent<VerticalLayoutGroup>();
        rows.Spacing = 18;
        rows.ChildForceExpandHeight = false;
        // The order of adding gives the row index that Fill hands out and that the rows' events
        // send back.
        for (int i = 0; i < NormalRows; i++)
            popUp.cachedMissions.Add(MissionRow(Row(normal, "Mission" + i, 230), daily: false));
        popUp.missionsParent = normal.Transform;
        popUp.missionPrefab = popUp.cachedMissions[0].GameObject;
        popUp.effectPrefab = Engine.Current.Resources.Load<GameObject>(PointsEffect);
        return go;
    }

    /// <summary>
    /// The name, the value and the bar start empty. ShowBigChest binds them on opening, provided
    /// that the player's state names a chest.
    /// </summary>
    private static MissionBigChestUIController BigChest(RectTransform row)
    {
        Panel("Face", row, Cream, 30, 6);
        var chest = row.GameObject.AddComponent<MissionBigChestUIController>();
        var picture = Place("Chest", row, new Vector2(0, 0.5f), new Vector2(130, 0), new Vector2(200, 200));
        chest.chestImage = picture.GameObject.AddComponent<ThumbnailUIController>();
        chest.chestImage.thumbnailImage = Sprite(picture, Art("icons", "chest"));
        chest.chestNameText = Write(Place("Name", row, new Vector2(0, 1), new Vector2(560, -60), new Vector2(560, 70)), "", 50, Ink, bold: true);
        var bar = Place("Bar", row, new Vector2(0, 0), new Vector2(560, 80), new Vector2(560, 70));
        chest.progressionFillBar = Bar(bar, 0, Gold);
        chest.progressionText = Write(Stretch("Value", bar), "", 40, Color.White, bold: true, shadow: true);
        return chest;
    }

    private static MissionVideoRewardUIController Video(RectTransform row)
    {
        Panel("Face", row, Cream, 30, 6);
        var video = row.GameObject.AddComponent<MissionVideoRewardUIController>();
        Sprite(Place("Icon", row, new Vector2(0, 0.5f), new Vector2(80, 0), new Vector2(100, 100)), Art("icons", "play"));
        Write(Place("Text", row, new Vector2(0, 0.5f), new Vector2(345, 0), new Vector2(400, 120)), MissionsPopUps.T("LABELTEXT_MISSION_VIDEO", "Watch a video for mission points"), 34, Ink);
        video.missionPointText = Write(Place("Points", row, new Vector2(1, 0.5f), new Vector2(-300, 0), new Vector2(120, 80)), "", 44, Orange, bold: true);
        video.claimButton = Button(row, "Watch", MissionsPopUps.T("BUTTONTEXT_OPEN", "Open"), "green", new Vector2(1, 0.5f), new Vector2(-120, 0), new Vector2(200, 100))
            .Bind(video, static t => t.PlayVideo()).Rewarded();
        // Built last and stretched over the row, so that it lies above the watch button. The
        // waiting counter is its child and therefore shows only together with it.
        var collected = Stretch("Collected", row);
        Paint(collected, new Color(0.35f, 0.3f, 0.3f, 0.75f), 30, hit: true);
        Write(Place("Text", collected, new Vector2(0.5f, 0.5f), new Vector2(-120, 0), new Vector2(500, 100)), MissionsPopUps.T("LABELTEXT_MISSIONS_NEWMISSIONIN", "New mission in"), 40, Color.White, bold: true);
        video.waitingCounter = Timer(collected, new Vector2(1, 0.5f), new Vector2(-160, 0), new Vector2(260, 80), Color.White);
        video.collectedContent = collected.GameObject;
        // Hidden until CheckState decides from the two video flags.
        collected.GameObject.SetActive(false);
        return video;
    }

    /// <summary>A mission row: picture, title, description, progress, points and its buttons; the daily mission's
    /// row shows its time left and, once claimed, the time to the next one instead of the skip buttons.</summary>
    private static MissionUIController MissionRow(RectTransform row, bool daily)
    {
        Panel("Face", row, daily ? new Color(1f, 0.93f, 0.75f) : Cream, 30, 6);
        var mission = row.GameObject.AddComponent<MissionUIController>();
        mission.misionImage = Sprite(Place("Picture", row, new Vector2(0, 0.5f), new Vector2(95, 0), new Vector2(140, 140)), Art("icons", "star"));
        mission.titleText = Write(Place("Title", row, new Vector2(0, 1), new Vector2(385, -45), new Vector2(400, 60)), "", 40, Ink, bold: true);
        mission.descriptionText = Write(Place("Description", row, new Vector2(0, 1), new Vector2(385, -100), new Vector2(400, 50)), "", 32, SoftInk);
        var bar = Place("Bar", row, new Vector2(0, 0), new Vector2(385, 55), new Vector2(400, 56));
        mission.progresionBarImage = Bar(bar, 0, Green);
        mission.progressionText = Write(Stretch("Value", bar), "", 32, Color.White, bold: true, shadow: true);
        mission.missionsPoints = Write(Place("Points", row, new Vector2(1, 1), new Vector2(-140, -45), new Vector2(220, 60)), "", 40, Orange, bold: true);

        // Counter and Collect share one place and size. On a normal row Refresh shows Counter
        // while the mission runs and Collect once it can be claimed.
        var counter = Place("Counter", row, new Vector2(1, 0), new Vector2(-140, 70), new Vector2(240, 110));
        mission.counterContent = counter.GameObject;
        var collect = Place("Collect", row, new Vector2(1, 0), new Vector2(-140, 70), new Vector2(240, 110));
        // The lambda is static and receives the row as t, so it captures nothing. The press is
        // tracked first, even if ClaimReward then refuses it.
        mission.claimButton = UiKit.Button(collect, MissionsPopUps.T("BUTTONTEXT_CLAIM", "Claim"), Art("button_green"), 44).Bind(mission, static t =>
        {
            t.TrackUIButtonIteraction("ClaimReward");
            t.ClaimReward();
        });
        mission.collectButton = collect.GameObject;
        collect.GameObject.SetActive(false);
        // The controller has no flag for the kind of row; it tests these fields for null. The
        // daily row gets the timers and the cover, a normal row the skip buttons and the price.
        if (daily)
        {
            var timer = Place("Timer", row, new Vector2(1, 0), new Vector2(-140, 70), new Vector2(240, 80));
            mission.missionTimer = Timer(timer, Centre, Vector2.Zero, new Vector2(240, 80), Ink);
            var waiting = Stretch("Waiting", row);
            Paint(waiting, new Color(0.35f, 0.3f, 0.3f, 0.7f), 30, hit: true);
            mission.waitingTimer = Timer(waiting, new Vector2(1, 0.5f), new Vector2(-160, 0), new Vector2(260, 80), Color.White);
            // One object in two fields: Refresh shows it through both once the mission is claimed,
            // and hides it through dailyMissionCompletedContent alone. Separate objects would need
            // a hide for this one too.
            mission.rewardContent = waiting.GameObject;
            mission.dailyMissionCompletedContent = waiting.GameObject;
            waiting.GameObject.SetActive(false);
            // Built after the waiting cover, so the tag stays on top of it.
            Label(Place("Tag", row, new Vector2(0, 1), new Vector2(95, -20), new Vector2(170, 40)), "Text", MissionsPopUps.T("LABELTEXT_MISSION_DAILY", "Daily mission"), 26, Orange, bold: true);
        }
        else
        {
            // A child of Counter, as is the free button, so both vanish with it when the mission
            // is complete.
            var skip = Place("Skip", counter, Centre, Vector2.Zero, new Vector2(240, 110));
            mission.skipButton = UiKit.Button(skip, "", Art("button_purple"), 40).Bind(mission, SkipPressed);
            Write(Place("Label", skip, new Vector2(0.5f, 0.5f), new Vector2(-50, 4), new Vector2(120, 70)), MissionsPopUps.T("BUTTONTEXT_SKIP", "Skip"), 36, Color.White, bold: true, shadow: true);
            Sprite(Place("Coin", skip, new Vector2(0.5f, 0.5f), new Vector2(35, 4), new Vector2(44, 44)), Art("icons", "coin"));
            mission.price = Write(Place("Price", skip, new Vector2(0.5f, 0.5f), new Vector2(85, 4), new Vector2(60, 70)), "", 34, Color.White, bold: true, shadow: true);
            // Lies exactly where the priced button does. Refresh shows this one at a cost of 0 and
            // the other above 0, so they never show together after a refresh.
            var free = Place("FreeSkip", counter, Centre, Vector2.Zero, new Vector2(240, 110));
            UiKit.Button(free, MissionsPopUps.T("BUTTONTEXT_SKIP", "Skip"), Art("button_blue"), 40).Bind(mission, SkipPressed);
            mission.freeSkipButton = free.GameObject;
        }
        return mission;
    }

    /// <summary>
    /// Puts the timer and the counter it works through on one object. The owner sets timeLeft in
    /// seconds and calls Refresh; the text itself belongs to the counter.
    /// </summary>
    private static TimerUIController Timer(RectTransform parent, Vector2 anchor, Vector2 position, Vector2 size, Color colour)
    {
        var rect = Place("Timer", parent, anchor, position, size);
        var counter = rect.GameObject.AddComponent<CounterUIController>();
        counter.counterText = Write(Stretch("Value", rect), "", 38, colour, bold: true);
        var timer = rect.GameObject.AddComponent<TimerUIController>();
        timer.counter = counter;
        return timer;
    }

    /// <summary>One link of the daily rewards: its chest, its time to unlock, its collect button and its check.</summary>
    internal static GameObject BuildDailyReward()
    {
        var root = new GameObject("DailyReward");
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(240, 170);
        // Repeats the width from SizeDelta for layout groups that ask for a preferred width;
        // change both together.
        root.AddComponent<LayoutElement>().PreferredWidth = 240;
        var row = root.AddComponent<DailyRewardUIController>();
        Panel("Face", rect, Cream, 24, 4);
        row.checkImage = Sprite(Place("Chest", rect, new Vector2(0.5f, 1), new Vector2(0, -55), new Vector2(90, 90)), Art("icons", "chest"));
        row.images = [Art("icons", "chest_bronze"), Art("icons", "chest_silver"), Art("icons", "chest_gold")];
        // Collect, Timer and Done sit at the same spot and would overlap if shown together. Only
        // Done starts hidden; the row's controller holds all three.
        var collect = Place("Collect", rect, new Vector2(0.5f, 0), new Vector2(0, 35), new Vector2(200, 70));
        row.claimButton = UiKit.Button(collect, MissionsPopUps.T("BUTTONTEXT_CLAIM", "Claim"), Art("button_green"), 32).Bind(row, static t =>
        {
            t.TrackUIButtonIteraction("Collect");
            t.Collect();
        });
        row.collectButton = collect.GameObject;
        var timerRect = Place("Timer", rect, new Vector2(0.5f, 0), new Vector2(0, 35), new Vector2(200, 60));
        var counter = timerRect.GameObject.AddComponent<CounterUIController>();
        counter.counterText = Write(Stretch("Value", timerRect), "", 32, Ink, bold: true);
        row.missionTimer = timerRect.GameObject.AddComponent<TimerUIController>();
        row.missionTimer.counter = counter;
        var done = Place("Done", rect, new Vector2(0.5f, 0), new Vector2(0, 35), new Vector2(64, 64));
        Sprite(done, Art("icons", "check"));
        row.completeImage = done.GameObject;
        done.GameObject.SetActive(false);
        return root;
    }

    /// <summary>A medal that rises where mission points were earned and flies into the chest's bar; it starts by
    /// itself once placed and activated, and goes 0.2 s after landing.</summary>
    internal static GameObject BuildPointsEffect()
    {
        var root = new GameObject("MissionPointsEffect") { Layer = "UI" };
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(110, 110);
        var medal = Place("Medal", rect, Centre, Vector2.Zero, new Vector2(110, 110));
        Sprite(medal, Art("icons", "star_yellow"));
        // pointsFlight looks for this component: a copy that has it is left to remove itself, one
        // without it is destroyed by the popup after the delay.
        var effect = root.AddComponent<Vantor.Taliq.MissionPointAddedEffectController>();
        // The medal is animated, not the root, so the root can stay where pointsFlight placed it.
        effect.objectToAnimate = medal.Transform;
        // Gone 0.9 + 0.2 = 1.1 s after its start, before the popup fills the bar at 1.5 s.
        effect.delayToHideAfterFinish = 0.2f;
        effect.useInvertedYCurveRandomly = true;
        // Seconds. The three curves below all end at this time, so that path, height and size
        // finish together. Keep it below the popup's startBarFillDelay, or the bar fills before
        // the medal lands.
        const float flight = 0.9f;
        // movementCurve runs from 0 to 1 over the flight and dips to -0.05 at 0.25 s, a small step
        // back before the medal leaves. yOffsetCurve peaks at 160 after 0.45 s and is 0 at both
        // ends, so it bends the path without moving its start or its landing point. The scale
        // grows from 0.6 to 1.3 in the first 0.25 s and shrinks to 0.7 on landing.
        effect.movementConfigurations =
        [
            new()
            {
                // A short rise over the row, then the flight.
                startingPositionOffset = Vector3.Zero,
                movementCurve = new() { curve = new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.25f, -0.05f), new Keyframe(flight, 1)) },
                yOffsetCurve = new() { curve = new AnimationCurve(new Keyframe(0, 0), new Keyframe(flight * 0.5f, 160), new Keyframe(flight, 0)) },
                useScaleCurve = true,
                scaleCurve = new() { curve = new AnimationCurve(new Keyframe(0, 0.6f), new Keyframe(0.25f, 1.3f), new Keyframe(flight, 0.7f)) },
            },
        ];
        return root;
    }
}
