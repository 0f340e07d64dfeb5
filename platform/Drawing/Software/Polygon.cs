using System.Numerics;
using System.Runtime.CompilerServices;

namespace Platform.Drawing.Software;

/// <summary>
/// A convex polygon in frame pixels (origin top left, y down), cut into the spans of pixels whose centres lie
/// inside it, by the rule a GPU fills triangles with: a centre on a left or a top edge is inside, one on a right
/// or a bottom edge is not, so two shapes that share an edge colour each pixel on it once. An edge is kept with
/// its ends in the order of y whichever shape it belongs to, so both sides of a shared edge find the same x. What
/// a row covers depends only on the row: a frame drawn in parts has the pixels of one drawn whole. Reused from
/// command to command.
/// </summary>
internal sealed class Polygon
{
    private struct Edge
    {
        public float YTop, YBottom, XTop, Slope;
        public bool Right;
    }

    // The left edges, then the right ones, each from the top down: a convex polygon's two sides.
    private Edge[] _edges = new Edge[16];
    // The edges in the order of the points, before they are put on their sides.
    private Edge[] _found = new Edge[16];
    private int _lefts, _count;
    // Where the last row's edges were found: rows are asked for from the top down.
    private int _left, _right;
    // An upright rectangle (one upright edge a side) covers the same columns in every row: found once.
    private bool _upright;
    private int _uprightX0, _uprightX1;

    /// <summary>The first row whose centre may be inside, and the row after the last.</summary>
    public int Row0 { get; private set; }
    public int Row1 { get; private set; }

    public bool IsEmpty => Row1 <= Row0;

    /// <summary>Sorts each side's edges whatever their order, as tests compare with the edges read round the
    /// points.</summary>
    internal bool AlwaysSort { get; init; }

    /// <summary>Takes the corners of a convex polygon, in either winding; one with no area or a coordinate that
    /// is not a finite number is empty.</summary>
    public void Set(ReadOnlySpan<Vector2> points)
    {
        _count = 0;
        _upright = false;
        Row0 = Row1 = 0;
        int n = points.Length;
        if (n < 3)
            return;
        if (!Measure(points, out float area, out float yMin, out float yMax))
            return;
        if (area == 0 || !float.IsFinite(area))
            return;
        if (_edges.Length < n)
        {
            _edges = new Edge[Math.Max(n, 2 * _edges.Length)];
            _found = new Edge[_edges.Length];
        }
        var found = _found;
        int lefts = 0;
        for (int i = 0; i < n; i++)
        {
            Vector2 a = points[i], b = points[i + 1 == n ? 0 : i + 1];
            if (a.Y == b.Y)
                continue;   // a horizontal edge bounds the rows, not the spans
            // With y down and a positive area, an edge that runs down is on the right.
            bool down = b.Y > a.Y;
            if (!down)
                (a, b) = (b, a);
            bool right = down == area > 0;
            found[_count++] = new Edge
            {
                YTop = a.Y, YBottom = b.Y, XTop = a.X, Slope = (b.X - a.X) / (b.Y - a.Y), Right = right,
            };
            lefts += right ? 0 : 1;
        }
        // Left edges first, each side from the top down.
        var edges = _edges.AsSpan(0, _count);
        if (AlwaysSort || !BySides(found.AsSpan(0, _count), edges, lefts))
        {
            found.AsSpan(0, _count).CopyTo(edges);
            lefts = 0;
            for (int i = 0; i < edges.Length; i++)
                if (!edges[i].Right)
                    (edges[lefts], edges[i]) = (edges[i], edges[lefts++]);
            ByTop(edges[..lefts]);
            ByTop(edges[lefts..]);
        }
        _lefts = lefts;
        _left = 0;
        _right = lefts;
        Row0 = RowOf(yMin);
        Row1 = RowOf(yMax);
        if (_count == 2 && lefts == 1 && edges[0].Slope == 0 && edges[1].Slope == 0)
        {
            // Each edge spans every row from the top to the bottom, where it crosses at its own x.
            _upright = true;
            _uprightX0 = FirstCentre(edges[0].XTop);
            _uprightX1 = FirstCentre(edges[1].XTop);
        }
    }

