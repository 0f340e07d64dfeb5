using System.Numerics;
using Platform.Core;

namespace Platform.Drawing;

/// <summary>
/// What one frame draws: a list of commands in screen pixels (origin bottom left), built after the late
/// updates and handed to the backend. Headless hosts keep it for tests to inspect.
/// </summary>
public sealed class DrawList
{
    private DrawCommand[] _commands = Array.Empty<DrawCommand>();
    private int _count;
    // The slots before this may still hold commands of an earlier, longer list: a cleared list is not wiped (a
    // command is written whole into its slot), only what lies past the end once it is built (ReleaseUnused).
    private int _used;
    private int _sequence;
    private RectF? _clip;

    public DrawList() => Commands = new CommandView(this);

    public Color Background { get; set; } = new(0.1f, 0.1f, 0.12f);

    /// <summary>The commands, a live view of the list.</summary>
    public IReadOnlyList<DrawCommand> Commands { get; }

    /// <summary>The commands as they lie, for the loops that read every one each frame (no call a command).</summary>
    internal ReadOnlySpan<DrawCommand> CommandSpan => new(_commands, 0, _count);

    public int Count => _count;

    public void Clear()
    {
        _used = Math.Max(_used, _count);
        _count = 0;
        _sequence = 0;
        _clip = null;
    }

    /// <summary>Lets go of the sprites and texts that the slots past the end still hold from a longer list built
    /// before; the frame's builder calls it once the list is complete.</summary>
    public void ReleaseUnused()
    {
        if (_used > _count)
            Array.Clear(_commands, _count, _used - _count);
        _used = _count;
    }

    /// <summary>The slot of a new command at the end, holding whatever it held.</summary>
    private ref DrawCommand Append()
    {
        if (_count == _commands.Length)
            Array.Resize(ref _commands, Math.Max(4, 2 * _commands.Length));
        return ref _commands[_count++];
    }

    /// <summary>Commands added while a clip is set are clipped to it (nested clips intersect).</summary>
    public RectF? Clip
    {
        get => _clip;
        set => _clip = value;
    }

    /// <summary>Adds a command (taken by reference: a command is some hundred bytes, copied once, into the list).</summary>
    public void Add(in DrawCommand command)
    {
        ref var added = ref Append();
        added = command;
        Admit(ref added);
    }

    /// <summary>Numbers a command just added in turn and clips it to the clip set.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    private void Admit(ref DrawCommand added)
    {
        added.Sequence = _sequence++;
        if (_clip is { } clip)
        {
            added.Clip = added.Clipped ? added.Clip.Intersect(clip) : clip;
            added.Clipped = true;
        }
    }

    /// <summary>Adds <paramref name="commands"/> in order, as <see cref="Add"/> adds each (numbered in turn, clipped to
    /// the clip set), in one copy: the commands of renderers that held still since the list was last built.</summary>
    internal void AddRange(ReadOnlySpan<DrawCommand> commands)
    {
        if (_count + commands.Length > _commands.Length)
            Array.Resize(ref _commands, Math.Max(_count + commands.Length, 2 * _commands.Length));
        var added = _commands.AsSpan(_count, commands.Length);
        commands.CopyTo(added);
        _count += commands.Length;
        foreach (ref var c in added)
            Admit(ref c);
    }

    /// <summary>Sorts by layer, then order, then submission (stable). A list already in that order (most
    /// frames add their commands in it) is left as it is. Otherwise the list is read as runs of commands in a row
    /// that share a layer and order (a renderer's or a panel's commands mostly do): only the runs are put in order, by
    /// their layer and order and then by where they start (counted into their places where the list has few layers
    /// and orders, as a frame has, else sorted), and the commands are moved into place along the cycles
    /// of the order found, each once, rather than swapping whole commands at every step or copying the list aside.
    /// Commands of one layer and order lie in the order they were submitted (they are only ever added at the end,
    /// and a sort keeps them so), so runs of one key that start in that order keep it. The order found depends on
    /// nothing but the layers and orders as they lie, so a list with those of the list sorted before it (most frames
    /// in motion) is put in the order found then.</summary>
    public void Sort()
    {
        var commands = _commands.AsSpan(0, _count);
        int i = 1;
        while (i < commands.Length && Compare(commands[i - 1], commands[i]) <= 0)
            i++;
        if (i >= commands.Length)
            return;
        if (_from.Length < commands.Length)
        {
            int size = Math.Max(commands.Length, 2 * _from.Length);
            (_from, _order, _keys, _sortedKeys) = (new int[size], new int[size], new long[size], new long[size]);
            _sortedCount = -1;
        }
        // The command that belongs at place p comes from from[p]; a place filled is marked by pointing at itself.
        var from = _from.AsSpan(0, commands.Length);
        var keys = _keys.AsSpan(0, commands.Length);
        for (int k = 0; k < commands.Length; k++)
            keys[k] = KeyOf(commands[k]);
        if (commands.Length == _sortedCount && keys.SequenceEqual(_sortedKeys.AsSpan(0, commands.Length)))
            _order.AsSpan(0, commands.Length).CopyTo(from);
        else
        {
            Order(keys, from);
            keys.CopyTo(_sortedKeys);
            from.CopyTo(_order);
            _sortedCount = commands.Length;
        }
        for (int start = 0; start < from.Length; start++)
        {
            int source = from[start];
            if (source == start)
                continue;
            var held = commands[start];
            int place = start;
            while (source != start)
            {
                commands[place] = commands[source];
                from[place] = place;
                place = source;
                source = from[place];
            }
            commands[place] = held;
            from[place] = place;
        }
    }

