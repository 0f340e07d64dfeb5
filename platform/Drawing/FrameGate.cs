using System.Runtime.InteropServices;
using Platform.Core;

namespace Platform.Drawing;

/// <summary>
/// Decides whether a frame must be drawn: only when its draw list differs from the last one drawn (the
/// commands in order, their sprites' texture versions, the background), or after <see cref="Invalidate"/>.
/// A window host skips rendering and presenting the frames it turns down. Main thread only.
/// </summary>
public sealed class FrameGate
{
    private readonly List<DrawCommand> _last = new();
    private readonly List<int> _versions = new();
    private Color _background;
    private bool _valid, _kept;

    /// <summary>How many commands at the start of the frame last asked about equal those of the last one drawn
    /// before it, in order (their sprites' texture versions too; the background aside), 0 before any was drawn:
    /// what a plan that wants the start of the list that held still takes rather than walk the list again.</summary>
    public int Held { get; private set; }

    /// <summary>How many frames were let through so far: a planner that remembers the count at its last plan
    /// knows whether it planned the frame drawn before this one.</summary>
    public long Drawn { get; private set; }

    /// <summary>True when <paramref name="frame"/> must be drawn; it is then remembered as the last one drawn.</summary>
    public bool Changed(DrawList frame)
    {
        var commands = frame.CommandSpan;
        Held = _kept ? Leading(commands) : 0;
        if (_valid && Held == commands.Length && Held == _last.Count && frame.Background == _background)
            return false;
        // The start that held lies there already.
        Keep(commands, _last, _versions, Held);
        _background = frame.Background;
        _valid = _kept = true;
        Drawn++;
        return true;
    }

    /// <summary>The next frame is drawn whatever it holds (the window was resized or exposed).</summary>
    public void Invalidate() => _valid = false;

    /// <summary>How many of <paramref name="commands"/> from the first equal the last drawn frame's.</summary>
    private int Leading(ReadOnlySpan<DrawCommand> commands) =>
        Leading(commands, CollectionsMarshal.AsSpan(_last), CollectionsMarshal.AsSpan(_versions));

    /// <summary>How many of <paramref name="commands"/> from the first equal <paramref name="last"/>'s, in order,
    /// their sprites' texture versions (<paramref name="versions"/>, as <see cref="Keep"/> keeps them) too.</summary>
    internal static int Leading(ReadOnlySpan<DrawCommand> commands, ReadOnlySpan<DrawCommand> last, ReadOnlySpan<int> versions)
    {
        int n = Math.Min(commands.Length, last.Length), i = 0;
        while (i < n && Same(commands[i], last[i]) && (commands[i].Sprite?.Texture.Version ?? 0) == versions[i])
            i++;
        return i;
    }

    /// <summary>Copies <paramref name="commands"/> into <paramref name="into"/> and their sprites' texture
    /// versions into <paramref name="versions"/>, in place of what they held; the first <paramref name="held"/>
    /// are known to equal what lies there (as <see cref="Leading"/> counts them) and are left as they are.</summary>
    internal static void Keep(ReadOnlySpan<DrawCommand> commands, List<DrawCommand> into, List<int> versions, int held = 0)
    {
        held = Math.Min(held, Math.Min(commands.Length, into.Count));
        CollectionsMarshal.SetCount(into, commands.Length);
        commands[held..].CopyTo(CollectionsMarshal.AsSpan(into)[held..]);
        CollectionsMarshal.SetCount(versions, commands.Length);
        var v = CollectionsMarshal.AsSpan(versions);
        for (int i = held; i < commands.Length; i++)
            v[i] = commands[i].Sprite?.Texture.Version ?? 0;
    }

    /// <summary>Everything that reaches the screen; the submission number does not.</summary>
    internal static bool Same(in DrawCommand a, in DrawCommand b) =>
        a.Kind == b.Kind && a.Layer == b.Layer && a.Order == b.Order && a.Color == b.Color
        && a.P0 == b.P0 && a.P1 == b.P1 && a.P2 == b.P2 && a.P3 == b.P3 && a.Size == b.Size
        && a.Radius == b.Radius && a.Thickness == b.Thickness && ReferenceEquals(a.Sprite, b.Sprite)
        && a.Source == b.Source && string.Equals(a.Text, b.Text, StringComparison.Ordinal) && a.Bold == b.Bold
        && a.Clipped == b.Clipped && (!a.Clipped || a.Clip == b.Clip);
}
