using System.Numerics;
using Platform.Core;
using Platform.UI;
using Vantor.Taliq.UI;
using static Vantor.Common.UI.UiKit;
using Color = Platform.Core.Color;

namespace Vantor.Common.UI;

/// <summary>
/// The templates of a recipe's level map (the map of three levels and the one-level map), of the recipe level's
/// info popup and of the recipe-completed popup, with their popup records; and the HUD of the recipe level scene.
/// </summary>
public static class SagaLevelMapScreen
{
    public const string SagaMap = "UI/Meta/SagaMapPopUp";
    public const string SagaMapOneLevel = "UI/Meta/SagaMapOneLevelPopUp";
    public const string SagaLevelInfo = "UI/Meta/SagaLevelInfoPopUp";
    public const string SagaLevelInfoOfferAndVideo = "UI/Meta/SagaLevelInfoOfferAndVideoPopUp";
    public const string RecipeCompleted = "UI/Meta/RecipeCompletedPopUp";
    public const float BaseSize = 200;

    public static void Install(Engine engine)
    {
        var resources = engine.Resources;
        if (!resources.HasTemplate(SagaMap))
        {
            resources.RegisterTemplate(SagaMap, () => BuildMap("SagaMapPopUp", PopUpType.SagaMap, 3));
            resources.RegisterTemplate(SagaMapOneLevel, () => BuildMap("SagaMapOneLevelPopUp", PopUpType.SagaMapOneLevel, 1));
            resources.RegisterTemplate(SagaLevelInfo, () => LevelInfoPopUpLayout.Build<SagaLevelInfoUIPopUpController>("SagaLevelInfoPopUp", PopUpType.SagaLevelInfo));
            resources.RegisterTemplate(SagaLevelInfoOfferAndVideo,
                () => LevelInfoPopUpLayout.Build<SagaLevelInfoUIPopUpController>("SagaLevelInfoOfferAndVideoPopUp", PopUpType.SagaLevelInfoOfferAndVideo));
            resources.RegisterTemplate(RecipeCompleted, BuildRecipeCompleted);
        }
        GameplayPopUps.AddRecords(
        [
            new PopUpData { id = "SagaMapPopUp", popUpType = PopUpType.SagaMap, resourcePath = SagaMap },
            new PopUpData { id = "SagaMapOneLevelPopUp", popUpType = PopUpType.SagaMapOneLevel, resourcePath = SagaMapOneLevel },
            new PopUpData { id = "SagaLevelInfoPopUp", popUpType = PopUpType.SagaLevelInfo, resourcePath = SagaLevelInfo },
            new PopUpData { id = "SagaLevelInfoOfferAndVideoPopUp", popUpType = PopUpType.SagaLevelInfoOfferAndVideo, resourcePath = SagaLevelInfoOfferAndVideo },
            new PopUpData { id = "RecipeCompletedPopUp", popUpType = PopUpType.RecipeCompleted, resourcePath = RecipeCompleted },
        ]);
    }

    /// <summary>The recipe level's HUD: the gameplay HUD, whose win shows the recipe's map.</summary>
    public static HUDUIController BuildSagaHud() => HudScreen.Build<HUDSagaUIController>();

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

    /// <summary>The map: the recipe's dish over its progress bar, the levels on a path, Play, back and the recipe's page.</summary>
    private static GameObject BuildMap(string name, PopUpType kind, int levels)
    {
        var (popUp, window, title) = Frame<MetaMapUIController>(name, kind, "", new Vector2(940, 1360));
        popUp.tileText = title;
        popUp.listenBackButtonActions = false;
        var dish = Place("Dish", window, new Vector2(0.5f, 1), new Vector2(0, -330), new Vector2(300, 300));
        popUp.recipeImage = dish.GameObject.AddComponent<ThumbnailUIController>();
        popUp.recipeImage.thumbnailImage = Sprite(dish, "dish");
        var read = Button(Place("ReadRecipe", window, new Vector2(0.5f, 1), new Vector2(260, -420), new Vector2(150, 110)), "?", Art("button_blue"), 56);
        read.Bind(popUp, static t => t.OpenRecipe());
        var bar = Place("Bar", window, new Vector2(0.5f, 1), new Vector2(0, -540), new Vector2(680, 70));
        popUp.progresionBar = Bar(bar, 0, Green);
        popUp.barInitialOffset = 0.1f;

        // The path of the levels, from left to right, over a strip of the window.
        var path = Place("Path", window, new Vector2(0.5f, 1), new Vector2(0, -800), new Vector2(820, 340));
        Paint(path, new Color(1, 1, 1, 0.55f), 40);
        float step = levels > 1 ? 640f / (levels - 1) : 0;
        for (int i = 0; i < levels; i++)
        {
            float x = levels > 1 ? -320 + i * step : 0;
            float y = i % 2 == 0 ? -15 : 25;
            if (i > 0)
                foreach (float t in (ReadOnlySpan<float>)[0.4f, 0.6f])
                    UiKit.Panel("Dot", Place("Dot", path, Centre, new Vector2(x - step * (1 - t), 5), new Vector2(28, 28)), Orange, 14, 0);
            popUp.basePivots.Add(Place("Level " + (i + 1), path, Centre, new Vector2(x, y), new Vector2(BaseSize, BaseSize)));
        }
        popUp.basePrefab = BuildBase(popUp.GetComponent<RectTransform>()!);

        var celebration = Stretch("Particles", window);
        for (int i = 0; i < 8; i++)
        {
            float angle = i * MathF.PI / 4;
            Sprite(Place("Star " + (i + 1), celebration, new Vector2(0.5f, 1), new Vector2(MathF.Cos(angle) * 260, -330 + MathF.Sin(angle) * 200), new Vector2(70, 70)), "star_yellow");
        }
        popUp.particles = celebration.GameObject;
        var confetti = Stretch("Confetti", window);
        Color[] colours = [Orange, Green, Gold, Hex("#E8577A"), Hex("#4FA3E0")];
        for (int i = 0; i < 14; i++)
            UiKit.Panel("Bit", Place("Bit " + (i + 1), confetti, new Vector2(0.5f, 1), new Vector2(-420 + i * 64, -130 - (i * 37 % 90)), new Vector2(24, 38)), colours[i % colours.Length], 6, 0);
        popUp.confettis = confetti.GameObject;
        var done = Place("Cooked", celebration, new Vector2(0.5f, 0), new Vector2(0, 200), new Vector2(760, 110));
        Write(done, HudScreen.TextOr("LABELTEXT_RECIPE_COOKED", "Recipe cooked!"), 60, Orange, bold: true);

        popUp.playbutton = Button(window, "Play", HudScreen.TextOr("BUTTONTEXT_PLAY", "Play"), "green", new Vector2(0.5f, 0), new Vector2(110, 150), new Vector2(440, 160))
            .Bind(popUp, static t => t.PlaySagaLevel()).GameObject;
        popUp.backbutton = Button(window, "Back", HudScreen.TextOr("LABELTEXT_BACK", "Back"), "blue", new Vector2(0.5f, 0), new Vector2(-250, 150), new Vector2(240, 140))
            .Bind(popUp, static t => t.CloseAndOpenRecipeBook()).GameObject;
        return popUp.GameObject;
    }

