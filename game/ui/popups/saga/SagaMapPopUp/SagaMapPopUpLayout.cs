/*
 * Builds the game objects of a recipe's level map in code and registers the map as two popup rows,
 * one with three level places and one with a single place. For picks the row from the data's Kind,
 * and the row's builder runs BuildMap, which lays out the window and hands its pieces to the
 * fields of MetaMapUIController. The level bases are not made here: BuildMap leaves positioned
 * pivots and one inactive base from BuildBase, and the controller's fill copies that base onto the
 * pivots once it has data. Bar, picture, title and celebration are likewise only placed here and
 * driven by the controller.
 */
using System.Numerics;
using Platform.Core;
using Platform.UI;
using Vantor.Taliq.UI;
using static Vantor.Common.UI.UiKit;
using Color = Platform.Core.Color;

namespace Vantor.Common.UI;

/// <summary>A recipe's level map, of three levels or of one: the recipe's dish over its progress bar, the levels on a
/// path, Play, back and the recipe's page.</summary>
public static class SagaMapPopUpLayout
{
    public const float BaseSize = 200;
    /// <summary>
    /// Feeds both the size of the available look and GlowSize, so the glow keeps its 18 units of
    /// rim round the ball when this changes.
    /// </summary>
    private const float AvailableScale = 1.1f;
    /// <summary>The glow round the level to play, the widest of a level's looks.</summary>
    private const float GlowSize = BaseSize * AvailableScale + 36;
    /// <summary>
    /// Sets the width of the strip and also the spread of the levels on it, so the two change
    /// together.
    /// </summary>
    private const float PathWidth = 820;
    /// <summary>
    /// Space left between the glow of an end level and the edge of the strip.
    /// </summary>
    private const float PathMargin = 20;

    /// <summary>
    /// Also the row for null data or an empty level list, as For takes the other one only for
    /// exactly one level. With more than three levels, fill puts the surplus bases on the last
    /// pivot.
    /// </summary>
    public static readonly PopUpRow<MetaMapUIController, MetaMapUIController.MetaMapUIData?> Row =
        new(PopUpArea.SagaMap, PopUpType.SagaMap, "SagaMapPopUp", "UI/Meta/SagaMapPopUp", () => BuildMap("SagaMapPopUp", PopUpType.SagaMap, 3));

    public static readonly PopUpRow<MetaMapUIController, MetaMapUIController.MetaMapUIData?> OneLevelRow =
        new(PopUpArea.SagaMap, PopUpType.SagaMapOneLevel, "SagaMapOneLevelPopUp", "UI/Meta/SagaMapOneLevelPopUp", () => BuildMap("SagaMapOneLevelPopUp", PopUpType.SagaMapOneLevel, 1));

    /// <summary>The row of the map that shows <paramref name="data"/>: the one-level map for a single level.</summary>
    public static PopUpRow<MetaMapUIController, MetaMapUIController.MetaMapUIData?> For(MetaMapUIController.MetaMapUIData? data) =>
        data?.Kind == PopUpType.SagaMapOneLevel ? OneLevelRow : Row;

