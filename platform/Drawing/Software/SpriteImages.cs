using System.Numerics;
using Platform.Core;

namespace Platform.Drawing.Software;

/// <summary>
/// Upright sprites drawn in memory, placed on the frame at a quarter of a pixel and drawn as a picture of their
/// own: the sprite sampled at its place within its first pixel (a quarter pixel's step across and down), then that
/// picture put over the frame at the whole pixel where it starts. A sprite drawn again at the same size, whatever
/// whole pixel it moves to, is the same picture: a ball that sways or slides is sampled once for each quarter
/// pixel, not at every frame, and put as its premultiplied pixels are. Drawing it without the picture samples it
/// at the same place in its first pixel and puts each sample there, moved by the same whole pixels: the same bits,
/// so whether the picture was kept changes no pixel. One renderer's, one thread.
/// </summary>
internal sealed class SpriteImages
{
    /// <summary>Steps a pixel is cut into where an upright sprite is placed.</summary>
    public const int Steps = 4;

    /// <summary>Steps a pixel is cut into where an upright sprite's sides are measured.</summary>
    public const int Sizes = 16;

    /// <summary>Sides longer than this, in pixels, are not kept as a picture of their own (nor placed at a step).</summary>
    public const float LargestSide = 128;

    /// <summary>Bytes the kept pictures may hold in all.</summary>
    public const long Budget = 2 << 20;

    /// <summary>Frames a picture is kept unused.</summary>
    public const int KeptFrames = 600;

    /// <summary>Where an upright sprite lies: its quad's corners inside the picture, which starts at frame pixel
    /// (<see cref="X"/>, <see cref="Y"/>), and what tells it apart from another sprite of the same texture.</summary>
    public readonly record struct Placement(int X, int Y, Vector2 TopLeft, Vector2 BottomLeft, Vector2 BottomRight,
        Vector2 TopRight, float Width, float Height, int Shape);

    /// <summary>What a picture is the sprite of: its texture and texels, its size and its place within its first
    /// pixel, with the sides it is turned over along (<see cref="Placement.Shape"/>).</summary>
    public readonly struct Key(SoftTexture texture, RectF source, float width, float height, int shape) : IEquatable<Key>
    {
        public SoftTexture Texture { get; } = texture;
        public RectF Source { get; } = source;
        public float Width { get; } = width;
        public float Height { get; } = height;
        public int Shape { get; } = shape;

        // Compared and hashed by their bits, field by field: looked up for every ball drawn in every region.
        public bool Equals(Key other) => ReferenceEquals(Texture, other.Texture) && Shape == other.Shape
            && Bits(Width) == Bits(other.Width) && Bits(Height) == Bits(other.Height)
            && Bits(Source.X) == Bits(other.Source.X) && Bits(Source.Y) == Bits(other.Source.Y)
            && Bits(Source.Width) == Bits(other.Source.Width) && Bits(Source.Height) == Bits(other.Source.Height);

        public override bool Equals(object? obj) => obj is Key other && Equals(other);

        public override int GetHashCode() => HashCode.Combine(System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(Texture),
            Shape, Bits(Width) ^ Bits(Height) * 31, Bits(Source.X) ^ Bits(Source.Y) * 31, Bits(Source.Width) ^ Bits(Source.Height) * 31);

        private static int Bits(float x) => BitConverter.SingleToInt32Bits(x);
    }

    /// <summary>A sprite's premultiplied samples, <see cref="Width"/> a row, with each row's first and (past) last
    /// pixel that is not clear, then the first and (past) last of its longest run of opaque ones. The samples are
    /// kept outside the collected heap, so a picture let go gives its memory back at once rather than lying among
    /// the long-lived objects until a full collection.</summary>
    public sealed unsafe class Image : IDisposable
    {
        private uint* _pixels;

        public Image(int width, int height)
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
            Width = width;
            Height = height;
            _pixels = (uint*)System.Runtime.InteropServices.NativeMemory.AllocZeroed((nuint)width * (nuint)height, sizeof(uint));
            Spans = new int[4 * height];
        }

        ~Image() => Free();

