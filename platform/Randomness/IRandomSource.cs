namespace Platform.Randomness;

/// <summary>The one source of randomness for game code, so every random rule can be replayed from a seed.</summary>
public interface IRandomSource
{
    /// <summary>A value in [0, maxExclusive).</summary>
    int Next(int maxExclusive);

    /// <summary>A value in [minInclusive, maxExclusive); gives minInclusive when the range is empty.</summary>
    int Range(int minInclusive, int maxExclusive);

    /// <summary>A value in [0, 1).</summary>
    double NextDouble();

    /// <summary>A value in [min, max].</summary>
    float Range(float min, float max);
}
