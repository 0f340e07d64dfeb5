using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Platform.Drawing.Software;

/// <summary>
/// A texture's region over what the row holds, sampled bilinearly at each pixel's centre from premultiplied
/// texels, the texels kept inside the region, the tint multiplying. Texel coordinates are an affine function of
/// the pixel, stepped in 16.16 fixed point from each row's value at its first column, so a pixel's sample
/// depends only on where it is. Rows are sampled four pixels at a time in 16-bit lanes, the tint multiplying each
/// lane, an upright row's two texels of a pixel read as one pair; an untinted turned row eight at a time where the
/// processor gathers (AVX2). Gathering an upright row's texels costs more than reading them in pairs, so it is
/// not done. Each way gives the bits one at a time gives.
/// </summary>
internal unsafe struct SpriteFill : ISpanFill
{
    private readonly uint* _texels;
    private readonly int _stride, _left, _right, _top, _bottom;
    private readonly double _uy, _uc, _vy, _vc;
    private readonly long _du, _dv;
    // Where u does not change from row to row (an upright sprite's), its value at column 0, found once.
    private readonly long _uRow;
    private readonly uint _alpha, _red, _green, _blue;
    private readonly bool _untinted, _eight;
    private readonly SpriteColumns? _columns;
    private readonly int[]? _rows;

    /// <param name="texels">Premultiplied 0xAARRGGBB, <paramref name="stride"/> a row, pinned while this fills.</param>
    /// <param name="region">The texels sampled from: [left, right] x [top, bottom], inclusive.</param>
    /// <param name="map">Texel x and y at a pixel's centre (px, py): u = ux·px + uy·py + uc, v likewise.</param>
    /// <param name="tint">Bytes R, G, B, A.</param>
    /// <param name="eightAtATime">A turned row eight pixels at a time where the processor can; false keeps to four.</param>
    /// <param name="columns">Where an upright row's columns, found for one row four at a time, are kept for the
    /// next rows that start at the same texel and step alike; none finds them for every row.</param>
    /// <param name="rows">The first and last column of a texel not clear in each row of texels, and of its longest
    /// run of opaque ones (<see cref="SoftTexture.Rows"/>): four pixels of an upright row with kept columns that read
    /// only clear texels are passed over unread, and those that read only opaque ones, untinted or tinted opaquely,
    /// are opaque and put without a look at their alpha. None reads them all and looks at every four.</param>
    public SpriteFill(uint* texels, int stride, (int Left, int Top, int Right, int Bottom) region,
        (double Ux, double Uy, double Uc, double Vx, double Vy, double Vc) map, (byte R, byte G, byte B, byte A) tint,
        bool eightAtATime = true, SpriteColumns? columns = null, int[]? rows = null)
    {
        _eight = eightAtATime && Avx2.IsSupported;
        _columns = columns;
        _rows = rows;
        _texels = texels;
        _stride = stride;
        (_left, _top, _right, _bottom) = region;
        _du = (long)Math.Round(map.Ux * 65536);
        _dv = (long)Math.Round(map.Vx * 65536);
        // Values at column 0's centre, less half a texel: the integer part is then the texel left of the sample.
        _uy = map.Uy;
        _uc = map.Uc + map.Ux * 0.5 - 0.5;
        _vy = map.Vy;
        _vc = map.Vc + map.Vx * 0.5 - 0.5;
        _uRow = _uy == 0 ? Fixed(_uc) : 0;
        _alpha = tint.A;
        _red = Channels.Mul(tint.R, tint.A);
        _green = Channels.Mul(tint.G, tint.A);
        _blue = Channels.Mul(tint.B, tint.A);
        _untinted = tint.R == 255 && tint.G == 255 && tint.B == 255 && tint.A == 255;
    }

