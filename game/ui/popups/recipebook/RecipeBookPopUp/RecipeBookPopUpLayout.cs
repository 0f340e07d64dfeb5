/*
 * Builds the recipe book's object tree in code and wires the public fields of its controllers,
 * which later fill in whatever depends on the player. BuildPopUp puts a Book and its
 * RecipePageUIController on one object, then adds the three faces, and each face method stores its
 * own list or script controller in that page controller. Recipe rows are not built with the book:
 * BuildRow makes one template, which the recipe list copies for each recipe. RegisterParts must
 * therefore run before RecipesFace loads that template.
 */
using System.Numerics;
using Platform.Animation;
using Platform.Core;
using Platform.Drawing;
using Platform.UI;
using Vantor.Taliq;
using Vantor.Taliq.UI;
using static Vantor.Common.UI.UiKit;
using Color = Platform.Core.Color;

namespace Vantor.Common.UI;

/// <summary>
/// The recipe book: a popup holding a book of three faces (the places of the map, the recipes of one place, the
/// script page of one recipe), and the template of its recipe rows.
/// </summary>
public static class RecipeBookPopUpLayout
{
    /// <summary>
    /// Key of the row template, shared by RegisterParts, which registers it, and RecipesFace, which
    /// loads it.
    /// </summary>
    public const string RecipeRow = "UI/Meta/RecipeBookRecipeRow";

    /// <summary>Place rows of the book: as many as the main map has places.</summary>
    public const int PlaceRows = 9;
    /// <summary>
    /// Serves as both the row's own height and its preferred height for the layout; the 190-unit
    /// dish picture leaves 10 units free above and below.
    /// </summary>
    public const float RowHeight = 210;

    private static readonly Color Page = new(1f, 0.97f, 0.9f);
    private static readonly Color Locked = new(0.55f, 0.5f, 0.48f);

    /// <summary>
    /// The second type argument is the opening data. With null, setData falls back to a plain
    /// opening: no recipe to show and no initial fill.
    /// </summary>
    public static readonly PopUpRow<RecipeBookUIPopUpController, RecipeBookUIPopUpController.RecipeBookOpenData?> Row =
        new(PopUpArea.RecipeBook, PopUpType.RecipeBook, "RecipeBookPopUp", "UI/Meta/RecipeBookPopUp", BuildPopUp);

    /// <summary>Registers the template of the recipe rows the book copies, unless it is registered.</summary>
    internal static void RegisterParts(Engine engine)
    {
        if (!engine.Resources.HasTemplate(RecipeRow))
            engine.Resources.RegisterTemplate(RecipeRow, () => BuildRow().GameObject);
    }

    /// <summary>
    /// Works from the outside in: root, window, book, faces. The page controller has to exist
    /// before the faces, because each face method writes into it.
    /// </summary>
    private static GameObject BuildPopUp()
    {
        var (go, root) = PopUpRoot("RecipeBookPopUp");
        var popUp = go.AddComponent<RecipeBookUIPopUpController>();
        popUp.popUpType = PopUpType.RecipeBook;
        popUp.listenBackButtonActions = true;
        UseTriggers(popUp);
        Backdrop(root);
        var window = Window(root, new Vector2(980, 1560), HudScreen.TextOr("TITLETEXT_POPUP_RECIPEBOOK", "Recipe Book"), out _);
        // The button and the back key share one path, CloseBook. In a book opened on a recipe the
        // first press only turns to the places, and the second one closes the popup.
        CloseButton(window).Bind(popUp, static t => t.CloseBook()).PressedByBackKey(popUp);

        var bookRect = Stretch("Book", window, 50, 60, 50, 140);
        var book = bookRect.GameObject.AddComponent<Book>();
        var page = bookRect.GameObject.AddComponent<RecipePageUIController>();
        page.book = book;
        popUp.recipePageUIController = page;
        // The order of these three calls must match the face constants of RecipePageUIController
        // (places 0, recipes 1, script 2): its TurnTo compares them with the book's current page
        // to choose the direction and the number of flips.
        book.Pages.Add(PlacesFace(bookRect, page));
        book.Pages.Add(RecipesFace(bookRect, page));
        book.Pages.Add(ScriptFace(bookRect, page));
        // Only the state of the freshly built book: when the page controller is initialised it
        // moves the book to the recipes face, and the popup may then turn it further.
        book.Init(RecipePageUIController.PlacesFace);
        popUp.recipeNewAddedEffectController = NewRecipeEffect(root);
        return go;
    }

