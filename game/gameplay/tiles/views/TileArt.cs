/*
 * Turns a tile entity into what is drawn for it, in two steps. For reads the entity and returns a
 * Look: ball sprite name, mark, text and arrow angle, asking TileKinds for whatever depends on the
 * kind. BuildMark then turns a Look into child objects under a mark transform, through the Icon,
 * Disc, Ring and Text helpers. The ball itself is only named here, not built. The state kept
 * between calls is a cache of ball names.
 */
using System.Numerics;
using Platform.Core;
using Platform.Drawing;

namespace Vantor.Korv;

/// <summary>
/// The procedural look of a tile: a shaded ball in its colour (the rainbow ball for multicolour, a grey one
/// for colourless and hidden kinds) and, for a special kind, a mark on top that tells it apart.
/// </summary>
public static class TileArt
{
    public const string BallAtlas = "Tiles";
    public const string IconAtlas = "Icons";

    /// <summary>What a tile shows: the ball sprite's name and the kind's mark (its text or icon).</summary>
    public readonly record struct Look(string Ball, TileMark Mark, string Text, float Angle);

    /// <summary>
    /// The result compares by value, so a caller can tell whether anything shown has changed before
    /// rebuilding the mark.
    /// </summary>
    public static Look For(GameEntity entity)
    {
        if (!entity.hasTile)
            return new Look("ball_grey", TileMark.None, "", 0f);
        var type = entity.tile.type;
        var color = entity.tile.color;
        string ball = BallName(type, color);
        var mark = MarkOf(type);
        // An entity without an amount passes 0 to the kind's text; a kind without a mark skips the
        // lookup.
        string text = mark == TileMark.None ? "" : MarkText(type, entity.hasAmount ? entity.amount.value : 0);
        float angle = 0f;
        if (mark == TileMark.Direction && entity.hasTileDirectionalDirection && entity.tileDirectionalDirection.currentDirection is { } current)
        {
            // Subtracting the local position of cell (0, 0) removes the board's offset and leaves
            // a pure direction. A difference of (0.5, 0.5) gives 45 degrees, one of (-1, 0) gives
            // 180. With no current direction the angle stays 0.
            var d = current.direction;
            // A grid direction turned into the screen's frame: rows grow downwards, (1, -1) leans up and right.
            var screen = HexBoardGeometry.GridToLocal(d.X, d.Y) - HexBoardGeometry.GridToLocal(0, 0);
            angle = MathF.Atan2(screen.Y, screen.X) * 180f / MathF.PI;
        }
        return new Look(ball, mark, text, angle);
    }

    public static string BallName(TileType type, TileColor color)
    {
        // A name given by the kind itself wins over the colour.
        if (TileKinds.Of(type)?.BallName(color) is { } own)
            return own;
        // The named colours must come before the range arm, or those below Count would be cached
        // under their own names. The range keeps the array index valid; values outside it build
        // their string anew on each call.
        return color switch
        {
            TileColor.Multicolor => "ball_multicolor",
            TileColor.Any or TileColor.None or TileColor.Count => "ball_white",
            >= 0 and < TileColor.Count => BallNames[(int)color] ??= "ball_" + color.ToString().ToLowerInvariant(),
            _ => "ball_" + color.ToString().ToLowerInvariant(),
        };
    }

    // Each tile asks for its ball's name every frame: one string per colour, made on first use.
    private static readonly string?[] BallNames = new string?[(int)TileColor.Count];

    /// <summary>
    /// A type that TileKinds does not know counts as having no mark.
    /// </summary>
    public static TileMark MarkOf(TileType type) => TileKinds.Of(type)?.Mark ?? TileMark.None;

    /// <summary>The text a kind's mark shows ("?", "+2", "-2" ...); empty for marks without one.</summary>
    public static string MarkText(TileType type, int amount) => TileKinds.Of(type)?.MarkText(amount) ?? "";