    public readonly void Fill(uint* row, int y, int x0, int x1)
    {
        // Fields in locals: the writes through the row pointer would have them read again at every pixel.
        double py = y + 0.5;
        long du = _du, dv = _dv;
        // 0·py + uc is uc, to the bit.
        long u = (_uy == 0 ? _uRow : Fixed(_uy * py + _uc)) + x0 * du, v = Fixed(_vy * py + _vc) + x0 * dv;
        int left = _left, right = _right, top = _top, bottom = _bottom, stride = _stride;
        uint* texels = _texels;
        var tint = new Tinting(_untinted, _alpha, _red, _green, _blue);
        if (dv == 0)
        {
            // Upright: every pixel of the row samples the same two rows of texels.
            int iv = (int)(v >> 16);
            uint fv = (uint)(v >> 8) & 0xFF;
            int above = Math.Min(Math.Max(iv, top), bottom), below = Math.Min(Math.Max(iv + 1, top), bottom);
            uint* upper = texels + above * stride;
            uint* lower = texels + below * stride;
            uint* p = row + x0, end = row + x1;
            if (Vector128.IsHardwareAccelerated && end - p >= 4 && Within(u, du, end - p))
            {
                int done = tint.None
                    ? UprightFours(p, (int)(end - p), u, du, (above, below, fv), default(Untinted))
                    : UprightFours(p, (int)(end - p), u, du, (above, below, fv), new Tinted(tint));
                if (done < 0)
                    return;
                p += done;
                u += done * du;
            }
            for (; p < end; p++, u += du)
            {
                int iu = (int)(u >> 16);
                int a = Math.Min(Math.Max(iu, left), right), b = Math.Min(Math.Max(iu + 1, left), right);
                Put(p, Mix(upper[a], upper[b], lower[a], lower[b], (uint)(u >> 8) & 0xFF, fv), tint);
            }
            return;
        }
        uint* q = row + x0, last = row + x1;
        if (last - q >= 4 && Within(u, du, last - q) && Within(v, dv, last - q))
        {
            int done = 0;
            var at = ((int)u, (int)du, (int)v, (int)dv);
            if (tint.None && _eight && last - q >= 8)
                TurnedEight(q, done = (int)((last - q) & ~7), at, texels, stride, (left, top, right, bottom));
            else if (Vector128.IsHardwareAccelerated && tint.None)
                TurnedFour(q, done = (int)((last - q) & ~3), at, texels, stride, (left, top, right, bottom), default(Untinted));
            else if (Vector128.IsHardwareAccelerated)
                TurnedFour(q, done = (int)((last - q) & ~3), at, texels, stride, (left, top, right, bottom), new Tinted(tint));
            q += done;
            u += done * du;
            v += done * dv;
        }
        for (uint* p = q; p < last; p++, u += du, v += dv)
        {
            int iu = (int)(u >> 16), iv = (int)(v >> 16);
            int a = Math.Min(Math.Max(iu, left), right), b = Math.Min(Math.Max(iu + 1, left), right);
            uint* upper = texels + Math.Min(Math.Max(iv, top), bottom) * stride;
            uint* lower = texels + Math.Min(Math.Max(iv + 1, top), bottom) * stride;
            Put(p, Mix(upper[a], upper[b], lower[a], lower[b], (uint)(u >> 8) & 0xFF, (uint)(v >> 8) & 0xFF), tint);
        }
    }

    /// <summary>
    /// The first pixels of an upright row of <paramref name="count"/> (at least 4), four at a time, at texel
    /// coordinate <paramref name="u"/> stepped by <paramref name="du"/> from rows <c>above</c> and <c>below</c>
    /// of texels, <c>fv</c> of 256 parts towards the lower: how many were drawn (the rest one at a time), or -1
    /// where both rows' texels are all clear and the row changes nothing.
    /// </summary>
    private readonly int UprightFours<T>(uint* p, int count, long u, long du, (int Above, int Below, uint Fv) rows, T tint)
        where T : struct, ITint
    {
        var (above, below, fv) = rows;
        uint* upper = _texels + above * _stride, lower = _texels + below * _stride;
        if (_columns is not null && Within(u, du, count + 3))
        {
            // The columns of the two rows' texels that are not clear: none, and the row changes nothing.
            var (lowest, highest) = _rows is { } clear
                ? (Math.Min(clear[4 * above], clear[4 * below]), Math.Max(clear[4 * above + 1], clear[4 * below + 1]))
                : (int.MinValue, int.MaxValue);
            if (lowest > highest)
                return -1;
            // The columns where both rows' texels are opaque, when the tint keeps them so: every sample there is.
            var opaque = _rows is { } runs && _alpha == 255
                ? (Math.Max(runs[4 * above + 2], runs[4 * below + 2]), Math.Min(runs[4 * above + 3], runs[4 * below + 3]))
                : (int.MaxValue, int.MinValue);
            UprightFour(p, count, _columns.For((int)u, (int)du, count, _left, _right), upper, lower, fv, (lowest, highest),
                opaque, tint);
            return count;
        }
        UprightFour(p, count & ~3, (int)u, (int)du, upper, lower, fv, _left, _right, tint);
        return count & ~3;
    }

    /// <summary>Whether texel coordinate <paramref name="x"/>, stepped <paramref name="n"/> times by
    /// <paramref name="dx"/>, stays where 32 bits hold it.</summary>
    private static bool Within(long x, long dx, long n) => Math.Abs(x) < 1L << 30 && Math.Abs(x + n * dx) < 1L << 30;

