/*
 * Encrypts and decrypts texts with AES objects that _GetEncryptor caches, one per password, in the
 * current kit's state. The overloads without a password pass PASS_DEFAULT, while UselessEncode and
 * UselessDecode pass KEY. The key comes from the password alone, so a text must be read back with
 * the password that made it, and changing either setting leaves earlier texts unreadable.
 */
using System.Security.Cryptography;
using System.Text;
using Ravelo;

/// <summary>
/// AES-256-CBC texts (key = SHA-256 of the password, zero IV, PKCS#7, base64), the kit's base64 variant, MD5
/// digests and the scrambled form in which settings keep credentials. The passwords are build settings
/// (<see cref="KitSecretsSettings"/>), never compiled in. Malformed input raises to the caller. Main thread only.
/// </summary>
public static class CryptographyHelper
{
    private sealed class Box
    {
        public readonly Dictionary<string, Aes> _encryptors = new(StringComparer.Ordinal);
    }

    public static string PASS_DEFAULT => SerializableSettings<KitSecretsSettings>.i.passDefault;

    public static string KEY => SerializableSettings<KitSecretsSettings>.i.key;

    public static string EncryptString(string plainText, string password)
    {
        var bytes = Encoding.UTF8.GetBytes(plainText);
        return Convert.ToBase64String(_GetEncryptor(password).EncryptCbc(bytes, new byte[16], PaddingMode.PKCS7));
    }

    public static string DecryptString(string cipherText, string password)
    {
        var bytes = Convert.FromBase64String(cipherText);
        return Encoding.UTF8.GetString(_GetEncryptor(password).DecryptCbc(bytes, new byte[16], PaddingMode.PKCS7));
    }

    public static string EncryptString(string plainText) => EncryptString(plainText, PASS_DEFAULT);
    public static string Encrypt(string s) => EncryptString(s, PASS_DEFAULT);
    public static string DecryptString(string cipherText) => DecryptString(cipherText, PASS_DEFAULT);
    public static string Decrypt(string s) => DecryptString(s, PASS_DEFAULT);

    /// <summary>
    /// The returned object stays in the cache and serves later calls with the same password, so a
    /// caller must not dispose it or change its key.
    /// </summary>
    internal static Aes _GetEncryptor(string password)
    {
        var map = KitRuntime.Current.Static<Box>()._encryptors;
        if (!map.TryGetValue(password, out var aes))
            map[password] = aes = _AddEncryptor(password);
        return aes;
    }

    private static Aes _AddEncryptor(string password)
    {
        var aes = Aes.Create();
        aes.Key = SHA256.HashData(Encoding.UTF8.GetBytes(password));
        return aes;
    }

    /// <summary>
    /// Swaps only '/' for '-'; '+' and '=' stay. Standard base64 has no '-', so FromBase64 can undo
    /// the swap exactly.
    /// </summary>
    public static string ToBase64(string str) => Convert.ToBase64String(Encoding.UTF8.GetBytes(str)).Replace('/', '-');

    public static string FromBase64(string s) => Encoding.UTF8.GetString(Convert.FromBase64String(s.Replace('-', '/')));

    public static string CalculateMD5Hash(string input) => Convert.ToHexString(MD5.HashData(Encoding.ASCII.GetBytes(input)));

    /// <summary>
    /// Writes the UTF-8 bytes as decimal numbers before encoding and encrypting: "Hi" becomes
    /// "72;105", then base64, then cipher text under KEY.
    /// </summary>
    public static string UselessEncode(string s) =>
        EncryptString(ToBase64(string.Join(";", Encoding.UTF8.GetBytes(s).Select(b => b.ToString(System.Globalization.CultureInfo.InvariantCulture)))), KEY);

    public static string UselessDecode(string s)
    {
        var joined = FromBase64(DecryptString(s, KEY));
        // An empty text encodes to no numbers. Splitting "" would still give one empty part, which
        // byte.Parse rejects, hence the early return.
        if (joined.Length == 0)
            return "";
        return Encoding.UTF8.GetString(joined.Split(';').Select(p => byte.Parse(p, System.Globalization.CultureInfo.InvariantCulture)).ToArray());
    }
}
