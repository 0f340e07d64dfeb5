using Vantor.Common;

namespace Vantor.Taliq;

/// <summary>
/// The remote configuration service, so far only what the framework reads: the loaded record, if any.
/// Fetching, caching and A/B groups belong to the economy and live services.
/// </summary>
public partial class RemoteConfigManagerImpl : Manager
{
    /// <summary>The configuration in force is known (raised by every initialisation).</summary>
    public static event Action<RemoteConfigData>? OnConfigDataLoaded;

    /// <summary>The configuration names a newer version of the app (forced update, store address).</summary>
    public static event Action<bool, string>? OnRemoteVersionNewer;

    private RemoteConfigData? _loaded;

    /// <summary>No remote address is given, so the record already held (none offline) is the configuration in
    /// force; it is announced at once.</summary>
    protected override void InitActions(bool forceInit)
    {
        base.InitActions(forceInit);
        _loaded ??= LoadShipped();
        GameMode.RemoteConfigIdText = GetRemoteconfigId;
        OnConfigDataLoaded?.Invoke(ConfigData);
    }

    /// <summary>Where the document shipped with the app lies in the content folder.</summary>
    public const string ShippedPath = "remote/RemoteConfig.json";

    /// <summary>The document shipped with the app; null (logged) when it is missing or unreadable.</summary>
    private RemoteConfigData? LoadShipped()
    {
        string? text = Platform.Core.Engine.Current.Resources.Content.Exists(ShippedPath) ? Platform.Core.Engine.Current.Resources.Content.ReadText(ShippedPath) : null;
        if (string.IsNullOrWhiteSpace(text))
        {
            Debug.LogWarning("[" + GetType().Name + "] There is no shipped configuration " + ShippedPath + ".");
            return null;
        }
        try
        {
            return System.Text.Json.JsonSerializer.Deserialize<RemoteConfigData>(text, Vantor.Korv.LevelJsonSerializer.Options);
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or NotSupportedException or InvalidOperationException)
        {
            Debug.LogError("[" + GetType().Name + "] The shipped configuration " + ShippedPath + " cannot be read: " + e.Message);
            return null;
        }
    }

    /// <summary>The event section; null, with a warning, when there is none.</summary>
    public RemoteEventsConfigData? GetRemoteEvents()
    {
        var events = ConfigData.events;
        if (events is null)
            Debug.LogWarning("[" + GetType().Name + "] Unable to get Events form remote data.");
        return events;
    }

    /// <summary>The event section's unlock level; -1 without a section or when it is 0.</summary>
    public int MinLevelToUnlockEvents() => ConfigData.events is { minLevel: not 0 } events ? events.minLevel : -1;

    /// <summary>The event section's switch; false without a section.</summary>
    public bool EventsEnable() => ConfigData.events?.enable ?? false;

    /// <summary>Tells the listeners that the configuration names a newer version.</summary>
    public void NotifyRemoteVersionNewer(bool forceUpload, string url) => OnRemoteVersionNewer?.Invoke(forceUpload, url);

    /// <summary>The loaded record when the manager is initialised and one is loaded, else a new empty record.</summary>
    public RemoteConfigData ConfigData => IsInitialized && _loaded is not null ? _loaded : new RemoteConfigData();

    /// <summary>The remote texts of the loaded record, or null while no record is held.</summary>
    public RemoteLocalizationData? GetRemoteLocalization() => _loaded?.remoteLocalization;

    /// <summary>The levels section of the record, or null (with a warning) while there is none.</summary>
    public RemoteLevelsConfigData? GetRemoteLevelsConfig()
    {
        var levels = ConfigData.levels;
        if (levels is null)
            Debug.LogWarning("[RemoteConfigManager] RemoteConfigData is null or is not initialized. Please check remote config initialization");
        return levels;
    }

    /// <summary>
    /// The stage the remote levels configuration gives the level: the last entry for the level whose stage the
    /// game database holds (other stages are logged), else the empty text. Offline there is no section: empty.
    /// </summary>
    public string GetRemoteStageId(string levelId)
    {
        var list = ConfigData.levels?.levelList;
        if (list is null)
            return "";
        string stageId = "";
        foreach (var entry in list)
        {
            if (entry is null || entry.id != levelId || string.IsNullOrEmpty(entry.stageId))
                continue;
            if (Singleton<Vantor.Korv.DataManagerImpl>.instance?.GetStageData(entry.stageId) is not null)
                stageId = entry.stageId;
            else
                Debug.LogError("[RemoteConfigManagerImpl] Remote win stage ID: " + entry.stageId + " is not in the GameDB. Check remote config file and fix it");
        }
        return stageId;
    }

    /// <summary>The rewarded-video switches of the loaded record, or null while it has none.</summary>
    /// <summary>A special-offer list from the remote configuration; none while nothing downloads one.</summary>
    public RemoteSpecialOfferData? remoteSpecialOffers;

    public RemoteSpecialOfferData? GetSpecialOffers() => remoteSpecialOffers;

    public VideoRewardConfigData? GetRemoteVideoRewardConfigData() => ConfigData.videoReward?.videoRewardConfig;

    /// <summary>Takes a loaded record (from the fetch, or from a test).</summary>
    public void SetLoadedConfig(RemoteConfigData? data) => _loaded = data;
}
