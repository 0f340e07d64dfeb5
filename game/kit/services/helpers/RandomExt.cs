using Platform.Core;
using Platform.Randomness;

namespace Ravelo;

/// <summary>Coin flips and colours drawn from the running engine's random source.</summary>
public static class RandomExt
{
    /// <summary>True with probability one half.</summary>
    public static bool Random() => RandomSource.Current.Range(0, 2) == 1;

    public static bool RandomBool() => Random();

    /// <summary>Red, green and blue each drawn from 0 to 1; opaque.</summary>
    public static Color RandomColor()
    {
        var source = RandomSource.Current;
        return new Color(source.Range(0f, 1f), source.Range(0f, 1f), source.Range(0f, 1f), 1f);
    }
}
