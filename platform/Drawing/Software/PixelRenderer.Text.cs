using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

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
        fixed (uint* pixels = target.Pixels)
        fixed (byte* coverage = mask.Coverage)
        {
            for (int y = to.Y0; y < to.Y1; y++)
                Cover(pixels + y * target.Width, coverage + (y - top) * mask.Width - left, to.X0, to.X1, color);
        }
    }

    /// <summary>The colour over pixels [<paramref name="x0"/>, <paramref name="x1"/>) of a row, each by its
    /// coverage (times the colour's alpha): colour·a + pixel·(1 − a) a channel, rounded, four pixels at a time in
    /// 16-bit lanes where the row allows, with the sums of one at a time.</summary>
    private static unsafe void Cover(uint* row, byte* cover, int x0, int x1, (byte R, byte G, byte B, byte A) color)
    {
        uint rb = ((uint)color.R << 16) | color.B, g = color.G, alpha = color.A;
        int x = x0;
        if (Vector128.IsHardwareAccelerated && x1 - x >= 4)
        {
            var colour = Vector128.Create(color.B, color.G, color.R, 0, color.B, color.G, color.R, (ushort)0);
            var alphas = Vector128.Create((ushort)alpha);
            var half = Vector128.Create((ushort)128);
            var full = Vector128.Create((ushort)255);
            uint opaque = 0xFF000000 | (rb | g << 8);
            for (; x1 - x >= 4; x += 4)
            {
                uint four = Unsafe.ReadUnaligned<uint>(cover + x);
                if (four == 0)
                    continue;
                if (four == uint.MaxValue && alpha == 255)
                {
                    Vector128.Create(opaque).Store(row + x);
                    continue;
                }
                var (a0, a1) = (Spread(four & 0xFF, (four >> 8) & 0xFF), Spread((four >> 16) & 0xFF, four >> 24));
                if (alpha != 255)
                    (a0, a1) = (Div255(a0 * alphas + half), Div255(a1 * alphas + half));
                var (d0, d1) = Vector128.Widen(Vector128.Load(row + x).AsByte());
                d0 = Div255(d0 * (full - a0) + colour * a0 + half);
                d1 = Div255(d1 * (full - a1) + colour * a1 + half);
                (Vector128.Narrow(d0, d1).AsUInt32() | Vector128.Create(0xFF000000u)).Store(row + x);
            }
        }
        for (; x < x1; x++)
        {
            uint c = cover[x];
            if (c == 0)
                continue;
            uint a = alpha == 255 ? c : Channels.Mul(c, alpha), keep = 255 - a, d = row[x];
            uint lanes = Channels.Div255Lanes((d & 0x00FF00FF) * keep + rb * a);
            row[x] = 0xFF000000 | lanes | (Channels.Div255(((d >> 8) & 0xFF) * keep + g * a) << 8);
        }
    }

    /// <summary>Coverages <paramref name="first"/> and <paramref name="second"/>, each in the four 16-bit lanes of
    /// its pixel.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<ushort> Spread(uint first, uint second) =>
        Vector128.Create(first * 0x0001_0001_0001_0001UL, second * 0x0001_0001_0001_0001UL).AsUInt16();

    /// <summary>Each lane, already plus 128, divided by 255 and rounded (<see cref="Channels.Div255"/>).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<ushort> Div255(Vector128<ushort> t) => (t + (t >>> 8)) >>> 8;
}
