using System.Numerics;
using Platform.Core;

namespace Platform.Drawing;

public enum DrawKind
{
    /// <summary>A textured quad: corners P0..P3 (bottom left, bottom right, top right, top left).</summary>
    Sprite,
    /// <summary>A filled quad P0..P3 with no texture.</summary>
    Quad,
    /// <summary>A filled circle at P0 with radius Size.X (an ellipse when Size.Y differs).</summary>
    Circle,
    /// <summary>A circle outline at P0, radius Size.X, line width Thickness.</summary>
    CircleOutline,
    /// <summary>A rounded rectangle: min corner P0, size Size, corner radius Radius.</summary>
    RoundedRect,
    /// <summary>A rounded rectangle outline, line width Thickness.</summary>
    RoundedRectOutline,
    /// <summary>A line from P0 to P1, width Thickness.</summary>
    Line,
    /// <summary>Text with its baseline box starting at P0 (top left of the first line), font size Size.X.</summary>
    Text,
    /// <summary>A filled triangle P0, P1, P2.</summary>
    Triangle,
}

/// <summary>
/// One thing to draw, in screen pixels with the origin at the bottom left (the backend flips to its own
/// convention). Commands are drawn in list order after sorting by <see cref="Layer"/>, then <see cref="Order"/>.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public int Layer;
    public int Order;
    public int Sequence;
    public Color Color;
    public Vector2 P0, P1, P2, P3;
    public Vector2 Size;
    public float Radius;
    public float Thickness;
    public Sprite? Sprite;
    /// <summary>Texture region (x from the left, y from the top, in pixels) for sprites.</summary>
    public RectF Source;
    public string? Text;
    public bool Bold;
    /// <summary>Clip rectangle in screen pixels, when <see cref="Clipped"/>.</summary>
    public RectF Clip;
    public bool Clipped;
}
