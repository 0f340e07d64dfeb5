/*
 * Builds the collector zones other than the colour pots, the single pot's splash and the ceiling
 * line, and registers each under its resource path. The dish zones start from Zone, which creates
 * the zone's kind, a dish with a ZoneAnimator and a hidden burst. Their builder then draws the
 * dish and, where it fills by steps, lists the parts in the order they are to appear. Those parts
 * have to start inactive, because ZoneAnimator changes them only when a trigger or a parameter
 * reaches it. The single pot, the splash and the line are put together without Zone.
 */
using System.Numerics;
using Platform.Core;
using Platform.Drawing;
using Platform.Physics;
using Platform.Resources;
using static Vantor.Korv.StageTemplates;

namespace Vantor.Korv;

/// <summary>
/// The drawn collector zones other than the pots, and the ceiling line. Each dish stands on the floor below
/// the counter and fills step by step; the single pot is a collector of its own across the stage's middle.
/// </summary>
public static class ZoneTemplates
{
    public const string ZONE_ASSEMBLY_PATH = "Stages/Zones/Assembly";
    public const string ZONE_ASSEMBLY_STATE_PATH = "Stages/Zones/AssemblyState";
    public const string ZONE_BBQ_PATH = "Stages/Zones/BBq";
    public const string ZONE_SUSHI_PATH = "Stages/Zones/Sushi";
    public const string ZONE_CHECKPOINTS_PATH = "Stages/Zones/Checkpoints";
    public const string ZONE_SLIDER_PATH = "Stages/Zones/Slider";
    public const string ZONE_SINGLE_POT_PATH = "Stages/Zones/SinglePot";
    public const string BLEND_PARAMETER = "Blend";
    public const string STEP_TRIGGER = "step";
    public const string FILL_TRIGGER = "fill";

    /// <summary>Where the dishes stand: on the floor, under the counter.</summary>
    public const float DishY = CollectorY - 2.4f;
    /// <summary>
    /// Base drawing order of the dishes, -20 + 6 = -14. Dot and Round add their own order argument
    /// to it, so the builders pass small layer numbers counted up from the bottom of the dish.
    /// </summary>
    private const int Order = StageOrder + 6;

    private static readonly Color Plate = new(0.97f, 0.96f, 0.93f);
    private static readonly Color PlateRim = new(0.78f, 0.76f, 0.72f);
    private static readonly Color Dough = new(0.93f, 0.78f, 0.5f);
    private static readonly Color Sauce = new(0.82f, 0.25f, 0.18f);
    private static readonly Color Cheese = new(0.99f, 0.86f, 0.4f);
    private static readonly Color Leaf = new(0.3f, 0.62f, 0.25f);
    private static readonly Color Rice = new(0.97f, 0.8f, 0.3f);
    private static readonly Color Grill = new(0.22f, 0.22f, 0.24f);
    private static readonly Color Meat = new(0.6f, 0.3f, 0.15f);

    /// <summary>The splash a tile makes when the single pot catches it (the path the pot's held tile loads).</summary>
    public const string DROP_SPLASH_PATH = "Effects/EffectDropSplash";

    /// <summary>Seconds a splash lasts before it removes itself.</summary>
    public const float DropSplashLifeTime = 0.6f;

    public static void Register(ResourceStore resources)
    {
        Add(resources, ZONE_ASSEMBLY_PATH, BuildAssembly);
        // The number is both the count of looks and the count of parts the function has to return,
        // here five layers.
        Add(resources, ZONE_ASSEMBLY_STATE_PATH, () => BuildStates<GameStageTileCollectorZoneAssemblyState>("AssemblyState", 5, Lasagna));
        Add(resources, ZONE_BBQ_PATH, () => BuildStates<GameStageTileCollectorZoneAssemblyStateBBq>("BBq", 4, Skewers));
        Add(resources, ZONE_SUSHI_PATH, () => BuildStates<GameStageTileCollectorZoneAssemblyStateSushi>("Sushi", 6, SushiPieces));
        Add(resources, ZONE_CHECKPOINTS_PATH, BuildCheckpoints);
        Add(resources, ZONE_SLIDER_PATH, BuildSlider);
        Add(resources, ZONE_SINGLE_POT_PATH, BuildSinglePot);
        Add(resources, DROP_SPLASH_PATH, BuildDropSplash);
        Add(resources, BoardFactory.TOP_LINE_PATH, BuildTopLine);
    }

