using System.Numerics;
using Platform.Art.Raster;
using Platform.Core;
using Platform.Drawing;
using static Platform.Art.Raster.Paint;

namespace Platform.Art;

/// <summary>The game's icon for the desktop's menus: three glossy tile balls packed as on the board, on a
/// bevelled hexagonal cell. Drawn at the size asked for (square, transparent around the cell), not scaled.</summary>
public static class AppIcon
{
    public const int MinSize = 16, MaxSize = 1024;

    private static readonly Color Cell = new(0.36f, 0.50f, 0.96f);
    private static readonly Color Shadow = new(0.10f, 0.05f, 0.20f);

    public static Texture2D Render(int size)
    {
        if (size < MinSize || size > MaxSize)
            throw new ArgumentOutOfRangeException(nameof(size), size, $"an icon is drawn between {MinSize} and {MaxSize} pixels");
        float s = size;
        var canvas = new PixelCanvas(size, size);
        var c = new Vector2(s / 2, s / 2);

        // The cell: a pointy-top hexagon filling the height, lit from the top, with a bevel and a dark rim.
        float hexR = s * 0.49f;
        var hex = Shapes.Hexagon(c, hexR, s * 0.07f);
        canvas.Fill(hex, Vertical(Lighten(Cell, 0.35f), Darken(Cell, 0.25f), c.Y - hexR, c.Y + hexR));
        canvas.Fill(hex.InnerRing(s * 0.045f), p => p.Y < c.Y
            ? new Color(1, 1, 1, 0.45f * (c.Y - p.Y) / hexR)
            : WithAlpha(Darken(Cell, 0.5f), 0.5f * (p.Y - c.Y) / hexR));
        canvas.Fill(hex.InnerRing(Math.Max(1f, s * 0.018f)), Darken(Cell, 0.6f), 0.9f);

        // Three touching balls, one above two, centred on the cell; each casts a soft shadow down onto it.
        float r = s * 0.17f;
        var centre = c + new Vector2(0, r * 0.29f);
        var balls = new (Vector2 At, string Colour)[]
        {
            (centre + new Vector2(-r, r / MathF.Sqrt(3)), "Red"),
            (centre + new Vector2(r, r / MathF.Sqrt(3)), "Green"),
            (centre + new Vector2(0, -2 * r / MathF.Sqrt(3)), "Yellow"),
        };
        foreach (var (at, _) in balls)
            canvas.FillSoft(Shapes.Circle(at + new Vector2(0, s * 0.03f), r), Shadow, s * 0.03f, 0.35f);
        foreach (var (at, colour) in balls)
            BallPainter.Draw(canvas, at, r, TilePalette.TryGet(colour, out var tint) ? tint : Cell, multicolor: false);

        return canvas.ToTexture("hexkitchen-icon-" + size);
    }
}
