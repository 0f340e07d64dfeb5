using System.Numerics;

namespace Platform.Input;

/// <summary>
/// Matches drawn strokes against named templates as point clouds: both are resampled to the same number of
/// points, scaled to a unit box and centred, and compared by a greedy nearest-point matching. Stroke
/// direction and drawing order do not matter, so a circle drawn either way matches a circle.
/// </summary>
public sealed class PointCloud
{
    public const int Points = 32;

    private readonly List<(string Name, Vector2[] Cloud)> _templates = new();

    public int Count => _templates.Count;

    /// <summary>Adds a template from its outline points (any size and position, at least two points).</summary>
    public void Add(string name, IReadOnlyList<Vector2> points)
    {
        if (points.Count < 2)
            throw new ArgumentException("A gesture template needs at least two points.", nameof(points));
        _templates.Add((name, Normalise(points)));
    }

    /// <summary>The best template and a score in (0, 1]: 1 for a close match, below about 0.3 for a different
    /// shape (the inverse of the matching distance); null with no templates or a stroke without length.</summary>
    public (string Name, float Score)? Match(IReadOnlyList<Vector2> stroke)
    {
        if (_templates.Count == 0 || stroke.Count < 2 || PathLength(stroke) <= 0)
            return null;
        var cloud = Normalise(stroke);
        string best = _templates[0].Name;
        float bestDistance = float.MaxValue;
        foreach (var (name, template) in _templates)
        {
            float d = GreedyMatch(cloud, template);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = name;
            }
        }
        return (best, bestDistance > 1 ? 1 / bestDistance : 1);
    }

    private static float GreedyMatch(Vector2[] a, Vector2[] b)
    {
        int step = (int)MathF.Floor(MathF.Sqrt(Points));
        float min = float.MaxValue;
        for (int i = 0; i < Points; i += step)
            min = MathF.Min(min, MathF.Min(CloudDistance(a, b, i), CloudDistance(b, a, i)));
        return min;
    }

    private static float CloudDistance(Vector2[] a, Vector2[] b, int start)
    {
        var matched = new bool[Points];
        float sum = 0;
        int i = start;
        do
        {
            int index = -1;
            float min = float.MaxValue;
            for (int j = 0; j < Points; j++)
            {
                if (matched[j])
                    continue;
                float d = Vector2.Distance(a[i], b[j]);
                if (d < min)
                {
                    min = d;
                    index = j;
                }
            }
            matched[index] = true;
            float weight = 1 - (float)((i - start + Points) % Points) / Points;
            sum += weight * min;
            i = (i + 1) % Points;
        } while (i != start);
        return sum;
    }

    private static Vector2[] Normalise(IReadOnlyList<Vector2> points)
    {
        var r = Resample(points);
        var min = r[0];
        var max = r[0];
        foreach (var p in r)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        float size = MathF.Max(max.X - min.X, max.Y - min.Y);
        if (size <= 0) size = 1;
        var centroid = Vector2.Zero;
        for (int k = 0; k < r.Length; k++)
        {
            r[k] = (r[k] - min) / size;
            centroid += r[k];
        }
        centroid /= r.Length;
        for (int k = 0; k < r.Length; k++)
            r[k] -= centroid;
        return r;
    }

    private static Vector2[] Resample(IReadOnlyList<Vector2> points)
    {
        float interval = PathLength(points) / (Points - 1);
        var result = new List<Vector2>(Points) { points[0] };
        float carried = 0;
        var previous = points[0];
        for (int i = 1; i < points.Count; i++)
        {
            var current = points[i];
            float d = Vector2.Distance(previous, current);
            while (interval > 0 && carried + d >= interval && result.Count < Points)
            {
                float t = (interval - carried) / d;
                var q = Vector2.Lerp(previous, current, t);
                result.Add(q);
                d -= interval - carried;
                previous = q;
                carried = 0;
            }
            carried += d;
            previous = current;
        }
        while (result.Count < Points)
            result.Add(points[^1]);
        return result.ToArray();
    }

    private static float PathLength(IReadOnlyList<Vector2> points)
    {
        float length = 0;
        for (int i = 1; i < points.Count; i++)
            length += Vector2.Distance(points[i - 1], points[i]);
        return length;
    }
}
