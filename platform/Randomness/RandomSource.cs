using Platform.Core;

namespace Platform.Randomness;

/// <summary>
/// Where game code takes its random source from: the override of the current call flow (tests), else the
/// current engine's own source (seeded by the boot from the command line, or a fixed default). There is no
/// process-wide source: code running with no engine gets one of its own call flow, seeded with the default.
/// </summary>
public static class RandomSource
{
    private static readonly AsyncLocal<IRandomSource?> Local = new();
    private static readonly AsyncLocal<IRandomSource?> Detached = new();

    public static IRandomSource Current =>
        Local.Value ?? Engine.CurrentOrNull?.Random ?? (Detached.Value ??= new SeededRandom(EngineOptions.DefaultSeed));

    /// <summary>Overrides the source for the current call flow only (used by tests).</summary>
    public static void SetLocal(IRandomSource? source) => Local.Value = source;
}
