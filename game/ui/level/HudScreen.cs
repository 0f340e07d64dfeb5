using System.Numerics;
using Platform.Animation;
using Platform.Core;
using Platform.UI;

namespace Vantor.Common.UI;

/// <summary>Builds the level's HUD with the interface kit: a top bar with the goals and the pause button, the
/// score bar with its star marks under it, the moves counter (it stands under the launcher while the launcher is
/// shown), the power-up buttons along the bottom and the idle aim tip over the shooter. Its animator slides the bars off the screen ("out") and back ("in").</summary>
public static class HudScreen
{
    public const string MovesKey = "LABELTEXT_MOVES";
    public const string AimTipKey = "LABELTEXT_AIM_TIP";

    private static readonly Vector2 TopBarIn = new(0, -20), ScoreIn = new(0, -270), PowerUpsIn = new(0, 30);
    private static readonly Vector2 TopBarOut = new(0, 300), ScoreOut = new(0, 150), PowerUpsOut = new(0, -260);

    /// <summary>The power-up bar stands in the safe area, clear of the ad banner's strip.</summary>
    private const string PowerUpsPath = SafeAreaAdjust.InsetName + "/PowerUps";

    /// <summary>Seconds the slide takes.</summary>
    public const float SlideTime = 0.3f;

    private static readonly AnimatorController SlideController = BuildSlideController();

    /// <summary>The slide of the HUD's bars, with one more bar (a path under the HUD) that slides between its
    /// own in and out positions when one is given.</summary>
    public static AnimatorController BuildSlideController((string Path, Vector2 In, Vector2 Out)? extra = null)
    {
        var slideIn = new AnimationClip("in").Add(
            Tween.MoveAnchored(null, TopBarIn, SlideTime, Ease.OutBack, path: "TopBar"),
            Tween.MoveAnchored(null, ScoreIn, SlideTime, Ease.OutBack, path: "Score"),
            Tween.MoveAnchored(null, PowerUpsIn, SlideTime, Ease.OutBack, path: PowerUpsPath));
        var slideOut = new AnimationClip("out").Add(
            Tween.MoveAnchored(null, TopBarOut, SlideTime, Ease.InBack, path: "TopBar"),
            Tween.MoveAnchored(null, ScoreOut, SlideTime, Ease.InBack, path: "Score"),
            Tween.MoveAnchored(null, PowerUpsOut, SlideTime, Ease.InBack, path: PowerUpsPath));
        if (extra is { } bar)
        {
            slideIn.Add(Tween.MoveAnchored(null, bar.In, SlideTime, Ease.OutBack, path: bar.Path));
            slideOut.Add(Tween.MoveAnchored(null, bar.Out, SlideTime, Ease.InBack, path: bar.Path));
        }
        var controller = new AnimatorController("HUD") { EntryState = "In" };
        controller.AddState("In", slideIn);
        controller.AddState("Out", slideOut);
        controller.AddTransition(null, "In", HUDUIController.IN_TRIGGER);
        controller.AddTransition(null, "In", HUDUIController.IPHONE_X_IN_TRIGGER);
        controller.AddTransition(null, "Out", HUDUIController.OUT_TRIGGER);
        controller.AddTransition(null, "Out", HUDUIController.IPHONE_X_OUT_TRIGGER);
        return controller;
    }

    public static HUDUIController Build() => Build<HUDUIController>();

    /// <summary>The HUD with a controller of the scene's own kind (the event level's).</summary>
    public static T Build<T>() where T : HUDUIController, new() => Build<T>(SlideController);

