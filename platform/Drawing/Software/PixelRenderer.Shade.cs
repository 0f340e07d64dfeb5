using Platform.Core;

namespace Platform.Drawing.Software;

// A shade is a translucent quad over the whole frame, under a popup: while it fades in or out, every pixel changes
// at every frame, and the board under it may move too. What lies under it is kept in a picture of its own, mended
// where it changed, and the frame is that picture with the shade put over it in one pass, then what lies over it.
public sealed partial class PixelRenderer
{
    /// <summary>Drawn frames after the last one drawn under a shade that the picture of what lay under it is kept.</summary>
    public const int UnderKeptFrames = 120;

    // The commands under the last shade drawn whole, as the planner last saw them, in memory outside the collected
    // heap: let go once no shade has faded for a while, it is given back at once.
    private readonly PixelFrame _under = new();
    private UnderPixels? _underPixels;
    private readonly ChangedRegions _underPlan = new() { NearAllowance = RegionCost, MostRegions = MostRegions };
    private bool _underHeld;
    private int _underIdle;

    /// <summary>Draws the whole frame, over the kept picture of its first <paramref name="baseCount"/> commands
    /// where there is one (0: none), as <see cref="DrawOverBase"/> or <see cref="Draw"/> draw it. Where a shade
    /// (a translucent quad over the whole frame) lies after that start, what lies under it is kept in a picture
    /// of its own, mended where it changed since the last such frame (<paramref name="text"/> measures the texts
    /// for that), and the shade and what lies over it are drawn over a copy of it: a shade that fades over a
    /// board costs one pass over the frame, not every layer under it again.</summary>
    public void DrawWhole(DrawList list, int baseCount, int width, int height, Color background, ITextMeasurer text)
    {
        var commands = list.CommandSpan;
        int shade = FindShade(commands, baseCount, width, height);
        if (shade <= baseCount)
        {
            // No shade, or one right after the kept picture, which DrawOverBase puts in the same pass.
            if (baseCount > 0)
                DrawOverBase(list, baseCount);
            else
                Draw(list, width, height, background);
            return;
        }
        if (baseCount > 0)
            RequireBase();
        DrawUnder(list, baseCount, shade, width, height, background, text);
        Frame.Resize(width, height);
        var all = Whole(Frame);
        CopyShaded(_under, all, ShadeFill(commands[shade]));
        DrawRange(Frame, commands, shade + 1, commands.Length, all, default, false);
    }

    /// <summary>Brings the picture of commands [0, <paramref name="shade"/>) up to date: drawn whole where the
    /// last one cannot be mended (none, another size or background, too much changed), else redrawn where the
    /// commands changed, from the kept picture of the first <paramref name="baseCount"/> where there is one.</summary>
    private unsafe void DrawUnder(DrawList list, int baseCount, int shade, int width, int height, Color background, ITextMeasurer text)
    {
        var commands = list.CommandSpan;
        if (!_underHeld)
            _underPlan.Invalidate();
        bool partial = _underPlan.Plan(list, shade, width, height, text);
        // Until it is drawn through, the picture holds neither the last commands nor these.
        _underHeld = false;
        _underIdle = 0;
        if (_underPixels is null || _underPixels.Width != width || _underPixels.Height != height)
        {
            LetUnderGo();
            _underPixels = new UnderPixels(width, height);
        }
        // Placed anew, the picture holds nothing yet.
        if (_under.Place(_underPixels.Pixels, width, height))
            partial = false;
        if (!partial)
        {
            var all = Whole(_under);
            if (baseCount > 0)
                CopyBase(_under, all);
            else
                Clear(_under, all, background);
            DrawRange(_under, commands, baseCount, shade, all, default, false);
        }
        else if (baseCount > 0)
        {
            var spans = SpanOf(_underPlan.Bounds);
            foreach (var region in _underPlan.Regions)
            {
                var box = Box(_under, region);
                if (box.IsEmpty)
                    continue;
                CopyBase(_under, box);
                DrawRange(_under, commands, baseCount, shade, box, spans, true, region);
            }
        }
        else
            Redraw(_under, commands, shade, background, _underPlan.Regions, _underPlan.Bounds);
        _underHeld = true;
    }

    /// <summary>The first command from <paramref name="from"/> on that is a shade over the whole frame of
    /// <paramref name="width"/> x <paramref name="height"/> (<see cref="IsShade"/>); -1 for none.</summary>
    private static int FindShade(ReadOnlySpan<DrawCommand> commands, int from, int width, int height)
    {
        for (int i = Math.Max(0, from); i < commands.Length; i++)
            if (IsShade(commands[i], width, height))
                return i;
        return -1;
    }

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

    /// <summary>Whether command <paramref name="index"/> is a shade over the whole frame, and how it fills.</summary>
    private bool ShadeAt(ReadOnlySpan<DrawCommand> commands, int index, out SolidFill fill)
    {
        bool shade = index < commands.Length && IsShade(commands[index], Frame.Width, Frame.Height);
        fill = shade ? ShadeFill(commands[index]) : default;
        return shade;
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

    /// <summary>Whether a picture of what lay under a shade is kept.</summary>
    internal bool KeepsUnder => _underPixels is not null;

    /// <summary>A new frame is drawn: the picture of what lay under a shade is let go once none has faded for
    /// <see cref="UnderKeptFrames"/> drawn frames.</summary>
    private void AgeUnder()
    {
        if (_underPixels is not null && ++_underIdle > UnderKeptFrames)
            LetUnderGo();
    }

    private void LetUnderGo()
    {
        _underHeld = false;
        _under.Resize(0, 0);
        _underPixels?.Dispose();
        _underPixels = null;
    }

    /// <summary>A picture's pixels outside the collected heap.</summary>
    private sealed unsafe class UnderPixels : IDisposable
    {
        public UnderPixels(int width, int height)
        {
            Width = width;
            Height = height;
            Pixels = (uint*)System.Runtime.InteropServices.NativeMemory.Alloc((nuint)Math.Max(1, width) * (nuint)Math.Max(1, height), sizeof(uint));
        }

        ~UnderPixels() => Free();

        public int Width { get; }
        public int Height { get; }
        public uint* Pixels { get; private set; }

        public void Dispose()
        {
            Free();
            GC.SuppressFinalize(this);
        }

        private void Free()
        {
            if (Pixels == null)
                return;
            System.Runtime.InteropServices.NativeMemory.Free(Pixels);
            Pixels = null;
        }
    }
}
