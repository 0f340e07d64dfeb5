using System.Numerics;
using Platform.Animation;
using Platform.Core;
using Platform.Drawing;
using Platform.Resources;

namespace Vantor.Korv;

/// <summary>The procedural effect objects the Effect rows name: a burst of sparks in the tile's colour, a floating score,
/// a flying mark, and the goal tokens that fly into the goal's widget (the rescued dish, the column goal's flame and the
/// testers' token).</summary>
public static class EffectTemplates
{
    public const string BURST_PATH = "Effects/Burst";
    public const string SCORE_PATH = "Effects/Score";
    public const string FLYER_PATH = "Effects/Flyer";
    public const string COLOR_TRAIL_PATH = "Effects/ColorTrail";
    public const string TRAIL_PATH = "Effects/Trail";
    public const string PARTY_TIME_PATH = "Effects/PartyTime";
    public const string GOAL_MARKER_PATH = "Effects/GoalMarker";
    public const string RESCUE_TOKEN_PATH = "Effects/RescueToken";
    public const string GOAL_FIRE_PATH = "Effects/GoalFire";
    public const string GOAL_TEST_PATH = "Effects/GoalTest";

    /// <summary>The goal the rescue token flies to.</summary>
    public const string RESCUE_GOAL_ID = "match_rescue";
    public const int EffectOrder = 40;

    public static void Register(ResourceStore resources)
    {
        Add(resources, BURST_PATH, BuildBurst);
        Add(resources, SCORE_PATH, BuildScore);
        Add(resources, TRAIL_PATH, BuildTrail);
        Add(resources, FLYER_PATH, () => BuildFlyer(resources));
        Add(resources, COLOR_TRAIL_PATH, () => BuildColorTrail(resources));
        Add(resources, PARTY_TIME_PATH, BuildPartyTime);
        Add(resources, GOAL_MARKER_PATH, BuildGoalMarker);
        Add(resources, RESCUE_TOKEN_PATH, BuildRescueToken);
        Add(resources, GOAL_FIRE_PATH, BuildGoalFire);
        Add(resources, GOAL_TEST_PATH, BuildGoalTest);
    }

    private static void Add(ResourceStore resources, string path, Func<GameObject> build)
    {
        if (!resources.HasTemplate(path))
            resources.RegisterTemplate(path, build);
    }

    private static GameObject BuildBurst()
    {
        var go = new GameObject("Burst");
        var view = go.AddComponent<GameEffect>();
        go.AddComponent<EffectBurst>();
        for (int i = 0; i < 8; i++)
        {
            var spark = new GameObject("Spark");
            spark.Transform.SetParent(go.Transform, false);
            var shape = spark.AddComponent<ShapeRenderer>();
            shape.Size = new Vector2(0.3f, 0.3f);
            shape.Color = new Color(1f, 0.95f, 0.7f, 0.95f);
            shape.SortingOrder = EffectOrder;
            view.tinted.Add(shape);
        }
        return go;
    }

    /// <summary>
    /// The board's score effect keeps its place and lifetime but draws nothing of its own: the level's HUD floats
    /// the worth of every scoring tile in the tile's colour, so a tile shows one number, not two over each other.
    /// </summary>
    private static GameObject BuildScore()
    {
        var go = new GameObject("Score");
        go.AddComponent<ScoreGameEffect>();
        var burst = go.AddComponent<EffectBurst>();
        burst.rise = 0.8f;
        burst.reach = 0f;
        return go;
    }

    /// <summary>Dots that shrink and fade behind a flying effect (<see cref="EffectTrail"/>).</summary>
    private static GameObject BuildTrail()
    {
        var go = new GameObject("Trail");
        go.AddComponent<EffectTrail>();
        for (int i = 0; i < 6; i++)
        {
            var dot = new GameObject("Dot");
            dot.Transform.SetParent(go.Transform, false);
            var shape = dot.AddComponent<ShapeRenderer>();
            float size = 0.34f - i * 0.045f;
            shape.Size = new Vector2(size, size);
            shape.Color = new Color(1f, 0.93f, 0.6f, 0.7f - i * 0.1f);
            shape.SortingOrder = EffectOrder;
        }
        return go;
    }