    /// <summary>The HUD with a controller of the scene's own kind and its own slide.</summary>
    public static T Build<T>(AnimatorController slide) where T : HUDUIController, new()
    {
        var (root, screen) = UiKit.Screen("HUD", 10);
        var hud = root.AddComponent<T>();
        var animator = root.AddComponent<Animator>();
        animator.Controller = slide;
        animator.LogWarnings = false;
        hud.animator = animator;
        hud.muteKxBooster = OndrelSDK.Assets.StudioAssets.Shared<OndrelSDK.Variables.BoolVariable>(OndrelSDK.Variables.SharedVariableAssets.MuteKxBooster);

        var top = UiKit.Place("TopBar", screen, new Vector2(0.5f, 1), TopBarIn, new Vector2(1040, 230), new Vector2(0.5f, 1));
        UiKit.Panel("Face", top, UiKit.Cream, 40);

        // Until the launcher shows, the counter waits where it hangs under the launcher of most levels.
        var moves = UiKit.Place("Moves", screen, new Vector2(0.5f, 0), new Vector2(0, 624), MovesSize, new Vector2(0.5f, 1));
        UiKit.Panel("Face", moves, UiKit.Orange, 95, 8);
        var lose = moves.GameObject.AddComponent<LoseConditionUIController>();
        lose.titleText = UiKit.Write(UiKit.Stretch("Title", moves, 10, 110, 10, 24), TextOr(MovesKey, "Moves"), 30, Color.White, bold: true, shadow: true);
        lose.loseConditionText = UiKit.Write(UiKit.Stretch("Amount", moves, 10, 24, 10, 70), "", 80, Color.White, bold: true, shadow: true);
        lose.animator = moves.GameObject.AddComponent<Animator>();
        lose.animator.Controller = MovesController;
        lose.animator.LogWarnings = false;
        lose.addMoveEffectController = AddMoveEffect.Build();
        hud.loseConditionUIControllerInstance = lose;

        // The goals take the bar's width left of the pause button.
        var goals = UiKit.Place("Goals", top, new Vector2(0, 0.5f), new Vector2(30, 0), new Vector2(800, 190), new Vector2(0, 0.5f));
        hud.winConditionListUIController = goals.GameObject.AddComponent<WinConditionListHUDUIController>();
        WinConditionTemplates.SetUpHud(hud.winConditionListUIController);

        var pause = UiKit.Place("Pause", top, new Vector2(1, 0.5f), new Vector2(-30, 0), new Vector2(150, 150), new Vector2(1, 0.5f));
        hud.pauseButton = UiKit.Button(pause, "II", UiKit.Art("button_blue"), 64).Bind(hud, static t => t.ShowPause());

        hud.scoreEffectsUIController = BuildScoreEffects(screen);

        var scoreRoot = UiKit.Place("Score", screen, new Vector2(0.5f, 1), ScoreIn, new Vector2(900, 90), new Vector2(0.5f, 1));
        var score = scoreRoot.GameObject.AddComponent<ScoreUIController>();
        var barRect = UiKit.Stretch("Bar", scoreRoot, 0, 10, 260, 10);
        var stars = barRect.GameObject.AddComponent<StarsUIController>();
        stars.fillBarImage = UiKit.Bar(barRect, 0, UiKit.Gold);
        stars.stars = new List<RectTransform>(3);
        for (int i = 0; i < 3; i++)
        {
            var mark = UiKit.Place("Star " + (i + 1), barRect, new Vector2((i + 1) / 3f, 0.5f), Vector2.Zero, new Vector2(80, 80));
            UiKit.Sprite(mark, "star_yellow", StarUnlit);
            var star = mark.GameObject.AddComponent<StarUIController>();
            star.animator = mark.GameObject.AddComponent<Animator>();
            star.animator.Controller = StarController;
            star.animator.LogWarnings = false;
            stars.stars.Add(mark);
        }
        stars.singleStarEffectPrefab = StarEffect.BuildSingle();
        stars.multiStarsEffectPrefab = StarEffect.BuildMulti(stars.singleStarEffectPrefab);
        score.starsUIController = stars;
        var scoreText = UiKit.Place("Value", scoreRoot, new Vector2(1, 0.5f), Vector2.Zero, new Vector2(200, 90), new Vector2(1, 0.5f));
        UiKit.Panel("Face", scoreText, UiKit.Cream, 30, 6);
        var counter = scoreText.GameObject.AddComponent<CounterUIController>();
        counter.counterType = UICounterType.Text;
        counter.counterText = UiKit.Label(scoreText, "Text", "0", 52, UiKit.Ink, bold: true);
        score.punctuationUIController = counter;
        hud.scoreUIController = score;

        var powerUps = UiKit.Place("PowerUps", SafeAreaAdjust.Inset(screen), new Vector2(0.5f, 0), PowerUpsIn, new Vector2(1000, 160), new Vector2(0.5f, 0));
        hud.powerUpListUIController = powerUps.GameObject.AddComponent<PowerUpListUIController>();
        hud.boostersShowUIController = root.AddComponent<BoostersShowUIController>();

        hud.aimTip = BuildAimTip(screen);
        return hud;
    }

    /// <summary>The HUD's safe area, where its power-up bar stands: what goes beside the bar goes in it too.</summary>
    public static RectTransform SafeArea(HUDUIController hud) =>
        RectTransform.Of(hud.powerUpListUIController!.GameObject.Transform.Parent!.GameObject);

    /// <summary>The moves counter's size.</summary>
    public static readonly Vector2 MovesSize = new(190, 190);

    private static readonly Color StarUnlit = new(1, 1, 1, 0.6f);

    /// <summary>The moves counter: at rest, or swelling and settling as added moves arrive ("addMove").</summary>
    private static readonly AnimatorController MovesController = BuildMovesController();

    private static AnimatorController BuildMovesController()
    {
        var controller = new AnimatorController("Moves") { EntryState = "Idle" };
        controller.AddState("Idle", new AnimationClip("idle"));
        controller.AddState("AddMove", new AnimationClip("addMove").Add(Tween.Scale(1.35f, 1f, 0.45f, Ease.OutBack)));
        controller.AddTransition(null, "AddMove", LoseConditionUIController.ADD_MOVE_TRIGGER);
        return controller;
    }

