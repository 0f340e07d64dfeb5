/*
 * Registers builders for the stage's scene objects under resource paths and holds the measurements
 * the stage is laid out by. Register ties each path to a function that puts a GameObject together
 * from behaviours, colliders and coloured shapes, then hands over to ZoneTemplates for the other
 * zones. Child and Shape are the shared building steps, used from ZoneTemplates and StageScene as
 * well. Both of those classes also place their parts by HalfWidth, CollectorY or StageOrder, so
 * changing one of these constants moves things there too.
 */
using System.Numerics;
using Platform.Core;
using Platform.Drawing;
using Platform.Physics;
using Platform.Resources;

namespace Vantor.Korv;

/// <summary>
/// The scene objects the stage rows name by resource path, drawn procedurally: the stage base with its edge
/// markers and counter, the default background, the default elements set (four pots and two pegs), the
/// obstacles' art and the pot zone. Stage parts collide on the layer "Stage"; falling tiles on "TileStage".
/// </summary>
public static class StageTemplates
{
    public const string BASE_PATH = "Stages/StageBase";
    public const string ELEMENTS_DEFAULT_PATH = "Stages/Elements/StageElementsDefault";
    /// <summary>The pegs of the default set without its pots, for a zone that brings its own collector.</summary>
    public const string ELEMENTS_PEGS_PATH = "Stages/Elements/StageElementsPegs";
    public const string OBSTACLE_PATH = "Stages/Obstacles/Peg";
    public const string COLLECTOR_PATH = "Stages/Collectors/Pot";
    public const string ZONE_COLOR_POTS_PATH = "Stages/Zones/ColorPots";
    public const string StageLayer = "Stage";
    public const int BackgroundOrder = -100;
    /// <summary>
    /// Stage parts are drawn at offsets upward from here, while the background uses -100 to -98 and
    /// so stays behind them.
    /// </summary>
    public const int StageOrder = -20;

    /// <summary>Half the stage's width between its edge markers.</summary>
    public const float HalfWidth = 5.5f;
    /// <summary>
    /// Height of the pots' centres, from which the counter, the floor and the zones are placed. The
    /// counter, for example, lies at -8.6 - 0.9 = -9.5.
    /// </summary>
    public const float CollectorY = -8.6f;

    /// <summary>The pots of the default set, left to right, with their rows' ids.</summary>
    public static readonly (string Id, float X)[] DefaultCollectors =
    {
        ("TileCollectorRed", -4.1f), ("TileCollectorBlue", -2f), ("TileCollectorGreen", 2f), ("TileCollectorYellow", 4.1f),
    };

    public static readonly (string Id, Vector2 At)[] DefaultObstacles =
    {
        ("ObstacleCarrot", new Vector2(-3.1f, -6.9f)), ("ObstacleMushroom", new Vector2(3.1f, -6.9f)),
    };

    public static void Register(ResourceStore resources)
    {
        Add(resources, BASE_PATH, BuildBase);
        Add(resources, StageFactory.DEFAULT_BACKGROUND_PATH, BuildBackground);
        // One builder serves both element paths: true gives pots and pegs, false the pegs alone.
        Add(resources, ELEMENTS_DEFAULT_PATH, () => BuildElements(true));
        Add(resources, ELEMENTS_PEGS_PATH, () => BuildElements(false));
        Add(resources, OBSTACLE_PATH, BuildPeg);
        Add(resources, COLLECTOR_PATH, () => BuildCollector("TileCollectorAny", 0f));
        Add(resources, ZONE_COLOR_POTS_PATH, BuildZone);
        ZoneTemplates.Register(resources);
    }

    private static void Add(ResourceStore resources, string path, Func<GameObject> build)
    {
        // A path that already has a template keeps it, so the first registration wins and a
        // repeated Register adds nothing.
        if (!resources.HasTemplate(path))
            resources.RegisterTemplate(path, build);
    }

    private static GameObject BuildBase()
    {
        var stage = new GameObject("Stage");
        var view = stage.AddComponent<GameStage>();
        view.LeftStageBound = Marker(stage, "LeftStageBound", -HalfWidth);
        view.RightStageBound = Marker(stage, "RightStageBound", HalfWidth);
        var counter = Child(stage, "Counter", new Vector3(0f, CollectorY - 0.9f, 0f));
        // The width is 2 * 5.5 + 1 = 12, half a unit past the edge marker on each side.
        Shape(counter, ShapeKind.Rectangle, new Vector2(2f * HalfWidth + 1f, 0.9f), StageArt.WoodDark, StageOrder);
        return stage;
    }

    private static Transform Marker(GameObject stage, string name, float x) => Child(stage, name, new Vector3(x, 0f, 0f)).Transform;

