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
public sealed class ShapeRenderer : PlacedRenderer
{
    private ShapeKind _shape = ShapeKind.Circle;
    private Vector2 _size = Vector2.One;
    private float _cornerRadius = 0.1f;
    private bool _filled = true;
    private Color _outlineColor = Color.Clear;
    private float _outlineWidth;

    public ShapeKind Shape { get => _shape; set { _shape = value; SettingsChanged(); } }
    public Vector2 Size { get => _size; set { _size = value; SettingsChanged(); } }
    /// <summary>Corner radius in world units (rounded rectangles).</summary>
    public float CornerRadius { get => _cornerRadius; set { _cornerRadius = value; SettingsChanged(); } }
    public bool Filled { get => _filled; set { _filled = value; SettingsChanged(); } }
    public Color OutlineColor { get => _outlineColor; set { _outlineColor = value; SettingsChanged(); } }
    /// <summary>Outline width in world units.</summary>
    public float OutlineWidth { get => _outlineWidth; set { _outlineWidth = value; SettingsChanged(); } }

    // Where the centre was last placed and at how many pixels a unit, and what placed it: a shape that stays where
    // it is (a board at rest under a still camera) is not placed afresh every frame.
    [NonSerialized] private Camera? _placedBy;
    [NonSerialized] private Camera.Placement _placement;
    [NonSerialized] private Vector3 _placedAt;
    [NonSerialized] private Vector2 _centre;
    [NonSerialized] private float _ppu;

    private protected override void Place(DrawList list, Camera camera, Camera.Placement placement)
    {
        var position = Transform.Position;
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