    /// <summary>A star mark's two states: lit gold ("completed") and unlit ("reset", the state it starts in).</summary>
    private static readonly AnimatorController StarController = BuildStarController();

    private static AnimatorController BuildStarController()
    {
        var controller = new AnimatorController("Star") { EntryState = "Unlit" };
        controller.AddState("Unlit", new AnimationClip("unlit").Add(Tween.Tint(null, StarUnlit, 0)));
        controller.AddState("Lit", new AnimationClip("lit").Add(Tween.Tint(null, UiKit.Gold, 0)));
        controller.AddTransition(null, "Lit", "completed");
        controller.AddTransition(null, "Unlit", "reset");
        return controller;
    }

    /// <summary>A layer over the whole screen for the tiles' floating scores, with one number per tile colour
    /// (kept hidden) for it to copy.</summary>
    private static ScoreEffectsUIController BuildScoreEffects(RectTransform screen)
    {
        var layer = UiKit.Stretch("ScoreEffects", screen);
        var effects = layer.GameObject.AddComponent<ScoreEffectsUIController>();
        ScoreEffectUIController Template(string name, Color colour)
        {
            var rect = UiKit.Place(name, layer, UiKit.Centre, Vector2.Zero, Vector2.Zero);
            // A box of fixed size in the layer's own terms, so each copy can be centred on its point.
            rect.AnchorMin = new Vector2(0.5f - ScoreBoxSize.X / 2, 0.5f - ScoreBoxSize.Y / 2);
            rect.AnchorMax = new Vector2(0.5f + ScoreBoxSize.X / 2, 0.5f + ScoreBoxSize.Y / 2);
            var number = rect.GameObject.AddComponent<ScoreEffectUIController>();
            number.text = UiKit.Label(rect, "Text", "", 46, colour, bold: true, shadow: true);
            var animator = rect.GameObject.AddComponent<Animator>();
            animator.Controller = ScoreFloatController;
            animator.LogWarnings = false;
            rect.GameObject.SetActive(false);
            return number;
        }
        effects.defaultEffectPrefab = Template("Default", Color.White);
        effects.redEffectPrefab = Template("Red", Korv.StageArt.Of(Korv.TileColor.Red));
        effects.blueEffectPrefab = Template("Blue", Korv.StageArt.Of(Korv.TileColor.Blue));
        effects.greenEffectPrefab = Template("Green", Korv.StageArt.Of(Korv.TileColor.Green));
        effects.yellowEffectPrefab = Template("Yellow", Korv.StageArt.Of(Korv.TileColor.Yellow));
        effects.purpleEffectPrefab = Template("Purple", Korv.StageArt.Of(Korv.TileColor.Purple));
        return effects;
    }

    /// <summary>A floating score pops in, rises and fades out before it is removed.</summary>
    private static readonly AnimatorController ScoreFloatController = BuildScoreFloatController();

    private static AnimatorController BuildScoreFloatController()
    {
        var controller = new AnimatorController("ScoreEffect") { EntryState = "Float" };
        controller.AddState("Float", new AnimationClip("float").Add(
            Tween.Scale(0.6f, 1f, 0.25f),
            Tween.MoveAnchored(Vector2.Zero, new Vector2(0, 90), 1.6f, Ease.OutQuad),
            Tween.Fade(1, 0, 0.5f, delay: 1.4f, path: "Text")));
        return controller;
    }

    /// <summary>The floating score's box, as a share of the screen's width and height.</summary>
    private static readonly Vector2 ScoreBoxSize = new(0.2f, 0.06f);

    /// <summary>A hand-drawn arrow and a line of text above the shooter, hidden until the tip plays.</summary>
    private static Taliq.AimTipController BuildAimTip(RectTransform screen)
    {
        var holder = UiKit.Place("AimTip", screen, new Vector2(0.5f, 0), new Vector2(0, 560), new Vector2(640, 260));
        var controller = holder.GameObject.AddComponent<Taliq.AimTipController>();
        var tip = UiKit.Stretch("Tip", holder);
        UiKit.Panel("Face", UiKit.Place("Bubble", tip, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(640, 110), new Vector2(0.5f, 1)), UiKit.Cream, 40, 6);
        UiKit.Label(UiKit.Place("Text", tip, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(600, 110), new Vector2(0.5f, 1)), "Text",
            TextOr(AimTipKey, "Drag to aim, let go to shoot"), 40, UiKit.Ink, bold: true);
        UiKit.Sprite(UiKit.Place("Arrow", tip, new Vector2(0.5f, 0), new Vector2(0, 70), new Vector2(120, 120)), "arrow_up_green");
        tip.GameObject.SetActive(false);
        controller.aimTip = tip.GameObject;
        return controller;
    }

    /// <summary>The localised text of a key, or the given words while no text is authored for it.</summary>
    public static string TextOr(string key, string fallback) => key.Localize() is { Length: > 0 } text ? text : fallback;
}