    private static readonly Vector256<int> Steps = Vector256.Create(0, 1, 2, 3, 4, 5, 6, 7);

    /// <summary><paramref name="count"/> pixels (a multiple of 8) of a turned or skewed sprite's row, eight at a
    /// time, as one at a time.</summary>
    private static void TurnedEight(uint* p, int count, (int U, int Du, int V, int Dv) at, uint* texels, int stride,
        (int Left, int Top, int Right, int Bottom) region)
    {
        var (u, du, v, dv) = at;
        var uSteps = Steps * du;
        var vSteps = Steps * dv;
        var left = Vector256.Create(region.Left);
        var right = Vector256.Create(region.Right);
        var top = Vector256.Create(region.Top);
        var bottom = Vector256.Create(region.Bottom);
        var rows = Vector256.Create(stride);
        var byteMask = Vector256.Create(0xFFu);
        for (int k = 0; k < count; k += 8, u += 8 * du, v += 8 * dv)
        {
            var us = Vector256.Create(u) + uSteps;
            var vs = Vector256.Create(v) + vSteps;
            var iu = us >> 16;
            var iv = vs >> 16;
            var a = Vector256.Min(Vector256.Max(iu, left), right);
            var b = Vector256.Min(Vector256.Max(iu + Vector256<int>.One, left), right);
            var upper = Vector256.Min(Vector256.Max(iv, top), bottom) * rows;
            var lower = Vector256.Min(Vector256.Max(iv + Vector256<int>.One, top), bottom) * rows;
            MixOver(p + k, Avx2.GatherVector256(texels, upper + a, 4), Avx2.GatherVector256(texels, upper + b, 4),
                Avx2.GatherVector256(texels, lower + a, 4), Avx2.GatherVector256(texels, lower + b, 4),
                (us >>> 8).AsUInt32() & byteMask, (vs >>> 8).AsUInt32() & byteMask);
        }
    }

