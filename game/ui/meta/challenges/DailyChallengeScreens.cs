/*
 * Creates the daily challenge's interface objects in code and hands them to the controllers that
 * run them. BuildListParts fills the list controller's locked-notice and template fields, while
 * BuildScreen returns the controller of the separate screen. Both work the same way: place the
 * rectangles, add the controller, store in its fields what it changes later, and bind the buttons
 * to its methods. The locked notice, the row template, its chest and mark, and the screen all
 * start inactive, and the controllers decide when they appear. The list's content must already
 * hold its heading when BuildListParts runs.
 */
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
/// list and the daily-challenge screen of the challenges tab (its popups are in game/ui/popups/challenges).
/// </summary>
public static class DailyChallengeScreens
{
    /// <summary>
    /// The text is looked up while the screens are built, so a label receives a finished string and
    /// not the key.
    /// </summary>
    private static string Tx(string key, string fallback) => HudScreen.TextOr(key, fallback);

    /// <summary>The daily challenge's parts of the challenges list: the locked notice, which joins the list's fixed
    /// first child (so a rebuild of the rows keeps it), and the row template.</summary>
    public static void BuildListParts(ChallengesListScreenUIController list, RectTransform content, RectTransform templates)
    {
        // Read before the new parent is moved to the front; after that, child 0 would be the new
        // parent itself.
        var heading = content.Transform.GetChild(0);
        var fixedRows = RectTransform.Create("Fixed", content);
        var layout = fixedRows.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 14;
        layout.ChildForceExpandHeight = false;
        // CleanContent spares only the first child of content. Left at the end, this group would
        // be destroyed with the rows at the next showing, taking the heading and the locked notice
        // with it.
        fixedRows.Transform.SetAsFirstSibling();
        heading.SetParent(fixedRows.Transform, false);
        var locked = Row(fixedRows, "ChallengeLocked", 200);
        UiKit.Panel("Face", locked, new Color(1, 1, 1, 0.55f), 36, 0);
        Sprite(Place("Icon", locked, new Vector2(0, 0.5f), new Vector2(120, 0), new Vector2(130, 130)), Art("icons", "lock"));
        Write(Place("Title", locked, new Vector2(0, 1), new Vector2(540, -60), new Vector2(620, 70)), Tx("TITLETEXT_DAILY_CHALLENGE", "Daily Challenge"), 44, SoftInk, TextAnchor.MiddleLeft, bold: true);
        // Starts empty; InstantiateChallenges writes the unlock level into it when it shows the
        // notice.
        list.challengeLockedText = Write(Place("Text", locked, new Vector2(0, 0), new Vector2(540, 60), new Vector2(620, 70)), "", 40, Ink, TextAnchor.MiddleLeft);
        locked.GameObject.SetActive(false);
        list.challengeLockedObject = locked.GameObject;
        // The template is parented to templates, not to content, so that clearing the rows cannot
        // destroy it.
        list.challengeTemplate = BuildRow(templates);
    }

