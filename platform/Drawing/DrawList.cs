using System.Numerics;
using System.Runtime.InteropServices;
using Platform.Core;

namespace Platform.Drawing;

/// <summary>
/// What one frame draws: a list of commands in screen pixels (origin bottom left), built after the late
/// updates and handed to the backend. Headless hosts keep it for tests to inspect.
/// </summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> _commands = new();
    private SortKey[] _keys = Array.Empty<SortKey>();
    private int _sequence;
    private RectF? _clip;

    public Color Background { get; set; } = new(0.1f, 0.1f, 0.12f);

    public IReadOnlyList<DrawCommand> Commands => _commands;

    public int Count => _commands.Count;

    public void Clear()
    {
        _commands.Clear();
        _sequence = 0;
        _clip = null;
    }

    /// <summary>Commands added while a clip is set are clipped to it (nested clips intersect).</summary>
    public RectF? Clip
    {
        get => _clip;
        set => _clip = value;
    }

    public void Add(DrawCommand command)
    {
        command.Sequence = _sequence++;
        if (_clip is { } clip)
        {
            command.Clip = command.Clipped ? command.Clip.Intersect(clip) : clip;
            command.Clipped = true;
        }
        _commands.Add(command);
    }

    /// <summary>Sorts by layer, then order, then submission (stable). A list already in that order (most
    /// frames add their commands in it) is left as it is; otherwise the small keys are sorted and the commands
    /// moved into place along the cycles of the order found, each once, rather than swapping whole commands at
    /// every step or copying the whole list aside.</summary>
    public void Sort()
    {
        var commands = CollectionsMarshal.AsSpan(_commands);
        int i = 1;
        while (i < commands.Length && Compare(commands[i - 1], commands[i]) <= 0)
            i++;
        if (i >= commands.Length)
            return;
        if (_keys.Length < commands.Length)
            _keys = new SortKey[Math.Max(commands.Length, 2 * _keys.Length)];
        var keys = _keys.AsSpan(0, commands.Length);
        for (int k = 0; k < commands.Length; k++)
            keys[k] = new SortKey(((long)commands[k].Layer << 32) + ((long)commands[k].Order - int.MinValue), commands[k].Sequence, k);
        keys.Sort(default(SortKeyOrder));
        // The command at k comes from keys[k].Index; a place filled is marked by pointing at itself.
        for (int start = 0; start < keys.Length; start++)
        {
            int from = keys[start].Index;
            if (from == start)
                continue;
            var held = commands[start];
            int at = start;
            while (from != start)
            {
                commands[at] = commands[from];
                keys[at].Index = at;
                at = from;
                from = keys[at].Index;
            }
            commands[at] = held;
            keys[at].Index = at;
        }
    }

    private static int Compare(in DrawCommand a, in DrawCommand b)
    {
        int c = a.Layer.CompareTo(b.Layer);
        if (c != 0) return c;
        c = a.Order.CompareTo(b.Order);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    }

    /// <summary>Layer and order in one number that sorts as the pair does, the submission, and the place the
    /// command was found at.</summary>
    private record struct SortKey(long LayerAndOrder, int Sequence, int Index);

    private readonly struct SortKeyOrder : IComparer<SortKey>
    {
        public int Compare(SortKey a, SortKey b)
        {
            int c = a.LayerAndOrder.CompareTo(b.LayerAndOrder);
            if (c != 0) return c;
            c = a.Sequence.CompareTo(b.Sequence);
            return c != 0 ? c : a.Index.CompareTo(b.Index);
        }
    }

    public void Quad(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Color color, int layer = 0, int order = 0) =>
        Add(new DrawCommand { Kind = DrawKind.Quad, P0 = p0, P1 = p1, P2 = p2, P3 = p3, Color = color, Layer = layer, Order = order });

    public void Rect(RectF r, Color color, int layer = 0, int order = 0) =>
        Quad(r.Min, new Vector2(r.XMax, r.Y), r.Max, new Vector2(r.X, r.YMax), color, layer, order);

    public void RoundedRect(RectF r, float radius, Color color, int layer = 0, int order = 0) =>
        Add(new DrawCommand { Kind = DrawKind.RoundedRect, P0 = r.Min, Size = r.Size, Radius = radius, Color = color, Layer = layer, Order = order });

    public void RoundedRectOutline(RectF r, float radius, float thickness, Color color, int layer = 0, int order = 0) =>
        Add(new DrawCommand { Kind = DrawKind.RoundedRectOutline, P0 = r.Min, Size = r.Size, Radius = radius, Thickness = thickness, Color = color, Layer = layer, Order = order });

    public void Circle(Vector2 center, float radius, Color color, int layer = 0, int order = 0) =>
        Add(new DrawCommand { Kind = DrawKind.Circle, P0 = center, Size = new Vector2(radius, radius), Color = color, Layer = layer, Order = order });

    public void CircleOutline(Vector2 center, float radius, float thickness, Color color, int layer = 0, int order = 0) =>
        Add(new DrawCommand { Kind = DrawKind.CircleOutline, P0 = center, Size = new Vector2(radius, radius), Thickness = thickness, Color = color, Layer = layer, Order = order });

    public void Line(Vector2 a, Vector2 b, float thickness, Color color, int layer = 0, int order = 0) =>
        Add(new DrawCommand { Kind = DrawKind.Line, P0 = a, P1 = b, Thickness = thickness, Color = color, Layer = layer, Order = order });

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color, int layer = 0, int order = 0) =>
        Add(new DrawCommand { Kind = DrawKind.Triangle, P0 = a, P1 = b, P2 = c, Color = color, Layer = layer, Order = order });

    /// <summary>Text whose first line's top left corner is at <paramref name="topLeft"/>.</summary>
    public void Text(string text, Vector2 topLeft, float size, Color color, bool bold = false, int layer = 0, int order = 0) =>
        Add(new DrawCommand { Kind = DrawKind.Text, Text = text, P0 = topLeft, Size = new Vector2(size, size), Color = color, Bold = bold, Layer = layer, Order = order });

    /// <summary>A sprite region drawn on a quad (P0 bottom left, counter-clockwise).</summary>
    public void Sprite(Sprite sprite, RectF source, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Color tint, int layer = 0, int order = 0) =>
        Add(new DrawCommand { Kind = DrawKind.Sprite, Sprite = sprite, Source = source, P0 = p0, P1 = p1, P2 = p2, P3 = p3, Color = tint, Layer = layer, Order = order });

    public void Sprite(Sprite sprite, RectF screenRect, Color tint, int layer = 0, int order = 0) =>
        Sprite(sprite, sprite.Rect, screenRect.Min, new Vector2(screenRect.XMax, screenRect.Y), screenRect.Max,
            new Vector2(screenRect.X, screenRect.YMax), tint, layer, order);
}
