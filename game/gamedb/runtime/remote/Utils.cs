using System.Security.Cryptography;
using System.Text;

namespace GameDBLibrary;

public static class Utils
{
    /// <summary>The MD5 digest as 32 lowercase hexadecimal characters.</summary>
    public static string GetChecksum(byte[] bytes) => Convert.ToHexStringLower(MD5.HashData(bytes));

    /// <summary>Joins two address parts with exactly one "/" between them; an empty part gives the other.</summary>
    public static string UrlCombine(string url1, string url2)
    {
        if (string.IsNullOrEmpty(url1))
            return url2;
        if (string.IsNullOrEmpty(url2))
            return url1;
        return url1.TrimEnd('/', '\\') + "/" + url2.TrimStart('/', '\\');
    }

    public static T[] SubArray<T>(T[] data, int index, int length)
    {
        var result = new T[length];
        Array.Copy(data, index, result, 0, length);
        return result;
    }

    /// <summary>
    /// A text made safe as one folder or file name: letters, digits, '-', '_' and '.' are kept, every other
    /// character becomes '_', and a name of dots only (".", "..") is prefixed with '_'.
    /// </summary>
    public static string SafePathSegment(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return "_";
        var builder = new StringBuilder(text.Length);
        foreach (char c in text)
            builder.Append(char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.' ? c : '_');
        var segment = builder.ToString();
        return segment.Trim('.').Length == 0 ? "_" + segment : segment;
    }
}
