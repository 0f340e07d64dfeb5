using System.Numerics;
using Platform.Core;
using Platform.Drawing;

namespace Vantor.Korv;

/// <summary>
/// Draws a ball out of its material's pictures: the ball is cut into upright strips, one per texture slot in the
/// material's order, and each strip shows the same strip of its slot's picture. Empty slots are left out (the
/// plain ball under it shows there).
/// </summary>
public sealed class MulticolorBallRenderer : Renderer
{
    /// <summary>The ball's size in world units.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public override void Draw(DrawList list, Camera camera)
    {
        if (SharedMaterials.Count == 0 || SharedMaterials[0] is not { } material || Color.A <= 0)
            return;
        var slots = material.TextureProperties;
        if (slots.Count == 0)
            return;
        var min = -0.5f * Size;
        float strip = Size.X / slots.Count;
        // The ball's placement, read once for its four corners a strip.
        var toWorld = Transform.LocalToWorld;
        Vector2 S(float x, float y)
        {
            var s = camera.WorldToScreenPoint(Vector3.Transform(new Vector3(x, y, 0), toWorld));
            return new Vector2(s.X, s.Y);
        }
        for (int i = 0; i < slots.Count; i++)
        {
            if (material.GetTexture(slots[i]) is not { } picture)
                continue;
            var rect = picture.Rect;
            float part = rect.Width / slots.Count;
            var source = new RectF(rect.X + part * i, rect.Y, part, rect.Height);
            float x0 = min.X + strip * i, x1 = x0 + strip, y0 = min.Y, y1 = min.Y + Size.Y;
            list.Sprite(picture, source, S(x0, y0), S(x1, y0), S(x1, y1), S(x0, y1), Color, SortingLayer, SortingOrder);
        }
    }
}
