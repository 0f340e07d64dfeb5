using System.Security.Cryptography;
using System.Text;

namespace GameDBLibrary;

/// <summary>
/// AES-256-CBC with PKCS#7 padding under a key derived by PBKDF2-HMAC-SHA1 (1000 iterations) from a password and
/// a salt, both given by the caller. Output: a fresh 16-byte IV followed by the ciphertext. Any thread.
/// </summary>
public static class AESEncryption
{
    public const int KeySize = 256;
    public const int Iterations = 1000;
    public const int MinSaltBytes = 8;
    private const int IvBytes = 16;

    /// <exception cref="ArgumentException">A salt under eight UTF-8 bytes.</exception>
    public static byte[] Encrypt(byte[] data, string password, string salt)
    {
        ArgumentNullException.ThrowIfNull(data);
        using var aes = Create(password, salt);
        aes.GenerateIV();
        var cipher = aes.EncryptCbc(data, aes.IV, PaddingMode.PKCS7);
        var result = new byte[IvBytes + cipher.Length];
        aes.IV.CopyTo(result, 0);
        cipher.CopyTo(result, IvBytes);
        return result;
    }

    /// <exception cref="ArgumentException">A salt under eight UTF-8 bytes.</exception>
    /// <exception cref="CryptographicException">Data too short, not whole blocks, or a wrong key (the padding check fails).</exception>
    public static byte[] Decrypt(byte[] data, string password, string salt)
    {
        ArgumentNullException.ThrowIfNull(data);
        using var aes = Create(password, salt);
        if (data.Length < IvBytes)
            throw new CryptographicException($"encrypted data of {data.Length} bytes is shorter than its IV");
        if ((data.Length - IvBytes) % IvBytes != 0 || data.Length == IvBytes)
            throw new CryptographicException("encrypted data is not a whole number of blocks");
        return aes.DecryptCbc(data.AsSpan(IvBytes), data.AsSpan(0, IvBytes), PaddingMode.PKCS7);
    }

    private static Aes Create(string password, string salt)
    {
        ArgumentNullException.ThrowIfNull(password);
        ArgumentNullException.ThrowIfNull(salt);
        var saltBytes = Encoding.UTF8.GetBytes(salt);
        if (saltBytes.Length < MinSaltBytes)
            throw new ArgumentException($"the salt must be at least {MinSaltBytes} bytes", nameof(salt));
        var aes = Aes.Create();
        aes.Key = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), saltBytes, Iterations, HashAlgorithmName.SHA1, KeySize / 8);
        return aes;
    }
}