    /// <summary>Twice the signed area of the polygon of <paramref name="points"/> and its extent in y, summed round
    /// the points in their order; false where a coordinate is not a finite number.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool Measure(ReadOnlySpan<Vector2> points, out float area, out float yMin, out float yMax)
    {
        int n = points.Length;
        (area, yMin, yMax) = (0, float.MaxValue, float.MinValue);
        for (int i = 0; i < n; i++)
        {
            Vector2 a = points[i], b = points[i + 1 == n ? 0 : i + 1];
            if (!float.IsFinite(a.X) || !float.IsFinite(a.Y))
                return false;
            area += a.X * b.Y - b.X * a.Y;
            yMin = MathF.Min(yMin, a.Y);
            yMax = MathF.Max(yMax, a.Y);
        }
        return true;
    }

    /// <summary>
    /// As <see cref="Set"/>, for the corners of a circle as they are cut: a multiple of four, from the rightmost
    /// one round the way y grows, so that the first quarter of the edges runs down to the bottom, the next half up
    /// to the top and the last quarter down again. The edges are then each side's from the top down as they come,
    /// found without sorting; corners that are not so (two at one height where the sums round so) are set as any.
    /// </summary>
    public void SetRound(ReadOnlySpan<Vector2> points)
    {
        int n = points.Length;
        if (AlwaysSort || n < 4 || (n & 3) != 0)
        {
            Set(points);
            return;
        }
        _count = 0;
        _upright = false;
        Row0 = Row1 = 0;
        if (!Measure(points, out float area, out float yMin, out float yMax))
            return;
        if (!(area > 0) || !float.IsFinite(area))
        {
            Set(points);
            return;
        }
        if (_edges.Length < n)
        {
            _edges = new Edge[Math.Max(n, 2 * _edges.Length)];
            _found = new Edge[_edges.Length];
        }
        // The left side from the top corner (3n/4) back to the bottom one (n/4), each edge turned to run down;
        // then the right side from the top corner on round to the bottom one.
        var edges = _edges.AsSpan(0, n);
        int half = n / 2, quarter = n / 4;
        for (int j = 0; j < half; j++)
        {
            int i = 3 * quarter - 1 - j;
            Vector2 a = points[i + 1], b = points[i];
            if (!(b.Y > a.Y))
            {
                Set(points);
                return;
            }
            edges[j] = new Edge { YTop = a.Y, YBottom = b.Y, XTop = a.X, Slope = (b.X - a.X) / (b.Y - a.Y), Right = false };
        }
        for (int j = 0; j < half; j++)
        {
            int i = 3 * quarter + j;
            if (i >= n)
                i -= n;
            Vector2 a = points[i], b = points[i + 1 == n ? 0 : i + 1];
            if (!(b.Y > a.Y))
            {
                Set(points);
                return;
            }
            edges[half + j] = new Edge { YTop = a.Y, YBottom = b.Y, XTop = a.X, Slope = (b.X - a.X) / (b.Y - a.Y), Right = true };
        }
        _count = n;
        _lefts = half;
        _left = 0;
        _right = half;
        Row0 = RowOf(yMin);
        Row1 = RowOf(yMax);
    }

    /// <summary>
    /// Puts <paramref name="found"/> (in the points' order) into <paramref name="edges"/> as the left side's
    /// <paramref name="lefts"/> edges and then the right side's, each from the top down, where each side's edges
    /// follow one another round the polygon, every one starting lower than the one before it, as a convex
    /// polygon's do: a side then reads from its top edge on round the points, one way or the other, and that is
    /// the one order of its edges by their tops. False, with <paramref name="edges"/> left unfinished, where a side
    /// is not so; the edges are then sorted.
    /// </summary>
    private static bool BySides(ReadOnlySpan<Edge> found, Span<Edge> edges, int lefts)
    {
        Span<int> order = found.Length <= 128 ? stackalloc int[found.Length] : new int[found.Length];
        int l = 0, r = lefts;
        for (int i = 0; i < found.Length; i++)
            order[found[i].Right ? r++ : l++] = i;
        return RoundFromTop(found, order[..lefts], edges[..lefts]) && RoundFromTop(found, order[lefts..], edges[lefts..]);
    }

