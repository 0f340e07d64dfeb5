namespace Platform.Drawing.Software;

/// <summary>
/// A frame's pixels in memory, as a window of 24-bit depth shows them: one <see cref="uint"/> a pixel, 0xFFRRGGBB
/// (bytes B, G, R, 255 in memory order on little-endian machines), the top row first. Draw-list coordinates have
/// their origin at the bottom left: pixel (x, y) of a command is <c>Pixels[(Height - 1 - y) * Width + x]</c>.
/// The pixels are the frame's own, or kept in memory another owns (<see cref="Place"/>: the image a window's
/// server reads them from, so a frame drawn there is shown without a copy).
/// </summary>
public sealed unsafe class PixelFrame
{
    private uint[] _own = [];
    private uint* _memory;

    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>The pixels, <see cref="Width"/> a row, wherever they are kept.</summary>
    public Span<uint> Pixels => _memory != null ? new Span<uint>(_memory, Width * Height) : _own;

    /// <summary>Gives the frame this size; its pixels are then undefined unless the size was already this. Where
    /// they were kept elsewhere at another size, the frame has pixels of its own from now on.</summary>
    public void Resize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(width);
        ArgumentOutOfRangeException.ThrowIfNegative(height);
        if (width == Width && height == Height)
            return;
        _memory = null;
        Width = width;
        Height = height;
        _own = new uint[width * height];
    }

    /// <summary>
    /// Keeps the frame's pixels in <paramref name="memory"/> from now on: <paramref name="width"/> by
    /// <paramref name="height"/> pixels, a row after the other, which its owner keeps until it places the frame
    /// elsewhere or drops it. True when the pixels moved there, which leaves them undefined; false when they
    /// were there already.
    /// </summary>
    public bool Place(uint* memory, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(memory);
        ArgumentOutOfRangeException.ThrowIfNegative(width);
        ArgumentOutOfRangeException.ThrowIfNegative(height);
        if (_memory == memory && width == Width && height == Height)
            return false;
        _memory = memory;
        _own = [];
        Width = width;
        Height = height;
        return true;
    }

    /// <summary>Gives the frame pixels of its own again, at its size, where they were kept elsewhere: true when
    /// they moved, which leaves them undefined.</summary>
    public bool Own()
    {
        if (_memory == null)
            return false;
        _memory = null;
        _own = new uint[Width * Height];
        return true;
    }

    /// <summary>True when the pixels are kept at <paramref name="memory"/>.</summary>
    public bool IsAt(void* memory) => memory != null && _memory == memory;
}
