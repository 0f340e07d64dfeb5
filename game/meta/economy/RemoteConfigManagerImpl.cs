using Vantor.Common;

namespace Vantor.Taliq;

/// <summary>
/// The remote configuration service, so far only what the framework reads: the loaded record, if any.
/// Fetching, caching and A/B groups belong to the economy and live services.
/// </summary>
public class RemoteConfigManagerImpl : Manager
{
    private RemoteConfigData? _loaded;

    /// <summary>The loaded record when the manager is initialised and one is loaded, else a new empty record.</summary>
    public RemoteConfigData ConfigData => IsInitialized && _loaded is not null ? _loaded : new RemoteConfigData();

    /// <summary>The remote texts of the loaded record, or null while no record is held.</summary>
    public RemoteLocalizationData? GetRemoteLocalization() => _loaded?.remoteLocalization;

    /// <summary>Takes a loaded record (from the fetch, or from a test).</summary>
    public void SetLoadedConfig(RemoteConfigData? data) => _loaded = data;
}
