/*
 * Builds the three-star screen: the player's own levels, the goal's chest, the friends' levels and
 * the Back button. BuildThreeStars makes the shelf and its list, then has BuildFriendsList lay the
 * second list over it. Each list controller gets a scrolling content, an inactive row template and
 * a chest with three looks. The row builders leave scores blank and stars unlit, and the rows' own
 * FillComponent fills them once SetData has given them a level. Chest and StarParts serve both
 * lists.
 */
using System.Numerics;
using Platform.Core;
using Platform.Drawing;
using Platform.UI;
using Vantor.Taliq.UI;
using static Vantor.Common.UI.UiKit;
using Color = Platform.Core.Color;

namespace Vantor.Common.UI;

public static partial class EventScreens
{
    /// <summary>
    /// The shelf has the same insets as the event list's, so the two cover the same area and only
    /// one should be active at a time. This one is returned hidden.
    /// </summary>
    private static ThreeStarsScreenUIController BuildThreeStars(RectTransform screen, float bottom)
    {
        var shelf = Shelf(screen, "ThreeStars", bottom);
        var stars = shelf.GameObject.AddComponent<ThreeStarsScreenUIController>();
        var head = Place("Heading", shelf, new Vector2(0.5f, 1), new Vector2(0, -80), new Vector2(900, 90));
        Write(head, Tx("LABELTEXT_THREE_STARS_EVENT_GOAL", "Beat your best scores"), 46, Ink, bold: true);
        // The list ends 300 above the shelf's bottom to leave room for the chest and the Back
        // button. The chest, centred at 160 and 220 tall, reaches up to 270.
        var listArea = Stretch("Levels", shelf, 0, 300, 0, 140);
        var list = listArea.GameObject.AddComponent<ThreeStarsEventOfflineListUIController>();
        var content = ScrollList(listArea, "Rows", 16, 16);
        // An empty row 10 high takes the first place in the content, where the events list has its
        // heading.
        Row(content, "Top", 10);
        list.content = content;
        // The template hangs on the shelf and not in the content, so it is never laid out among
        // the real rows.
        list.offlineLevelTemplate = BuildStarsLevelRow(shelf);
        Chest(list, Place("Chest", shelf, new Vector2(0.5f, 0), new Vector2(-150, 160), new Vector2(220, 220)));
        stars.offlineLstController = list;
        // Built after the player's own list because it has to lie over it.
        stars.onlineListController = BuildFriendsList(shelf);
        Button(shelf, "Back", Tx("BUTTONTEXT_BACK", "Back"), "blue", new Vector2(0.5f, 0), new Vector2(200, 160), new Vector2(300, 140))
            .Bind(stars, static t => t.BackButton());
        shelf.GameObject.SetActive(false);
        return stars;
    }

    /// <summary>The goal's chest: its three looks, and a tap claims it.</summary>
    private static void Chest(ThreeStarsEventListUIController list, RectTransform chest)
    {
        // The three looks share the chest's area and start inactive, so the list has to switch on
        // the one that fits its state.
        list.chestAmount = ChestLook(chest, "Open", "chest_grey", Tx("LABELTEXT_CHEST_LOCKED", "Beat them all"));
        list.chestComplete = ChestLook(chest, "Complete", "chest_gold", Tx("BUTTONTEXT_CLAIM", "Claim!"));
        list.chestClaimed = ChestLook(chest, "Claimed", "chest_saga_top_open", Tx("LABELTEXT_CLAIMED", "Claimed"));
        // A fully transparent face that still takes hits makes the whole chest tappable, whichever
        // look is showing.
        var face = Paint(chest, Color.Clear, hit: true);
        var tap = chest.GameObject.AddComponent<Button>();
        tap.TargetGraphic = face;
        // The list is passed in as the argument, so the static lambda captures nothing.
        tap.Bind(list, static t => t.ClaimReward());
    }

    /// <summary>The friends' levels over the lower part of the player's own, with the friends' chest; hidden unless logged in.</summary>
    private static ThreeStarsEventOnlineListUIController BuildFriendsList(RectTransform shelf)
    {
        // Centred at 640 and 680 tall, the area starts at 640 - 340 = 300, level with the bottom
        // of the player's own list, and so leaves the chest and Back free.
        var area = Place("FriendsLevels", shelf, new Vector2(0.5f, 0), new Vector2(0, 640), new Vector2(1000, 680));
        Sprite(Stretch("Frame", area), "popup_panel");
        var list = area.GameObject.AddComponent<ThreeStarsEventOnlineListUIController>();
        var head = Place("Heading", area, new Vector2(0.5f, 1), new Vector2(-100, -50), new Vector2(700, 70));
        Write(head, Tx("LABELTEXT_THREE_STARS_EVENT_FRIENDS", "Beat your friends' scores"), 40, Ink, bold: true);
        var content = ScrollList(Stretch("Levels", area, 0, 0, 0, 100), "Rows", 16, 16);
        Row(content, "Top", 10);
        list.content = content;
        list.onlineLevelTemplate = BuildFriendsLevelRow(area);
        Chest(list, Place("Chest", area, new Vector2(1, 1), new Vector2(-90, -60), new Vector2(150, 150)));
        area.GameObject.SetActive(false);
        return list;
    }

