using System.Runtime.InteropServices;

namespace GameDBLibrary;

/// <summary>
/// Raw LZF streams (no header, no stored length) through the system's liblzf. Inputs of 0 or 1 byte pass
/// unchanged in both directions. Pure functions; any thread.
/// The library is loaded on the first call that needs it, so a machine without it runs everything but the
/// encrypted database form; that call then raises <see cref="DllNotFoundException"/> naming the package.
/// </summary>
public static partial class Lzf
{
    private const string Library = "liblzf.so.1";
    internal const string DebianPackage = "liblzf1";
    private const int E2BIG = 7;

    /// <summary>Decompressed data larger than this is refused, so a crafted stream cannot exhaust memory.</summary>
    public const int DefaultMaxDecompressedBytes = 64 * 1024 * 1024;

    [LibraryImport(Library, EntryPoint = "lzf_compress")]
    private static unsafe partial uint NativeCompress(byte* inData, uint inLength, byte* outData, uint outLength);

    [LibraryImport(Library, EntryPoint = "lzf_decompress", SetLastError = true)]
    private static unsafe partial uint NativeDecompress(byte* inData, uint inLength, byte* outData, uint outLength);

    private static readonly Lazy<string?> LoadError = new(() => Probe(Library), LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>Set by tests on their own flow only: the library name probed in place of the real one.</summary>
    private static readonly AsyncLocal<string?> ProbedLibrary = new();

    /// <exception cref="DllNotFoundException">The system's LZF library is not installed.</exception>
    public static unsafe byte[] Compress(ReadOnlySpan<byte> input)
    {
        if (input.Length < 2)
            return input.ToArray();
        EnsureLoaded();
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
    /// <exception cref="DllNotFoundException">The system's LZF library is not installed.</exception>
    public static unsafe byte[] Decompress(ReadOnlySpan<byte> input, int maxOutputBytes = DefaultMaxDecompressedBytes)
    {
        if (input.Length < 2)
            return input.ToArray();
        EnsureLoaded();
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

    /// <summary>Makes this flow (and only it) probe <paramref name="library"/> instead, until disposed.</summary>
    internal static IDisposable ProbeInstead(string library)
    {
        var before = ProbedLibrary.Value;
        ProbedLibrary.Value = library;
        return new Restore(() => ProbedLibrary.Value = before);
    }

    /// <exception cref="DllNotFoundException">The library is missing; the message names the package.</exception>
    internal static void EnsureLoaded()
    {
        var error = ProbedLibrary.Value is { } name ? Probe(name) : LoadError.Value;
        if (error is not null)
            throw new DllNotFoundException(error);
    }

    /// <summary>Null when the library and both entry points load, else the reason, naming the package.</summary>
    private static string? Probe(string library)
    {
        if (!NativeLibrary.TryLoad(library, typeof(Lzf).Assembly, null, out var handle))
            return $"The LZF library {library} could not be loaded; the encrypted database form needs it. Install the Debian package {DebianPackage} (apt-get install {DebianPackage}).";
        // The handle stays open: the imports above bind to the same library.
        if (!NativeLibrary.TryGetExport(handle, "lzf_compress", out _) || !NativeLibrary.TryGetExport(handle, "lzf_decompress", out _))
            return $"The library {library} lacks lzf_compress or lzf_decompress; install the Debian package {DebianPackage}.";
        return null;
    }

    private sealed class Restore(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }
}
