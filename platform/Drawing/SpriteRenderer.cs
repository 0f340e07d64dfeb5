using System.Numerics;

namespace Platform.Drawing;

/// <summary>Draws a sprite at its object's pose, sized by the sprite's pixels per unit and the object's scale.</summary>
public sealed class SpriteRenderer : PlacedRenderer
{
    private Sprite? _sprite;
    private bool _flipX, _flipY;

    public Sprite? Sprite { get => _sprite; set { _sprite = value; SettingsChanged(); } }
    public bool FlipX { get => _flipX; set { _flipX = value; SettingsChanged(); } }
    public bool FlipY { get => _flipY; set { _flipY = value; SettingsChanged(); } }

    // The corners of the last draw and what placed them: a sprite that stays where it is (a board at rest under a
    // still camera) is placed once, not four corners a frame.
    [NonSerialized] private Camera? _placedBy;
    [NonSerialized] private Camera.Placement _placement;
    [NonSerialized] private Matrix4x4 _placedAt;
    [NonSerialized] private Sprite? _placedSprite;
    [NonSerialized] private bool _placedFlipX, _placedFlipY;
    [NonSerialized] private Vector2 _bottomLeft, _bottomRight, _topRight, _topLeft;

    private protected override void Place(DrawList list, Camera camera, Camera.Placement placement)
    {
        if (Sprite is null || Color.A <= 0)
            return;
        // The placement read once for the four corners.
        var toWorld = Transform.LocalToWorld;
        if (!ReferenceEquals(_placedBy, camera) || _placement != placement || !ReferenceEquals(_placedSprite, Sprite)
            || _placedFlipX != FlipX || _placedFlipY != FlipY || !SameBits(toWorld, _placedAt))
        {
            var size = Sprite.WorldSize;
            var min = -Sprite.Pivot * size;
            var max = min + size;
            if (FlipX) (min.X, max.X) = (max.X, min.X);
            if (FlipY) (min.Y, max.Y) = (max.Y, min.Y);
            Vector2 S(float x, float y)
            {
                var s = camera.WorldToScreenPoint(Vector3.Transform(new Vector3(x, y, 0), toWorld));
                return new Vector2(s.X, s.Y);
            }
            (_bottomLeft, _bottomRight, _topRight, _topLeft) = (S(min.X, min.Y), S(max.X, min.Y), S(max.X, max.Y), S(min.X, max.Y));
            (_placedBy, _placement, _placedSprite, _placedFlipX, _placedFlipY, _placedAt) = (camera, placement, Sprite, FlipX, FlipY, toWorld);
        }
        list.Sprite(Sprite, Sprite.Rect, _bottomLeft, _bottomRight, _topRight, _topLeft, Color, SortingLayer, SortingOrder);
    }
}