    /// <summary>
    /// Lays out three grey stars from left to right, with a yellow one over each. Only the yellow
    /// ones go into parts, so hiding a part uncovers the grey star. Parts are added in order:
    /// parts[0] is the first star to light. With first at -40 and a step of 90, the stars sit at
    /// -40, 50 and 140.
    /// </summary>
    private static void StarParts(RectTransform parent, List<GameObject> parts, Vector2 first, float step, float size)
    {
        for (int i = 0; i < 3; i++)
        {
            var star = Place("Star " + (i + 1), parent, new Vector2(0.5f, 0.5f), first + new Vector2(i * step, 0), new Vector2(size, size));
            Sprite(star, "star_grey");
            var lit = Stretch("Lit", star);
            Sprite(lit, "star_yellow");
            lit.GameObject.SetActive(false);
            parts.Add(lit.GameObject);
        }
    }

    /// <summary>
    /// The friends' version of the level row, 230 tall to hold both players' results. Card has
    /// already made it inactive, and the widgets are added and wired to the controller afterwards.
    /// </summary>
    private static EventOnlineElementUIController BuildFriendsLevelRow(RectTransform parent)
    {
        var rect = Card(parent, "FriendsLevel", 230);
        var row = rect.GameObject.AddComponent<EventOnlineElementUIController>();
        row.levelName = Write(Place("Name", rect, new Vector2(0, 1), new Vector2(170, -40), new Vector2(300, 60)), "", 42, Ink, TextAnchor.MiddleLeft, bold: true);
        row.playerScore = Write(Place("PlayerScore", rect, new Vector2(0, 0.5f), new Vector2(170, -10), new Vector2(300, 50)), "", 34, SoftInk, TextAnchor.MiddleLeft);
        row.playerTotalStars = Write(Place("PlayerTotalStars", rect, new Vector2(0, 0.5f), new Vector2(170, -60), new Vector2(300, 50)), "", 30, SoftInk, TextAnchor.MiddleLeft);
        StarParts(rect, row.playerStars, new Vector2(-120, 30), 60, 54);
        var friend = Place("Friend", rect, new Vector2(0.5f, 0.5f), new Vector2(80, -50), new Vector2(260, 60));
        row.fbFriend = friend.GameObject.AddComponent<UIFBFriendController>();
        // The friend's name is written on the same object that carries the friend controller.
        row.fbFriend.nameText = Write(friend, "", 30, SoftInk, TextAnchor.MiddleLeft);
        row.friendScore = Write(Place("FriendScore", rect, new Vector2(0.5f, 0.5f), new Vector2(80, 0), new Vector2(260, 50)), "", 34, SoftInk, TextAnchor.MiddleLeft);
        row.friendTotalStars = Write(Place("FriendTotalStars", rect, new Vector2(0.5f, 0.5f), new Vector2(240, -50), new Vector2(120, 50)), "", 30, SoftInk, TextAnchor.MiddleLeft);
        StarParts(rect, row.friendStars, new Vector2(40, 50), 60, 54);
        row.completeContent = Mark(rect, "Beaten", new Vector2(1, 0.5f), new Vector2(-130, 60), Tx("LABELTEXT_BEATEN", "Beaten!"), Green, new Vector2(180, 60));
        // Mark returns an active object, unlike ChestLook, so the beaten mark must be hidden here
        // or a fresh row would claim a win. It sits above the Play button: the mark spans 30 to 90
        // and the button -90 to 10.
        row.completeContent.SetActive(false);
        Button(rect, "Play", Tx("BUTTONTEXT_PLAY", "Play"), "green", new Vector2(1, 0.5f), new Vector2(-130, -40), new Vector2(200, 100))
            .Bind(row, static t => t.PlayLevel());
        return row;
    }

    /// <summary>
    /// The picture is 160 high and centred 80 below the top, so its upper edge meets the chest's
    /// top at either chest size, 220 or 150.
    /// </summary>
    private static GameObject ChestLook(RectTransform chest, string name, string art, string text)
    {
        var rect = Stretch(name, chest);
        Sprite(Place("Picture", rect, new Vector2(0.5f, 1), new Vector2(0, -80), new Vector2(160, 160)), art);
        Write(Place("Text", rect, new Vector2(0.5f, 0), new Vector2(0, 20), new Vector2(300, 60)), text, 36, Ink, bold: true);
        rect.GameObject.SetActive(false);
        return rect.GameObject;
    }

    /// <summary>
    /// The row for the player's own levels. The beaten mark stands left of Play, not above it as in
    /// the friends' row: measured from the right edge it spans 430 to 250, and the button 230 to
    /// 30.
    /// </summary>
    private static EventOfflineElementUIController BuildStarsLevelRow(RectTransform parent)
    {
        var rect = Card(parent, "ThreeStarsLevel", 190);
        var row = rect.GameObject.AddComponent<EventOfflineElementUIController>();
        row.levelName = Write(Place("Name", rect, new Vector2(0, 0.5f), new Vector2(170, 20), new Vector2(300, 80)), "", 46, Ink, TextAnchor.MiddleLeft, bold: true);
        row.score = Write(Place("Score", rect, new Vector2(0, 0.5f), new Vector2(170, -45), new Vector2(300, 60)), "", 36, SoftInk, TextAnchor.MiddleLeft);
        StarParts(rect, row.stars, new Vector2(-40, 0), 90, 80);
        row.completeContent = Mark(rect, "Beaten", new Vector2(1, 0.5f), new Vector2(-340, 0), Tx("LABELTEXT_BEATEN", "Beaten!"), Green, new Vector2(180, 70));
        row.completeContent.SetActive(false);
        Button(rect, "Play", Tx("BUTTONTEXT_PLAY", "Play"), "green", new Vector2(1, 0.5f), new Vector2(-130, -5), new Vector2(200, 110))
            .Bind(row, static t => t.PlayLevel());
        return row;
    }
}