    /// <summary>The template of a new recipe's flight: its picture, big in the middle of the book, then flying into
    /// its row's picture. Stretched over the popup when copied; starts when the book asks.</summary>
    private static RecipeBookNewAddedEffectController NewRecipeEffect(RectTransform root)
    {
        var rect = Stretch("NewRecipeEffect", root);
        var effect = rect.GameObject.AddComponent<RecipeBookNewAddedEffectController>();
        var plate = Place("Plate", rect, Centre, new Vector2(0, 80), new Vector2(300, 300));
        effect.thumbnailController = plate.GameObject.AddComponent<ThumbnailUIController>();
        effect.thumbnailController.thumbnailImage = Sprite(plate, "dish");
        // Only the plate is animated; the rect around it stays stretched over the popup.
        effect.objectToAnimate = plate.Transform;
        effect.delayToHideAfterFinish = 0.2f;
        // Both are points on the curves' time axis, not lengths: the plate rests until 0.6 and
        // lands at 1.4, so the flight itself takes 0.8.
        const float hold = 0.6f, flight = 1.4f;
        effect.movementConfigurations =
        [
            new()
            {
                // The vertical offset peaks at 90 halfway through the flight, at (0.6 + 1.4) / 2 =
                // 1.0, and is back to 0 at 1.4, so that the arc ends on the target and not above
                // it.
                movementCurve = new() { curve = new AnimationCurve(new Keyframe(0, 0), new Keyframe(hold, 0), new Keyframe(flight, 1)) },
                yOffsetCurve = new() { curve = new AnimationCurve(new Keyframe(0, 0), new Keyframe(hold, 0), new Keyframe((hold + flight) / 2, 90), new Keyframe(flight, 0)) },
                useScaleCurve = true,
                // It pops up, rests a moment, then shrinks to the row's 190-unit picture as it lands.
                scaleCurve = new() { curve = new AnimationCurve(new Keyframe(0, 0.2f), new Keyframe(0.3f, 1.15f), new Keyframe(hold, 1f), new Keyframe(flight, 190f / 300f)) },
            },
        ];
        // Stays inactive because it is only a template: HandleRecipeAdded copies it for each added
        // recipe and activates the copy.
        rect.GameObject.SetActive(false);
        return effect;
    }

    /// <summary>
    /// Shared base of the three faces: a rect stretched over the book with its paper panel, to
    /// which the caller adds its own content.
    /// </summary>
    private static RectTransform Face(RectTransform book, string name)
    {
        var face = Stretch(name, book);
        UiKit.Panel("Paper", face, Page, 30, 6);
        return face;
    }

    /// <summary>
    /// Makes a fixed set of place rows up front, unlike the recipe rows, which are copied from a
    /// template whenever their list is filled. Names and counters start empty.
    /// </summary>
    private static RectTransform PlacesFace(RectTransform book, RecipePageUIController page)
    {
        var face = Face(book, "Places");
        var list = face.GameObject.AddComponent<RecipePlaceListUIController>();
        page.recipePlaceUIController = list;
        var content = ScrollList(Stretch("List", face, 10, 10, 10, 10), "Rows", 12, 0);
        for (int i = 0; i < PlaceRows; i++)
        {
            var rect = Row(content, "Place " + (i + 1), 150);
            var row = rect.GameObject.AddComponent<RecipePlaceUIController>();
            row.father = page;
            var hit = UiKit.Panel("Face", rect, Cream, 24, 4);
            // The panel is also the button's target graphic, so it has to receive raycasts for the
            // row to be pressed.
            hit.RaycastTarget = true;
            var flag = Place("Flag", rect, new Vector2(0, 0.5f), new Vector2(100, 0), new Vector2(150, 120));
            row.placeImage = flag.GameObject.AddComponent<ThumbnailUIController>();
            row.placeImage.thumbnailImage = Sprite(flag, "flag");
            row.placeName = Write(Place("Name", rect, new Vector2(0, 0.5f), new Vector2(420, 0), new Vector2(420, 90)), "", 50, Ink, TextAnchor.MiddleLeft, bold: true);
            row.recipeCounter = Write(Place("Counter", rect, new Vector2(1, 0.5f), new Vector2(-110, 0), new Vector2(160, 80)), "", 48, SoftInk, bold: true);
            var mark = Place("New", rect, new Vector2(1, 1), new Vector2(-30, -24), new Vector2(56, 56));
            UiKit.Panel("Face", mark, new Color(0.9f, 0.2f, 0.2f), 28, 0);
            Write(Stretch("Text", mark), "!", 40, Color.White, bold: true);
            row.newRecipeIndicator = mark.GameObject;
            // Hidden from the start, so a row shows no mark until something switches it on through
            // newRecipeIndicator.
            mark.GameObject.SetActive(false);
            var button = rect.GameObject.AddComponent<Button>();
            button.TargetGraphic = hit;
            button.PressedScale = 0.97f;
            button.Bind(row, static t => t.SelectPlace());
            // Rows are added from top to bottom, so index 0 in the list is the row named "Place
            // 1".
            list.buttons.Add(row);
        }
        return face;
    }