    /// <summary>The map: the recipe's dish over its progress bar, the levels on a path, Play, back and the recipe's page.</summary>
    private static GameObject BuildMap(string name, PopUpType kind, int levels)
    {
        // The title starts empty because setImageAndText writes the recipe's name into it through
        // tileText.
        var (popUp, window, title) = SagaPopUps.Frame<MetaMapUIController>(name, kind, "", new Vector2(940, 1360));
        popUp.tileText = title;
        var dish = Place("Dish", window, new Vector2(0.5f, 1), new Vector2(0, -330), new Vector2(300, 300));
        popUp.recipeImage = dish.GameObject.AddComponent<ThumbnailUIController>();
        popUp.recipeImage.thumbnailImage = Sprite(dish, "dish");
        var read = Button(Place("ReadRecipe", window, new Vector2(0.5f, 1), new Vector2(260, -420), new Vector2(150, 110)), "?", Art("button_blue"), 56);
        read.Bind(popUp, static t => t.OpenRecipe());
        var bar = Place("Bar", window, new Vector2(0.5f, 1), new Vector2(0, -540), new Vector2(680, 70));
        popUp.progresionBar = Bar(bar, 0, Green);
        // The share of the bar filled before any level is completed. With three levels the
        // controller fills from 0.1 to 0.35 after the first, to 0.6 after the second, and to a
        // full 1 after the last.
        popUp.barInitialOffset = 0.1f;

        // The path of the levels, from left to right, over a strip of the window. The end levels stand far enough
        // in that the glow of the level to play stays on the strip.
        var path = Place("Path", window, new Vector2(0.5f, 1), new Vector2(0, -800), new Vector2(PathWidth, 340));
        Paint(path, new Color(1, 1, 1, 0.55f), 40);
        // Furthest distance of a level's centre from the middle of the strip: 820 / 2 - 256 / 2 -
        // 20 = 262.
        const float reach = PathWidth / 2 - GlowSize / 2 - PathMargin;
        // Three levels stand 524 / 2 = 262 apart, at -262, 0 and 262. A single level has no gap to
        // divide by and stays in the middle.
        float step = levels > 1 ? 2 * reach / (levels - 1) : 0;
        for (int i = 0; i < levels; i++)
        {
            float x = levels > 1 ? -reach + i * step : 0;
            // Levels alternate between -15 and 25, and the dots at 5 lie halfway between the two
            // heights.
            float y = i % 2 == 0 ? -15 : 25;
            // Two dots at 40% and 60% of the gap to the previous level, so the first level has
            // none; before the level at 0 they stand at about -157 and -105. They hang on the
            // path, not on a pivot, because the controller's clean destroys whatever is under the
            // pivots.
            if (i > 0)
                foreach (float t in (ReadOnlySpan<float>)[0.4f, 0.6f])
                    UiKit.Panel("Dot", Place("Dot", path, Centre, new Vector2(x - step * (1 - t), 5), new Vector2(28, 28)), Orange, 14, 0);
            // The order of this list is the order of the levels: fill puts level i on pivot i.
            popUp.basePivots.Add(Place("Level " + (i + 1), path, Centre, new Vector2(x, y), new Vector2(BaseSize, BaseSize)));
        }
        // Parented to the popup itself, outside the pivots, so that clean does not destroy the
        // base the next fill copies.
        popUp.basePrefab = BuildBase(popUp.GetComponent<RectTransform>()!);

        // Holds the stars and the cooked message, so one switch shows both. Refresh hides it, and
        // the controller shows it when the bar of a completed map is full.
        var celebration = Stretch("Particles", window);
        for (int i = 0; i < 8; i++)
        {
            // Eight stars, 45 degrees apart, on an ellipse round the dish's centre at -330: the
            // first at (260, -330), the third at (0, -130).
            float angle = i * MathF.PI / 4;
            Sprite(Place("Star " + (i + 1), celebration, new Vector2(0.5f, 1), new Vector2(MathF.Cos(angle) * 260, -330 + MathF.Sin(angle) * 200), new Vector2(70, 70)), "star_yellow");
        }
        popUp.particles = celebration.GameObject;
        var confetti = Stretch("Confetti", window);
        Color[] colours = [Orange, Green, Gold, Hex("#E8577A"), Hex("#4FA3E0")];
        // The remainder scatters the heights the same way on each build: the first bits hang at
        // -130, -167, -204 and -151.
        for (int i = 0; i < 14; i++)
            UiKit.Panel("Bit", Place("Bit " + (i + 1), confetti, new Vector2(0.5f, 1), new Vector2(-420 + i * 64, -130 - (i * 37 % 90)), new Vector2(24, 38)), colours[i % colours.Length], 6, 0);
        popUp.confettis = confetti.GameObject;
        // Shares the foot of the window with Play and Back, which the controller hides when all
        // levels are completed.
        var done = Place("Cooked", celebration, new Vector2(0.5f, 0), new Vector2(0, 200), new Vector2(760, 110));
        Write(done, HudScreen.TextOr("LABELTEXT_RECIPE_COOKED", "Recipe cooked!"), 60, Orange, bold: true);

        // The controller looks up the Button component on this object to enable or disable it, so
        // it has to be the button's own object.
        popUp.playbutton = Button(window, "Play", HudScreen.TextOr("BUTTONTEXT_PLAY", "Play"), "green", new Vector2(0.5f, 0), new Vector2(110, 150), new Vector2(440, 160))
            .Bind(popUp, static t => t.PlaySagaLevel()).GameObject;
        popUp.backbutton = Button(window, "Back", HudScreen.TextOr("LABELTEXT_BACK", "Back"), "blue", new Vector2(0.5f, 0), new Vector2(-250, 150), new Vector2(240, 140))
            .Bind(popUp, static t => t.CloseAndOpenRecipeBook()).PressedByBackKey(popUp).GameObject;
        return popUp.GameObject;
    }

    private static MetaMapBaseUIController BuildBase(RectTransform parent)
    {
        var rect = Place("MapBase", parent, Centre, Vector2.Zero, new Vector2(BaseSize, BaseSize));
        var node = rect.GameObject.AddComponent<MetaMapBaseUIController>();
        node.lockedContent = Look(rect, "Locked", "ball_grey", 0.85f);
        Sprite(Place("Lock", node.lockedContent.GetComponent<RectTransform>()!, new Vector2(1, 0), new Vector2(-15, 15), new Vector2(70, 70)), Art("icons", "lock"));
        node.availableContent = Look(rect, "Available", "ball_orange", AvailableScale);
        node.completedContent = Look(rect, "Completed", "ball_green", 1f);
        Sprite(Place("Check", node.completedContent.GetComponent<RectTransform>()!, new Vector2(1, 0), new Vector2(-20, 20), new Vector2(70, 70)), Art("icons", "check"));
        node.number = Label(rect, "Number", "", 72, Color.White, bold: true, shadow: true);
        node.availableTextGradient = Color.White;
        node.completedTextGradient = new Color(0.95f, 1f, 0.9f);
        node.lockedTextGradient = new Color(0.85f, 0.85f, 0.85f);
        // The pattern itself stays hidden; fill activates each copy.
        rect.GameObject.SetActive(false);
        return node;
    }

    private static GameObject Look(RectTransform parent, string name, string ball, float scale)
    {
        var look = Place(name, parent, Centre, Vector2.Zero, new Vector2(BaseSize * scale));
        // The glow goes by this name, so renaming the look in BuildBase would drop it. Its corner
        // radius is half its size, which makes it round.
        if (name == "Available")
            UiKit.Panel("Glow", Place("Glow", look, Centre, Vector2.Zero, new Vector2(GlowSize)), new Color(1f, 0.95f, 0.55f, 0.7f), GlowSize / 2, 0);
        Sprite(Stretch("Ball", look), ball);
        return look.GameObject;
    }
}
