/*
 * Lays out the events tab and the home screen's event button in code, and holds the helpers that
 * the class's other builders share, such as Tx, Shelf, Card and Mark. BuildTab makes the tab's
 * root and title, then stores the event list, the three-star screen and the daily challenge screen
 * in the tab's controller. BuildList fills its shelf with a scrolling content and a separate set
 * of row templates. The row builders create widgets, assign them to a controller's fields and
 * leave changing texts blank for that controller. What the public builders here return is
 * inactive, so the caller has to show it.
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
/// Builds the live events' screens with the interface kit: the events tab (its list of event rows and the
/// three-star screen), the home screen's event button, and the event level's HUD with the streak counter its
/// popups show too (the popups are in game/ui/popups/events).
/// </summary>
public static partial class EventScreens
{
    /// <summary>
    /// The default height of a Card. The shorter rows pass their own, such as 200 for the coming
    /// event.
    /// </summary>
    public const float RowHeight = 330;
    /// <summary>
    /// Sets both the number of slots and the counter's width, at 134 a slot. The HUD's strip stays
    /// 700 wide, so a sixth mark (804) would no longer fit it.
    /// </summary>
    public const int CounterMarks = 5;

    /// <summary>
    /// The text is looked up once, while the screen is being built; the fallback goes along with
    /// the key for HudScreen to use.
    /// </summary>
    private static string Tx(string key, string fallback) => HudScreen.TextOr(key, fallback);

    /// <summary>The events tab: its title over the list of events (and the three-star screen in its place).</summary>
    public static ChallengesScreenUIController BuildTab(float bottom)
    {
        EventPopUps.InstallMenu(Engine.Current);
        var (root, screen) = Screen("ChallengesPanel", 5);
        // From here on the name stands for the inset area, so the ribbon and the screens below
        // keep clear of the display's unsafe edges.
        screen = SafeAreaAdjust.Inset(screen);
        var tab = root.AddComponent<ChallengesScreenUIController>();
        // Below the menu's top bar.
        var ribbon = Place("Ribbon", screen, new Vector2(0.5f, 1), new Vector2(0, -335), new Vector2(640, 140));
        Sprite(ribbon, "ribbon_button_red");
        Label(ribbon, "Title", Tx("LABELTEXT_TAB_CHALLENGE", "Challenges"), 66, Color.White, bold: true, shadow: true);
        // The screens are siblings in the same area. The list and the three-star screen both come
        // back hidden, and the tab's controller holds the references needed to switch between
        // them.
        tab.challengesListScreenController = BuildList(screen, bottom);
        tab.threeStarsScreenUiController = BuildThreeStars(screen, bottom);
        tab.dailyChallengeScreenController = DailyChallengeScreens.BuildScreen(screen, bottom);
        DailyChallengePopUps.InstallLevelInfo(Engine.Current);
        // Hidden only after the screens are built and wired, so the caller gets a complete tab
        // that it can simply activate.
        root.SetActive(false);
        return tab;
    }

    /// <summary>
    /// The frame shared by the list and the three-star screen. Its top inset of 420 clears the
    /// ribbon, which is centred at 335 and 140 tall and so ends at 405. The lower edge stays 20
    /// above the given bottom: 200 gives 220.
    /// </summary>
    private static RectTransform Shelf(RectTransform screen, string name, float bottom)
    {
        var shelf = Stretch(name, screen, 20, bottom + 20, 20, 420);
        Sprite(Stretch("Frame", shelf), "popup_panel");
        return shelf;
    }

    /// <summary>
    /// Builds the list with only its fixed content. The event rows are templates handed to the
    /// controller, not entries of the list.
    /// </summary>
    private static ChallengesListScreenUIController BuildList(RectTransform screen, float bottom)
    {
        var shelf = Shelf(screen, "EventList", bottom);
        var list = shelf.GameObject.AddComponent<ChallengesListScreenUIController>();
        var content = ScrollList(shelf, "Rows", 18, 24);
        // The fixed first child: a line over the rows.
        Write(Row(content, "Heading", 70), Tx("LABELTEXT_EVENTS_HEADING", "Play the kitchen's events while they last"), 38, SoftInk, bold: true);
        list.content = content;
        // The templates get a parent of their own outside the scrolling content, so they take no
        // space between the rows.
        var templates = Stretch("Templates", shelf);
        list.eventTemplate = BuildEventRow(templates);
        list.eventIsCommingTemplate = BuildComingRow(templates);
        list.eventStarsTemplate = BuildStarsRow(templates);
        list.eventThreeStarsEmpty = BuildStarsPlaceholder(templates);
        DailyChallengeScreens.BuildListParts(list, content, templates);
        shelf.GameObject.SetActive(false);
        return list;
    }

    /// <summary>A row of the list: a cream card <see cref="RowHeight"/> tall, inactive as a template.</summary>
    private static RectTransform Card(RectTransform parent, string name, float height = RowHeight)
    {
        var rect = Place(name, parent, Centre, Vector2.Zero, new Vector2(960, height));
        // The height is given twice on purpose: a layout group goes by the preferred height, while
        // the rect's own size serves when the card is placed freely.
        rect.GameObject.AddComponent<LayoutElement>().PreferredHeight = height;
        UiKit.Panel("Face", rect, Cream, 36, 6);
        // The card goes inactive before the callers add their widgets, so a finished template is
        // hidden without further steps. A row made from it has to be activated.
        rect.GameObject.SetActive(false);
        return rect;
    }

    /// <summary>
    /// Puts a counter and a timer on one object: the timer holds the counter, and the counter holds
    /// the text, which stays blank until a time is shown.
    /// </summary>
    internal static TimerUIController Countdown(RectTransform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, float fontSize = 40)
    {
        var rect = Place(name, parent, anchor, position, size);
        // Corners of half the height give round ends: 35 for a countdown 70 tall.
        UiKit.Panel("Face", rect, new Color(1, 1, 1, 0.8f), size.Y / 2, 2);
        var counter = rect.GameObject.AddComponent<CounterUIController>();
        counter.counterText = Write(Stretch("Value", rect, 10, 2, 10, 2), "", fontSize, Ink, bold: true);
        var timer = rect.GameObject.AddComponent<TimerUIController>();
        timer.counter = counter;
        return timer;
    }

    /// <summary>
    /// The art is just the picture the widget starts with; its controller can be given other data
    /// later.
    /// </summary>
    private static ThumbnailUIController Thumbnail(RectTransform parent, string name, string art, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = Place(name, parent, anchor, position, size);
        var widget = rect.GameObject.AddComponent<ThumbnailUIController>();
        widget.thumbnailImage = Sprite(rect, art);
        return widget;
    }

    /// <summary>
    /// A coloured label with round ends, returned active, so callers that want it hidden must
    /// switch it off.
    /// </summary>
    private static GameObject Mark(RectTransform parent, string name, Vector2 anchor, Vector2 position, string text, Color colour, Vector2 size)
    {
        var rect = Place(name, parent, anchor, position, size);
        UiKit.Panel("Face", rect, colour, size.Y / 2, 0);
        // The text takes 60 percent of the mark's height, up to 40: a mark 60 tall gets 36, and
        // one 90 tall would get 54 but is held at 40.
        Write(Stretch("Text", rect, 8, 0, 8, 0), text, Math.Min(40, size.Y * 0.6f), Color.White, bold: true);
        return rect.GameObject;
    }

    /// <summary>
    /// Builds the template for a normal event. Information that depends on the event's state is
    /// grouped under objects of its own, so that the controller can switch a whole group at once.
    /// </summary>
    private static EventActiveUIController BuildEventRow(RectTransform parent)
    {
        var rect = Card(parent, "EventRow");
        var row = rect.GameObject.AddComponent<EventActiveUIController>();
        row.icon = Thumbnail(rect, "Icon", "dish_pizza", new Vector2(0, 0.5f), new Vector2(140, 20), new Vector2(220, 220));
        var title = Place("Title", rect, new Vector2(0, 1), new Vector2(520, -60), new Vector2(560, 80));
        row.tittleText = Write(title, "", 52, Ink, TextAnchor.MiddleLeft, bold: true);
        row.eventTitleObject = title.GameObject;
        var info = Place("Info", rect, new Vector2(0, 1), new Vector2(450, -150), new Vector2(420, 90));
        Write(Place("EndsIn", info, new Vector2(0, 0.5f), new Vector2(90, 0), new Vector2(180, 70)), Tx("LABELTEXT_EVENT_ENDS_IN", "Ends in"), 36, SoftInk, TextAnchor.MiddleLeft);
        row.activeTime = Countdown(info, "ActiveTime", new Vector2(0, 0.5f), new Vector2(300, 0), new Vector2(220, 70));
        // The information and the lock below cover the same part of the card, 105 to 195 and 40 to
        // 200 from the top, so they are kept as separate objects and the lock starts hidden.
        row.eventInfo = info.GameObject;
        var rewards = Place("Rewards", rect, new Vector2(0, 0), new Vector2(520, 70), new Vector2(560, 100));
        var layout = rewards.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 12;
        layout.ChildForceExpandWidth = false;
        // The label's width is fixed at 140 because the layout does not stretch its children. With
        // two chips of 190 and two gaps of 12 the line takes 544 of its 560.
        Write(Row(rewards, "Label", 100), Tx("LABELTEXT_REWARD", "Reward"), 34, SoftInk, bold: true).GameObject.GetComponent<LayoutElement>()!.PreferredWidth = 140;
        row.rewardContent = rewards;
        // The chip template hangs on the card, outside the rewards line, so that the line's layout
        // does not count it.
        row.rewardProduct = BuildRewardChip(rect);
        var lockRect = Place("Lock", rect, new Vector2(0, 1), new Vector2(520, -120), new Vector2(560, 160));
        Write(Place("Text", lockRect, new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(560, 70)), Tx("LABELTEXT_EVENT_STARTS_IN", "Starts in"), 44, Ink, bold: true);
        row.previousTime = Countdown(lockRect, "PreviousTime", new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(260, 70));
        lockRect.GameObject.SetActive(false);
        row.lockContent = lockRect.GameObject;
        // The mark lies on the same spot as the Play button, so it starts hidden and should only
        // show in the button's place.
        row.completedContent = Mark(rect, "Completed", new Vector2(1, 0.5f), new Vector2(-150, 0), Tx("LABELTEXT_EVENT_COMPLETED", "Done!"), Green, new Vector2(220, 90));
        row.completedContent.SetActive(false);
        // Bind hands the button back, which lets the row keep its object for showing and hiding.
        row.eventButton = Button(rect, "Play", Tx("BUTTONTEXT_PLAY", "Play"), "green", new Vector2(1, 0.5f), new Vector2(-150, -10), new Vector2(240, 130))
            .Bind(row, static t => t.Play()).GameObject;
        row.indicator = Mark(rect, "Indicator", new Vector2(1, 1), new Vector2(-36, -36), "!", new Color(0.9f, 0.2f, 0.2f), new Vector2(60, 60));
        row.indicator.SetActive(false);
        return row;
    }

    /// <summary>
    /// Builds the template of one reward. The picture takes 5 to 85 of the chip's 190 and the
    /// amount starts right after it.
    /// </summary>
    private static EventRewardUIController BuildRewardChip(RectTransform parent)
    {
        var rect = Place("RewardChip", parent, Centre, Vector2.Zero, new Vector2(190, 100));
        // Without a preferred width the rewards line would have no size to give the chip, as it
        // does not expand its children.
        rect.GameObject.AddComponent<LayoutElement>().PreferredWidth = 190;
        var chip = rect.GameObject.AddComponent<EventRewardUIController>();
        chip.thumbnailController = Thumbnail(rect, "Picture", "coin", new Vector2(0, 0.5f), new Vector2(45, 0), new Vector2(80, 80));
        chip.amountText = Write(Place("Amount", rect, new Vector2(0, 0.5f), new Vector2(135, 0), new Vector2(110, 70)), "", 36, Ink, TextAnchor.MiddleLeft, bold: true);
        rect.GameObject.SetActive(false);
        return chip;
    }

    /// <summary>
    /// The announcement's text is fixed here, and only the countdown changes, so the controller
    /// gets nothing but the timer.
    /// </summary>
    private static EventIsCommingUIController BuildComingRow(RectTransform parent)
    {
        var rect = Card(parent, "ComingEventRow", 200);
        var row = rect.GameObject.AddComponent<EventIsCommingUIController>();
        Write(Place("Text", rect, new Vector2(0, 0.5f), new Vector2(330, 0), new Vector2(560, 120)), Tx("LABELTEXT_EVENT_COMING", "A new event is on its way"), 44, Ink, TextAnchor.MiddleLeft, bold: true);
        row.activeTime = Countdown(rect, "Time", new Vector2(1, 0.5f), new Vector2(-170, 0), new Vector2(260, 80));
        return row;
    }

    /// <summary>
    /// The three-star event's row follows the normal row's layout, but its title and goal are fixed
    /// texts, and it has no rewards or completed mark.
    /// </summary>
    private static EventStarsUIController BuildStarsRow(RectTransform parent)
    {
        var rect = Card(parent, "ThreeStarsRow");
        var row = rect.GameObject.AddComponent<EventStarsUIController>();
        Sprite(Place("Icon", rect, new Vector2(0, 0.5f), new Vector2(140, 20), new Vector2(200, 200)), "star_yellow");
        var title = Place("Title", rect, new Vector2(0, 1), new Vector2(520, -60), new Vector2(560, 80));
        Write(title, Tx("LABELTEXT_THREE_STARS_EVENT", "Three-star challenge"), 50, Ink, TextAnchor.MiddleLeft, bold: true);
        // The title is kept as an object because it overlaps the lock (20 to 100 against 40 to 200
        // from the top). The row's SetState shows one and hides the other.
        row.eventTitleObject = title.GameObject;
        Write(Place("Text", rect, new Vector2(0, 1), new Vector2(520, -140), new Vector2(560, 80)), Tx("LABELTEXT_THREE_STARS_EVENT_GOAL", "Beat your best scores"), 36, SoftInk, TextAnchor.MiddleLeft);
        row.activeTime = Countdown(rect, "ActiveTime", new Vector2(0, 0), new Vector2(380, 70), new Vector2(260, 70));
        var lockRect = Place("Lock", rect, new Vector2(0, 1), new Vector2(520, -120), new Vector2(560, 160));
        Write(Place("Text", lockRect, new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(560, 70)), Tx("LABELTEXT_EVENT_STARTS_IN", "Starts in"), 44, Ink, bold: true);
        row.previousTime = Countdown(lockRect, "PreviousTime", new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(260, 70));
        lockRect.GameObject.SetActive(false);
        row.lockContent = lockRect.GameObject;
        Button(rect, "Play", Tx("BUTTONTEXT_PLAY", "Play"), "green", new Vector2(1, 0.5f), new Vector2(-150, -10), new Vector2(240, 130))
            .Bind(row, static t => t.Play());
        row.indicator = Mark(rect, "Indicator", new Vector2(1, 1), new Vector2(-36, -36), "!", new Color(0.9f, 0.2f, 0.2f), new Vector2(60, 60));
        // Hidden until SetState finds the event active and not yet viewed.
        row.indicator.SetActive(false);
        return row;
    }

    /// <summary>
    /// A lower card with a grey star that stands in for the three-star row. Its second line starts
    /// empty and is left to the controller.
    /// </summary>
    private static EventThreeStarsEmptyUIController BuildStarsPlaceholder(RectTransform parent)
    {
        var rect = Card(parent, "ThreeStarsPlaceholder", 200);
        var row = rect.GameObject.AddComponent<EventThreeStarsEmptyUIController>();
        Sprite(Place("Icon", rect, new Vector2(0, 0.5f), new Vector2(120, 0), new Vector2(140, 140)), "star_grey");
        Write(Place("Title", rect, new Vector2(0, 1), new Vector2(540, -60), new Vector2(600, 70)), Tx("LABELTEXT_THREE_STARS_EVENT", "Three-star challenge"), 44, SoftInk, TextAnchor.MiddleLeft, bold: true);
        row.text = Write(Place("Text", rect, new Vector2(0, 0), new Vector2(540, 60), new Vector2(600, 70)), "", 40, Ink, TextAnchor.MiddleLeft);
        return row;
    }

    /// <summary>The home's event button, over the home screen's right side; hidden until it has an event.</summary>
    public static EventUIButtonController BuildHomeButton(RectTransform screen, float bottom)
    {
        // Anchored to the lower right corner and raised by the given bottom, so the button moves
        // up with whatever takes up that space.
        var rect = Place("EventButton", screen, new Vector2(1, 0), new Vector2(-150, bottom + 520), new Vector2(240, 300));
        var button = rect.GameObject.AddComponent<EventUIButtonController>();
        var face = UiKit.Panel("Face", rect, new Color(0.78f, 0.27f, 0.25f), 40, 8);
        // The face is the button's target graphic and has to receive the touches itself.
        face.RaycastTarget = true;
        button.recipeImage = Thumbnail(rect, "Recipe", "dish_pizza", new Vector2(0.5f, 1), new Vector2(0, -95), new Vector2(170, 170));
        button.icon = Thumbnail(rect, "Icon", "star_yellow", new Vector2(1, 1), new Vector2(-30, -30), new Vector2(70, 70));
        button.text = Write(Place("Text", rect, new Vector2(0.5f, 0), new Vector2(0, 95), new Vector2(220, 50)), "", 32, Color.White, bold: true, shadow: true);
        // The text is smaller than the default 40 to suit this narrower, 60-high countdown.
        button.timeText = Countdown(rect, "Time", new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(210, 60), 34);
        var tap = rect.GameObject.AddComponent<Button>();
        tap.TargetGraphic = face;
        // The button shrinks to 94 percent while it is held down.
        tap.PressedScale = 0.94f;
        tap.Bind(button, static t => t.GoToEvent());
        rect.GameObject.SetActive(false);
        return button;
    }
}
