namespace Platform.Drawing;

/// <summary>
/// The horizontal bands of a frame that a run of commands can touch: each command's vertical extent, widened
/// to whole pixels with a margin, the overlapping or nearly touching ones merged. A picture of the run needs
/// to be laid over the frame only there; the rest of it is empty.
/// </summary>
public static class DrawBands
{
    /// <summary>Pixels added above and below each command: anti-aliased edges and rounding stay inside.</summary>
    private const float Margin = 2;

    /// <summary>Bands closer than this are laid as one: a quad more costs more than a few empty rows.</summary>
    private const int Gap = 16;

    /// <summary>Fills <paramref name="bands"/> with (bottom, top) pixel rows (origin at the bottom, top
    /// exclusive) of commands [<paramref name="start"/>, <paramref name="end"/>), clamped to a target of
    /// <paramref name="height"/> rows, from the bottom up.</summary>
    public static void Of(IReadOnlyList<DrawCommand> commands, int start, int end, int height, List<(int Bottom, int Top)> bands)
    {
        bands.Clear();
        for (int i = start; i < end; i++)
        {
            var (low, high) = VerticalExtent(commands[i]);
            int bottom = Math.Max(0, (int)MathF.Floor(low - Margin));
            int top = Math.Min(height, (int)MathF.Ceiling(high + Margin));
            if (top > bottom)
                bands.Add((bottom, top));
        }
        bands.Sort();
        int kept = 0;
        for (int i = 0; i < bands.Count; i++)
        {
            if (kept > 0 && bands[i].Bottom <= bands[kept - 1].Top + Gap)
                bands[kept - 1] = (bands[kept - 1].Bottom, Math.Max(bands[kept - 1].Top, bands[i].Top));
            else
                bands[kept++] = bands[i];
        }
        bands.RemoveRange(kept, bands.Count - kept);
    }

    /// <summary>The lowest and highest y a command can colour (origin at the bottom).</summary>
    public static (float Low, float High) VerticalExtent(in DrawCommand c)
    {
        switch (c.Kind)
        {
            case DrawKind.Circle:
                return (c.P0.Y - c.Size.Y, c.P0.Y + c.Size.Y);
            case DrawKind.CircleOutline:
                return (c.P0.Y - c.Size.X - c.Thickness, c.P0.Y + c.Size.X + c.Thickness);
            case DrawKind.RoundedRect:
            case DrawKind.RoundedRectOutline:
                // An outline is stroked outside the rectangle.
                return (c.P0.Y - c.Thickness, c.P0.Y + c.Size.Y + c.Thickness);
            case DrawKind.Line:
                return (MathF.Min(c.P0.Y, c.P1.Y) - c.Thickness, MathF.Max(c.P0.Y, c.P1.Y) + c.Thickness);
            case DrawKind.Triangle:
                return (MathF.Min(c.P0.Y, MathF.Min(c.P1.Y, c.P2.Y)), MathF.Max(c.P0.Y, MathF.Max(c.P1.Y, c.P2.Y)));
            case DrawKind.Text:
            {
                // From the first line's top down, each line its size and the backend's spacing, with room for
                // glyphs that reach past their line.
                int lines = 1;
                foreach (char ch in c.Text ?? "")
                    if (ch == '\n')
                        lines++;
                float size = c.Size.X;
                return (c.P0.Y - lines * (size * 1.25f + 2), c.P0.Y + size * 0.25f);
            }
            default:   // quads and sprites
                return (MathF.Min(MathF.Min(c.P0.Y, c.P1.Y), MathF.Min(c.P2.Y, c.P3.Y)),
                        MathF.Max(MathF.Max(c.P0.Y, c.P1.Y), MathF.Max(c.P2.Y, c.P3.Y)));
        }
    }
}
