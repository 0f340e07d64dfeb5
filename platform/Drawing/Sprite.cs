using System.Numerics;
using Platform.Core;

namespace Platform.Drawing;

/// <summary>A region of a texture drawn as a picture. <see cref="Border"/> (left, bottom, right, top, in
/// pixels) marks the part that stays unstretched when the sprite is drawn sliced.</summary>
public sealed class Sprite
{
    public Sprite(Texture2D texture, RectF rect, Vector2 pivot, float pixelsPerUnit = 100f, string name = "", Vector4 border = default)
    {
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Name = name;
        Border = border;
    }

    public static Sprite Create(Texture2D texture, string name = "", float pixelsPerUnit = 100f, Vector4 border = default) =>
        new(texture, new RectF(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), pixelsPerUnit,
            name.Length == 0 ? texture.Name : name, border);

    public string Name { get; }
    public Texture2D Texture { get; }

    /// <summary>The region in texture pixels (x from the left, y from the top).</summary>
    public RectF Rect { get; }

    /// <summary>The pivot as a fraction of the size, (0, 0) at the bottom left.</summary>
    public Vector2 Pivot { get; }
    public float PixelsPerUnit { get; }
    public Vector4 Border { get; }

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);

    public override string ToString() => Name;
}
