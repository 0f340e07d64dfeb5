using System.Numerics;

namespace Platform.Drawing;

/// <summary>Draws a sprite at its object's pose, sized by the sprite's pixels per unit and the object's scale.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    public override void Draw(DrawList list, Camera camera)
    {
        if (Sprite is null || Color.A <= 0)
            return;
        var size = Sprite.WorldSize;
        var min = -Sprite.Pivot * size;
        var max = min + size;
        if (FlipX) (min.X, max.X) = (max.X, min.X);
        if (FlipY) (min.Y, max.Y) = (max.Y, min.Y);
        // The placement read once for the four corners.
        var toWorld = Transform.LocalToWorld;
        Vector2 S(float x, float y)
        {
            var s = camera.WorldToScreenPoint(Vector3.Transform(new Vector3(x, y, 0), toWorld));
            return new Vector2(s.X, s.Y);
        }
        list.Sprite(Sprite, Sprite.Rect, S(min.X, min.Y), S(max.X, min.Y), S(max.X, max.Y), S(min.X, max.Y), Color, SortingLayer, SortingOrder);
    }
}
