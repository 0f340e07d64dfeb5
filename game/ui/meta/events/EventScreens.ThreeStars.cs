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
    private static (T PopUp, RectTransform Window, Text Title) Frame<T>(string name, PopUpType kind, string title, Vector2 size) where T : UIPopUpController, new()
    {
        var (go, root) = PopUpRoot(name);
        var popUp = go.AddComponent<T>();
        popUp.popUpType = kind;
        UseTriggers(popUp);
        Backdrop(root);
        var window = Window(root, size, title, out var titleText);
        return (popUp, window, titleText);
    }

    /// <summary>The streak counter: a row of level marks, won (green with a tick), to play (orange) or locked (grey).</summary>
    public static EventLevelsCounterUIController BuildCounter(RectTransform parent, Vector2 anchor, Vector2 position)
    {
        const float mark = 110;
        var rect = Place("EventLevels", parent, anchor, position, new Vector2(CounterMarks * (mark + 24), mark + 20));
        var counter = rect.GameObject.AddComponent<EventLevelsCounterUIController>();
        var layout = rect.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 24;
        layout.ChildForceExpandWidth = false;
        layout.ChildAlignment = Platform.Drawing.TextAnchor.MiddleCenter;
        for (int i = 0; i < CounterMarks; i++)
        {
            var slot = Row(rect, "Level " + (i + 1), mark);
            slot.GameObject.GetComponent<LayoutElement>()!.PreferredWidth = mark;
            var state = slot.GameObject.AddComponent<EventLevelStateUIController>();
            state.index = i;
            state.completedState = Look(slot, "Completed", "ball_green", "check");
            state.availableState = Look(slot, "Available", "ball_orange", null, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            state.lockedState = Look(slot, "Locked", "ball_grey", "lock");
            counter.states.Add(state);
        }
        return counter;
    }

    internal static GameObject Look(RectTransform slot, string name, string ball, string? icon, string? text = null)
    {
        var rect = Stretch(name, slot);
        Sprite(rect, ball);
        if (icon is not null)
            Sprite(Place("Icon", rect, Centre, Vector2.Zero, new Vector2(56, 56)), Art("icons", icon));
        if (text is not null)
            Write(Stretch("Text", rect), text, 50, Color.White, bold: true, shadow: true);
        rect.GameObject.SetActive(false);
        return rect.GameObject;
    }

    private static GameObject BuildEventScreen()
    {
        var (popUp, window, title) = Frame<EventScreenUIController>("EventPopUp", PopUpType.EventPopup, "", new Vector2(920, 1280));
        popUp.tittle = title;
        var dish = Place("Dish", window, new Vector2(0.5f, 1), new Vector2(0, -400), new Vector2(440, 440));
        UiKit.Panel("Face", dish, new Color(1f, 1f, 1f, 0.35f), 220, 0);
        var recipe = Place("Recipe", dish, Centre, Vector2.Zero, new Vector2(380, 380));
        popUp.recipeImage = recipe.GameObject.AddComponent<ThumbnailUIController>();
        popUp.recipeImage.thumbnailImage = Sprite(recipe, "dish_pizza");
        var sign = Place("RecipeName", window, new Vector2(0.5f, 1), new Vector2(0, -660), new Vector2(520, 110));
        UiKit.Panel("Face", sign, new Color(0.78f, 0.27f, 0.25f), 30, 6);
        popUp.recipeText = Label(sign, "Text", "", 56, Color.White, bold: true, shadow: true);
        Write(Place("Goal", window, new Vector2(0.5f, 1), new Vector2(0, -770), new Vector2(780, 90)),
            Tx("LABELTEXT_EVENT_GOAL", "Win every level in a row to cook the dish"), 38, Ink, bold: true);
        popUp.eventsLevels = BuildCounter(window, new Vector2(0.5f, 1), new Vector2(0, -890));
        Button(window, "Play", Tx("BUTTONTEXT_PLAY", "Play"), "green", new Vector2(0.5f, 0), new Vector2(0, 140), new Vector2(480, 160))
            .Bind(popUp, static t => t.Play());
        CloseButton(window).Bind(popUp, static t => t.BackButton());
        return popUp.GameObject;
    }

    private static GameObject BuildAnnouncement<T>(string name, PopUpType kind, bool running) where T : EventActiveUIPopUpController, new()
    {
        var (popUp, window, title) = Frame<T>(name, kind, "", new Vector2(880, 1000));
        popUp.tittleText = title;
        popUp.listenBackButtonActions = true;
        var banner = Place("Banner", window, new Vector2(0.5f, 1), new Vector2(0, -300), new Vector2(300, 300));
        if (running)
        {
            popUp.banner = banner.GameObject.AddComponent<ThumbnailUIController>();
            popUp.banner.thumbnailImage = Sprite(banner, "dish_pizza");
        }
        else
            Sprite(banner, Art("icons", "lock"));
        popUp.descriptionText = Write(Place("Description", window, new Vector2(0.5f, 1), new Vector2(0, -540), new Vector2(740, 160)), "", 42, Ink);
        Write(Place("TimeLabel", window, new Vector2(0.5f, 0), new Vector2(-175, 330), new Vector2(300, 70)),
            running ? Tx("LABELTEXT_EVENT_ENDS_IN", "Ends in") : Tx("LABELTEXT_EVENT_STARTS_IN", "Starts in"), 40, SoftInk, TextAnchor.MiddleRight, bold: true);
        popUp.enventTimer = Countdown(window, "Time", new Vector2(0.5f, 0), new Vector2(145, 330), new Vector2(260, 80));
        Button(window, "Ok", running ? Tx("BUTTONTEXT_PLAY", "Play") : "OK", "green", new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(420, 150))
            .Bind(popUp, static t => t.ClosePopUp());
        CloseButton(window).Bind(popUp, static t => t.ClosePopUp());
        return popUp.GameObject;
    }

    private static GameObject BuildEventLevelInfo()
    {
        var (popUp, window, title) = Frame<EventLevelInfoUIPopUpController>("EventLevelInfoPopUp", PopUpType.EventLevelInfo, "", new Vector2(920, 1340));
        popUp.levelName = title;
        var goals = Place("Goals", window, new Vector2(0.5f, 1), new Vector2(0, -240), new Vector2(760, 170));
        Paint(goals, new Color(1, 1, 1, 0.6f), 30);
        popUp.goalsText = Label(goals, "Text", "", 46, Ink, inset: 20);
        popUp.eventsLevels = BuildCounter(window, new Vector2(0.5f, 1), new Vector2(0, -420));
        var heading = Place("BoostersHeading", window, new Vector2(0.5f, 1), new Vector2(0, -560), new Vector2(600, 60));
        Write(heading, Tx("LABELTEXT_BOOSTERS", "Boosters"), 40, SoftInk, bold: true);
        popUp.boosterListUIController = BoosterWidgets.BuildList(window, new Vector2(0, -720));
        popUp.videoButton = GameplayPopUps.VideoButton(window, Tx("BUTTONTEXT_BOOSTER_VIDEO", "Watch a video for a free booster"), new Vector2(0, 320), new Vector2(760, 130))
            .Bind(popUp, static t => t.ShowVideoReward());
        popUp.videoButton.GameObject.SetActive(false);
        popUp.boosterInfoListUIController = BoosterWidgets.BuildInfoList(window);
        var info = Button(Place("BoosterInfoButton", heading, new Vector2(0.5f, 0.5f), new Vector2(130, 0), new Vector2(64, 64)), "?", Art("button_blue"), 40);
        info.Bind(popUp.boosterInfoListUIController, static t => t.Show());
        Button(window, "Play", Tx("BUTTONTEXT_PLAY", "Play"), "green", new Vector2(0.5f, 0), new Vector2(0, 140), new Vector2(480, 160))
            .Bind(popUp, static t => t.PlayLevel());
        CloseButton(window).Bind(popUp, static t => t.ClosePopUp());
        return popUp.GameObject;
    }

    private static ThreeStarsScreenUIController BuildThreeStars(RectTransform screen, float bottom)
    {
        var shelf = Shelf(screen, "ThreeStars", bottom);
        var stars = shelf.GameObject.AddComponent<ThreeStarsScreenUIController>();
        var head = Place("Heading", shelf, new Vector2(0.5f, 1), new Vector2(0, -80), new Vector2(900, 90));
        Write(head, Tx("LABELTEXT_THREE_STARS_EVENT_GOAL", "Beat your best scores"), 46, Ink, bold: true);
        var listArea = Stretch("Levels", shelf, 0, 300, 0, 140);
        var list = listArea.GameObject.AddComponent<ThreeStarsEventOfflineListUIController>();
        var content = ScrollList(listArea, "Rows", 16, 16);
        Row(content, "Top", 10);
        list.content = content;
        list.offlineLevelTemplate = BuildStarsLevelRow(shelf);
        Chest(list, Place("Chest", shelf, new Vector2(0.5f, 0), new Vector2(-150, 160), new Vector2(220, 220)));
        stars.offlineLstController = list;
        stars.onlineListController = BuildFriendsList(shelf);
        Button(shelf, "Back", Tx("BUTTONTEXT_BACK", "Back"), "blue", new Vector2(0.5f, 0), new Vector2(200, 160), new Vector2(300, 140))
            .Bind(stars, static t => t.BackButton());
        shelf.GameObject.SetActive(false);
        return stars;
    }

    /// <summary>The goal's chest: its three looks, and a tap claims it.</summary>
    private static void Chest(ThreeStarsEventListUIController list, RectTransform chest)
    {
        list.chestAmount = ChestLook(chest, "Open", "chest_grey", Tx("LABELTEXT_CHEST_LOCKED", "Beat them all"));
        list.chestComplete = ChestLook(chest, "Complete", "chest_gold", Tx("BUTTONTEXT_CLAIM", "Claim!"));
        list.chestClaimed = ChestLook(chest, "Claimed", "chest_saga_top_open", Tx("LABELTEXT_CLAIMED", "Claimed"));
        var face = Paint(chest, Color.Clear, hit: true);
        var tap = chest.GameObject.AddComponent<Button>();
        tap.TargetGraphic = face;
        tap.Bind(list, static t => t.ClaimReward());
    }

    /// <summary>The friends' levels over the lower part of the player's own, with the friends' chest; hidden unless logged in.</summary>
    private static ThreeStarsEventOnlineListUIController BuildFriendsList(RectTransform shelf)
    {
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
        row.fbFriend.nameText = Write(friend, "", 30, SoftInk, TextAnchor.MiddleLeft);
        row.friendScore = Write(Place("FriendScore", rect, new Vector2(0.5f, 0.5f), new Vector2(80, 0), new Vector2(260, 50)), "", 34, SoftInk, TextAnchor.MiddleLeft);
        row.friendTotalStars = Write(Place("FriendTotalStars", rect, new Vector2(0.5f, 0.5f), new Vector2(240, -50), new Vector2(120, 50)), "", 30, SoftInk, TextAnchor.MiddleLeft);
        StarParts(rect, row.friendStars, new Vector2(40, 50), 60, 54);
        row.completeContent = Mark(rect, "Beaten", new Vector2(1, 0.5f), new Vector2(-130, 60), Tx("LABELTEXT_BEATEN", "Beaten!"), Green, new Vector2(180, 60));
        row.completeContent.SetActive(false);
        Button(rect, "Play", Tx("BUTTONTEXT_PLAY", "Play"), "green", new Vector2(1, 0.5f), new Vector2(-130, -40), new Vector2(200, 100))
            .Bind(row, static t => t.PlayLevel());
        return row;
    }

    private static GameObject ChestLook(RectTransform chest, string name, string art, string text)
    {
        var rect = Stretch(name, chest);
        Sprite(Place("Picture", rect, new Vector2(0.5f, 1), new Vector2(0, -80), new Vector2(160, 160)), art);
        Write(Place("Text", rect, new Vector2(0.5f, 0), new Vector2(0, 20), new Vector2(300, 60)), text, 36, Ink, bold: true);
        rect.GameObject.SetActive(false);
        return rect.GameObject;
    }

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
