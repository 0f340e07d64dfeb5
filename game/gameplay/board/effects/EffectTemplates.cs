using System.Numerics;
using Platform.Core;
using Platform.Drawing;
using Platform.Resources;

namespace Vantor.Korv;

/// <summary>The procedural effect objects the Effect rows name: a burst of sparks in the tile's colour, a floating score and a flying mark.</summary>
public static class EffectTemplates
{
    public const string BURST_PATH = "Effects/Burst";
    public const string SCORE_PATH = "Effects/Score";
    public const string FLYER_PATH = "Effects/Flyer";
    public const string PARTY_TIME_PATH = "Effects/PartyTime";
    public const string GOAL_MARKER_PATH = "Effects/GoalMarker";
    public const int EffectOrder = 40;

    public static void Register(ResourceStore resources)
    {
        Add(resources, BURST_PATH, BuildBurst);
        Add(resources, SCORE_PATH, BuildScore);
        Add(resources, FLYER_PATH, BuildFlyer);
        Add(resources, PARTY_TIME_PATH, BuildPartyTime);
        Add(resources, GOAL_MARKER_PATH, BuildGoalMarker);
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

    private static GameObject BuildFlyer()
    {
        var go = new GameObject("Flyer");
        var view = go.AddComponent<GameEffect>();
        go.AddComponent<MovingEffect>();
        var shape = go.AddComponent<ShapeRenderer>();
        shape.Size = new Vector2(0.45f, 0.45f);
        shape.Color = new Color(1f, 0.9f, 0.4f);
        shape.SortingOrder = EffectOrder + 1;
        view.tinted.Add(shape);
        return go;
    }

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
}