    private static void Add(ResourceStore resources, string path, Func<GameObject> build)
    {
        // A template registered earlier for the path stays in place, so registering twice adds
        // nothing.
        if (!resources.HasTemplate(path))
            resources.RegisterTemplate(path, build);
    }

    /// <summary>A zone object with its kind, a dish under the counter with its animator, and the zone's burst over it.</summary>
    private static (GameObject Zone, T Kind, GameObject Dish, ZoneAnimator Animator) Zone<T>(string name) where T : GameStageTileCollectorZone, new()
    {
        var zone = new GameObject(name);
        var kind = zone.AddComponent<T>();
        var dish = Child(zone, "Dish", new Vector3(0f, DishY, 0f));
        // The animator sits on the dish and gets no pulse target, so a trigger squashes the dish
        // while the burst, a child of the zone, keeps its size.
        var animator = dish.AddComponent<ZoneAnimator>();
        kind.zoneAnimator = animator;
        kind.effect = Burst(zone, dish.Transform.LocalPosition);
        return (zone, kind, dish, animator);
    }

    private static GameStageTileCollectorZoneEffect Burst(GameObject zone, Vector3 at)
    {
        var effect = zone.AddComponent<GameStageTileCollectorZoneEffect>();
        var burst = Child(zone, "Burst", at + new Vector3(0f, 0.4f, 0f));
        var sparks = burst.AddComponent<EffectBurst>();
        sparks.reach = 1.6f;
        // Copied from the effect so that the sparks last as long as its hide time. The copy is
        // made once: a later change of timeToHide doesn't reach the sparks.
        sparks.duration = effect.timeToHide;
        for (int i = 0; i < 10; i++)
            Shape(Child(burst, "Spark", Vector3.Zero), ShapeKind.Circle, new Vector2(0.22f, 0.22f), new Color(1f, 0.93f, 0.55f), Order + 20);
        burst.SetActive(false);
        effect.effectGameObject = burst;
        effect.effectParticles = sparks;
        return effect;
    }

    private static GameObject Dot(GameObject parent, string name, Vector2 at, float size, Color color, int order = 4)
    {
        // The position is relative to the parent, and size is the circle's diameter. The default
        // order of 4 lies above the base layers, which the builders pass as 0 to 3.
        var dot = Child(parent, name, new Vector3(at, 0f));
        Shape(dot, ShapeKind.Circle, new Vector2(size, size), color, Order + order);
        return dot;
    }

    private static GameObject Round(GameObject parent, string name, Vector2 at, Vector2 size, Color color, int order, float corner = 0.1f)
    {
        var part = Child(parent, name, new Vector3(at, 0f));
        Shape(part, ShapeKind.RoundedRectangle, size, color, Order + order, corner);
        return part;
    }

