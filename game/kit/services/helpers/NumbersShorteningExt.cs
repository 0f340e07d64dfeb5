using System.Globalization;

namespace Ravelo;

/// <summary>Short texts such as "1.5K" for plain numbers, in the current culture.</summary>
public static class NumbersShorteningExt
{
    private static readonly string[] Suffixes =
        ["", "K", "M", "G", "T", "P", "E", "Z", "Y", "KY", "MY", "GY", "TY", "PY", "EY", "ZY", "YY", "KYY", "MYY"];

    public static string ToStringShorten(this double value)
    {
        if (value < 1000)
            return Math.Round(value).ToString("#", CultureInfo.CurrentCulture);
        int d = 0;
        while (value >= 1000)
        {
            value /= 1000;
            d++;
        }
        string format = value < 10 ? "#.##" : value < 100 ? "#.#" : "#.";
        string suffix = d < Suffixes.Length ? Suffixes[d] : d == 100 ? "Googol" : "x10^" + d;
        return value.ToString(format, CultureInfo.CurrentCulture) + suffix;
    }

    public static string ToStringShorten(this decimal value) => ((double)value).ToStringShorten();

    public static string ToStringShorten(this int value) => ((double)value).ToStringShorten();
}