    /// <summary>
    /// Builds the headline, the button to the places and an empty scroll list;
    /// RecipeListUIController destroys and recreates the rows under content each time it is
    /// initialised.
    /// </summary>
    private static RectTransform RecipesFace(RectTransform book, RecipePageUIController page)
    {
        var face = Face(book, "Recipes");
        var head = Place("Headline", face, new Vector2(0.5f, 1), new Vector2(0, -70), new Vector2(860, 110));
        var pageName = Label(head, "Name", "", 58, Orange, bold: true);
        var places = Button(face, "Places", HudScreen.TextOr("LABELTEXT_COUNTRIES", "Places"), "blue", new Vector2(0, 1), new Vector2(130, -70), new Vector2(220, 100));
        places.Bind(page, static t => t.goToCountries());
        // Kept as a whole object because the page controller hides it when turning to the places
        // or a script and shows it again on the way back to the recipes.
        page.countriesButton = places.GameObject;
        // The inset of 140 keeps the rows below the headline, whose lower edge lies 125 under the
        // top of the face (70 + 110 / 2).
        var area = Stretch("List", face, 10, 10, 10, 140);
        var content = ScrollList(area, "Rows", 14, 0);
        var list = face.GameObject.AddComponent<RecipeListUIController>();
        list.content = content;
        list.contentPanel = content;
        // ScrollList returns only the content, so the ScrollRect is looked up under the area;
        // SnapTo needs it and does nothing when it is null.
        list.scrollRect = area.GetComponentInChildren<ScrollRect>();
        // If the template is not registered yet and the load gives null, the prefab stays null and
        // the list shows no rows, without an error.
        list.recipeUIControllerPrefab = Engine.Current.Resources.Load<GameObject>(RecipeRow)?.GetComponent<RecipeUIController>();
        page.recipeListUIController = list;
        page.pageNameText = pageName;
        return face;
    }

    /// <summary>
    /// Lays out the page of a single recipe with empty texts, which belong to
    /// RecipeScriptUIController.
    /// </summary>
    private static RectTransform ScriptFace(RectTransform book, RecipePageUIController page)
    {
        var face = Face(book, "Script");
        var script = face.GameObject.AddComponent<RecipeScriptUIController>();
        page.recipeScriptUIController = script;
        // GoBack flips only once pageChanged is set, which openRecipeScript does before it turns
        // to this face.
        Button(face, "Back", HudScreen.TextOr("LABELTEXT_BACK", "Back"), "blue", new Vector2(0, 1), new Vector2(130, -70), new Vector2(220, 100))
            .Bind(page, static t => t.GoBack());
        // Set 90 units right of the centre to leave the left corner to the Back button.
        script.nameText = Write(Place("Name", face, new Vector2(0.5f, 1), new Vector2(90, -70), new Vector2(600, 110)), "", 60, Orange, bold: true);
        var picture = Place("Picture", face, new Vector2(0.5f, 1), new Vector2(0, -400), new Vector2(480, 480));
        script.thumbnailUIController = picture.GameObject.AddComponent<ThumbnailUIController>();
        script.thumbnailUIController.thumbnailImage = Sprite(picture, "dish");
        Label(Place("IngredientsHeading", face, new Vector2(0.5f, 1), new Vector2(0, -700), new Vector2(780, 60)), "Text",
            HudScreen.TextOr("LABELTEXT_INGREDIENTS", "Ingredients"), 44, SoftInk, bold: true);
        script.ingredientsText = Write(Place("Ingredients", face, new Vector2(0.5f, 1), new Vector2(0, -810), new Vector2(780, 150)), "", 42, Ink);
        script.scriptText = Write(Place("Script", face, new Vector2(0.5f, 0), new Vector2(0, 230), new Vector2(780, 380)), "", 44, Ink);
        return face;
    }