    /// <summary>A pizza: its toppings follow the material's factor; the last step bakes it.</summary>
    private static GameObject BuildAssembly()
    {
        var (zone, kind, dish, animator) = Zone<GameStageTileCollectorZoneAssembly>("Assembly");
        kind.animator = animator;
        // The dish's animator has no steps in this zone, so the step trigger just squashes the
        // dish. The toppings are shown by a second ZoneAnimator of their own.
        kind.animationTrigger = STEP_TRIGGER;
        Dot(dish, "Plate", Vector2.Zero, 2.7f, Plate, 0);
        var initial = Dot(dish, "Dough", Vector2.Zero, 2.3f, Dough, 1);
        Dot(initial, "Sauce", Vector2.Zero, 1.9f, Sauce, 2);
        var toppings = Child(initial, "Toppings", Vector3.Zero);
        // Its full value stays at 1, so a float of 0.5 shows 0.5 * 8 = 4 toppings, the first four
        // in the list.
        var material = toppings.AddComponent<ZoneAnimator>();
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8f;
            // Neighbours are 45 degrees apart and alternate between radius 0.62 and 0.32. As they
            // are listed by angle, the pizza fills round the circle.
            var at = new Vector2(MathF.Cos(a), MathF.Sin(a)) * (i % 2 == 0 ? 0.62f : 0.32f);
            var topping = Dot(toppings, "Topping", at, 0.36f, i % 3 == 0 ? Leaf : Cheese);
            topping.SetActive(false);
            material.steps.Add(topping);
        }
        // The baked look is a sibling of the dough, not its child. The dough can therefore be
        // switched off, taking its sauce and toppings along, while this one shows.
        var finished = Dot(dish, "Baked", Vector2.Zero, 2.3f, new Color(0.85f, 0.55f, 0.25f), 1);
        Dot(finished, "Cheese", Vector2.Zero, 1.9f, Cheese, 2);
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.Tau / 6f;
            Dot(finished, "Pepperoni", new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.55f, 0.38f, Sauce);
        }
        finished.SetActive(false);
        kind.initialGO = initial;
        kind.materialGO = toppings;
        kind.finishedGO = finished;
        return zone;
    }

    /// <summary>A dish of <paramref name="looks"/> looks on a blend parameter; each look is one more part drawn.</summary>
    private static GameObject BuildStates<T>(string name, int looks, Func<GameObject, int, List<GameObject>> parts) where T : GameStageTileCollectorZoneAssemblyState, new()
    {
        var (zone, kind, dish, animator) = Zone<T>(name);
        kind.animator = animator;
        kind.blendTrigger = BLEND_PARAMETER;
        kind.blendStates = looks;
        kind.initialGO = dish;
        // With full equal to the number of looks, the blend value counts parts: of five looks, a
        // value of 3 gives 3 / 5 * 5 = 3 parts shown. This holds as long as the function returns
        // as many parts as looks.
        animator.full = looks;
        // The function also draws the tray, grill or board on the dish but leaves it out of the
        // list, so the base is visible from the start and just the returned parts are hidden.
        foreach (var part in parts(dish, looks))
        {
            part.SetActive(false);
            animator.steps.Add(part);
        }
        // The sushi kind needs a range as well, which follows the number of looks: six pieces give
        // 1 to 6.
        if (kind is GameStageTileCollectorZoneAssemblyStateSushi sushi)
            sushi.playSoundFromTo = new Vector2(1f, looks);
        return zone;
    }

    /// <summary>A baking dish filled layer by layer, pasta and sauce in turn.</summary>
    private static List<GameObject> Lasagna(GameObject dish, int layers)
    {
        Round(dish, "Tray", new Vector2(0f, -0.1f), new Vector2(3.2f, 1.9f), PlateRim, 0, 0.25f);
        Round(dish, "Inside", new Vector2(0f, 0f), new Vector2(2.8f, 1.5f), new Color(0.45f, 0.3f, 0.22f), 1, 0.2f);
        var list = new List<GameObject>();
        // Layers rise by 0.27 and are 0.24 high, so a thin gap stays between them. Five run from
        // -0.55 to 0.53 and fit the 1.5 high inside; a sixth, centred at 0.8, would stick out of
        // it.
        for (int i = 0; i < layers; i++)
            list.Add(Round(dish, "Layer", new Vector2(0f, -0.55f + i * 0.27f), new Vector2(2.6f, 0.24f), i % 2 == 0 ? Cheese : Sauce, 2 + i, 0.08f));
        return list;
    }

    /// <summary>A grill with one skewer more at each look.</summary>
    private static List<GameObject> Skewers(GameObject dish, int skewers)
    {
        Round(dish, "Grill", Vector2.Zero, new Vector2(3.4f, 1.7f), Grill, 0, 0.15f);
        for (int i = 0; i < 4; i++)
            Round(dish, "Bar", new Vector2(0f, -0.6f + i * 0.4f), new Vector2(3.1f, 0.06f), new Color(0.5f, 0.5f, 0.52f), 1, 0.02f);
        var list = new List<GameObject>();
        for (int i = 0; i < skewers; i++)
        {
            // Spreads the skewers evenly from -1.2 to 1.2, so four stand 2.4 / 3 = 0.8 apart.
            // Math.Max keeps the divisor at 1 for a single skewer, which then stands at -1.2;
            // dividing by zero would make its position NaN.
            float x = -1.2f + i * (2.4f / Math.Max(1, skewers - 1));
            var skewer = Round(dish, "Skewer", new Vector2(x, 0f), new Vector2(0.08f, 1.5f), new Color(0.85f, 0.75f, 0.55f), 2, 0.03f);
            // The pieces hang on the skewer, so switching on this one step shows meat, leaf and
            // meat together.
            for (int k = 0; k < 3; k++)
                Dot(skewer, "Piece", new Vector2(0f, -0.45f + k * 0.45f), 0.36f, k == 1 ? Leaf : Meat, 3);
            list.Add(skewer);
        }
        return list;
    }

    /// <summary>A wooden board with one piece of sushi more at each look.</summary>
    private static List<GameObject> SushiPieces(GameObject dish, int pieces)
    {
        Round(dish, "Board", Vector2.Zero, new Vector2(3.6f, 1.4f), StageArt.Wood, 0, 0.2f);
        var list = new List<GameObject>();
        var toppings = new[] { new Color(0.95f, 0.45f, 0.35f), new Color(0.98f, 0.85f, 0.3f), new Color(0.2f, 0.25f, 0.2f) };
        for (int i = 0; i < pieces; i++)
        {
            // Six pieces stand 2.7 / 5 = 0.54 apart, which leaves 0.08 between toppings 0.46 wide.
            // The divisor is kept at 1 or more, as for the skewers.
            float x = -1.35f + i * (2.7f / Math.Max(1, pieces - 1));
            var piece = Round(dish, "Piece", new Vector2(x, -0.1f), new Vector2(0.42f, 0.55f), Plate, 1, 0.12f);
            Round(piece, "Topping", new Vector2(0f, 0.2f), new Vector2(0.46f, 0.22f), toppings[i % toppings.Length], 2, 0.08f);
            list.Add(piece);
        }
        return list;
    }

    /// <summary>A paella pan of rice: the seafood comes at half the goal, the lemons at its end.</summary>
    private static GameObject BuildCheckpoints()
    {
        var (zone, kind, dish, animator) = Zone<GameStageTileCollectorZoneCheckpoints>("Checkpoints");
        kind.animator = animator;
        var iron = new Color(0.3f, 0.3f, 0.32f);
        foreach (float x in new[] { -1.75f, 1.75f })
            Round(dish, "Handle", new Vector2(x, 0f), new Vector2(0.8f, 0.3f), iron, 0, 0.12f);
        Dot(dish, "Pan", Vector2.Zero, 2.8f, iron, 0);
        kind.initialGO = Dot(dish, "Rice", Vector2.Zero, 2.4f, Rice, 1);
        // Seafood and lemons are empty holders, so each whole group counts as one step. The rice
        // is no step and shows from the start.
        var seafood = Child(dish, "Seafood", Vector3.Zero);
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.Tau / 6f + 0.3f;
            Dot(seafood, "Prawn", new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.7f, 0.34f, new Color(0.95f, 0.45f, 0.3f));
        }
        var lemons = Child(dish, "Lemons", Vector3.Zero);
        foreach (var at in new[] { new Vector2(-0.3f, 0.15f), new Vector2(0.35f, -0.2f) })
            Dot(lemons, "Lemon", at, 0.45f, new Color(1f, 0.95f, 0.35f), 5);
        foreach (var step in new[] { seafood, lemons })
        {
            step.SetActive(false);
            animator.steps.Add(step);
        }
        // A trigger's place in this list decides how many steps show: "half" at index 0 shows the
        // seafood, "done" at index 1 the seafood and the lemons. The names have to match the main
        // triggers of the checkpoints that follow.
        animator.stepTriggers.AddRange(new[] { "half", "done" });
        // Neither "start" nor the fill trigger is in stepTriggers, so they squash the dish and
        // leave the shown steps as they are.
        kind.checkpoints.Add(new GameStageTileCollectorZoneCheckpoints.CheckpointData { stateProgress = 0f, mainAnimationTrigger = "start", fillAnimationTrigger = FILL_TRIGGER });
        kind.checkpoints.Add(new GameStageTileCollectorZoneCheckpoints.CheckpointData { stateProgress = 0.5f, mainAnimationTrigger = "half", fillAnimationTrigger = FILL_TRIGGER });
        kind.checkpoints.Add(new GameStageTileCollectorZoneCheckpoints.CheckpointData { stateProgress = 1f, mainAnimationTrigger = "done", fillAnimationTrigger = FILL_TRIGGER });
        return zone;
    }

    /// <summary>A belt of three plates; each goal update puts a dish on the next plate.</summary>
    private static GameObject BuildSlider()
    {
        var (zone, kind, dish, animator) = Zone<GameStageTileCollectorZoneSlider>("Slider");
        kind.animator = animator;
        kind.animationTrigger = GameStageTileCollectorZone.ANIM_BASE_IN_TRIGGER;
        // The zone and the animator share this trigger, so each firing shows one more dish. Shown
        // % 3 + 1 takes the count from 0 through 1, 2 and 3 and then back to 1, which clears the
        // second and third plates.
        animator.advanceTrigger = GameStageTileCollectorZone.ANIM_BASE_IN_TRIGGER;
        // The belt's "in" fills a plate, so the zone's own show has no animation here.
        kind.zoneAnimator = null;
        Round(dish, "Belt", Vector2.Zero, new Vector2(4f, 1.3f), Grill, 0, 0.3f);
        for (int i = 0; i < 3; i++)
        {
            var plate = Dot(dish, "Plate", new Vector2(-1.3f + i * 1.3f, 0f), 1.1f, Plate, 1);
            // PlateImages and foodImages are filled in the same pass, so one index means the same
            // plate in both. The renderers are given no sprite here.
            kind.PlateImages.Add(Child(plate, "Image", Vector3.Zero).AddComponent<SpriteRenderer>());
            var food = Dot(plate, "Food", Vector2.Zero, 0.7f, i % 2 == 0 ? Sauce : Leaf, 2);
            Dot(food, "Garnish", new Vector2(0.12f, 0.1f), 0.25f, Cheese, 3);
            kind.foodImages.Add(Child(food, "Image", Vector3.Zero).AddComponent<SpriteRenderer>());
            // Just the food is hidden and listed as a step, so the belt starts with three empty
            // plates. The garnish and the image hang under the food and appear with it.
            food.SetActive(false);
            animator.steps.Add(food);
        }
        return zone;
    }

    /// <summary>
    /// One big pot across the middle of the stage: a tile that falls into its mouth is caught on a spring
    /// above it, bobs for a moment and then drops in, where the pot's collector takes it.
    /// </summary>
    private static GameObject BuildSinglePot()
    {
        var zone = new GameObject("SinglePot") { Layer = StageLayer };
        var mouth = Child(zone, "Mouth", new Vector3(0f, CollectorY + 0.9f, 0f));
        // Child sets no layer, so the mouth is put on the stage's layer by hand.
        mouth.Layer = StageLayer;
        var kind = mouth.AddComponent<GameStageTileCollectorZoneSinglePot>();
        kind.elementGoDownGravityEnabled = true;
        kind.elementGoDownVelocity = new Vector3(0f, -2f, 0f);
        var trigger = mouth.AddComponent<BoxCollider>();
        // A trigger notices the tile without stopping it. The mouth is centred at -7.7 and the
        // pot's collider at -8.7, so a falling tile meets the mouth first.
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(4.4f, 0.5f, 2f);
        var pivot = Child(zone, "SpringPivot", new Vector3(0f, CollectorY + 0.6f, 0f));
        var body = pivot.AddComponent<Rigidbody>();
        // Kinematic and free of gravity, the pivot stays at CollectorY + 0.6 = -8 and isn't
        // dragged along by a tile on the spring.
        body.IsKinematic = true;
        body.UseGravity = false;
        kind.SpringPivot = body;

        var pot = new GameObject("TileCollectorAny") { Layer = StageLayer };
        pot.Transform.SetParent(zone.Transform, false);
        pot.Transform.LocalPosition = new Vector3(0f, CollectorY - 0.1f, 0f);
        var collector = pot.AddComponent<GameTileCollector>();
        // The same id as the pot at COLLECTOR_PATH.
        collector.id = "TileCollectorAny";
        collector.autoActivate = true;
        pot.AddComponent<BoxCollider>().Size = new Vector3(4.2f, 0.6f, 1f);
        var potBody = Child(pot, "Body", new Vector3(0f, 0.1f, 0f));
        Shape(potBody, ShapeKind.RoundedRectangle, new Vector2(4.6f, 1.5f), StageArt.Metal, StageOrder + 2, 0.5f);
        Shape(Child(potBody, "Soup", new Vector3(0f, 0.45f, 0f)), ShapeKind.RoundedRectangle, new Vector2(4.2f, 0.35f), new Color(0.95f, 0.6f, 0.25f), StageOrder + 3, 0.15f);
        Shape(Child(potBody, "Rim", new Vector3(0f, 0.75f, 0f)), ShapeKind.RoundedRectangle, new Vector2(5f, 0.25f), StageArt.WoodDark, StageOrder + 4, 0.1f);
        pot.AddComponent<StageElementPulse>().target = potBody.Transform;
        // The pot's pulse serves as the zone's animator, since this zone has no steps for a
        // ZoneAnimator to show. It acts on the body, which carries the soup and the rim as
        // children.
        kind.zoneAnimator = pot.GetComponent<StageElementPulse>();
        return zone;
    }

    /// <summary>Soup drops thrown up around the caught tile; nothing owns the splash, so it removes itself.</summary>
    private static GameObject BuildDropSplash()
    {
        var splash = new GameObject("DropSplash") { Layer = StageLayer };
        var burst = splash.AddComponent<EffectBurst>();
        burst.duration = DropSplashLifeTime;
        burst.reach = 0.8f;
        burst.rise = 0.4f;
        for (int i = 0; i < 7; i++)
            Shape(Child(splash, "Drop", Vector3.Zero), ShapeKind.Circle, new Vector2(0.22f, 0.22f), new Color(0.95f, 0.6f, 0.25f), StageOrder + 6);
        // The burst's duration comes from the same constant, so the object goes when the drops
        // have run their time, neither earlier nor later.
        splash.AddComponent<AutoDestroy>().lifeTime = DropSplashLifeTime;
        return splash;
    }

    /// <summary>The ceiling line along the top of the board; it goes while the board has moved up.</summary>
    private static GameObject BuildTopLine()
    {
        var top = new GameObject("TopLine");
        var line = top.AddComponent<GameStageTopLine>();
        // The line lies 0.45 below the top bound, at 1 - 0.45 = 0.55, and its width of 2 * 5.5 =
        // 11 reaches from one edge marker to the other.
        var art = Child(top, "Line", new Vector3(0f, StageScene.TopBoundPosition.Y - 0.45f, 0f));
        Shape(art, ShapeKind.RoundedRectangle, new Vector2(2f * HalfWidth, 0.12f), StageArt.WoodDark, StageOrder + 8, 0.05f);
        // The behaviour and its animator sit on the parent and refer to the art, so switching the
        // art off leaves both of them active to bring it back.
        line.lineGameObject = art;
        var animator = top.AddComponent<PopAnimator>();
        animator.target = art.Transform;
        line.animator = animator;
        return top;
    }
}
