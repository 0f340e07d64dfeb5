/*
 * Projects the object's position to the screen, measures the text at its on-screen size and shifts
 * it by the anchor before queueing it.
 */
using System.Numerics;

namespace Platform.Drawing;

/// <summary>
/// The order matters: Draw takes the column as value % 3 and the row as value / 3, so MiddleRight
/// (5) gives column 2, row 1.
/// </summary>
public enum TextAnchor
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

/// <summary>Draws one line of text in the world; <see cref="FontSize"/> is the height in world units.</summary>
public sealed class TextRenderer : Renderer
{
    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 0.5f;
    public bool Bold { get; set; }
    public TextAnchor Anchor { get; set; } = TextAnchor.MiddleCenter;

    public override void Draw(DrawList list, Camera camera)
    {
        if (string.IsNullOrEmpty(Text))
            return;
        var p = camera.WorldToScreenPoint(Transform.Position);
        // Abs keeps a negative Y scale from turning the size negative.
        float size = FontSize * camera.PixelsPerUnit(p.Z) * MathF.Abs(Transform.LossyScale.Y);
        var measured = TextMeasure.Current.Measure(Text, size, Bold);
        int col = (int)Anchor % 3, row = (int)Anchor / 3;
        // Columns 0, 1 and 2 shift left by none, half or all of the measured width.
        float x = p.X - measured.X * col / 2f;
        float top = p.Y + measured.Y * (2 - row) / 2f;
        list.Text(Text, new Vector2(x, top), size, Color, Bold, SortingLayer, SortingOrder);
    }
}
