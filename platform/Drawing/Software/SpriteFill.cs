namespace Platform.Drawing.Software;

/// <summary>
/// A texture's region over what the row holds, sampled bilinearly at each pixel's centre from premultiplied
/// texels, the texels kept inside the region, the tint multiplying. Texel coordinates are an affine function of
/// the pixel, stepped in 16.16 fixed point from each row's value at its first column, so a pixel's sample
/// depends only on where it is.
/// </summary>
internal unsafe struct SpriteFill : ISpanFill
{
    private readonly uint* _texels;
    private readonly int _stride, _left, _right, _top, _bottom;
    private readonly double _uy, _uc, _vy, _vc;
    private readonly long _du, _dv;
    private readonly uint _alpha, _red, _green, _blue;
    private readonly bool _untinted;

    /// <param name="texels">Premultiplied 0xAARRGGBB, <paramref name="stride"/> a row, pinned while this fills.</param>
    /// <param name="region">The texels sampled from: [left, right] x [top, bottom], inclusive.</param>
    /// <param name="map">Texel x and y at a pixel's centre (px, py): u = ux·px + uy·py + uc, v likewise.</param>
    /// <param name="tint">Bytes R, G, B, A.</param>
    public SpriteFill(uint* texels, int stride, (int Left, int Top, int Right, int Bottom) region,
        (double Ux, double Uy, double Uc, double Vx, double Vy, double Vc) map, (byte R, byte G, byte B, byte A) tint)
    {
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
        _alpha = tint.A;
        _red = Channels.Mul(tint.R, tint.A);
        _green = Channels.Mul(tint.G, tint.A);
        _blue = Channels.Mul(tint.B, tint.A);
        _untinted = tint.R == 255 && tint.G == 255 && tint.B == 255 && tint.A == 255;
    }

    public readonly void Fill(uint* row, int y, int x0, int x1)
    {
        double py = y + 0.5;
        long u = Fixed(_uy * py + _uc) + x0 * _du, v = Fixed(_vy * py + _vc) + x0 * _dv;
        for (uint* p = row + x0, end = row + x1; p < end; p++, u += _du, v += _dv)
        {
            uint c = Sample(u, v);
            if (!_untinted)
                c = Tint(c);
            uint a = c >> 24;
            if (a == 255)
                *p = c;
            else if (a != 0)
                *p = Channels.Over(c, *p, 255 - a);
        }
    }

    private static long Fixed(double x) => (long)Math.Round(Math.Clamp(x, -1e9, 1e9) * 65536);

    private readonly uint Sample(long u, long v)
    {
        int iu = (int)(u >> 16), iv = (int)(v >> 16);
        uint fu = (uint)(u >> 8) & 0xFF, fv = (uint)(v >> 8) & 0xFF;
        int x0 = Math.Clamp(iu, _left, _right), x1 = Math.Clamp(iu + 1, _left, _right);
        int y0 = Math.Clamp(iv, _top, _bottom), y1 = Math.Clamp(iv + 1, _top, _bottom);
        uint* r0 = _texels + y0 * _stride, r1 = _texels + y1 * _stride;
        uint top = Channels.Lerp(r0[x0], r0[x1], fu), bottom = Channels.Lerp(r1[x0], r1[x1], fu);
        return Channels.Lerp(top, bottom, fv);
    }

    private readonly uint Tint(uint c) =>
        (Channels.Mul(c >> 24, _alpha) << 24) | (Channels.Mul((c >> 16) & 0xFF, _red) << 16)
        | (Channels.Mul((c >> 8) & 0xFF, _green) << 8) | Channels.Mul(c & 0xFF, _blue);
}
