/*
 * Converts between bytes, UTF-8 text, base64 and a URL form of base64, and adds null-tolerant
 * calls for actions.
 */
using System.Text;

namespace Ravelo;

/// <summary>Plain encoding conversions; no state, safe from any thread.</summary>
public static class EncryptionExt
{
    public const string REPLACE_PLUS = "%2B";
    public const string REPLACE_SLASH = "%2F";

    public static string ToStringBase64(this byte[] bytes) => Convert.ToBase64String(bytes);
    public static byte[] ToBytesFromBase64String(this string text) => Convert.FromBase64String(text);
    /// <summary>
    /// Escapes only '+' and '/', so '=' passes unchanged. FromUrlFriendly restores base64 exactly
    /// because that alphabet has no '%'; it matches the escapes in upper case only.
    /// </summary>
    public static string ToUrlFriendly(this string s) => s.Replace("+", REPLACE_PLUS).Replace("/", REPLACE_SLASH);
    public static string FromUrlFriendly(this string s) => s.Replace(REPLACE_PLUS, "+").Replace(REPLACE_SLASH, "/");
    public static byte[] FromStringToBytes(this string text) => Encoding.UTF8.GetBytes(text);
    public static string FromBytesToString(this byte[] bytes) => Encoding.UTF8.GetString(bytes);
}

public static class EventActionExt
{
    /// <summary>
    /// A null action does nothing; an exception from the action still reaches the caller.
    /// </summary>
    public static void SafeInvoke(this Action? action) => action?.Invoke();
    public static void SafeInvoke<T>(this Action<T>? action, T value) => action?.Invoke(value);
}