    /// <summary>The places sorting the runs of equal <paramref name="keys"/> by key and start gives.</summary>
    private void Order(ReadOnlySpan<long> keys, Span<int> from)
    {
        int runCount = 0;
        for (int k = 0; k < keys.Length;)
        {
            long key = keys[k];
            int start = k;
            while (++k < keys.Length && keys[k] == key)
            {
            }
            if (runCount == _runs.Length)
                Array.Resize(ref _runs, Math.Max(16, 2 * _runs.Length));
            _runs[runCount++] = new Run(key, start, k - start);
        }
        var runs = _runs.AsSpan(0, runCount);
        if (!PlaceByFewKeys(runs, from))
        {
            runs.Sort(RunOrder);
            int at = 0;
            foreach (var run in runs)
                for (int k = 0; k < run.Length; k++)
                    from[at++] = run.Start + k;
        }
    }

    /// <summary>Most keys to place by counting; a list with more is placed by sorting its runs.</summary>
    private const int FewKeys = 32;

    /// <summary>The places as sorting the runs by key and start gives them, found by counting where a frame has
    /// few keys (its layers and orders): each key's commands start after those of the keys below it, and the runs
    /// of one key follow each other in the order they lie. False, with nothing written, for more keys than
    /// <see cref="FewKeys"/>.</summary>
    private static bool PlaceByFewKeys(ReadOnlySpan<Run> runs, Span<int> from)
    {
        Span<long> keys = stackalloc long[FewKeys];
        Span<int> next = stackalloc int[FewKeys];
        int count = 0;
        foreach (var run in runs)
        {
            int known = keys[..count].IndexOf(run.Key);
            if (known < 0)
            {
                if (count == FewKeys)
                    return false;
                (keys[count], next[count]) = (run.Key, 0);
                known = count++;
            }
            next[known] += run.Length;
        }
        keys = keys[..count];
        next = next[..count];
        keys.Sort(next);
        // From the number of each key's commands to where the first of them goes.
        int first = 0;
        for (int i = 0; i < count; i++)
            (next[i], first) = (first, first + next[i]);
        foreach (var run in runs)
        {
            ref int at = ref next[keys.BinarySearch(run.Key)];
            for (int k = 0; k < run.Length; k++)
                from[at++] = run.Start + k;
        }
        return true;
    }

    private static int Compare(in DrawCommand a, in DrawCommand b)
    {
        int c = a.Layer.CompareTo(b.Layer);
        if (c != 0) return c;
        c = a.Order.CompareTo(b.Order);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    }

    /// <summary>Layer and order in one number that sorts as the pair does.</summary>
    private static long KeyOf(in DrawCommand c) => ((long)c.Layer << 32) + ((long)c.Order - int.MinValue);

    private int[] _from = Array.Empty<int>();
    // The keys of the list that was last put in order (how many: -1 for none) and the places found for them.
    private long[] _keys = Array.Empty<long>(), _sortedKeys = Array.Empty<long>();
    private int[] _order = Array.Empty<int>();
    private int _sortedCount = -1;
    private Run[] _runs = Array.Empty<Run>();

    /// <summary>Commands in a row with one layer and order: the key, the first one's place, how many.</summary>
    private readonly record struct Run(long Key, int Start, int Length);

    // A delegate made once: sorting a span by a comparer object makes a delegate over it at every sort.
    private static readonly Comparison<Run> RunOrder = static (a, b) =>
    {
        int c = a.Key.CompareTo(b.Key);
        return c != 0 ? c : a.Start.CompareTo(b.Start);
    };

