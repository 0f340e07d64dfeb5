namespace Platform.Animation;

/// <summary>
/// A float curve over time made of keys joined by cubic Hermite segments (each key's out-slope and the next
/// key's in-slope shape the segment between them). Outside its keys the curve follows its wrap modes.
/// An empty curve gives 0; a one-key curve gives that key's value everywhere.
/// </summary>
[Serializable]
public sealed class AnimationCurve
{
    private readonly List<Keyframe> _keys = new();

    public AnimationCurve() { }

    public AnimationCurve(params Keyframe[] keys)
    {
        foreach (var k in keys)
            AddKey(k);
    }

    public IReadOnlyList<Keyframe> Keys => _keys;

    public int Length => _keys.Count;

    public CurveWrapMode PreWrapMode { get; set; } = CurveWrapMode.Clamp;
    public CurveWrapMode PostWrapMode { get; set; } = CurveWrapMode.Clamp;

    /// <summary>A straight line from (t0, v0) to (t1, v1).</summary>
    public static AnimationCurve Linear(float t0, float v0, float t1, float v1)
    {
        float slope = t1 == t0 ? 0 : (v1 - v0) / (t1 - t0);
        return new AnimationCurve(new Keyframe(t0, v0, 0, slope), new Keyframe(t1, v1, slope, 0));
    }

    /// <summary>An S-shaped curve from (t0, v0) to (t1, v1) with flat ends.</summary>
    public static AnimationCurve EaseInOut(float t0, float v0, float t1, float v1) =>
        new(new Keyframe(t0, v0), new Keyframe(t1, v1));

    /// <summary>A flat curve of value <paramref name="value"/> between the two times.</summary>
    public static AnimationCurve Constant(float t0, float t1, float value) =>
        new(new Keyframe(t0, value), new Keyframe(t1, value));

    /// <summary>Adds a key in time order and returns its index; a key at an existing time replaces it.</summary>
    public int AddKey(Keyframe key)
    {
        int i = 0;
        while (i < _keys.Count && _keys[i].Time < key.Time)
            i++;
        if (i < _keys.Count && _keys[i].Time == key.Time)
            _keys[i] = key;
        else
            _keys.Insert(i, key);
        return i;
    }

    public int AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    public void RemoveKey(int index) => _keys.RemoveAt(index);

    /// <summary>Gives every key slopes that run smoothly through its neighbours and stay flat at peaks and
    /// valleys, so the curve never overshoots its keys.</summary>
    public AnimationCurve SmoothTangents()
    {
        for (int i = 0; i < _keys.Count; i++)
        {
            float slope = 0;
            if (i > 0 && i < _keys.Count - 1)
            {
                var p = _keys[i - 1];
                var n = _keys[i + 1];
                var k = _keys[i];
                bool extremum = (k.Value - p.Value) * (n.Value - k.Value) <= 0;
                slope = extremum || n.Time == p.Time ? 0 : (n.Value - p.Value) / (n.Time - p.Time);
            }
            else if (_keys.Count > 1)
            {
                var a = _keys[i == 0 ? 0 : i - 1];
                var b = _keys[i == 0 ? 1 : i];
                slope = b.Time == a.Time ? 0 : (b.Value - a.Value) / (b.Time - a.Time);
            }
            _keys[i] = _keys[i] with { InTangent = slope, OutTangent = slope };
        }
        return this;
    }

    public float Evaluate(float time)
    {
        if (_keys.Count == 0)
            return 0;
        if (_keys.Count == 1)
            return _keys[0].Value;
        float start = _keys[0].Time, end = _keys[^1].Time;
        if (time < start)
            time = Wrap(time, start, end, PreWrapMode);
        else if (time > end)
            time = Wrap(time, start, end, PostWrapMode);

        int i = 1;
        while (i < _keys.Count - 1 && _keys[i].Time < time)
            i++;
        return Segment(_keys[i - 1], _keys[i], time);
    }

    private static float Wrap(float time, float start, float end, CurveWrapMode mode)
    {
        float span = end - start;
        if (mode == CurveWrapMode.Clamp || span <= 0)
            return Math.Clamp(time, start, end);
        float offset = time - start;
        if (mode == CurveWrapMode.Loop)
        {
            float m = offset % span;
            return start + (m < 0 ? m + span : m);
        }
        float period = span * 2;
        float p = offset % period;
        if (p < 0) p += period;
        return start + (p <= span ? p : period - p);
    }

    private static float Segment(Keyframe a, Keyframe b, float time)
    {
        float dt = b.Time - a.Time;
        if (dt <= 0)
            return b.Value;
        if (float.IsInfinity(a.OutTangent) || float.IsInfinity(b.InTangent))
            return time >= b.Time ? b.Value : a.Value;
        float s = Math.Clamp((time - a.Time) / dt, 0, 1);
        float s2 = s * s, s3 = s2 * s;
        float h00 = 2 * s3 - 3 * s2 + 1;
        float h10 = s3 - 2 * s2 + s;
        float h01 = -2 * s3 + 3 * s2;
        float h11 = s3 - s2;
        return h00 * a.Value + h10 * dt * a.OutTangent + h01 * b.Value + h11 * dt * b.InTangent;
    }
}