    /// <summary>A recipe row: the dish, its name, and one of three looks (locked with the level that unlocks it, in
    /// progress with its bar, unlocked with the button that opens its script).</summary>
    private static RecipeUIController BuildRow()
    {
        var root = new GameObject("RecipeRow") { Layer = "UI" };
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(820, RowHeight);
        root.AddComponent<LayoutElement>().PreferredHeight = RowHeight;
        var row = rect.GameObject.AddComponent<RecipeUIController>();
        UiKit.Panel("Face", rect, Cream, 26, 5);
        // The picture and the name hang on the row itself and not in one of the three contents, so
        // they stay visible whichever look is hidden.
        var picture = Place("Picture", rect, new Vector2(0, 0.5f), new Vector2(120, 0), new Vector2(190, 190));

        var locked = Stretch("Locked", rect);
        row.lockedThumbnail = picture.GameObject.AddComponent<ThumbnailUIController>();
        row.lockedThumbnail.thumbnailImage = Sprite(picture, "dish");
        // One thumbnail component stands in both fields, so whatever is set through either shows
        // in the same picture.
        row.unlockedThumbnail = row.lockedThumbnail;
        // The lock stands before the level that unlocks the recipe, clear of the dish and its label.
        Sprite(Place("Lock", locked, new Vector2(0, 0.5f), new Vector2(268, -40), new Vector2(52, 52)), Art("icons", "lock"));
        row.unlockAtText = Write(Place("UnlockAt", locked, new Vector2(0, 0.5f), new Vector2(550, -40), new Vector2(490, 70)), "", 40, Locked, TextAnchor.MiddleLeft);
        row.lockedContent = locked.GameObject;

        // The parts follow one another across the 820-unit row: the bar from 260 to 560 (410 ±
        // 150), the counter from 560 to 670, the Play button from 665 to 815. Widening one means
        // moving the others.
        var progress = Stretch("InProgress", rect);
        var bar = Place("Bar", progress, new Vector2(0, 0.5f), new Vector2(410, -45), new Vector2(300, 60));
        var recipeBar = bar.GameObject.AddComponent<RecipeBarUIController>();
        recipeBar.progresionBarImage = Bar(bar, 0, Green);
        recipeBar.progresionText = Write(Place("Counter", progress, new Vector2(0, 0.5f), new Vector2(615, -45), new Vector2(110, 60)), "", 40, Ink, bold: true);
        // The recipe's own level map.
        Button(progress, "Cook", HudScreen.TextOr("BUTTONTEXT_PLAY", "Play"), "green", new Vector2(0, 0.5f), new Vector2(740, -45), new Vector2(150, 90))
            .Bind(row, static t => t.OpenSaga());
        row.recipeProgressionUIController = recipeBar;
        row.inProgressContent = progress.GameObject;

        // The template leaves all three contents active; choosing the one that fits the recipe's
        // state is left to the row's controller.
        var unlocked = Stretch("Unlocked", rect);
        var view = Button(unlocked, "ViewRecipe", HudScreen.TextOr("LABELTEXT_VIEWRECIPE", "View recipe"), "green", new Vector2(0, 0.5f), new Vector2(500, -45), new Vector2(380, 90));
        view.Bind(row, static t => t.OpenRecipeScript());
        // This field holds the whole button, not just its label, so hiding it removes the way to
        // the script.
        row.viewRecipeText = view.GameObject;
        row.unlockedContent = unlocked.GameObject;

        row.completeNameText = Write(Place("Name", rect, new Vector2(0, 0.5f), new Vector2(500, 45), new Vector2(540, 80)), "", 50, Ink, TextAnchor.MiddleLeft, bold: true);
        // Both name fields point to one text: writing or hiding either changes the name in every
        // look.
        row.inProgressNameText = row.completeNameText;
        return row;
    }
}
