using System.Runtime.InteropServices;

namespace GameDBLibrary;

/// <summary>
/// Raw LZF streams (no header, no stored length) through the system's liblzf. Inputs of 0 or 1 byte pass
/// unchanged in both directions. Pure functions; any thread.
/// </summary>
public static partial class Lzf
{
    private const string Library = "liblzf.so.1";
    private const int E2BIG = 7;

    /// <summary>Decompressed data larger than this is refused, so a crafted stream cannot exhaust memory.</summary>
    public const int DefaultMaxDecompressedBytes = 64 * 1024 * 1024;

    [LibraryImport(Library, EntryPoint = "lzf_compress")]
    private static unsafe partial uint NativeCompress(byte* inData, uint inLength, byte* outData, uint outLength);

    [LibraryImport(Library, EntryPoint = "lzf_decompress", SetLastError = true)]
    private static unsafe partial uint NativeDecompress(byte* inData, uint inLength, byte* outData, uint outLength);

    public static unsafe byte[] Compress(ReadOnlySpan<byte> input)
    {
        if (input.Length < 2)
            return input.ToArray();
        for (long capacity = 2L * input.Length; ; capacity *= 2)
        {
            if (capacity > int.MaxValue)
                throw new InvalidDataException("input too large to compress");
            var output = new byte[capacity];
            uint written;
            fixed (byte* src = input)
            fixed (byte* dst = output)
                written = NativeCompress(src, (uint)input.Length, dst, (uint)output.Length);
            if (written > 0)
                return output.AsSpan(0, (int)written).ToArray();
        }
    }

    /// <exception cref="InvalidDataException">A corrupt or truncated stream, or output beyond <paramref name="maxOutputBytes"/>.</exception>
    public static unsafe byte[] Decompress(ReadOnlySpan<byte> input, int maxOutputBytes = DefaultMaxDecompressedBytes)
    {
        if (input.Length < 2)
            return input.ToArray();
        long capacity = Math.Min(2L * input.Length, maxOutputBytes);
        while (true)
        {
            var output = new byte[capacity];
            uint written;
            int errno;
            fixed (byte* src = input)
            fixed (byte* dst = output)
            {
                written = NativeDecompress(src, (uint)input.Length, dst, (uint)output.Length);
                errno = Marshal.GetLastPInvokeError();
            }
            if (written > 0)
                return output.AsSpan(0, (int)written).ToArray();
            if (errno != E2BIG)
                throw new InvalidDataException("corrupt LZF data");
            if (capacity >= maxOutputBytes)
                throw new InvalidDataException($"LZF data decompresses to more than {maxOutputBytes} bytes");
            capacity = Math.Min(capacity * 2, maxOutputBytes);
        }
    }
}
