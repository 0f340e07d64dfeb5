using Platform.Core;
using Platform.Resources;

namespace HexKitchen.Boot;

/// <summary>What differs between the hosts that boot the game: the window, the headless run and the tests.</summary>
public sealed class GameBootOptions
{
    /// <summary>The folder for the preference store, the log file and caches.</summary>
    public required string DataFolder { get; init; }

    /// <summary>Seed of the engine's random source; <see cref="EngineOptions.DefaultSeed"/> when null.</summary>
    public long? Seed { get; init; }

    /// <summary>Real-time source: null for the system clock (the window), a stepped clock for the headless host.</summary>
    public IClock? Clock { get; init; }

    /// <summary>Shipped content; the content folder beside the binaries when null.</summary>
    public ContentRoot? Content { get; init; }

    /// <summary>
    /// The app's own run (window or <c>--headless</c>): the log goes to the console and to the log file in the
    /// data folder, the engine becomes the process-wide one and the shared entity contexts are bound to the
    /// calling thread. Tests leave it false: parallel hosts share the process, so none of them may claim it.
    /// </summary>
    public bool ProcessWide { get; init; }

    /// <summary>Registers every scene of <see cref="SceneList"/>; a test that builds its own scenes may skip it.</summary>
    public bool RegisterScenes { get; init; } = true;
}
