namespace Platform.Services;

/// <summary>
/// The vendor remote configuration as the game reads it: defaults registered by the game, values fetched and
/// activated once per run, and each key's value as text or flag. Main thread only.
/// </summary>
public interface IRemoteConfigService
{
    /// <summary>True once values have been fetched and activated in this run.</summary>
    bool IsUpdated { get; }

    /// <summary>Raised after a fetch was activated.</summary>
    event Action? Updated;

    /// <summary>Registers defaults; a key's default answers until a fetched value replaces it.</summary>
    void SetDefaults(IReadOnlyDictionary<string, string> defaults);

    /// <summary>Fetches and activates the values; completes with false when nothing could be fetched.</summary>
    Task<bool> FetchAndActivateAsync();

    /// <summary>The active value of a key: the fetched one, else the registered default, else an empty value.</summary>
    RemoteValue GetValue(string key);

    /// <summary>
    /// Raised when the service learns of new values while the game runs (or fails to), on the main thread.
    /// Listeners are called in the order they were added.
    /// </summary>
    event Action<RemoteConfigUpdate>? ConfigUpdated;

    /// <summary>Makes the values learnt by the last update the ones in use.</summary>
    Task<bool> ActivateAsync();
}