    /// <summary>
    /// The mark that flies to a destination (a butterfly to the tile it hits, a colour bomb's spark to each tile of
    /// its colour): it pops up ("in"), flies on an arc with a trail, and at the end its model gives way to a burst.
    /// </summary>
    private static GameObject BuildFlyer(ResourceStore resources)
    {
        var go = new GameObject("Flyer");
        var view = go.AddComponent<GameEffect>();
        var model = new GameObject("Model");
        model.Transform.SetParent(go.Transform, false);
        var shape = model.AddComponent<ShapeRenderer>();
        shape.Size = new Vector2(0.45f, 0.45f);
        shape.Color = new Color(1f, 0.9f, 0.4f);
        shape.SortingOrder = EffectOrder + 1;
        view.tinted.Add(shape);
        var animator = model.AddComponent<Animator>();
        animator.Controller = FlyerController();
        animator.LogWarnings = false;
        var pop = new GameObject("Pop");
        pop.Transform.SetParent(go.Transform, false);
        var burst = pop.AddComponent<EffectBurst>();
        burst.duration = 0.3f;
        burst.reach = 0.5f;
        for (int i = 0; i < 6; i++)
        {
            var spark = new GameObject("Spark");
            spark.Transform.SetParent(pop.Transform, false);
            var sparkShape = spark.AddComponent<ShapeRenderer>();
            sparkShape.Size = new Vector2(0.2f, 0.2f);
            sparkShape.Color = new Color(1f, 0.95f, 0.7f, 0.95f);
            sparkShape.SortingOrder = EffectOrder + 1;
            view.tinted.Add(sparkShape);
        }
        var flight = go.AddComponent<Vantor.Taliq.MovableEffectController>();
        flight.animator = animator;
        flight.fbx = model;
        flight.destroyFX = pop;
        flight.lifeTime = 0.4f;
        flight.standByTime = 0.3f;
        // The board is flat: the arc bends in its plane, not towards the camera.
        flight.controlPointZ = 0f;
        flight.trailPrefab = resources.Load<GameObject>(TRAIL_PATH);
        return go;
    }

    /// <summary>The flyer's model: "in" pops it up from a spark, "out" shrinks it.</summary>
    private static AnimatorController FlyerController() => SparkInOutController("Flyer", 0.2f, 0.5f, 0.2f);

    /// <summary>Two triggers on a look that starts as a spark: "in" grows it to full size in
    /// <paramref name="inTime"/> seconds, "out" shrinks it to <paramref name="outScale"/> in <paramref name="outTime"/>.</summary>
    private static AnimatorController SparkInOutController(string name, float inTime, float outScale, float outTime)
    {
        var c = new AnimatorController(name);
        c.AddState("Spark", new AnimationClip("spark").Add(Tween.Scale(0.2f, 0.2f, 0)));
        c.AddState("In", new AnimationClip("in").Add(Tween.Scale(null, 1f, inTime)));
        c.AddState("Out", new AnimationClip("out").Add(Tween.Scale(null, outScale, outTime, Ease.InQuad)));
        c.AddTransition("Spark", "In", Vantor.Taliq.MovableEffectController.InTrigger);
        c.AddTransition("In", "Out", Vantor.Taliq.MovableEffectController.OutTrigger);
        return c;
    }

    /// <summary>Seconds a colour trail takes across the board.</summary>
    public const float ColorTrailFlightTime = 0.45f;

    /// <summary>A destroyed colour's trail (the boss's attack on a tile): a glowing mark that swings across the board
    /// to its target in the colour's tint, with a trail of dots behind it.</summary>
    private static GameObject BuildColorTrail(ResourceStore resources)
    {
        var go = new GameObject("ColorTrail");
        var view = go.AddComponent<GameEffect>();
        var mark = new GameObject("Mark");
        mark.Transform.SetParent(go.Transform, false);
        foreach (var (size, alpha, order) in new[] { (0.7f, 0.35f, 1), (0.4f, 1f, 2) })
        {
            var part = new GameObject("Glow");
            part.Transform.SetParent(mark.Transform, false);
            var shape = part.AddComponent<ShapeRenderer>();
            shape.Size = new Vector2(size, size);
            shape.Color = new Color(1f, 0.85f, 0.45f, alpha);
            shape.SortingOrder = EffectOrder + order;
            view.tinted.Add(shape);
        }
        var flight = go.AddComponent<Vantor.Taliq.MovableCurveEffectController>();
        // The whole effect flies, so that the trail made under it follows the mark.
        flight.objectToAnimate = go.Transform;
        flight.trailPrefab = resources.Load<GameObject>(TRAIL_PATH);
        flight.delayToHideAfterFinish = 0.1f;
        flight.useInvertedYCurveRandomly = true;
        flight.movementConfigurations = [ColorTrailFlight(1.2f)];
        return go;
    }

    private static Vantor.Taliq.CurveMotionEffectController.MovementConfig ColorTrailFlight(float swing) => new()
    {
        movementCurve = new() { curve = AnimationCurve.EaseInOut(0, 0, ColorTrailFlightTime, 1) },
        yOffsetCurve = new() { curve = new AnimationCurve(new Keyframe(0, 0), new Keyframe(ColorTrailFlightTime * 0.5f, swing), new Keyframe(ColorTrailFlightTime, 0)) },
    };

