using System.Numerics;

namespace Platform.Core;

public enum PointerPhase
{
    Down,
    Move,
    Up,
    Cancel,
}

/// <summary>One pointer sample from the device, in screen pixels with the origin at the bottom left.
/// Pointer 0 is the mouse (or the first touch); <see cref="Scroll"/> carries wheel steps.</summary>
public readonly record struct PointerEvent(int PointerId, PointerPhase Phase, Vector2 Position, double Time, float Scroll = 0f);
