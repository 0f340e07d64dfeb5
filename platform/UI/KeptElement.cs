using System.Numerics;
using System.Runtime.CompilerServices;
using Platform.Core;
using Platform.Drawing;

namespace Platform.UI;

/// <summary>
/// Everything an element's commands follow from, besides its own settings: its transform's version (a count of
/// every change of it and its ancestors), its rect and pivot, the canvas groups' alpha above it, its layer and
/// order, the camera that shows it and that camera's placement, and the text measurer. Compared bit for bit.
/// </summary>
internal readonly record struct ElementDraw(int Settings, int Version, RectF Rect, Vector2 Pivot, float Alpha, int Layer,
    int Order, Camera? Camera, Camera.Placement Placement, ITextMeasurer Measurer)
{
    public bool Same(in ElementDraw other) =>
        Settings == other.Settings && Version == other.Version && Bits(Rect) == Bits(other.Rect)
        && Bits(Pivot) == Bits(other.Pivot) && BitConverter.SingleToInt32Bits(Alpha) == BitConverter.SingleToInt32Bits(other.Alpha)
        && Layer == other.Layer && Order == other.Order && ReferenceEquals(Camera, other.Camera) && Placement == other.Placement
        && ReferenceEquals(Measurer, other.Measurer);

    private static Int128 Bits(RectF r) => Unsafe.As<RectF, Int128>(ref r);

    private static long Bits(Vector2 v) => Unsafe.As<Vector2, long>(ref v);
}

/// <summary>
/// The commands one element added at its last draw and what they were made from. While that holds, the element
/// adds them again as they are rather than drawing itself afresh: they are the ones it would make. They are kept
/// without the clip they were drawn under, which the list gives every command again as it is added.
/// </summary>
internal struct KeptElement
{
    private DrawCommand[]? _commands;
    private int _count;
    private bool _held;
    private ElementDraw _made;

    /// <summary>Adds the kept commands when they were made from <paramref name="now"/>; false (nothing added) when
    /// the element must draw.</summary>
    public readonly bool AddTo(DrawList list, in ElementDraw now)
    {
        if (!_held || !_made.Same(now))
            return false;
        var commands = _commands!;
        for (int i = 0; i < _count; i++)
            list.Add(in commands[i]);
        return true;
    }

    /// <summary>Keeps the commands added to <paramref name="list"/> from <paramref name="first"/> on, made from
    /// <paramref name="made"/>.</summary>
    public void Keep(DrawList list, int first, in ElementDraw made)
    {
        var added = list.CommandSpan[first..];
        if (_commands is null || _commands.Length < added.Length)
            _commands = new DrawCommand[Math.Max(added.Length, 2 * (_commands?.Length ?? 0))];
        for (int i = 0; i < added.Length; i++)
        {
            ref var kept = ref _commands[i];
            kept = added[i];
            (kept.Clip, kept.Clipped) = (default, false);
        }
        if (_count > added.Length)
            Array.Clear(_commands, added.Length, _count - added.Length);
        _count = added.Length;
        (_made, _held) = (made, true);
    }

    /// <summary>Forgets the kept commands: the next draw is made afresh.</summary>
    public void Drop() => _held = false;
}