    /// <summary>Eight samples mixed from their four texels each and put over the pixels at <paramref name="p"/>:
    /// the blend without its branches (an opaque sample keeps none of the pixel, a clear one all of it, exactly).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void MixOver(uint* p, Vector256<uint> t00, Vector256<uint> t10, Vector256<uint> t01, Vector256<uint> t11,
        Vector256<uint> fu, Vector256<uint> fv)
    {
        var m = Vector256.Create(0x00FF00FFu);
        var byteMask = Vector256.Create(0xFFu);
        var l = Vector256.Create(256u) - fu;
        var w01 = (l * fv) >>> 8;
        var w00 = l - w01;
        var w11 = (fu * fv) >>> 8;
        var w10 = fu - w11;
        var rb = (((t00 & m) * w00 + (t10 & m) * w10 + (t01 & m) * w01 + (t11 & m) * w11) >>> 8) & m;
        var ag = ((t00 >>> 8) & m) * w00 + ((t10 >>> 8) & m) * w10 + ((t01 >>> 8) & m) * w01 + ((t11 >>> 8) & m) * w11;
        var c = rb | (ag & ~m);
        var alpha = c >>> 24;
        // Wholly clear (a ball's corners) or wholly opaque (its body): nothing to blend.
        if (Vector256.EqualsAll(alpha, Vector256<uint>.Zero))
            return;
        if (Vector256.EqualsAll(alpha, byteMask))
        {
            c.Store(p);
            return;
        }
        // Over: the pixel kept by 255 - alpha, each channel rounded, plus the premultiplied sample.
        var keep = byteMask - alpha;
        var d = Vector256.Load(p);
        var t = (d & m) * keep + Vector256.Create(0x00800080u);
        var drb = ((t + ((t >>> 8) & m)) >>> 8) & m;
        var g = ((d >>> 8) & byteMask) * keep + Vector256.Create(128u);
        var dg = (g + (g >>> 8)) >>> 8;
        ((Vector256.Create(0xFF000000u) | drb | (dg << 8)) + (c & Vector256.Create(0x00FFFFFFu))).Store(p);
    }

    /// <summary><paramref name="count"/> pixels (a multiple of 4) of an upright sprite's row, four at a time: the
    /// same texels, weights and sums as one at a time. Where none of the four is clamped to the region, each
    /// pixel's two texels lie side by side and are read as one pair.</summary>
    private static void UprightFour<T>(uint* p, int count, int u, int du, uint* upper, uint* lower, uint fv, int left, int right,
        T tint) where T : struct, ITint
    {
        var vfv = Vector128.Create((ushort)fv);
        for (int k = 0; k < count; k += 4, u += 4 * du)
        {
            int u1 = u + du, u2 = u1 + du, u3 = u2 + du;
            int i0 = u >> 16, i1 = u1 >> 16, i2 = u2 >> 16, i3 = u3 >> 16;
            Vector128<uint> t00, t10, t01, t11;
            if (Math.Min(i0, i3) >= left && Math.Max(i0, i3) < right)
            {
                // Pairs [a, b] of pixels 0 and 1, then 2 and 3: the even lanes are the texels at a, the odd at b.
                (t00, t10) = Split(Vector128.Create(*(ulong*)(upper + i0), *(ulong*)(upper + i1)),
                    Vector128.Create(*(ulong*)(upper + i2), *(ulong*)(upper + i3)));
                (t01, t11) = Split(Vector128.Create(*(ulong*)(lower + i0), *(ulong*)(lower + i1)),
                    Vector128.Create(*(ulong*)(lower + i2), *(ulong*)(lower + i3)));
            }
            else
            {
                int a0 = Math.Clamp(i0, left, right), b0 = Math.Clamp(i0 + 1, left, right);
                int a1 = Math.Clamp(i1, left, right), b1 = Math.Clamp(i1 + 1, left, right);
                int a2 = Math.Clamp(i2, left, right), b2 = Math.Clamp(i2 + 1, left, right);
                int a3 = Math.Clamp(i3, left, right), b3 = Math.Clamp(i3 + 1, left, right);
                t00 = Vector128.Create(upper[a0], upper[a1], upper[a2], upper[a3]);
                t10 = Vector128.Create(upper[b0], upper[b1], upper[b2], upper[b3]);
                t01 = Vector128.Create(lower[a0], lower[a1], lower[a2], lower[a3]);
                t11 = Vector128.Create(lower[b0], lower[b1], lower[b2], lower[b3]);
            }
            MixOverFour(p + k, t00, t10, t01, t11, Lanes(u, u1), Lanes(u2, u3), vfv, vfv, tint);
        }
    }

    /// <summary><paramref name="count"/> pixels (at least 4) of an upright sprite's row, four at a time, their
    /// texel columns and fractions taken from <paramref name="columns"/>: the pixels of the four-at-a-time path
    /// above. The last, partial four are mixed over a copy of the pixels they cover. Fours whose texels all lie
    /// outside columns [lowest, highest] of <paramref name="clear"/> read clear texels only, which change no
    /// pixel, and are passed over; those whose texels all lie inside columns [lowest, highest] of
    /// <paramref name="opaque"/> are opaque, and put as they are.</summary>
    private static void UprightFour<T>(uint* p, int count, ReadOnlySpan<SpriteColumns.Four> columns, uint* upper, uint* lower, uint fv,
        (int Lowest, int Highest) clear, (int Lowest, int Highest) opaque, T tint) where T : struct, ITint
    {
        var (lowest, highest) = clear;
        // fv·256, the multiplier whose product's high half is the weight of the lower row (see Terms).
        var fv256 = Vector128.Create((ushort)(fv << 8));
        int whole = count >> 2;
        for (int k = 0; k < whole; k++)
        {
            ref readonly var c = ref columns[k];
            if (c.Lowest >= opaque.Lowest && c.Highest <= opaque.Highest)
                MixFour(p + 4 * k, c, upper, lower, fv256, tint, opaque: true);
            else if (c.Highest >= lowest && c.Lowest <= highest)
                MixFour(p + 4 * k, c, upper, lower, fv256, tint, opaque: false);
        }
        int rest = count & 3;
        if (rest == 0 || columns[whole].Highest < lowest || columns[whole].Lowest > highest)
            return;
        var last = stackalloc uint[4];
        uint* at = p + 4 * whole;
        for (int j = 0; j < rest; j++)
            last[j] = at[j];
        MixFour(last, columns[whole], upper, lower, fv256, tint, opaque: false);
        for (int j = 0; j < rest; j++)
            at[j] = last[j];
    }

    /// <summary>Four pixels of an upright row from their columns' texels of the two rows. Each pixel's texels a
    /// and b of a row lie side by side in one vector (its channels in 16-bit lanes, a's in the lower half), weighted
    /// by the pixel's (256 − fu, fu) pair scaled to the row: the two halves then summed are the terms of
    /// <see cref="Sample"/>, each pixel's sum the same, with no shuffle of the texels into lanes of their own.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void MixFour<T>(uint* p, in SpriteColumns.Four c, uint* upper, uint* lower, Vector128<ushort> fv256, T tint,
        bool opaque) where T : struct, ITint
    {
        Vector128<uint> upper01, upper23, lower01, lower23;
        if (c.Paired)
        {
            upper01 = Pairs(upper + c.A0, upper + c.A1);
            upper23 = Pairs(upper + c.A2, upper + c.A3);
            lower01 = Pairs(lower + c.A0, lower + c.A1);
            lower23 = Pairs(lower + c.A2, lower + c.A3);
        }
        else
        {
            upper01 = Vector128.Create(upper[c.A0], upper[c.B0], upper[c.A1], upper[c.B1]);
            upper23 = Vector128.Create(upper[c.A2], upper[c.B2], upper[c.A3], upper[c.B3]);
            lower01 = Vector128.Create(lower[c.A0], lower[c.B0], lower[c.A1], lower[c.B1]);
            lower23 = Vector128.Create(lower[c.A2], lower[c.B2], lower[c.A3], lower[c.B3]);
        }
        var (u0, u1) = Vector128.Widen(upper01.AsByte());
        var (u2, u3) = Vector128.Widen(upper23.AsByte());
        var (l0, l1) = Vector128.Widen(lower01.AsByte());
        var (l2, l3) = Vector128.Widen(lower23.AsByte());
        var s0 = Halves(Terms(u0, l0, c.W0, fv256), Terms(u1, l1, c.W1, fv256));
        var s1 = Halves(Terms(u2, l2, c.W2, fv256), Terms(u3, l3, c.W3, fv256));
        if (opaque)
            Bytes(tint.Apply(s0), tint.Apply(s1)).Store(p);
        else
            PutFour(p, tint.Apply(s0), tint.Apply(s1));
    }

    /// <summary>The two texels at <paramref name="first"/> and the two at <paramref name="second"/>: two loads, the
    /// second into the upper half.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<uint> Pairs(uint* first, uint* second) => Sse2.IsSupported
        ? Sse2.LoadHigh(Sse2.LoadScalarVector128((double*)first), (double*)second).AsUInt32()
        : Vector128.Create(*(ulong*)first, *(ulong*)second).AsUInt32();

    /// <summary>One pixel's texels a and b of the upper row (<paramref name="upper"/>) and of the lower, weighted:
    /// a's terms in the lower half, b's in the upper, from its (256 − fu, fu) <paramref name="pair"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<ushort> Terms(Vector128<ushort> upper, Vector128<ushort> lower, Vector128<ushort> pair, Vector128<ushort> fv256)
    {
        // (w01, w11) and (w00, w10) of Sample: the high half of pair·fv·256 is pair·fv / 256, one multiply.
        var below = Sse2.IsSupported ? Sse2.MultiplyHigh(pair, fv256) : (pair * (fv256 >>> 8)) >>> 8;
        return upper * (pair - below) + lower * below;
    }

    /// <summary>Two pixels' sums of their halves' terms, the first pixel's in the lower half, divided by 256.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<ushort> Halves(Vector128<ushort> first, Vector128<ushort> second)
    {
        Vector128<ulong> a = first.AsUInt64(), b = second.AsUInt64();
        if (Sse2.IsSupported)
            return (Sse2.UnpackLow(a, b).AsUInt16() + Sse2.UnpackHigh(a, b).AsUInt16()) >>> 8;
        return (Vector128.Create(a[0], b[0]).AsUInt16() + Vector128.Create(a[1], b[1]).AsUInt16()) >>> 8;
    }

    /// <summary>The even lanes of two vectors of pairs, then their odd lanes.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static (Vector128<uint> Even, Vector128<uint> Odd) Split(Vector128<ulong> first, Vector128<ulong> second)
    {
        if (Sse.IsSupported)
        {
            Vector128<float> a = first.AsSingle(), b = second.AsSingle();
            return (Sse.Shuffle(a, b, 0b10_00_10_00).AsUInt32(), Sse.Shuffle(a, b, 0b11_01_11_01).AsUInt32());
        }
        Vector128<uint> x = first.AsUInt32(), y = second.AsUInt32();
        return (Vector128.Create(x[0], x[2], y[0], y[2]), Vector128.Create(x[1], x[3], y[1], y[3]));
    }

    /// <summary><paramref name="count"/> pixels (a multiple of 4) of a turned or skewed sprite's row, four at a
    /// time, as one at a time.</summary>
    private static void TurnedFour<T>(uint* p, int count, (int U, int Du, int V, int Dv) at, uint* texels, int stride,
        (int Left, int Top, int Right, int Bottom) region, T tint) where T : struct, ITint
    {
        var (u, du, v, dv) = at;
        var (left, top, right, bottom) = region;
        var t = stackalloc uint[16];
        for (int k = 0; k < count; k += 4)
        {
            var (u0, v0) = (u, v);
            for (int j = 0; j < 4; j++, u += du, v += dv)
            {
                int a = Math.Clamp(u >> 16, left, right), b = Math.Clamp((u >> 16) + 1, left, right);
                uint* upper = texels + Math.Clamp(v >> 16, top, bottom) * stride;
                uint* lower = texels + Math.Clamp((v >> 16) + 1, top, bottom) * stride;
                (t[j], t[4 + j], t[8 + j], t[12 + j]) = (upper[a], upper[b], lower[a], lower[b]);
            }
            MixOverFour(p + k, Vector128.Load(t), Vector128.Load(t + 4), Vector128.Load(t + 8), Vector128.Load(t + 12),
                Lanes(u0, u0 + du), Lanes(u0 + 2 * du, u0 + 3 * du), Lanes(v0, v0 + dv), Lanes(v0 + 2 * dv, v0 + 3 * dv), tint);
        }
    }

    /// <summary>The fractions (bits 8-15) of two texel coordinates in 16.16, each in the four 16-bit lanes of its
    /// pixel's channels.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static Vector128<ushort> Lanes(int first, int second) =>
        Vector128.Create(((ulong)(first >> 8) & 0xFF) * 0x0001_0001_0001_0001UL, ((ulong)(second >> 8) & 0xFF) * 0x0001_0001_0001_0001UL).AsUInt16();

    /// <summary>Four samples mixed from their four texels each and put over the pixels at <paramref name="p"/>, a
    /// channel in each 16-bit lane (two pixels a vector, the first two in <paramref name="fuLow"/>, <paramref name="fvLow"/>):
    /// the sums of <see cref="Mix"/> and <see cref="Put"/>, none of which passes 16 bits.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void MixOverFour<T>(uint* p, Vector128<uint> t00, Vector128<uint> t10, Vector128<uint> t01, Vector128<uint> t11,
        Vector128<ushort> fuLow, Vector128<ushort> fuHigh, Vector128<ushort> fvLow, Vector128<ushort> fvHigh, T tint)
        where T : struct, ITint
    {
        var (t00Low, t00High) = Vector128.Widen(t00.AsByte());
        var (t10Low, t10High) = Vector128.Widen(t10.AsByte());
        var (t01Low, t01High) = Vector128.Widen(t01.AsByte());
        var (t11Low, t11High) = Vector128.Widen(t11.AsByte());
        PutFour(p, tint.Apply(Sample(t00Low, t10Low, t01Low, t11Low, fuLow, fvLow)),
            tint.Apply(Sample(t00High, t10High, t01High, t11High, fuHigh, fvHigh)));
    }

    /// <summary>Four samples, a channel in each 16-bit lane (two pixels a vector), put over the pixels at
    /// <paramref name="p"/>: <see cref="Put"/>'s sums, none of which passes 16 bits.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void PutFour(uint* p, Vector128<ushort> s0, Vector128<ushort> s1)
    {
        if (!Settled(p, Bytes(s0, s1)))
            Blend(p, s0, s1);
    }

    /// <summary>Four premultiplied pixels at <paramref name="c"/> put over the pixels at <paramref name="p"/>, as
    /// <see cref="PutFour"/> puts four samples: the same bits.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static void OverFour(uint* p, Vector128<uint> c)
    {
        if (Settled(p, c))
            return;
        var (s0, s1) = Vector128.Widen(c.AsByte());
        Blend(p, s0, s1);
    }

    /// <summary>Puts four premultiplied pixels that are wholly clear (a ball's corners: nothing to put) or wholly
    /// opaque (its body: put as they are), true; false for those to blend.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool Settled(uint* p, Vector128<uint> c)
    {
        var alpha = c >>> 24;
        if (Vector128.EqualsAll(alpha, Vector128<uint>.Zero))
            return true;
        if (!Vector128.EqualsAll(alpha, Vector128.Create(0xFFu)))
            return false;
        c.Store(p);
        return true;
    }

    /// <summary>Over: the pixels kept by 255 - alpha, each channel rounded, plus the premultiplied samples.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Blend(uint* p, Vector128<ushort> s0, Vector128<ushort> s1)
    {
        var (d0, d1) = Vector128.Widen(Vector128.Load(p).AsByte());
        (Bytes(Keep(d0, s0) + s0, Keep(d1, s1) + s1) | Vector128.Create(0xFF000000u)).Store(p);
    }

    /// <summary>One premultiplied pixel put over the pixel at <paramref name="p"/>, as an untinted sample is.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static void OverOne(uint* p, uint c) => Put(p, c, new Tinting(true, 255, 255, 255, 255));

    /// <summary>Two pixels a vector of 16-bit lanes, each lane at most 255 (a premultiplied channel is at most its
    /// alpha, and so is its sum with what the pixel keeps), as four pixels of bytes: one pack.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<uint> Bytes(Vector128<ushort> first, Vector128<ushort> second) => Sse2.IsSupported
        ? Sse2.PackUnsignedSaturate(first.AsInt16(), second.AsInt16()).AsUInt32()
        : Vector128.Narrow(first, second).AsUInt32();

    /// <summary>Two pixels' samples, a channel a 16-bit lane: each channel's texels weighted by the fractions.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<ushort> Sample(Vector128<ushort> t00, Vector128<ushort> t10, Vector128<ushort> t01,
        Vector128<ushort> t11, Vector128<ushort> fu, Vector128<ushort> fv)
    {
        var l = Vector128.Create((ushort)256) - fu;
        var w01 = (l * fv) >>> 8;
        var w00 = l - w01;
        var w11 = (fu * fv) >>> 8;
        var w10 = fu - w11;
        return (t00 * w00 + t10 * w10 + t01 * w01 + t11 * w11) >>> 8;
    }

    /// <summary>Two pixels of the frame, a channel a 16-bit lane, each scaled by 255 less its sample's alpha
    /// (lane 3 of each pixel), divided by 255 and rounded.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<ushort> Keep(Vector128<ushort> pixels, Vector128<ushort> sample)
    {
        Vector128<ushort> alpha;
        if (Sse2.IsSupported)
            alpha = Sse2.ShuffleHigh(Sse2.ShuffleLow(sample, 0xFF), 0xFF);
        else
        {
            var a = sample.AsUInt64() >>> 48;
            a |= a << 16;
            alpha = (a | (a << 32)).AsUInt16();
        }
        var t = pixels * (Vector128.Create((ushort)255) - alpha) + Vector128.Create((ushort)128);
        return (t + (t >>> 8)) >>> 8;
    }

    /// <summary>The tint, premultiplied, or none.</summary>
    private readonly record struct Tinting(bool None, uint Alpha, uint Red, uint Green, uint Blue);

    /// <summary>What two samples become, a channel a 16-bit lane, before they are put over the pixels: a struct, so
    /// each is compiled into the loops that sample four at a time.</summary>
    private interface ITint
    {
        Vector128<ushort> Apply(Vector128<ushort> samples);
    }

    /// <summary>The samples as they are.</summary>
    private readonly struct Untinted : ITint
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public Vector128<ushort> Apply(Vector128<ushort> samples) => samples;
    }

    /// <summary>Each channel multiplied by the tint's premultiplied one, divided by 255 and rounded, as
    /// <see cref="Put"/> tints one sample (<see cref="Channels.Mul"/>; no sum passes 16 bits).</summary>
    private readonly struct Tinted(in Tinting tint) : ITint
    {
        // Blue, green, red and alpha, a pixel's channels in the order of its bytes, for each of the two pixels.
        private readonly Vector128<ushort> _by = Vector128.Create((ushort)tint.Blue, (ushort)tint.Green, (ushort)tint.Red,
            (ushort)tint.Alpha, (ushort)tint.Blue, (ushort)tint.Green, (ushort)tint.Red, (ushort)tint.Alpha);

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public Vector128<ushort> Apply(Vector128<ushort> samples)
        {
            var t = samples * _by + Vector128.Create((ushort)128);
            return (t + (t >>> 8)) >>> 8;
        }
    }

    /// <summary>The sample, tinted, over the pixel.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Put(uint* p, uint c, in Tinting tint)
    {
        if (c == 0)
            return;
        if (!tint.None)
            c = (Channels.Mul(c >> 24, tint.Alpha) << 24) | (Channels.Mul((c >> 16) & 0xFF, tint.Red) << 16)
                | (Channels.Mul((c >> 8) & 0xFF, tint.Green) << 8) | Channels.Mul(c & 0xFF, tint.Blue);
        uint a = c >> 24;
        if (a == 255)
            *p = c;
        else if (a != 0)
            *p = Channels.Over(c, *p, 255 - a);
    }

    private static long Fixed(double x) => (long)Math.Round(Math.Clamp(x, -1e9, 1e9) * 65536);

    /// <summary>Four texels mixed bilinearly, <paramref name="fu"/> and <paramref name="fv"/> of 256 parts
    /// towards the right and the lower ones; two channels a multiply.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint Mix(uint t00, uint t10, uint t01, uint t11, uint fu, uint fv)
    {
        if ((t00 | t10 | t01 | t11) == 0)
            return 0;
        uint right = fu, left = 256 - fu;
        uint w01 = (left * fv) >> 8, w00 = left - w01, w11 = (right * fv) >> 8, w10 = right - w11;
        const uint M = 0x00FF00FF;
        uint rb = ((t00 & M) * w00 + (t10 & M) * w10 + (t01 & M) * w01 + (t11 & M) * w11) >> 8;
        uint ag = ((t00 >> 8) & M) * w00 + ((t10 >> 8) & M) * w10 + ((t01 >> 8) & M) * w01 + ((t11 >> 8) & M) * w11;
        return (rb & M) | (ag & ~M);
    }
}