    /// <summary>Below the board's origin, where the effect is made, lies the middle of the play area.</summary>
    private static readonly Vector3 PartyTimeCentre = new(0f, -4.5f, 0f);

    /// <summary>Two rings of confetti in the tile colours spreading over the board, and the collectors' flashes.</summary>
    private static GameObject BuildPartyTime()
    {
        var go = new GameObject("PartyTime");
        go.AddComponent<PartyTimeGameEffect>();
        var colours = new[] { TileColor.Red, TileColor.Yellow, TileColor.Blue, TileColor.Green, TileColor.Purple, TileColor.Orange };
        foreach (var (reach, count) in new[] { (4.2f, 24), (2.4f, 14) })
        {
            var ring = new GameObject("Confetti");
            ring.Transform.SetParent(go.Transform, false);
            ring.Transform.LocalPosition = PartyTimeCentre;
            var burst = ring.AddComponent<EffectBurst>();
            burst.duration = 1.2f;
            burst.reach = reach;
            for (int i = 0; i < count; i++)
            {
                var piece = new GameObject("Piece");
                piece.Transform.SetParent(ring.Transform, false);
                var shape = piece.AddComponent<ShapeRenderer>();
                shape.Shape = i % 2 == 0 ? ShapeKind.Circle : ShapeKind.RoundedRectangle;
                shape.Size = i % 2 == 0 ? new Vector2(0.45f, 0.45f) : new Vector2(0.6f, 0.3f);
                shape.Color = StageArt.Of(colours[(i + count) % colours.Length]);
                shape.SortingOrder = EffectOrder + 3;
            }
        }
        return go;
    }

    /// <summary>A golden ring round the goal cell with a pennant on it; the ring and pennant are what hides.</summary>
    private static GameObject BuildGoalMarker()
    {
        var go = new GameObject("GoalMarker");
        var view = go.AddComponent<WinConditionCellGameEffect>();
        var marker = new GameObject("Marker");
        marker.Transform.SetParent(go.Transform, false);
        var gold = new Color(1f, 0.78f, 0.2f);
        var ring = marker.AddComponent<ShapeRenderer>();
        ring.Size = new Vector2(1.08f, 1.08f);
        ring.Color = new Color(1f, 0.85f, 0.35f, 0.22f);
        ring.OutlineColor = gold;
        ring.OutlineWidth = 0.09f;
        ring.SortingOrder = EffectOrder;
        var pole = new GameObject("Pole");
        pole.Transform.SetParent(marker.Transform, false);
        pole.Transform.LocalPosition = new Vector3(0.3f, 0.45f, 0f);
        var stick = pole.AddComponent<ShapeRenderer>();
        stick.Shape = ShapeKind.Rectangle;
        stick.Size = new Vector2(0.06f, 0.55f);
        stick.Color = new Color(0.45f, 0.3f, 0.15f);
        stick.SortingOrder = EffectOrder + 1;
        var pennant = new GameObject("Pennant");
        pennant.Transform.SetParent(marker.Transform, false);
        pennant.Transform.LocalPosition = new Vector3(0.46f, 0.6f, 0f);
        var flag = pennant.AddComponent<ShapeRenderer>();
        flag.Shape = ShapeKind.RoundedRectangle;
        flag.CornerRadius = 0.06f;
        flag.Size = new Vector2(0.3f, 0.22f);
        flag.Color = gold;
        flag.SortingOrder = EffectOrder + 1;
        view.transforms.Add(marker);
        return go;
    }

    /// <summary>Seconds a goal token takes from its hover point into the goal's widget.</summary>
    public const float GoalFlightTime = 0.7f;