    /// <summary>The edges <paramref name="side"/> (indices into <paramref name="found"/>, in the points' order) from
    /// the highest round the points the way the next starts lower, into <paramref name="to"/>; false where one does
    /// not start lower than the edge before it.</summary>
    private static bool RoundFromTop(ReadOnlySpan<Edge> found, ReadOnlySpan<int> side, Span<Edge> to)
    {
        int m = side.Length;
        if (m == 0)
            return true;
        int top = 0;
        for (int k = 1; k < m; k++)
            if (found[side[k]].YTop < found[side[top]].YTop)
                top = k;
        // The second from the top is the top's neighbour that starts higher.
        int step = m > 2 && found[side[top == m - 1 ? 0 : top + 1]].YTop > found[side[top == 0 ? m - 1 : top - 1]].YTop ? m - 1 : 1;
        to[0] = found[side[top]];
        for (int j = 1, k = top; j < m; j++)
        {
            k += step;
            if (k >= m)
                k -= m;
            to[j] = found[side[k]];
            if (!(to[j].YTop > to[j - 1].YTop))
                return false;
        }
        return true;
    }

    /// <summary>Sorts one side's edges from the top down. A side of a convex polygon runs one way in y, so no two
    /// of its edges start at one height and the order is the only one; a side has a few edges, mostly in order
    /// already, where insertion costs least.</summary>
    private static void ByTop(Span<Edge> edges)
    {
        for (int i = 1; i < edges.Length; i++)
        {
            var e = edges[i];
            int j = i - 1;
            for (; j >= 0 && edges[j].YTop > e.YTop; j--)
                edges[j + 1] = edges[j];
            edges[j + 1] = e;
        }
    }

    /// <summary>The first row whose centre is at or below <paramref name="y"/>, kept within a frame's reach.</summary>
    private static int RowOf(float y) => FirstCentre(y);

    /// <summary>The first column (or row) whose centre is at or past <paramref name="x"/>, kept within a frame's
    /// reach (-2^20 to 2^20; 0 for a number that is none): x − ½ rounded up, in whole numbers, without a call
    /// out for the rounding where the processor has no instruction for it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int FirstCentre(float x)
    {
        float v = x - 0.5f;
        if (v > 1 << 20)
            return 1 << 20;
        if (v < -(1 << 20))
            return -(1 << 20);
        // Within the reach, the whole number towards 0 is exact, and one more where that is below.
        int t = (int)v;
        return t < v ? t + 1 : t;
    }

    /// <summary>The pixels [<paramref name="x0"/>, <paramref name="x1"/>) of row <paramref name="row"/> inside;
    /// false when none are. In line: it is asked for every row of every shape.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Span(int row, out int x0, out int x1)
    {
        x0 = x1 = 0;
        if (row < Row0 || row >= Row1)
            return false;
        if (_upright)
        {
            (x0, x1) = (_uprightX0, _uprightX1);
            return x1 > x0;
        }
        float y = row + 0.5f;
        if (!Find(y, 0, _lefts, ref _left, out float left) || !Find(y, _lefts, _count, ref _right, out float right))
            return false;
        x0 = FirstCentre(left);
        x1 = FirstCentre(right);
        return x1 > x0;
    }

    /// <summary>Where the edge of [<paramref name="from"/>, <paramref name="to"/>) that spans
    /// <paramref name="y"/> crosses it, searched from the edge the last row used.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool Find(float y, int from, int to, ref int at, out float x)
    {
        var edges = _edges;
        if (at >= to || y < edges[at].YTop)
            at = from;
        while (at < to && y >= edges[at].YBottom)
            at++;
        x = 0;
        if (at >= to || y < edges[at].YTop)
            return false;
        ref readonly var e = ref edges[at];
        x = e.XTop + (y - e.YTop) * e.Slope;
        return true;
    }
}