/// <summary>
/// The texel columns of an upright sprite's row and their fractions, four pixels at a time, as the row loop finds
/// them: kept from one row to the next while the row starts at the same texel coordinate and steps alike over as
/// many pixels within the same region, as every row of a sprite drawn upright does. One renderer's, one thread.
/// </summary>
internal sealed class SpriteColumns
{
    /// <summary>Four pixels' columns: texels a and b (a's right-hand neighbour, both kept inside the region) and
    /// each pixel's weights of a and b, 256 − fu and its fraction fu towards b, in four 16-bit lanes each.</summary>
    public struct Four
    {
        public Vector128<ushort> W0, W1, W2, W3;
        public int A0, A1, A2, A3, B0, B1, B2, B3;
        // The least and the greatest column the four read.
        public int Lowest, Highest;
        // Every b is its a plus one: each pixel's two texels are read as one pair.
        public bool Paired;
    }

    private Four[] _fours = new Four[64];
    private int _u, _du, _count = -1, _left, _right;

    /// <summary>The columns of <paramref name="count"/> pixels from texel coordinate <paramref name="u"/> (16.16,
    /// the left texel's), stepped by <paramref name="du"/>, in [<paramref name="left"/>, <paramref name="right"/>];
    /// the last four are whole, their pixels past the count stepped on alike.</summary>
    public ReadOnlySpan<Four> For(int u, int du, int count, int left, int right)
    {
        int fours = (count + 3) >> 2;
        if (u == _u && du == _du && count == _count && left == _left && right == _right)
            return _fours.AsSpan(0, fours);
        if (_fours.Length < fours)
            _fours = new Four[Math.Max(fours, 2 * _fours.Length)];
        (_u, _du, _count, _left, _right) = (u, du, count, left, right);
        for (int k = 0; k < fours; k++, u += 4 * du)
        {
            int u1 = u + du, u2 = u1 + du, u3 = u2 + du;
            int i0 = u >> 16, i1 = u1 >> 16, i2 = u2 >> 16, i3 = u3 >> 16;
            ref var f = ref _fours[k];
            f.Paired = Math.Min(i0, i3) >= left && Math.Max(i0, i3) < right;
            (f.A0, f.B0) = (Math.Clamp(i0, left, right), Math.Clamp(i0 + 1, left, right));
            (f.A1, f.B1) = (Math.Clamp(i1, left, right), Math.Clamp(i1 + 1, left, right));
            (f.A2, f.B2) = (Math.Clamp(i2, left, right), Math.Clamp(i2 + 1, left, right));
            (f.A3, f.B3) = (Math.Clamp(i3, left, right), Math.Clamp(i3 + 1, left, right));
            // The columns run one way across the four (a step back runs them right to left).
            (f.Lowest, f.Highest) = (Math.Min(f.A0, f.A3), Math.Max(f.B0, f.B3));
            (f.W0, f.W1, f.W2, f.W3) = (Weights(u), Weights(u1), Weights(u2), Weights(u3));
        }
        return _fours.AsSpan(0, fours);
    }

    /// <summary>256 − fu in the lower four lanes, fu in the upper, of texel coordinate <paramref name="u"/>'s
    /// fraction fu (bits 8-15).</summary>
    private static Vector128<ushort> Weights(int u)
    {
        ulong fu = ((ulong)(u >> 8) & 0xFF) * 0x0001_0001_0001_0001UL;
        return Vector128.Create(0x0100_0100_0100_0100UL - fu, fu).AsUInt16();
    }
}