    /// <summary>
    /// The rescued dish: a cream plate with the dish's picture that goes from the freed tile to the middle of the
    /// board, hovers a moment and swings into the rescue goal's widget.
    /// </summary>
    private static GameObject BuildRescueToken()
    {
        var go = new GameObject("RescueToken");
        go.AddComponent<GameEffect>();
        var token = new GameObject("Token");
        token.Transform.SetParent(go.Transform, false);
        var plate = token.AddComponent<ShapeRenderer>();
        plate.Size = new Vector2(0.95f, 0.95f);
        plate.Color = new Color(1f, 0.97f, 0.88f);
        plate.OutlineColor = new Color(1f, 0.78f, 0.2f);
        plate.OutlineWidth = 0.08f;
        plate.SortingOrder = EffectOrder + 4;
        var picture = new GameObject("Recipe");
        picture.Transform.SetParent(token.Transform, false);
        picture.Transform.LocalScale = new Vector3(0.72f, 0.72f, 1f);
        var dish = picture.AddComponent<SpriteRenderer>();
        dish.SortingOrder = EffectOrder + 5;
        var effect = go.AddComponent<Vantor.Taliq.RescueWinConditionEffectController>();
        effect.objectToAnimate = token.Transform;
        effect.recipeSprite = dish;
        effect.winConditionIds = [RESCUE_GOAL_ID];
        // It hovers over the middle of the board, clear of the HUD's bars, where the player sees the dish.
        effect.standByOnBoardCenterPosition = true;
        effect.standByTime = 0.5f;
        effect.standByMovementConfig = new() { movementCurve = new() { curve = AnimationCurve.EaseInOut(0, 0, 1, 1), timeMultiplier = 0.5f } };
        effect.delayToHideAfterFinish = 0.3f;
        effect.movementConfigurations = [GoalFlight(1.4f), GoalFlight(-1.4f)];
        return go;
    }

    /// <summary>A flight into a goal's widget that speeds up, swings <paramref name="swing"/> units to the side and shrinks.</summary>
    public static Vantor.Taliq.CurveMotionEffectController.MovementConfig GoalFlight(float swing) => new()
    {
        movementCurve = new() { curve = new AnimationCurve(new Keyframe(0, 0), new Keyframe(1, 1, 2f, 2f)), timeMultiplier = GoalFlightTime },
        yOffsetCurve = new() { curve = new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.5f, 1), new Keyframe(1, 0)), amplitudeMultiplier = swing, timeMultiplier = GoalFlightTime },
        useScaleCurve = true,
        scaleCurve = new() { curve = AnimationCurve.Linear(0, 1, 1, 0.55f), timeMultiplier = GoalFlightTime },
    };

    /// <summary>The flame of a column goal: it flares up ("in"), drifts to the middle of the board, and after its
    /// stand-by shrinks ("out") and shoots into the goal's widget.</summary>
    private static GameObject BuildGoalFire()
    {
        var go = new GameObject("GoalFire");
        go.AddComponent<GameEffect>();
        // The animator drives the look below the moving root, so the flame's scale and its flight stay apart.
        var look = new GameObject("Look");
        look.Transform.SetParent(go.Transform, false);
        foreach (var (name, size, color, order) in new[]
                 {
                     ("Glow", 0.9f, new Color(1f, 0.45f, 0.1f, 0.45f), 4), ("Flame", 0.62f, new Color(1f, 0.5f, 0.08f), 5),
                     ("Core", 0.32f, new Color(1f, 0.9f, 0.35f), 6),
                 })
        {
            var part = new GameObject(name);
            part.Transform.SetParent(look.Transform, false);
            var shape = part.AddComponent<ShapeRenderer>();
            shape.Size = new Vector2(size, size);
            shape.Color = color;
            shape.SortingOrder = EffectOrder + order;
        }
        var animator = look.AddComponent<Animator>();
        animator.Controller = FireController();
        animator.LogWarnings = false;
        // A made flame is switched off and on again before it plays: it keeps the state its "in" put it in.
        animator.PlayOnEnable = false;
        var fire = go.AddComponent<Vantor.Taliq.GameFireWinConditionEffectController>();
        fire.animator = animator;
        fire.autoConfigureStandByTargetPosition = true;
        fire.standByTime = 1.6f;
        fire.inVelocity = 12f;
        fire.outVelocity = 16f;
        return go;
    }

    /// <summary>The flame's two triggers: "in" flares it up from a spark, "out" shrinks it for its flight.</summary>
    private static AnimatorController FireController() => SparkInOutController("GoalFire", 0.3f, 0.6f, 0.25f);

    /// <summary>The testers' goal token (the cheat menu's goal effect test): a violet disc that flies to its test point.</summary>
    private static GameObject BuildGoalTest()
    {
        var go = new GameObject("GoalTest");
        var token = new GameObject("Token");
        token.Transform.SetParent(go.Transform, false);
        var disc = token.AddComponent<ShapeRenderer>();
        disc.Size = new Vector2(0.8f, 0.8f);
        disc.Color = new Color(0.6f, 0.35f, 0.9f);
        disc.OutlineColor = Color.White;
        disc.OutlineWidth = 0.07f;
        disc.SortingOrder = EffectOrder + 4;
        var test = go.AddComponent<Vantor.Taliq.TestWinConditionEffectController>();
        test.objectToAnimate = token.Transform;
        test.delayToHideAfterFinish = 0.5f;
        test.movementConfigurations = [GoalFlight(1.4f)];
        return go;
    }
}
