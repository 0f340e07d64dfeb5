namespace Platform.Drawing;

/// <summary>
/// Where the game's frame lies in a window of another shape: centred, at the largest size of its aspect that fits,
/// the rest of the window left to bars. Window coordinates have their origin at the top left, as the window
/// system's; frame regions (<see cref="PixelRect"/>) at the bottom left of the frame.
/// </summary>
public readonly record struct Letterbox(int WindowWidth, int WindowHeight, int FrameWidth, int FrameHeight, int OffsetX, int OffsetY)
{
    /// <summary>A rectangle of window pixels, the origin at the top left.</summary>
    public readonly record struct Area(int X, int Y, int Width, int Height);

    /// <summary>The bar colour, as 0xRRGGBB: the window shows it where the frame does not reach.</summary>
    public const uint BarColor = 0x0C0C10;

    /// <summary>The frame of <paramref name="aspect"/> (width over height) fitted into a window, at least
    /// <paramref name="minWidth"/> by <paramref name="minHeight"/>.</summary>
    public static Letterbox Fit(int windowWidth, int windowHeight, float aspect, int minWidth = 9, int minHeight = 16)
    {
        int fw, fh;
        if ((float)windowWidth / windowHeight > aspect)
        {
            fh = windowHeight;
            fw = (int)MathF.Round(windowHeight * aspect);
        }
        else
        {
            fw = windowWidth;
            fh = (int)MathF.Round(windowWidth / aspect);
        }
        fw = Math.Max(fw, minWidth);
        fh = Math.Max(fh, minHeight);
        return new Letterbox(windowWidth, windowHeight, fw, fh, (windowWidth - fw) / 2, (windowHeight - fh) / 2);
    }

    /// <summary>True when the frame fills the window: there are no bars.</summary>
    public bool Direct => FrameWidth == WindowWidth && FrameHeight == WindowHeight;

    /// <summary>Where <paramref name="region"/> of the frame lies in the window.</summary>
    public Area ToWindow(PixelRect region) =>
        new(OffsetX + region.X0, OffsetY + FrameHeight - region.Y1, region.Width, region.Height);

    /// <summary>The parts of the window the frame leaves uncovered: the full-height sides first, then the
    /// parts above and below the frame between them. Empty ones are left out.</summary>
    public IReadOnlyList<Area> Bars()
    {
        var bars = new List<Area>(4);
        int left = Math.Clamp(OffsetX, 0, WindowWidth), right = Math.Clamp(OffsetX + FrameWidth, left, WindowWidth);
        int top = Math.Clamp(OffsetY, 0, WindowHeight), bottom = Math.Clamp(OffsetY + FrameHeight, top, WindowHeight);
        void Add(int x, int y, int w, int h)
        {
            if (w > 0 && h > 0)
                bars.Add(new Area(x, y, w, h));
        }
        Add(0, 0, left, WindowHeight);
        Add(right, 0, WindowWidth - right, WindowHeight);
        Add(left, 0, right - left, top);
        Add(left, bottom, right - left, WindowHeight - bottom);
        return bars;
    }
}
