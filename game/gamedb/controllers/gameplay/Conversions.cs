namespace Vantor.Korv;

/// <summary>Value conversions shared by the controllers.</summary>
public static class Conversions
{
    /// <summary>Truncates toward zero and saturates: NaN gives 0, values beyond the range give the nearest bound.</summary>
    public static int ToInt(float value)
    {
        if (float.IsNaN(value))
            return 0;
        if (value >= 2147483647f)
            return int.MaxValue;
        if (value <= -2147483648f)
            return int.MinValue;
        return (int)value;
    }

    /// <summary>The key when it names something, else the empty text.</summary>
    public static string OrEmpty(string? key) => string.IsNullOrEmpty(key) ? "" : key;
}
