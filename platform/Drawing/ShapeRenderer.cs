using System.Numerics;
using Platform.Core;

namespace Platform.Drawing;

public enum ShapeKind
{
    Circle,
    Rectangle,
    RoundedRectangle,
}

/// <summary>Draws a filled and/or outlined shape of <see cref="Size"/> world units centred on its object.</summary>
public sealed class ShapeRenderer : Renderer
{
    public ShapeKind Shape { get; set; } = ShapeKind.Circle;
    public Vector2 Size { get; set; } = Vector2.One;
    /// <summary>Corner radius in world units (rounded rectangles).</summary>
    public float CornerRadius { get; set; } = 0.1f;
    public bool Filled { get; set; } = true;
    public Color OutlineColor { get; set; } = Color.Clear;
    /// <summary>Outline width in world units.</summary>
    public float OutlineWidth { get; set; }

    public override void Draw(DrawList list, Camera camera)
    {
        var centre3 = camera.WorldToScreenPoint(Transform.Position);
        var centre = new Vector2(centre3.X, centre3.Y);
        var scale = Transform.LossyScale;
        float ppu = camera.PixelsPerUnit(centre3.Z);
        var px = new Vector2(Size.X * MathF.Abs(scale.X), Size.Y * MathF.Abs(scale.Y)) * ppu;
        var rect = new RectF(centre.X - px.X / 2, centre.Y - px.Y / 2, px.X, px.Y);
        float outline = OutlineWidth * ppu;
        switch (Shape)
        {
            case ShapeKind.Circle:
                if (Filled) list.Circle(centre, px.X / 2, Color, SortingLayer, SortingOrder);
                if (outline > 0 && OutlineColor.A > 0) list.CircleOutline(centre, px.X / 2, outline, OutlineColor, SortingLayer, SortingOrder);
                break;
            case ShapeKind.Rectangle:
                if (Filled) list.Rect(rect, Color, SortingLayer, SortingOrder);
                if (outline > 0 && OutlineColor.A > 0) list.RoundedRectOutline(rect, 0, outline, OutlineColor, SortingLayer, SortingOrder);
                break;
            case ShapeKind.RoundedRectangle:
                float r = CornerRadius * ppu;
                if (Filled) list.RoundedRect(rect, r, Color, SortingLayer, SortingOrder);
                if (outline > 0 && OutlineColor.A > 0) list.RoundedRectOutline(rect, r, outline, OutlineColor, SortingLayer, SortingOrder);
                break;
        }
    }
}
