namespace Platform.Randomness;

/// <summary>
/// Where game code takes its random source from. The host installs one seeded from the command line (or from
/// the start time when none is given); tests install their own per call flow.
/// </summary>
public static class RandomSource
{
    private static IRandomSource _global = new SeededRandom(1);
    private static readonly AsyncLocal<IRandomSource?> Local = new();

    public static IRandomSource Current => Local.Value ?? _global;

    public static void SetGlobal(IRandomSource source) => _global = source;

    /// <summary>Overrides the source for the current call flow only (used by tests and hosts).</summary>
    public static void SetLocal(IRandomSource? source) => Local.Value = source;
}
