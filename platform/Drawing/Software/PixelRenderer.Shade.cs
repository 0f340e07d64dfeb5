namespace Platform.Drawing.Software;

// A shade is a translucent quad over the whole frame, under a popup. Right after the kept picture of the frame's
// still start, it is put over the picture as the picture is copied, in one pass over the pixels, not two.
public sealed partial class PixelRenderer
{
    /// <summary>Whether <paramref name="c"/> is a shade over the whole frame of <paramref name="width"/> x
    /// <paramref name="height"/>: an upright quad, not clipped, neither clear nor opaque in 8 bits, whose pixels
    /// include every pixel of the frame.</summary>
    private static bool IsShade(in DrawCommand c, int width, int height)
    {
        if (c.Kind != DrawKind.Quad || c.Clipped)
            return false;
        byte a = DrawRounding.Byte(c.Color.A);
        return a != 0 && a != 255
            && Covers([new(c.P0.X, height - c.P0.Y), new(c.P1.X, height - c.P1.Y), new(c.P2.X, height - c.P2.Y),
                new(c.P3.X, height - c.P3.Y)], new Box(0, 0, width, height));
    }

    private static SolidFill ShadeFill(in DrawCommand c) =>
        new(DrawRounding.Byte(c.Color.R), DrawRounding.Byte(c.Color.G), DrawRounding.Byte(c.Color.B), DrawRounding.Byte(c.Color.A));

    /// <summary>Puts <paramref name="from"/>'s pixels inside <paramref name="box"/> into the frame with the shade
    /// over them: each pixel as the shade's quad colours it over a copy of the picture.</summary>
    private unsafe void CopyShaded(PixelFrame from, Box box, SolidFill shade)
    {
        if (from.Width != Frame.Width || from.Height != Frame.Height)
            throw new InvalidOperationException(
                $"The kept picture is {from.Width}x{from.Height}, the frame {Frame.Width}x{Frame.Height}.");
        int w = Frame.Width;
        fixed (uint* source = from.Pixels, target = Frame.Pixels)
        {
            if (box.Width == w)
            {
                long start = (long)box.Y0 * w;
                shade.Blend(source + start, target + start, (box.Y1 - box.Y0) * w);
                return;
            }
            for (int y = box.Y0; y < box.Y1; y++)
            {
                long at = (long)y * w + box.X0;
                shade.Blend(source + at, target + at, box.Width);
            }
        }
    }
}
