using Platform.Randomness;
using Platform.Resources;

namespace Platform.Core;

public sealed class EngineOptions
{
    /// <summary>The folder for the preference store, the log file and caches.</summary>
    public required string DataFolder { get; init; }

    /// <summary>Real-time source; the system clock when null.</summary>
    public IClock? Clock { get; init; }

    /// <summary>Shipped content; the content folder beside the binaries when null.</summary>
    public ContentRoot? Content { get; init; }

    /// <summary>The seed of this engine's random source when none is given: the same run every time.</summary>
    public const long DefaultSeed = 1;

    /// <summary>This engine's own random source; one seeded with <see cref="DefaultSeed"/> when null.</summary>
    public IRandomSource? Random { get; init; }

    /// <summary>A seed was asked for (the command line's, or a test's): the game never seeds the source again from the
    /// clock, so the run replays alike.</summary>
    public bool SeedAsked { get; init; }

    /// <summary>Makes the engine the process-wide current one (the app); tests leave it false.</summary>
    public bool Global { get; init; }
}