    private static ChallengeUIController BuildRow(RectTransform parent)
    {
        var rect = Place("DailyChallengeRow", parent, Centre, Vector2.Zero, new Vector2(960, 330));
        // Repeats the 330 of the rectangle above, so that a layout group gives the row the height
        // its parts are placed for; change both together.
        rect.GameObject.AddComponent<LayoutElement>().PreferredHeight = 330;
        UiKit.Panel("Face", rect, Cream, 36, 6);
        var row = rect.GameObject.AddComponent<ChallengeUIController>();
        Sprite(Place("Icon", rect, new Vector2(0, 0.5f), new Vector2(140, 20), new Vector2(200, 200)), "chest_gold");
        row.tittleText = Write(Place("Title", rect, new Vector2(0, 1), new Vector2(465, -60), new Vector2(450, 80)),
            Tx("TITLETEXT_DAILY_CHALLENGE", "Daily Challenge"), 52, Ink, TextAnchor.MiddleLeft, bold: true);
        // The row's timer always shows its full-time text: the day's call to play.
        var line = Place("NextFreeTry", rect, new Vector2(0, 1), new Vector2(465, -150), new Vector2(450, 100));
        // The counter holds the label and the timer writes through it, so the label must be given
        // to the counter and the counter to the timer.
        var counter = line.GameObject.AddComponent<CounterUIController>();
        counter.counterText = Write(line, "", 34, SoftInk, TextAnchor.MiddleLeft);
        row.nextFreeTryTime = line.GameObject.AddComponent<TimerUIController>();
        row.nextFreeTryTime.counter = counter;
        // ChallengeUIController.Refresh sets timeLeft to 0 before it refreshes the timer, which is
        // why this text stands here and no countdown.
        row.nextFreeTryTime.FullTimeTextKey = "DAILY_CHALLENGE_HYPE";
        // SetState empties this holder and puts in one chest per streak, so nothing permanent may
        // be placed inside. At 90 wide with gaps of 10, four chests take 390 of the 450; five
        // would need 490.
        var chests = Place("Chests", rect, new Vector2(0, 0), new Vector2(465, 60), new Vector2(450, 100));
        var layout = chests.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 10;
        layout.ChildForceExpandWidth = false;
        row.chestContent = chests.Transform;
        // The chest to copy sits beside the holder, not in it, because SetState destroys the
        // holder's children before it makes the copies.
        var chest = Place("Chest", rect, Centre, Vector2.Zero, new Vector2(90, 90));
        chest.GameObject.AddComponent<LayoutElement>().PreferredWidth = 90;
        Sprite(chest, "chest");
        // Only the copies are seen: SetState activates each one after copying.
        chest.GameObject.SetActive(false);
        row.chestRewardImage = chest.GameObject;
        // The row is passed to the handler as an argument, so the static lambda captures nothing.
        // Play raises OnChallengePlay, which ChallengesScreenUIController answers by showing the
        // daily-challenge screen.
        Button(rect, "Play", Tx("BUTTONTEXT_PLAY", "Play"), "green", new Vector2(1, 0.5f), new Vector2(-150, -10), new Vector2(240, 130))
            .Bind(row, static t => t.Play());
        var mark = Place("Indicator", rect, new Vector2(1, 1), new Vector2(-36, -36), new Vector2(60, 60));
        UiKit.Panel("Face", mark, new Color(0.9f, 0.2f, 0.2f), 30, 0);
        Write(Stretch("Text", mark), "!", 40, Color.White, bold: true);
        // Hidden until SetState finds the challenge available with a free play left.
        mark.GameObject.SetActive(false);
        row.indicator = mark.GameObject;
        // The template stays inactive; the list's Row method activates each copy it makes.
        rect.GameObject.SetActive(false);
        return row;
    }

    /// <summary>The daily-challenge screen of the challenges tab: what the run is, Play and Back.</summary>
    public static DailyChallengeScreenUIController BuildScreen(RectTransform screen, float bottom)
    {
        // The caller's bottom is raised by 20, so a bottom of 200 gives 220 here.
        var shelf = Stretch("DailyChallenge", screen, 20, bottom + 20, 20, 420);
        Sprite(Stretch("Frame", shelf), "popup_panel");
        var panel = shelf.GameObject.AddComponent<DailyChallengeScreenUIController>();
        Write(Place("Title", shelf, new Vector2(0.5f, 1), new Vector2(0, -100), new Vector2(900, 100)), Tx("TITLETEXT_DAILY_CHALLENGE", "Daily Challenge"), 64, Ink, bold: true);
        var dish = Place("Picture", shelf, new Vector2(0.5f, 0.5f), new Vector2(0, 150), new Vector2(420, 420));
        UiKit.Panel("Face", dish, new Color(1f, 1f, 1f, 0.35f), 210, 0);
        Sprite(Place("Chest", dish, Centre, Vector2.Zero, new Vector2(320, 320)), "chest_gold");
        Write(Place("Description", shelf, new Vector2(0.5f, 0.5f), new Vector2(0, -150), new Vector2(860, 160)),
            Tx("LABELTEXT_DAILYCHALLENGE_DESCRIPTION", "Clear board after board in one run. How far can you go today?"), 42, Ink);
        // Play opens the level's info popup and leaves this screen up; when no level id can be
        // drawn, the press does nothing.
        Button(shelf, "Play", Tx("BUTTONTEXT_PLAY", "Play"), "green", new Vector2(0.5f, 0), new Vector2(150, 160), new Vector2(380, 150))
            .Bind(panel, static t => t.Play());
        Button(shelf, "Back", Tx("BUTTONTEXT_BACK", "Back"), "blue", new Vector2(0.5f, 0), new Vector2(-230, 160), new Vector2(300, 140))
            .Bind(panel, static t => t.BackButton());
        // Built hidden, so it does not cover the list before ShowSubScreen brings it up.
        shelf.GameObject.SetActive(false);
        return panel;
    }
}
