using System.Numerics;
using Platform.Core;

namespace Platform.Input;

/// <summary>
/// One report of the recogniser. Positions are screen pixels, origin at the bottom left. Each report is a
/// new immutable value; keep it as long as needed.
/// </summary>
public sealed record Gesture
{
    public GestureKind Kind { get; init; }
    public GestureState State { get; init; }

    /// <summary>Where the gesture is now (a pinch: the middle of its fingers, or the mouse pointer).</summary>
    public Vector2 Position { get; init; }

    /// <summary>Where the finger went down.</summary>
    public Vector2 StartPosition { get; init; }

    /// <summary>Movement since the previous report of this gesture.</summary>
    public Vector2 DeltaMove { get; init; }

    public Vector2 TotalMove => Position - StartPosition;

    /// <summary>The object the raycast hit where the gesture started, or null.</summary>
    public GameObject? Selection { get; init; }

    /// <summary>The gesture started over the interface (reported only when the recogniser does not block those).</summary>
    public bool IsOverUI { get; init; }

    public int PointerId { get; init; }
    public int FingerCount { get; init; } = 1;

    /// <summary>Pinch: change of the finger gap in pixels since the previous report (positive: spreading,
    /// zooming in); a wheel step counts as <see cref="GestureRecognizer.WheelPinchPixels"/>.</summary>
    public float PinchDelta { get; init; }

    /// <summary>Pinch: the gap between the two fingers in pixels (0 for the wheel).</summary>
    public float Gap { get; init; }

    public SwipeDirection Direction { get; init; }

    /// <summary>Pixels per second at release (swipes).</summary>
    public Vector2 Velocity { get; init; }

    /// <summary>Custom gestures: the matched template's name and how well it matched (0 to 1).</summary>
    public string? Name { get; init; }
    public float Score { get; init; }

    /// <summary>Device time (the pointer events' clock) when the gesture started and of this report.</summary>
    public double StartTime { get; init; }
    public double Time { get; init; }

    public float ElapsedTime => (float)(Time - StartTime);
}