        /// <summary>The samples, <see cref="Width"/> by <see cref="Height"/>; none once let go.</summary>
        public Span<uint> Pixels => _pixels == null ? [] : new Span<uint>(_pixels, Width * Height);

        public int Width { get; }
        public int Height { get; }
        public int[] Spans { get; }
        public int Used;
        public long Bytes => 4L * Width * Height + 4L * Spans.Length;

        public void Dispose()
        {
            Free();
            GC.SuppressFinalize(this);
        }

        private void Free()
        {
            if (_pixels == null)
                return;
            System.Runtime.InteropServices.NativeMemory.Free(_pixels);
            _pixels = null;
        }
    }

    private readonly Dictionary<Key, Image> _images = new();
    // Sprites drawn in one frame lately: a draw in a later frame keeps a picture of them (one that changes size at
    // every frame never pays for its picture).
    private readonly Dictionary<Key, int> _seen = new();
    private readonly List<Key> _dropped = new();
    private long _bytes;
    private int _frame;

    /// <summary>Bytes the kept pictures hold.</summary>
    public long Bytes => _bytes;

    /// <summary>Pictures kept.</summary>
    public int Count => _images.Count;

    /// <summary>The quad of frame pixels (y down) placed at a step, its sides measured to a step of their own, where
    /// it is an upright rectangle of sides from 1 to <see cref="LargestSide"/> pixels; null for any other.</summary>
    public static Placement? Place(Vector2 tl, Vector2 bl, Vector2 br, Vector2 tr)
    {
        if (tl.X != bl.X || tr.X != br.X || tl.Y != tr.Y || bl.Y != br.Y)
            return null;
        float left = MathF.Min(tl.X, tr.X), top = MathF.Min(tl.Y, bl.Y);
        float width = MathF.Max(tl.X, tr.X) - left, height = MathF.Max(tl.Y, bl.Y) - top;
        // Also false for numbers that are none, and far outside any frame.
        if (!(width >= 1 && width <= LargestSide && height >= 1 && height <= LargestSide
            && MathF.Abs(left) < 1 << 20 && MathF.Abs(top) < 1 << 20))
            return null;
        // Sizes to a sixteenth of a pixel: the same sprite at two places differs in the last bits of its size.
        width = MathF.Round(width * Sizes) / Sizes;
        height = MathF.Round(height * Sizes) / Sizes;
        long across = (long)MathF.Round(left * Steps), down = (long)MathF.Round(top * Steps);
        int x = (int)Math.Floor(across / (double)Steps), y = (int)Math.Floor(down / (double)Steps);
        int stepX = (int)(across - (long)x * Steps), stepY = (int)(down - (long)y * Steps);
        float x0 = (float)stepX / Steps, y0 = (float)stepY / Steps, x1 = x0 + width, y1 = y0 + height;
        bool mirrored = tl.X > tr.X, flipped = tl.Y > bl.Y;
        float l = mirrored ? x1 : x0, r = mirrored ? x0 : x1, t = flipped ? y1 : y0, b = flipped ? y0 : y1;
        int shape = stepX | stepY << 4 | (mirrored ? 1 << 8 : 0) | (flipped ? 1 << 9 : 0);
        return new Placement(x, y, new(l, t), new(l, b), new(r, b), new(r, t), width, height, shape);
    }

    /// <summary>Whether <paramref name="placed"/>, the placement of the quad at <paramref name="tl"/> … <paramref name="tr"/>,
    /// holds the centres of the same frame pixels as the quad does (a centre on a left or top side is inside, one on a
    /// right or bottom side is not, as shapes are filled). The step moves the sides by up to a few tenths of a pixel,
    /// which can take a pixel from the sprite or give it one.</summary>
    public static bool SamePixels(Vector2 tl, Vector2 bl, Vector2 br, Vector2 tr, in Placement placed)
    {
        float px0 = placed.X + MathF.Min(placed.TopLeft.X, placed.TopRight.X), px1 = placed.X + MathF.Max(placed.TopLeft.X, placed.TopRight.X);
        float py0 = placed.Y + MathF.Min(placed.TopLeft.Y, placed.BottomLeft.Y), py1 = placed.Y + MathF.Max(placed.TopLeft.Y, placed.BottomLeft.Y);
        return Same(MathF.Min(tl.X, tr.X), px0) && Same(MathF.Max(tl.X, tr.X), px1)
            && Same(MathF.Min(tl.Y, bl.Y), py0) && Same(MathF.Max(tl.Y, bl.Y), py1);

        static bool Same(float exact, float moved) => MathF.Ceiling(exact - 0.5f) == MathF.Ceiling(moved - 0.5f);
    }

    /// <summary>The picture kept for <paramref name="key"/>, or null; <paramref name="wanted"/> is then whether one
    /// should be made and kept (<see cref="Keep"/>): the sprite was drawn so lately and the budget holds it.</summary>
    public Image? Find(in Key key, out bool wanted)
    {
        if (_images.TryGetValue(key, out var image))
        {
            image.Used = _frame;
            wanted = false;
            return image;
        }
        // Seen in an earlier frame: one drawn into two regions of a frame is seen twice there.
        wanted = _seen.TryGetValue(key, out int seen) && seen < _frame;
        if (wanted)
            _seen.Remove(key);
        else
            _seen[key] = _frame;
        return null;
    }

    /// <summary>Keeps <paramref name="image"/> as the picture of <paramref name="key"/>, letting go of those used
    /// longest ago while the pictures would hold more than <see cref="Budget"/>.</summary>
    public Image Keep(in Key key, Image image)
    {
        while (_bytes + image.Bytes > Budget && _images.Count > 0)
        {
            var oldest = default(Key);
            int used = int.MaxValue;
            foreach (var (k, kept) in _images)
                if (kept.Used < used)
                    (oldest, used) = (k, kept.Used);
            _bytes -= _images[oldest].Bytes;
            _images.Remove(oldest, out var gone);
            gone!.Dispose();
        }
        image.Used = _frame;
        _images[key] = image;
        _bytes += image.Bytes;
        return image;
    }

    /// <summary>A new frame: pictures unused for <see cref="KeptFrames"/> frames are let go, and what was seen once
    /// long ago forgotten.</summary>
    public void NextFrame()
    {
        _frame++;
        if (_frame % 60 != 0)
            return;
        foreach (var (key, image) in _images)
            if (_frame - image.Used > KeptFrames)
                _dropped.Add(key);
        foreach (var key in _dropped)
        {
            _images.Remove(key, out var gone);
            _bytes -= gone!.Bytes;
            gone.Dispose();
        }
        _dropped.Clear();
        foreach (var (key, seen) in _seen)
            if (_frame - seen > 60)
                _dropped.Add(key);
        foreach (var key in _dropped)
            _seen.Remove(key);
        _dropped.Clear();
    }

    /// <summary>The picture of the samples drawn into two pictures alike, one first cleared to clear black
    /// (<paramref name="black"/>), one to opaque white: each pixel's premultiplied sample, its alpha what the
    /// white under it kept (an opaque sample keeps none of it).</summary>
    public static Image Combine(ReadOnlySpan<uint> black, ReadOnlySpan<uint> white, int width, int height)
    {
        var image = new Image(width, height);
        var pixels = image.Pixels;
        var spans = image.Spans;
        for (int y = 0; y < height; y++)
        {
            int first = width, last = 0, from = 0, to = 0;
            for (int x = 0, run = 0; x < width; x++)
            {
                int i = y * width + x;
                uint kept = (white[i] & 0xFF) - (black[i] & 0xFF);
                uint alpha = 255 - kept;
                run = alpha == 255 ? run + 1 : 0;
                if (run > to - from)
                    (from, to) = (x + 1 - run, x + 1);
                if (alpha == 0)
                    continue;
                pixels[i] = alpha << 24 | (black[i] & 0x00FFFFFF);
                first = Math.Min(first, x);
                last = x + 1;
            }
            (spans[4 * y], spans[4 * y + 1]) = first < last ? (first, last) : (0, 0);
            (spans[4 * y + 2], spans[4 * y + 3]) = (from, to);
        }
        return image;
    }
}