    private static GameObject BuildBackground()
    {
        var background = new GameObject("Background");
        Shape(background, ShapeKind.Rectangle, new Vector2(40f, 60f), new Color(0.98f, 0.91f, 0.8f), BackgroundOrder);
        // Kitchen tiles on the wall: soft stripes behind the board.
        for (int i = -6; i <= 6; i++)
        {
            // Thirteen stripes run from x = -12 to 12. They are 2 apart and 0.9 wide, which leaves
            // 1.1 of the wall's colour between neighbours.
            var stripe = Child(background, "Stripe", new Vector3(i * 2f, 0f, 0f));
            Shape(stripe, ShapeKind.Rectangle, new Vector2(0.9f, 60f), new Color(0.96f, 0.87f, 0.74f), BackgroundOrder + 1);
        }
        // Centred at -13.6 and 9 high, the floor has its upper edge at -9.1, near the bottom of
        // the pots. Its order puts it over the lower ends of the stripes.
        var floor = Child(background, "Floor", new Vector3(0f, CollectorY - 5f, 0f));
        Shape(floor, ShapeKind.Rectangle, new Vector2(40f, 9f), new Color(0.86f, 0.72f, 0.55f), BackgroundOrder + 2);
        return background;
    }

    private static GameObject BuildElements(bool pots)
    {
        var set = new GameObject("StageElements");
        foreach (var (id, x) in pots ? DefaultCollectors : Array.Empty<(string, float)>())
            BuildCollector(id, x).Transform.SetParent(set.Transform, false);
        foreach (var (id, at) in DefaultObstacles)
        {
            // The holder gets the id, the collider and the pulse but nothing drawn; the peg's art
            // is a template of its own under OBSTACLE_PATH.
            var holder = new GameObject(id) { Layer = StageLayer };
            holder.Transform.SetParent(set.Transform, false);
            holder.Transform.LocalPosition = new Vector3(at, 0f);
            var obstacle = holder.AddComponent<GameStageObstacle>();
            obstacle.id = id;
            obstacle.autoActivate = true;
            // Half the 0.7 that BuildPeg draws, so the collider and the visible circle agree.
            // Change the two together.
            holder.AddComponent<SphereCollider>().Radius = 0.35f;
            holder.AddComponent<StageElementPulse>();
        }
        return set;
    }

    /// <summary>A pot: its body in the colour that scores double, a rim, and a collider across its mouth.</summary>
    private static GameObject BuildCollector(string id, float x)
    {
        var pot = new GameObject(id) { Layer = StageLayer };
        pot.Transform.LocalPosition = new Vector3(x, CollectorY, 0f);
        var collector = pot.AddComponent<GameTileCollector>();
        collector.id = id;
        collector.autoActivate = true;
        pot.AddComponent<BoxCollider>().Size = new Vector3(1.7f, 0.9f, 1f);
        var body = Child(pot, "Body", Vector3.Zero);
        // ColourOf cuts "TileCollector" out of the id and parses the rest: "TileCollectorBlue"
        // gives Blue, and a rest that can't be parsed gives Any.
        Shape(body, ShapeKind.RoundedRectangle, new Vector2(1.8f, 1.1f), StageArt.Of(ColourOf(id)), StageOrder + 2, 0.35f);
        var rim = Child(pot, "Rim", new Vector3(0f, 0.55f, 0f));
        Shape(rim, ShapeKind.RoundedRectangle, new Vector2(2.1f, 0.22f), StageArt.Metal, StageOrder + 3, 0.1f);
        // The pulse is aimed at the body, so the rim and the collider, which don't hang under it,
        // keep their size.
        pot.AddComponent<StageElementPulse>().target = body.Transform;
        return pot;
    }

    /// <summary>The colour a collector row's name stands for ("TileCollectorRed" is red).</summary>
    public static TileColor ColourOf(string id) =>
        Enum.TryParse<TileColor>(id.Replace("TileCollector", ""), out var colour) ? colour : TileColor.Any;

    private static GameObject BuildPeg()
    {
        var peg = new GameObject("Peg") { Layer = StageLayer };
        Shape(peg, ShapeKind.Circle, new Vector2(0.7f, 0.7f), new Color(0.93f, 0.5f, 0.15f), StageOrder + 4);
        var top = Child(peg, "Leaf", new Vector3(0f, 0.38f, 0f));
        Shape(top, ShapeKind.RoundedRectangle, new Vector2(0.28f, 0.22f), new Color(0.3f, 0.65f, 0.25f), StageOrder + 5, 0.08f);
        return peg;
    }

    private static GameObject BuildZone()
    {
        var zone = new GameObject("ColorPots");
        zone.AddComponent<GameStageTileCollectorZoneColorPots>();
        // The tray lies at -9.15, exactly the lower edge of a pot's 1.1 high body. The zone adds
        // no collector here.
        var tray = Child(zone, "Tray", new Vector3(0f, CollectorY - 0.55f, 0f));
        Shape(tray, ShapeKind.Rectangle, new Vector2(2f * HalfWidth + 0.6f, 0.25f), StageArt.Wood, StageOrder + 1);
        return zone;
    }

    internal static GameObject Child(GameObject parent, string name, Vector3 local)
    {
        var child = new GameObject(name);
        // False keeps the transform relative to the parent, and the position set next is local as
        // well. No layer is set, so a child that has to collide as part of the stage needs one
        // from its builder.
        child.Transform.SetParent(parent.Transform, false);
        child.Transform.LocalPosition = local;
        return child;
    }

    internal static ShapeRenderer Shape(GameObject go, ShapeKind kind, Vector2 size, Color color, int order, float corner = 0.1f)
    {
        var shape = go.AddComponent<ShapeRenderer>();
        shape.Shape = kind;
        shape.Size = size;
        shape.Color = color;
        shape.SortingOrder = order;
        shape.CornerRadius = corner;
        return shape;
    }
}
