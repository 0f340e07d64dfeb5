namespace Platform.Drawing;

/// <summary>What a window host does with one frame: draw and present it or not; whole or only where it changed;
/// and whether it must swap the window's buffers to present it.</summary>
public readonly record struct Presentation(bool Draw, bool Whole, bool Swap);

/// <summary>
/// Decides how each frame reaches the window. A frame is drawn when its draw list differs from the last one drawn
/// (<see cref="FrameGate"/>). After the window was resized it is drawn whole twice, the first time swapped: a
/// window presented a part at a time without swapping keeps its back buffer at the size it had when last
/// swapped, so the first frame after a resize lands in a buffer of the old size, cut at its old width, and only
/// the swap makes the buffer follow the window. After the window was exposed (uncovered, mapped again, given or
/// denied the focus) what it showed may be lost, and the next frame is drawn whole once. Either way this holds
/// for a frame whose draw list did not change. Main thread only.
/// </summary>
public sealed class WindowRefresh
{
    private readonly FrameGate _gate = new();
    private int _whole;
    private bool _swap;

    /// <summary>The window's size changed.</summary>
    public void Resized()
    {
        _whole = 2;
        _swap = true;
    }

    /// <summary>What the window showed may be lost.</summary>
    public void Exposed() => _whole = Math.Max(_whole, 1);

    /// <summary>How many commands at the start of the frame last given to <see cref="Next"/> equal those of the
    /// last one drawn before it (<see cref="FrameGate.Held"/>).</summary>
    public int Held => _gate.Held;

    /// <summary>How many frames were let through to be drawn so far (<see cref="FrameGate.Drawn"/>).</summary>
    public long Drawn => _gate.Drawn;

    /// <summary>How to present <paramref name="frame"/>; a frame drawn becomes the last one drawn.</summary>
    public Presentation Next(DrawList frame)
    {
        bool whole = _whole > 0;
        if (whole)
            _gate.Invalidate();
        if (!_gate.Changed(frame))
            return default;
        var presentation = new Presentation(true, whole, whole && _swap);
        if (whole)
        {
            _whole--;
            _swap = false;
        }
        return presentation;
    }
}