    /// <summary>Builds the mark's objects under <paramref name="mark"/> (emptied first).</summary>
    public static void BuildMark(Transform mark, Look look)
    {
        // Loops over a copy, since destroying children may change the list being walked. The
        // clearing comes before the switch so that None also removes an earlier mark.
        foreach (var child in mark.Children.ToArray())
            EngineObject.Destroy(child.GameObject);
        switch (look.Mark)
        {
            case TileMark.None:
                return;
            case TileMark.Bomb: Icon(mark, "bomb", 0.62f, Vector3.Zero, 0f); break;
            case TileMark.Line: Icon(mark, "arrow_horizontal", 0.7f, Vector3.Zero, 0f); break;
            case TileMark.VerticalLine: Icon(mark, "arrow_vertical", 0.7f, Vector3.Zero, 0f); break;
            case TileMark.Direction:
                // The disc sorts one step below the icon, so it backs the arrow instead of
                // covering it.
                Disc(mark, 0.62f, new Color(0f, 0f, 0f, 0.35f));
                Icon(mark, "arrow_right", 0.55f, Vector3.Zero, look.Angle);
                break;
            case TileMark.SameColor: Icon(mark, "star", 0.62f, Vector3.Zero, 0f); break;
            case TileMark.Butterfly:
                // Two hearts, 0.15 to either side of the centre and turned opposite ways, form the
                // wings.
                Icon(mark, "heart", 0.4f, new Vector3(-0.15f, 0f, 0f), -90f);
                Icon(mark, "heart", 0.4f, new Vector3(0.15f, 0f, 0f), 90f);
                break;
            // Both rings share a sorting order; their different sizes keep them apart.
            case TileMark.ChangeColor: Ring(mark, 0.56f, Color.White); Ring(mark, 0.36f, new Color(0.2f, 0.2f, 0.25f)); break;
            case TileMark.Change: Icon(mark, "gear", 0.6f, Vector3.Zero, 0f); break;
            case TileMark.Rescue: Icon(mark, "heart", 0.55f, Vector3.Zero, 0f); break;
            case TileMark.Blocker: Icon(mark, "lock", 0.6f, Vector3.Zero, 0f); break;
            case TileMark.Boss: Icon(mark, "close_red", 0.6f, Vector3.Zero, 0f); break;
            case TileMark.Unknown:
            case TileMark.Moves:
                Disc(mark, 0.66f, new Color(0.1f, 0.08f, 0.12f, 0.55f));
                Text(mark, look.Text);
                break;
        }
    }

    private static void Icon(Transform parent, string name, float size, Vector3 at, float angle)
    {
        var go = new GameObject("Icon " + name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = at;
        go.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
        var sprite = Engine.Current.Resources.Load<Sprite>(IconAtlas + "/" + name);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = GameTile.MarkSortingOrder;
        // Scales by the sprite's width so that size is the icon's width in the parent's units:
        // 0.62 for a sprite 1.24 wide gives 0.5. A missing sprite counts as 1 wide, and the 0.01
        // floor prevents division by zero.
        float world = sprite?.WorldSize.X ?? 1f;
        go.Transform.LocalScale = Vector3.One * (size / MathF.Max(0.01f, world));
    }

    private static void Disc(Transform parent, float size, Color color)
    {
        var go = new GameObject("Disc");
        go.Transform.SetParent(parent, false);
        var shape = go.AddComponent<ShapeRenderer>();
        shape.Size = new Vector2(size, size);
        shape.Color = color;
        shape.SortingOrder = GameTile.MarkSortingOrder - 1;
    }

    private static void Ring(Transform parent, float size, Color color)
    {
        var go = new GameObject("Ring");
        go.Transform.SetParent(parent, false);
        var shape = go.AddComponent<ShapeRenderer>();
        shape.Size = new Vector2(size, size);
        shape.Filled = false;
        shape.OutlineColor = color;
        shape.OutlineWidth = 0.07f;
        shape.SortingOrder = GameTile.MarkSortingOrder;
    }

    private static void Text(Transform parent, string text)
    {
        var go = new GameObject("Text");
        go.Transform.SetParent(parent, false);
        var label = go.AddComponent<TextRenderer>();
        label.Text = text;
        label.FontSize = 0.42f;
        label.Bold = true;
        label.Color = Color.White;
        label.SortingOrder = GameTile.MarkSortingOrder + 1;
    }
}
