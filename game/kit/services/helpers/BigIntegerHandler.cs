/*
 * Shortens a big number to its leading group of digits, up to three decimals and a suffix for the
 * power of 1000. One method cuts the decimal text and keeps trailing zeros, the other divides and
 * trims them; both finish in _Compose. The extension methods at the end reach the shared instance,
 * which fills its suffix table when first made.
 */
using System.Numerics;

namespace Ravelo;

/// <summary>Short texts for big numbers: "1.234 M", with suffixes k, M, B, T, then "aa" to "zz", "Aa" to "Zz", "aaa"….</summary>
public sealed class BigIntegerHandler : SingletonSimple<BigIntegerHandler>
{
    public const int VAR_1000 = 1000;
    public const string FORMAT = "000";
    public const string CHAR_ZERO = "0";
    public const string delim = ".";
    public const string space = " ";
    public const string alphabet = "abcdefghijklmnopqrstuvwxyz";

    private readonly List<string> _postfixes = new();

    protected override void OnCreate()
    {
        // Runs from the base constructor; _postfixes already exists because C# runs field
        // initializers before it. Larger n are computed on demand.
        for (int n = 0; n < 1000; n++)
            _postfixes.Add(ComputePostfix(n));
    }

    public string GetPostfix(int n) => n >= 0 && n < _postfixes.Count ? _postfixes[n] : ComputePostfix(n);

    private static string ComputePostfix(int n)
    {
        switch (n)
        {
            case 0: return "";
            case 1: return "k";
            case 2: return "M";
            case 3: return "B";
            case 4: return "T";
        }
        if (n <= 30)
            return new string(alphabet[n - 5], 2);
        // From here k counts from "aa": n = 31 gives k = 26 and "Aa", n = 706 gives "Zz", n = 707
        // gives "aaa".
        int k = n - 5;
        if (n <= 706)
            return char.ToUpperInvariant(alphabet[k / 26 - 1]) + alphabet[k % 26].ToString();
        int m = k / 26 - 1;
        return alphabet[m / 26 - 1].ToString() + alphabet[m % 26] + alphabet[k % 26];
    }

    public string BigIntToStringShortenText(BigInteger bi)
    {
        var s = bi.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (s.Length < 4)
            return s;
        // The left part takes one to three digits so that whole groups of three remain: 1234567
        // splits into "1" and "234" with n = 2, giving "1.234 M".
        int leftLength = (s.Length - 1) % 3 + 1;
        return _Compose(s[..leftLength], s.Substring(leftLength, 3), (s.Length - 1) / 3);
    }

    public string BigIntToStringShorten(BigInteger bi)
    {
        if (bi < VAR_1000)
            return bi.ToString(System.Globalization.CultureInfo.InvariantCulture);
        int n = 0;
        BigInteger rest = 0;
        for (int b = 6; b >= 1; b--)
        {
            var unit = BigInteger.Pow(VAR_1000, b);
            // Each division keeps in rest the three digits just below the new bi and adds its
            // power to n; later digits are cut, not rounded.
            while (bi >= unit)
            {
                rest = bi / BigInteger.Pow(VAR_1000, b - 1) % VAR_1000;
                bi /= unit;
                n += b;
            }
        }
        // Padding comes before trimming so that leading zeros survive: 1050 gives "050", then
        // "1.05 k", while 2000 leaves nothing and gives "2 k".
        var right = ((int)rest).ToString(FORMAT, System.Globalization.CultureInfo.InvariantCulture).TrimEnd('0');
        return _Compose(bi.ToString(System.Globalization.CultureInfo.InvariantCulture), right, n);
    }

    private string _Compose(string left, string right, int n) =>
        left + (left.Length > 0 && right.Length > 0 ? delim : "") + right + space + GetPostfix(n);
}

public static class BigIntegerFormatterHelper
{
    public static string ToStringShortenText(this BigInteger bi) => BigIntegerHandler.Instance.BigIntToStringShortenText(bi);

    public static string ToStringShorten(this BigInteger bi) => BigIntegerHandler.Instance.BigIntToStringShorten(bi);
}
