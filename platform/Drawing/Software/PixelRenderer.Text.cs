namespace Platform.Drawing.Software;

// Text as the window draws it, from masks laid out once (TextMasks).
public sealed partial class PixelRenderer
{
    private readonly TextMasks _texts = new();

    /// <summary>Texts laid out and kept.</summary>
    internal int KeptTexts => _texts.Count;

    private unsafe void DrawText(PixelFrame target, in DrawCommand c, Box box, (byte R, byte G, byte B, byte A) color)
    {
        var face = c.Bold ? _bold : _regular;
        if (face is null)
            return;
        // The origin, the first line's top left, to a step within its pixel.
        double qx = Math.Round(c.P0.X * (double)TextMasks.SubPixel), qy = Math.Round((_height - c.P0.Y) * (double)TextMasks.SubPixel);
        if (!(Math.Abs(qx) < 1 << 28) || !(Math.Abs(qy) < 1 << 28))
            return;
        int ix = (int)Math.Floor(qx / TextMasks.SubPixel), iy = (int)Math.Floor(qy / TextMasks.SubPixel);
        var mask = _texts.Get(c.Text!, c.Size.X, face, (int)qx - ix * TextMasks.SubPixel, (int)qy - iy * TextMasks.SubPixel);
        if (mask is null)
            return;
        int left = ix + mask.X0, top = iy + mask.Y0;
        var to = box.Intersect(new Box(left, top, left + mask.Width, top + mask.Height));
        if (to.IsEmpty)
            return;
        uint rb = ((uint)color.R << 16) | color.B, g = color.G, alpha = color.A;
        fixed (uint* pixels = target.Pixels)
        fixed (byte* coverage = mask.Coverage)
        {
            for (int y = to.Y0; y < to.Y1; y++)
            {
                uint* row = pixels + y * target.Width;
                byte* from = coverage + (y - top) * mask.Width - left;
                for (int x = to.X0; x < to.X1; x++)
                {
                    uint cover = from[x];
                    if (cover == 0)
                        continue;
                    uint a = alpha == 255 ? cover : Channels.Mul(cover, alpha), keep = 255 - a, d = row[x];
                    uint lanes = Channels.Div255Lanes((d & 0x00FF00FF) * keep + rb * a);
                    row[x] = 0xFF000000 | lanes | (Channels.Div255(((d >> 8) & 0xFF) * keep + g * a) << 8);
                }
            }
        }
    }
}
