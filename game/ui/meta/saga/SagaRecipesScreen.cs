/*
 * Lays out the recipes panel and the templates of its two kinds of row, and wires their parts into
 * the controllers that fill them. Build registers the templates with the engine's resources,
 * creates the panel, then loads the templates back as the prefabs that
 * MetaRecipesUIScreenController copies into the list, one per recipe or live event. BuildRow and
 * BuildEventRow share RowRoot, Dish and Press for the frame, the picture and the button. Texts
 * that depend on a recipe start empty, and the panel is left hidden.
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
/// Builds the saga's recipes screen with the interface kit: the place's flag and name over a scrolling list of
/// recipe rows (the dish, its name, its progress, and the look of its state: the level that unlocks it, ready to
/// cook, cooked), a back button to the map, and the map's button that opens it.
/// </summary>
public static class SagaRecipesScreen
{
    /// <summary>
    /// Resource keys: the same string must serve for registering a template and for loading it.
    /// </summary>
    public const string RecipeRow = "UI/Meta/SagaRecipeRow";
    public const string EventRecipeRow = "UI/Meta/SagaEventRecipeRow";
    /// <summary>
    /// The rows place their parts by fixed offsets from the middle line, so this height has to hold
    /// them: 115 above and 115 below. The name, at +50 and 80 high, reaches +90; the line under it,
    /// at -40 and 70 high, reaches -75.
    /// </summary>
    public const float RowHeight = 230;

    public static MetaRecipesUIScreenController Build(RectTransform screen, float bottom, SagaUIScreenController saga)
    {
        var resources = Engine.Current.Resources;
        // A template already registered is kept, so Build can run again. Both registrations must
        // come before the loads further down.
        if (!resources.HasTemplate(RecipeRow))
            resources.RegisterTemplate(RecipeRow, () => BuildRow().GameObject);
        if (!resources.HasTemplate(EventRecipeRow))
            resources.RegisterTemplate(EventRecipeRow, () => BuildEventRow().GameObject);

        // Below the menu's top bar.
        var panel = Stretch("Recipes", screen, 0, bottom, 0, MainMenuTopScreen.Height);
        var recipes = panel.GameObject.AddComponent<MetaRecipesUIScreenController>();
        // The headline covers the map's own ribbon, where the saga shows the place's name.
        var head = Place("Headline", panel, new Vector2(0.5f, 1), new Vector2(0, -130), new Vector2(460, 150));
        Sprite(head, "ribbon_button_red");
        var headline = head.GameObject.AddComponent<RecipeHeadlineUIController>();
        headline.nameText = Label(head, "Name", "", 62, Color.White, bold: true, shadow: true);
        // Hangs off the ribbon's right end: centred 80 past the edge and 140 wide, it covers 10 to
        // 150 beyond it.
        var flag = Place("Flag", head, new Vector2(1, 0.5f), new Vector2(80, 0), new Vector2(140, 110));
        var thumbnail = flag.GameObject.AddComponent<ThumbnailUIController>();
        thumbnail.thumbnailImage = Sprite(flag, "flag");
        headline.flags.Add(thumbnail);
        recipes.recipeHeadlineController = headline;
        // The saga is passed in as the bound target, so the static lambda captures nothing; the
        // other buttons here are bound the same way.
        Button(panel, "Back", HudScreen.TextOr("LABELTEXT_BACK", "Back"), "blue", new Vector2(0, 1), new Vector2(120, -130), new Vector2(200, 100))
            .Bind(saga, static t => t.GoBack());

        // The top inset clears the headline: the ribbon is centred 130 down and 150 high, so it
        // ends at 205, and the shelf starts at 230.
        var shelf = Stretch("Shelf", panel, 40, 20, 40, 230);
        Sprite(Stretch("Frame", shelf), "popup_panel");
        // The recipes controller destroys every child of this container before each refill, so
        // nothing permanent may be put in it.
        recipes.container = ScrollList(Stretch("List", shelf, 20, 30, 20, 30), "Rows", 16, 0);
        // If the load gives null, the list gets no recipe rows and logs an error for each recipe;
        // a null event prefab just leaves out the event cards.
        recipes.elementPrefab = resources.Load<GameObject>(RecipeRow)?.GetComponent<MetaRecipeUIController>();
        recipes.elementEventPrefab = resources.Load<GameObject>(EventRecipeRow)?.GetComponent<EventRecipeUIController>();
        // Deactivated only after everything is wired; it stays hidden until it is activated from
        // elsewhere.
        panel.GameObject.SetActive(false);
        return recipes;
    }

    /// <summary>The map's button that opens the recipes of the place it shows.</summary>
    public static void BuildMapButton(RectTransform screen, SagaUIScreenController saga) =>
        Button(screen, "RecipesButton", HudScreen.TextOr("LABELTEXT_TAB_SAGA", "Recipes"), "green", new Vector2(1, 1), new Vector2(-150, -80), new Vector2(260, 110))
            .Bind(saga, static t => t.OpenPlaceRecipes());

    private static MetaRecipeUIController BuildRow()
    {
        // The four state groups built below overlap and all start active; showContentState hides
        // them and turns on one, so a new group must be added to its list as well.
        var (root, rect) = RowRoot("SagaRecipeRow");
        var row = root.AddComponent<MetaRecipeUIController>();
        // A format key: the row passes it the level number, counted from one.
        row.lockedTextKey = "LABELTEXT_UNLOCK_AT";
        row.freeTextKey = "LABELTEXT_FREE";
        row.unlockedColorText = SoftInk;
        row.availableColorText = Ink;
        // Created first so that it lies behind the row's other parts; as a raycast target it
        // catches presses for the button on the root.
        var hit = UiKit.Panel("Face", rect, Cream, 30, 5);
        hit.RaycastTarget = true;
        row.recipeImage = Dish(rect);
        // Measured about its centre, the dish covers 25 to 225 from the left edge and the name 250
        // to 790, so the two stay apart.
        row.recipeName = Write(Place("Name", rect, new Vector2(0, 0.5f), new Vector2(520, 50), new Vector2(540, 80)), "", 52, Ink, TextAnchor.MiddleLeft, bold: true);
        // Outside the state groups, so progress shows in each state. It sits above the middle
        // line, leaving the space below for the check or star.
        row.progressionText = Write(Place("Progress", rect, new Vector2(1, 0.5f), new Vector2(-90, 50), new Vector2(140, 70)), "", 42, SoftInk, bold: true);

        // Despite its name, this is the look of a recipe that is still locked: showContentState
        // picks it when there is no player record.
        var locked = Stretch("Unlocked", rect);
        // The lock stands before the level that opens the recipe, clear of the dish and its label.
        Sprite(Place("Lock", locked, new Vector2(0, 0.5f), new Vector2(282, -40), new Vector2(56, 56)), Art("icons", "lock"));
        row.lockedText = Write(Place("UnlockAt", locked, new Vector2(0, 0.5f), new Vector2(580, -40), new Vector2(520, 70)), "", 42, SoftInk, TextAnchor.MiddleLeft);
        row.unlockedContent = locked.GameObject;
        var available = Stretch("Available", rect);
        // Fixed wording, resolved once while the template is built, unlike the unlock line, which
        // the row sets on each refresh.
        Write(Place("Cook", available, new Vector2(0, 0.5f), new Vector2(520, -40), new Vector2(540, 70)),
            HudScreen.TextOr("LABELTEXT_RECIPE_AVAILABLE", "Ready to cook"), 44, Green, TextAnchor.MiddleLeft, bold: true);
        row.availableContent = available.GameObject;
        var completed = Stretch("Completed", rect);
        Sprite(Place("Check", completed, new Vector2(1, 0.5f), new Vector2(-90, -40), new Vector2(80, 80)), Art("icons", "check"));
        row.completedContent = completed.GameObject;
        // The star takes the very spot of the check, which works because the two groups are not
        // shown together.
        var special = Stretch("CompletedSpecial", rect);
        Sprite(Place("Star", special, new Vector2(1, 0.5f), new Vector2(-90, -40), new Vector2(80, 80)), "star_yellow");
        row.completedSpecialContent = special.GameObject;

        Press(root, hit).Bind(row, static t => t.Select());
        return row;
    }

    /// <summary>A live event's card: its dish in a festive frame, "Ends in" and a countdown while it runs, "Starts in"
    /// and the time to its start before.</summary>
    private static EventRecipeUIController BuildEventRow()
    {
        var (root, rect) = RowRoot("SagaEventRecipeRow");
        var row = root.AddComponent<EventRecipeUIController>();
        var hit = UiKit.Panel("Face", rect, new Color(0.99f, 0.86f, 0.55f), 30, 5);
        hit.RaycastTarget = true;
        row.recipeImage = Dish(rect);
        // Narrower than in a recipe row to make room for the badge: at a width of 900 the name
        // ends at 690 and the badge starts at 705.
        row.recipeName = Write(Place("Name", rect, new Vector2(0, 0.5f), new Vector2(470, 50), new Vector2(440, 80)), "", 52, Ink, TextAnchor.MiddleLeft, bold: true);
        var badge = Place("Event", rect, new Vector2(1, 1), new Vector2(-110, -50), new Vector2(170, 60));
        UiKit.Panel("Face", badge, new Color(0.85f, 0.25f, 0.3f), 30, 0);
        Write(Stretch("Text", badge, 6, 0, 6, 0), HudScreen.TextOr("LABELTEXT_EVENT", "Event"), 34, Color.White, bold: true);

        // The active and locked groups use the same positions for label, timer and icon, so just
        // one may be visible. The template starts on the active one, with the locked one switched
        // off below.
        var active = Stretch("Active", rect);
        Write(Place("EndsIn", active, new Vector2(0, 0.5f), new Vector2(330, -45), new Vector2(160, 70)), HudScreen.TextOr("LABELTEXT_EVENT_ENDS_IN", "Ends in"), 38, SoftInk, TextAnchor.MiddleLeft);
        row.activeTimer = EventScreens.Countdown(active, "ActiveTime", new Vector2(0, 0.5f), new Vector2(540, -45), new Vector2(220, 70));
        Sprite(Place("Go", active, new Vector2(1, 0.5f), new Vector2(-90, -40), new Vector2(90, 90)), Art("icons", "play"));
        row.activeContent = active.GameObject;
        var locked = Stretch("Locked", rect);
        Sprite(Place("Lock", locked, new Vector2(1, 0.5f), new Vector2(-90, -40), new Vector2(70, 70)), Art("icons", "lock"));
        Write(Place("StartsIn", locked, new Vector2(0, 0.5f), new Vector2(330, -45), new Vector2(160, 70)), HudScreen.TextOr("LABELTEXT_EVENT_STARTS_IN", "Starts in"), 38, SoftInk, TextAnchor.MiddleLeft);
        row.previousTimer = EventScreens.Countdown(locked, "PreviousTime", new Vector2(0, 0.5f), new Vector2(540, -45), new Vector2(220, 70));
        locked.GameObject.SetActive(false);
        row.lockContent = locked.GameObject;

        Press(root, hit).Bind(row, static t => t.GoToEventScreen());
        return row;
    }

    /// <summary>A row of the list: full width, <see cref="RowHeight"/> high.</summary>
    private static (GameObject Root, RectTransform Rect) RowRoot(string name)
    {
        var root = new GameObject(name) { Layer = "UI" };
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(900, RowHeight);
        // Gives a layout group the row's height, while SizeDelta sets the size the row has before
        // any layout runs.
        root.AddComponent<LayoutElement>().PreferredHeight = RowHeight;
        return (root, rect);
    }

    private static ThumbnailUIController Dish(RectTransform row)
    {
        var picture = Place("Picture", row, new Vector2(0, 0.5f), new Vector2(125, 0), new Vector2(200, 200));
        var image = picture.GameObject.AddComponent<ThumbnailUIController>();
        // The stock dish sprite stays when a recipe has no picture, since the recipe row replaces
        // it only when it finds one.
        image.thumbnailImage = Sprite(picture, "dish");
        return image;
    }

    /// <summary>The whole row is its button.</summary>
    private static Button Press(GameObject root, Image face)
    {
        // The button sits on the root, so the whole row shrinks slightly under a press, while the
        // face is its target graphic.
        var button = root.AddComponent<Button>();
        button.TargetGraphic = face;
        button.PressedScale = 0.97f;
        return button;
    }
}