    /// <summary>A new command at the end of the list, of <paramref name="kind"/> and the rest cleared but for its
    /// colour, sort keys, submission number and the clip set now, to be filled in place: the helpers below build
    /// their commands there rather than in a copy of their own (some hundred bytes cleared and copied each).</summary>
    private ref DrawCommand Next(DrawKind kind, Color color, int layer, int order)
    {
        ref var added = ref Append();
        added = default;
        (added.Kind, added.Color, added.Layer, added.Order, added.Sequence) = (kind, color, layer, order, _sequence++);
        if (_clip is { } clip)
            (added.Clip, added.Clipped) = (clip, true);
        return ref added;
    }

    public void Quad(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Color color, int layer = 0, int order = 0)
    {
        ref var c = ref Next(DrawKind.Quad, color, layer, order);
        (c.P0, c.P1, c.P2, c.P3) = (p0, p1, p2, p3);
    }

    public void Rect(RectF r, Color color, int layer = 0, int order = 0) =>
        Quad(r.Min, new Vector2(r.XMax, r.Y), r.Max, new Vector2(r.X, r.YMax), color, layer, order);

    public void RoundedRect(RectF r, float radius, Color color, int layer = 0, int order = 0)
    {
        ref var c = ref Next(DrawKind.RoundedRect, color, layer, order);
        (c.P0, c.Size, c.Radius) = (r.Min, r.Size, radius);
    }

    public void RoundedRectOutline(RectF r, float radius, float thickness, Color color, int layer = 0, int order = 0)
    {
        ref var c = ref Next(DrawKind.RoundedRectOutline, color, layer, order);
        (c.P0, c.Size, c.Radius, c.Thickness) = (r.Min, r.Size, radius, thickness);
    }

    public void Circle(Vector2 center, float radius, Color color, int layer = 0, int order = 0)
    {
        ref var c = ref Next(DrawKind.Circle, color, layer, order);
        (c.P0, c.Size) = (center, new Vector2(radius, radius));
    }

    public void CircleOutline(Vector2 center, float radius, float thickness, Color color, int layer = 0, int order = 0)
    {
        ref var c = ref Next(DrawKind.CircleOutline, color, layer, order);
        (c.P0, c.Size, c.Thickness) = (center, new Vector2(radius, radius), thickness);
    }

    public void Line(Vector2 a, Vector2 b, float thickness, Color color, int layer = 0, int order = 0)
    {
        ref var c = ref Next(DrawKind.Line, color, layer, order);
        (c.P0, c.P1, c.Thickness) = (a, b, thickness);
    }

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color, int layer = 0, int order = 0)
    {
        ref var t = ref Next(DrawKind.Triangle, color, layer, order);
        (t.P0, t.P1, t.P2) = (a, b, c);
    }

    /// <summary>Text whose first line's top left corner is at <paramref name="topLeft"/>.</summary>
    public void Text(string text, Vector2 topLeft, float size, Color color, bool bold = false, int layer = 0, int order = 0)
    {
        ref var c = ref Next(DrawKind.Text, color, layer, order);
        (c.Text, c.P0, c.Size, c.Bold) = (text, topLeft, new Vector2(size, size), bold);
    }

    /// <summary>A sprite region drawn on a quad (P0 bottom left, counter-clockwise).</summary>
    public void Sprite(Sprite sprite, RectF source, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Color tint, int layer = 0, int order = 0)
    {
        ref var c = ref Next(DrawKind.Sprite, tint, layer, order);
        (c.Sprite, c.Source, c.P0, c.P1, c.P2, c.P3) = (sprite, source, p0, p1, p2, p3);
    }

    public void Sprite(Sprite sprite, RectF screenRect, Color tint, int layer = 0, int order = 0) =>
        Sprite(sprite, sprite.Rect, screenRect.Min, new Vector2(screenRect.XMax, screenRect.Y), screenRect.Max,
            new Vector2(screenRect.X, screenRect.YMax), tint, layer, order);

    /// <summary><see cref="Commands"/>: the list's commands as they stand whenever it is read.</summary>
    private sealed class CommandView(DrawList list) : IReadOnlyList<DrawCommand>
    {
        public DrawCommand this[int index] =>
            (uint)index < (uint)list._count ? list._commands[index] : throw new ArgumentOutOfRangeException(nameof(index));

        public int Count => list._count;

        public IEnumerator<DrawCommand> GetEnumerator()
        {
            for (int i = 0; i < list._count; i++)
                yield return list._commands[i];
        }

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
