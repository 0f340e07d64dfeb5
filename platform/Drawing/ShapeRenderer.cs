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

    // Where the centre was last placed and at how many pixels a unit, and what placed it: a shape that stays where
    // it is (a board at rest under a still camera) is not placed afresh every frame.
    [NonSerialized] private Camera? _placedBy;
    [NonSerialized] private Camera.Placement _placement;
    [NonSerialized] private Vector3 _placedAt;
    [NonSerialized] private Vector2 _centre;
    [NonSerialized] private float _ppu;

    public override void Draw(DrawList list, Camera camera)
    {
        var position = Transform.Position;
        var placement = camera.PlacementNow;
        if (!ReferenceEquals(_placedBy, camera) || _placement != placement || !SameBits(position, _placedAt))
        {
            var centre3 = camera.WorldToScreenPoint(position);
            (_centre, _ppu) = (new Vector2(centre3.X, centre3.Y), camera.PixelsPerUnit(centre3.Z));
            (_placedBy, _placement, _placedAt) = (camera, placement, position);
        }
        var centre = _centre;
        var scale = Transform.LossyScale;
        float ppu = _ppu;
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