    private static MetaMapBaseUIController BuildBase(RectTransform parent)
    {
        var rect = Place("MapBase", parent, Centre, Vector2.Zero, new Vector2(BaseSize, BaseSize));
        var node = rect.GameObject.AddComponent<MetaMapBaseUIController>();
        node.lockedContent = Look(rect, "Locked", "ball_grey", 0.85f);
        Sprite(Place("Lock", node.lockedContent.GetComponent<RectTransform>()!, new Vector2(1, 0), new Vector2(-15, 15), new Vector2(70, 70)), Art("icons", "lock"));
        node.availableContent = Look(rect, "Available", "ball_orange", 1.1f);
        node.completedContent = Look(rect, "Completed", "ball_green", 1f);
        Sprite(Place("Check", node.completedContent.GetComponent<RectTransform>()!, new Vector2(1, 0), new Vector2(-20, 20), new Vector2(70, 70)), Art("icons", "check"));
        node.number = Label(rect, "Number", "", 72, Color.White, bold: true, shadow: true);
        node.availableTextGradient = Color.White;
        node.completedTextGradient = new Color(0.95f, 1f, 0.9f);
        node.lockedTextGradient = new Color(0.85f, 0.85f, 0.85f);
        rect.GameObject.SetActive(false);
        return node;
    }

    private static GameObject Look(RectTransform parent, string name, string ball, float scale)
    {
        var look = Place(name, parent, Centre, Vector2.Zero, new Vector2(BaseSize * scale));
        if (name == "Available")
            UiKit.Panel("Glow", Place("Glow", look, Centre, Vector2.Zero, new Vector2(BaseSize * scale + 36)), new Color(1f, 0.95f, 0.55f, 0.7f), (BaseSize * scale + 36) / 2, 0);
        Sprite(Stretch("Ball", look), ball);
        return look.GameObject;
    }

    private static GameObject BuildRecipeCompleted()
    {
        var (popUp, window, _) = Frame<RecipeCompletedUIPopUpController>("RecipeCompletedPopUp", PopUpType.RecipeCompleted,
            HudScreen.TextOr("TITLETEXT_POPUP_RECIPECOMPLETED", "Recipe cooked!"), new Vector2(900, 1080));
        popUp.listenBackButtonActions = true;
        var dish = Place("Dish", window, new Vector2(0.5f, 1), new Vector2(0, -390), new Vector2(400, 400));
        popUp.recipeImage = dish.GameObject.AddComponent<ThumbnailUIController>();
        popUp.recipeImage.thumbnailImage = Sprite(dish, "dish");
        popUp.nameText = Write(Place("Name", window, new Vector2(0.5f, 1), new Vector2(0, -660), new Vector2(760, 100)), "", 64, Orange, bold: true);
        Write(Place("Text", window, new Vector2(0.5f, 1), new Vector2(0, -760), new Vector2(760, 90)),
            HudScreen.TextOr("LABELTEXT_RECIPECOMPLETED", "You cooked every level of the recipe."), 42, Ink);
        Button(window, "ViewRecipe", HudScreen.TextOr("LABELTEXT_VIEWRECIPE", "View recipe"), "blue", new Vector2(0.5f, 0), new Vector2(-210, 150), new Vector2(380, 150))
            .Bind(popUp, static t => t.OpenRecipe());
        Button(window, "Continue", HudScreen.TextOr("BUTTONTEXT_CONTINUE", "Continue"), "green", new Vector2(0.5f, 0), new Vector2(210, 150), new Vector2(380, 150))
            .Bind(popUp, static t => t.Continue());
        return popUp.GameObject;
    }
}
