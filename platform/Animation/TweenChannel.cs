using System.Numerics;

namespace Platform.Animation;

/// <summary>The tweens of one clip that drive one property of one object, ordered by start time.</summary>
internal sealed class TweenChannel
{
    private TweenChannel(string path, TweenProperty property, List<Tween> tweens)
    {
        Path = path;
        Property = property;
        Tweens = tweens;
    }

    public string Path { get; }
    public TweenProperty Property { get; }
    public List<Tween> Tweens { get; }

    public (string Path, TweenProperty Property) Key => (Path, Property);

    public static List<TweenChannel> Group(IEnumerable<Tween> tweens) =>
        tweens.GroupBy(t => (t.Path, t.Property))
            .Select(g => new TweenChannel(g.Key.Path, g.Key.Property, g.OrderBy(t => t.Delay).ToList()))
            .ToList();

    /// <summary>The channel's value at <paramref name="clipTime"/>, or null while it leaves the property alone
    /// (before its first tween, when that tween starts from the entry value). The latest tween that has
    /// started decides; an unset start means the value the previous tween ended on, or the entry value.</summary>
    public Vector4? Sample(float clipTime, Vector4 entry)
    {
        int current = -1;
        for (int i = 0; i < Tweens.Count && Tweens[i].Delay <= clipTime; i++)
            current = i;
        if (current < 0)
            return Tweens[0].From;
        var tween = Tweens[current];
        var from = tween.From ?? (current > 0 ? Tweens[current - 1].To : entry);
        float p = tween.Progress(clipTime);
        if (Property == TweenProperty.Active)
            return tween.Duration <= 0 ? tween.To : Vector4.Lerp(from, tween.To, p);
        return from + (tween.To - from) * p;
    }
}
