namespace Platform.Drawing.Software;

/// <summary>
/// A texture's pixels as the renderer that draws frames in memory samples them: premultiplied by their alpha,
/// 0xAARRGGBB, so filtering never mixes in the colour of a transparent texel. Kept on the texture's
/// <see cref="Texture2D.BackendHandle"/> with the version it was made from.
/// </summary>
internal sealed class SoftTexture
{
    private readonly int _width;
    private int[]? _rows;

    internal SoftTexture(uint[] texels, int width, int version)
    {
        Texels = texels;
        _width = width;
        Version = version;
    }

    public uint[] Texels { get; }
    public int Version { get; }

    /// <summary>For each row of texels, at 4·row and 4·row + 1, the first and the last column of a texel that is not
    /// wholly clear (not 0), a row of clear texels having its first past its last; at 4·row + 2 and 4·row + 3 the
    /// first and the last column of the row's longest run of opaque texels (alpha 255), none having its first past
    /// its last. Found on first use.</summary>
    public int[] Rows => _rows ??= FindRows(Texels, _width);

    private static int[] FindRows(uint[] texels, int width)
    {
        int height = width > 0 ? texels.Length / width : 0;
        var rows = new int[4 * height];
        for (int y = 0; y < height; y++)
        {
            var row = texels.AsSpan(y * width, width);
            int first = row.IndexOfAnyExcept(0u);
            (rows[4 * y], rows[4 * y + 1]) = first < 0 ? (width, -1) : (first, row.LastIndexOfAnyExcept(0u));
            (rows[4 * y + 2], rows[4 * y + 3]) = (width, -1);
            for (int x = 0, run = 0; x < width; x++)
            {
                run = row[x] >> 24 == 255 ? run + 1 : 0;
                if (run > 0 && run > rows[4 * y + 3] - rows[4 * y + 2] + 1)
                    (rows[4 * y + 2], rows[4 * y + 3]) = (x - run + 1, x);
            }
        }
        return rows;
    }

    /// <summary>Whether the texels of the region from (<paramref name="left"/>, <paramref name="top"/>) to
    /// (<paramref name="right"/>, <paramref name="bottom"/>), both included, are wholly clear along its four sides,
    /// <paramref name="depth"/> texels in (false where a row's clear texels cannot tell).</summary>
    public bool ClearBorder(int left, int top, int right, int bottom, int depth)
    {
        var rows = Rows;
        for (int y = top; y <= bottom; y++)
        {
            int first = rows[4 * y], last = rows[4 * y + 1];
            if (first > right || last < left)
                continue;
            if (y < top + depth || y > bottom - depth || first < left + depth || last > right - depth)
                return false;
        }
        return true;
    }

    /// <summary>The converted copy of <paramref name="texture"/>, made (again) when there is none of its version;
    /// the texture's own pixels are then let go, as the window's other renderer does once it holds its copy. Null
    /// when the pixels went before a copy was made.</summary>
    public static SoftTexture? Of(Texture2D texture)
    {
        if (texture.BackendHandle is SoftTexture kept && (kept.Version == texture.Version || !texture.HasPixels))
            return kept;
        if (!texture.HasPixels)
            return null;
        var made = new SoftTexture(Premultiply(texture.Pixels), texture.Width, texture.Version);
        texture.BackendHandle = made;
        texture.ReleasePixels();
        return made;
    }

    /// <summary>0xAABBGGRR pixels as premultiplied 0xAARRGGBB.</summary>
    internal static uint[] Premultiply(uint[] pixels)
    {
        var texels = new uint[pixels.Length];
        for (int i = 0; i < pixels.Length; i++)
        {
            uint p = pixels[i], a = p >> 24;
            if (a == 255)
                texels[i] = 0xFF000000 | ((p & 0xFF) << 16) | (p & 0xFF00) | ((p >> 16) & 0xFF);
            else if (a != 0)
                texels[i] = (a << 24) | (Channels.Mul(p & 0xFF, a) << 16) | (Channels.Mul((p >> 8) & 0xFF, a) << 8)
                    | Channels.Mul((p >> 16) & 0xFF, a);
        }
        return texels;
    }

    /// <summary>The texels as the 0xAABBGGRR pixels they were made from (to the nearest): what a renderer that
    /// takes straight pixels uploads once this copy is the only one left.</summary>
    internal uint[] StraightPixels()
    {
        var pixels = new uint[Texels.Length];
        for (int i = 0; i < Texels.Length; i++)
        {
            uint t = Texels[i], a = t >> 24;
            if (a == 0)
                continue;
            uint Channel(int shift) => Math.Min(255u, (((t >> shift) & 0xFF) * 255 + a / 2) / a);
            pixels[i] = (a << 24) | (Channel(0) << 16) | (Channel(8) << 8) | Channel(16);
        }
        return pixels;
    }
}
