using System.Text;

namespace GameDBLibrary;

/// <summary>
/// The encrypted binary form of a database text: UTF-8, LZF-compressed, then <see cref="AESEncryption"/>.
/// The password and salt always come from the caller. Any thread.
/// </summary>
public static class BinaryGameDB
{
    private static readonly UTF8Encoding StrictUtf8 = new(false, true);

    public static byte[]? Serialize(string json, string encryptionKey, string encryptionSalt)
    {
        ArgumentNullException.ThrowIfNull(json);
        Lzf.EnsureLoaded();
        var compressed = Lzf.Compress(Encoding.UTF8.GetBytes(json));
        return AESEncryption.Encrypt(compressed, encryptionKey, encryptionSalt);
    }

    /// <param name="maxTextBytes">The largest decompressed text accepted.</param>
    /// <exception cref="ArgumentException">A salt under eight bytes.</exception>
    /// <exception cref="System.Security.Cryptography.CryptographicException">Wrong password or salt, or damaged data.</exception>
    /// <exception cref="InvalidDataException">Damaged or oversized compressed data.</exception>
    /// <exception cref="DllNotFoundException">The system's LZF library is not installed (checked first).</exception>
    /// <exception cref="DecoderFallbackException">The data does not decode to UTF-8 text.</exception>
    public static string? Deserialize(byte[] data, string encryptionKey, string encryptionSalt, int maxTextBytes = Lzf.DefaultMaxDecompressedBytes)
    {
        Lzf.EnsureLoaded();
        var compressed = AESEncryption.Decrypt(data, encryptionKey, encryptionSalt);
        return StrictUtf8.GetString(Lzf.Decompress(compressed, maxTextBytes));
    }
}
