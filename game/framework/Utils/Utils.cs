using System.Security.Cryptography;
using Platform.Randomness;

namespace Vantor.Korv;

public static class Utils
{
    /// <summary>Reorders the list in place (Fisher–Yates) with indices drawn from <see cref="RandomSource.Current"/>.</summary>
    public static void Shuffle<T>(IList<T> list)
    {
        var random = RandomSource.Current;
        int n = list.Count;
        for (int i = 0; i < n - 1; i++)
        {
            int j = random.Range(i, n);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    /// <summary>The MD5 digest of the whole file as 32 lowercase hexadecimal digits.</summary>
    /// <exception cref="IOException">The file cannot be opened or read, is not a regular file, or is longer than
    /// <see cref="Platform.Storage.SafeFile.OwnLimit"/>.</exception>
    public static string CalculateMD5(string filename)
    {
        using var stream = Platform.Storage.SafeFile.OpenRead(filename, Platform.Storage.SafeFile.OwnLimit);
        return Convert.ToHexStringLower(MD5.HashData(stream));
    }
}
