using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Platform.Drawing.Software;

/// <summary>Colours the pixels [<c>x0</c>, <c>x1</c>) of one row of a frame; a struct, so each kind of fill is
/// compiled into the loop that cuts the shape into spans.</summary>
internal unsafe interface ISpanFill
{
    void Fill(uint* row, int y, int x0, int x1);
}

/// <summary>Arithmetic on 8-bit channels, two at a time where they fit one word.</summary>
internal static class Channels
{
    private const uint RedBlue = 0x00FF00FF;

    /// <summary>x·y / 255, rounded, for x and y of 0 to 255.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static uint Mul(uint x, uint y) => Div255(x * y);

    /// <summary>x / 255, rounded, for x of 0 to 255·255.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static uint Div255(uint x)
    {
        uint t = x + 128;
        return (t + (t >> 8)) >> 8;
    }

    /// <summary>Each of the two channels at bits 0 and 16 of <paramref name="lanes"/> (each at most 255·255)
    /// divided by 255, rounded.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static uint Div255Lanes(uint lanes)
    {
        uint t = lanes + 0x00800080;
        return ((t + ((t >> 8) & RedBlue)) >> 8) & RedBlue;
    }

    /// <summary><paramref name="dst"/> (0xFFRRGGBB) scaled by <paramref name="keep"/>/255 a channel, plus the
    /// premultiplied <paramref name="src"/>; alpha 255.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static uint Over(uint src, uint dst, uint keep)
    {
        uint rb = Div255Lanes((dst & RedBlue) * keep);
        uint g = Mul((dst >> 8) & 0xFF, keep);
        return (0xFF000000 | rb | (g << 8)) + (src & 0x00FFFFFF);
    }

    /// <summary>The two pixels mixed, <paramref name="f"/> of 256 parts of <paramref name="b"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static uint Lerp(uint a, uint b, uint f)
    {
        uint g = 256 - f;
        uint rb = (((a & RedBlue) * g + (b & RedBlue) * f) >> 8) & RedBlue;
        uint ag = (((a >> 8) & RedBlue) * g + ((b >> 8) & RedBlue) * f) & 0xFF00FF00;
        return rb | ag;
    }
}

/// <summary>One colour over what the row holds: colour·a + pixel·(1 − a), in 8 bits.</summary>
internal unsafe struct SolidFill : ISpanFill
{
    private readonly uint _opaque, _keep, _rb, _ga;

    public SolidFill(byte r, byte g, byte b, byte a)
    {
        _opaque = 0xFF000000 | ((uint)r << 16) | ((uint)g << 8) | b;
        _keep = 255u - a;
        // The colour's share of each channel, before the division by 255.
        _rb = (((uint)r << 16) | b) * a;
        _ga = (uint)g * a;
    }

    public readonly void Fill(uint* row, int y, int x0, int x1) => Blend(row + x0, row + x0, x1 - x0);

    /// <summary>Colours <paramref name="count"/> pixels at <paramref name="to"/> as this fill colours them over the
    /// pixels at <paramref name="from"/> (which may be the same pixels): a picture kept under a shade and the
    /// shade over it, put in one pass.</summary>
    public readonly void Blend(uint* from, uint* to, int count)
    {
        if (_keep == 0)
        {
            new Span<uint>(to, count).Fill(_opaque);
            return;
        }
        uint keep = _keep, rbA = _rb, gA = _ga;
        uint* p = from, end = from + count, q = to;
        if (Vector128.IsHardwareAccelerated && end - p >= 4)
        {
            // Four pixels at a time, each channel in 16 bits: the same sums and rounding as one at a time.
            var share = Vector128.Create((ushort)(rbA & 0xFFFF), (ushort)gA, (ushort)(rbA >> 16), (ushort)(255 * (255 - keep)),
                (ushort)(rbA & 0xFFFF), (ushort)gA, (ushort)(rbA >> 16), (ushort)(255 * (255 - keep)));
            var k = Vector128.Create((ushort)keep);
            var half = Vector128.Create((ushort)128);
            for (; end - p >= 4; p += 4, q += 4)
            {
                var (lo, hi) = Vector128.Widen(Vector128.Load(p).AsByte());
                lo = lo * k + share + half;
                hi = hi * k + share + half;
                lo = (lo + Vector128.ShiftRightLogical(lo, 8)) >>> 8;
                hi = (hi + Vector128.ShiftRightLogical(hi, 8)) >>> 8;
                Vector128.Narrow(lo, hi).AsUInt32().Store(q);
            }
        }
        for (; p < end; p++, q++)
        {
            uint d = *p;
            uint rb = Channels.Div255Lanes((d & 0x00FF00FF) * keep + rbA);
            uint g = Channels.Div255(((d >> 8) & 0xFF) * keep + gA);
            *q = 0xFF000000 | rb | (g << 8);
        }
    }
}
