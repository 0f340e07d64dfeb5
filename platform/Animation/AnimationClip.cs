namespace Platform.Animation;

/// <summary>A named event inside a clip, raised when playback passes its time.</summary>
public readonly record struct AnimationEvent(float Time, string Name);

/// <summary>
/// A timeline of tweens. Its length is the end of its last tween unless set longer. Clips hold no object
/// references (tweens name their objects by path), so one clip serves every copy of a template.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<Tween> _tweens = new();
    private readonly List<AnimationEvent> _events = new();
    private float _length;
    private List<TweenChannel>? _channels;

    public AnimationClip(string name, bool loop = false)
    {
        Name = name;
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>Looping clips start over at their end and raise their end event at every pass.</summary>
    public bool Loop { get; set; }

    public IReadOnlyList<Tween> Tweens => _tweens;
    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>Seconds; at least the end of the last tween or event.</summary>
    public float Length
    {
        get => _length;
        set => _length = Math.Max(value, MinimumLength());
    }

    public AnimationClip Add(params Tween[] tweens)
    {
        _tweens.AddRange(tweens);
        _channels = null;
        _length = Math.Max(_length, MinimumLength());
        return this;
    }

    public AnimationClip AddEvent(float time, string name)
    {
        _events.Add(new AnimationEvent(time, name));
        _events.Sort((a, b) => a.Time.CompareTo(b.Time));
        _length = Math.Max(_length, MinimumLength());
        return this;
    }

    /// <summary>The tweens grouped by animated object and property, each group ordered by start.</summary>
    internal List<TweenChannel> Channels => _channels ??= TweenChannel.Group(_tweens);

    private float MinimumLength()
    {
        float max = 0;
        foreach (var t in _tweens) max = Math.Max(max, t.End);
        foreach (var e in _events) max = Math.Max(max, e.Time);
        return max;
    }
}
