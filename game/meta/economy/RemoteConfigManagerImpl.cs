using Vantor.Common;

namespace Vantor.Taliq;

/// <summary>
/// The game's remote configuration: the document shipped with the app, and, when the data folder's service
/// addresses name one ("remoteConfigUrl"), the remote document downloaded over it, its A/B group document, the
/// version sync that decides which one is in force, the saved copy ("local_config"), the special offers and their
/// banner images (RemoteConfigManagerImpl.Download.cs). It answers the per-level overrides, the event and video
/// switches, the remote texts and the offers. Main thread only.
/// </summary>
public partial class RemoteConfigManagerImpl : Manager
{
    /// <summary>The configuration in force is known (raised by every initialisation, after a download when there is one).</summary>
    public static event Action<RemoteConfigData>? OnConfigDataLoaded;

    /// <summary>The local document was taken (inside the start call).</summary>
    public static event Action<RemoteConfigData>? OnLocalDataLoaded;

    /// <summary>A remote document was synced and saved; the argument is the document in force.</summary>
    public static event Action<RemoteConfigData>? OnRemoteDataLoaded;

    /// <summary>The configuration names a newer version of the app (forced update, store address).</summary>
    public static event Action<bool, string>? OnRemoteVersionNewer;

    /// <summary>The document in force: every getter reads it (the test switch's document too, though it is never
    /// announced).</summary>
    private RemoteConfigData? _loaded;

    /// <summary>The document shipped with the app (a default document when there is none); kept from the first start.</summary>
    public RemoteConfigData? localData;

    /// <summary>The document in force has been announced.</summary>
    public bool IsLoaded { get; set; }

    /// <summary>Test switch: the document of <see cref="settingsRemoteConfig"/> is put in force and nothing is
    /// loaded or announced (<see cref="IsLoaded"/> stays false).</summary>
    public bool useTestRemoteBonfig;

    /// <summary>The settings object whose document the test switch puts in force.</summary>
    public RemoteConfigSettings? settingsRemoteConfig;

    private string ClassName => GetType().Name;

    /// <summary>Where the document shipped with the app lies in the content folder.</summary>
    public const string ShippedPath = RemoteConfigSettings.ShippedPath;

    /// <summary>
    /// Takes the local document and, without the test switch, starts the load: with no remote address (the data
    /// folder's service addresses name none, "remoteConfigUrl") the local document is announced within this call;
    /// with one, the download's end announces the document in force. A record a test or tool set before is kept
    /// as the local one.
    /// </summary>
    protected override void InitActions(bool forceInit)
    {
        base.InitActions(forceInit);
        IsLoaded = false;
        loadLocalConfigData();
        GameMode.RemoteConfigIdText = GetRemoteconfigId;
        if (useTestRemoteBonfig)
        {
            _loaded = settingsRemoteConfig?.RemoteConfig;
            return;
        }
        var url = Ravelo.ServiceAddresses.Current.remoteConfigUrl;
        if (string.IsNullOrWhiteSpace(url))
        {
            UseLocalData("");
            return;
        }
        StartCoroutine(loadAndSyncRemoteData(url.Trim()));
    }

    /// <summary>Starts the load with no remote address: the local document is put in force and announced.</summary>
    public void loadRemoteConfigData() => UseLocalData("");

    /// <summary>The local document, or a default one when none ships; told at every start.</summary>
    private void loadLocalConfigData()
    {
        if (localData is null)
        {
            localData = new RemoteConfigData();
            if (RemoteConfigSettings.Load() is { } settings)
                localData = settings.RemoteConfig;
            else
                Debug.LogWarning("Local config data not found in resources. Using default data.");
        }
        OnLocalDataLoaded?.Invoke(localData);
    }

    /// <summary>No remote address: the local document (a default one without it) is put in force and announced.</summary>
    private void UseLocalData(string remoteUrl)
    {
        Debug.Log("[" + ClassName + "] Unable to get remote data from " + remoteUrl + ". Using Local data. Error: NULL or EMPTY URL");
        _loaded = FallBackToLocal() ?? new RemoteConfigData();
        Announce();
    }

    /// <summary>The local document, logged as used; none, logged, when there is none.</summary>
    private RemoteConfigData? FallBackToLocal()
    {
        if (localData is not null)
        {
            Debug.LogWarning("[" + ClassName + "] Using local data.");
            return localData;
        }
        Debug.LogWarning("[" + ClassName + "] Unable to get local data. Using default.");
        return null;
    }

    private void Announce()
    {
        IsLoaded = true;
        OnConfigDataLoaded?.Invoke(ConfigData);
    }

    /// <summary>The event section; null, with a warning, when there is none.</summary>
    public RemoteEventsConfigData? GetRemoteEvents()
    {
        var events = _loaded?.events;
        if (events is null)
            Debug.LogWarning("[" + GetType().Name + "] Unable to get Events form remote data.");
        return events;
    }

    /// <summary>The event section's unlock level; -1 without a section or when it is 0.</summary>
    public int MinLevelToUnlockEvents() => _loaded?.events is { minLevel: not 0 } events ? events.minLevel : -1;

    /// <summary>The event section's switch; false without a section.</summary>
    public bool EventsEnable() => _loaded?.events?.enable ?? false;

    /// <summary>Tells the listeners that the configuration names a newer version.</summary>
    public void NotifyRemoteVersionNewer(bool forceUpload, string url) => OnRemoteVersionNewer?.Invoke(forceUpload, url);

    /// <summary>The record in force once the manager is initialised and has announced it, else a new empty record (the
    /// test switch's document is in force but never announced).</summary>
    public RemoteConfigData ConfigData => IsInitialized && IsLoaded && _loaded is not null ? _loaded : new RemoteConfigData();

    /// <summary>The remote texts of the loaded record, or null while no record is held.</summary>
    public RemoteLocalizationData? GetRemoteLocalization() => _loaded?.remoteLocalization;

    /// <summary>The levels section of the record, or null (with a warning) while there is none.</summary>
    public RemoteLevelsConfigData? GetRemoteLevelsConfig()
    {
        var levels = _loaded?.levels;
        if (levels is null)
            WarnNotInitialized();
        return levels;
    }

    private static void WarnNotInitialized() =>
        Debug.LogWarning("[RemoteConfigManager] RemoteConfigData is null or is not initialized. Please check remote config initialization");

    /// <summary>
    /// The stage the remote levels configuration gives the level: the last entry for the level whose stage the
    /// game database holds (other stages are logged), else the empty text. Offline there is no section: empty.
    /// </summary>
    public string GetRemoteStageId(string levelId)
    {
        var list = _loaded?.levels?.levelList;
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

    /// <summary>The difficulty the levels section gives the level; -1 without a section or an entry for it.</summary>
    public int GetRemoteLevelDifficulty(string levelId) =>
        Entry(levelId) is { } entry ? entry.difficulty : -1;

    /// <summary>The win conditions the levels section gives the level, when the game database holds every one of
    /// them (each missing id is logged); none otherwise, and the level keeps its own.</summary>
    public List<Vantor.Korv.LevelWinConditionData>? GetRemoteWinConditionLevelsConfig(string levelId) =>
        Checked(Entry(levelId)?.winConditions, c => c.id, id => Singleton<Vantor.Korv.DataManagerImpl>.instance?.GetWinConditionData(id) is not null,
            "[RemoteConfigManagerImpl] Remote win condition ID: ");

    /// <summary>The lose conditions the levels section gives the level, under the same rule as the win conditions.</summary>
    public List<Vantor.Korv.LevelLoseConditionData>? GetRemoteLoseConditionLevelsConfig(string levelId) =>
        Checked(Entry(levelId)?.loseConditions, c => c.id, id => Singleton<Vantor.Korv.DataManagerImpl>.instance?.GetLoseConditionData(id) is not null,
            "[RemoteConfigManagerImpl] Remote Lose condition ID: ");

    private RemoteLevelsConfigData.RemoteLevelConfigData? Entry(string levelId) =>
        _loaded?.levels?.levelList?.FirstOrDefault(e => e is not null && e.id == levelId);

    private static List<T>? Checked<T>(List<T>? list, Func<T, string?> id, Func<string, bool> known, string error) where T : class
    {
        if (list is not { Count: > 0 })
            return null;
        bool all = true;
        foreach (var condition in list)
        {
            var name = condition is null ? null : id(condition);
            if (name is not null && known(name))
                continue;
            Debug.LogError(error + name + " is not in the GameDB. Check remote config file and fix it");
            all = false;
        }
        return all ? list : null;
    }

    /// <summary>A special-offer list from the remote configuration; none while nothing downloads one.</summary>
    public RemoteSpecialOfferData? remoteSpecialOffers;

    /// <summary>The downloaded special offers; none, with a warning, while there are none.</summary>
    public RemoteSpecialOfferData? GetSpecialOffers()
    {
        if (remoteSpecialOffers is null)
            Debug.LogWarning("[" + ClassName + "] Unable to get Special Offers form remote data.");
        return remoteSpecialOffers;
    }

    /// <summary>The rewarded-video switches of the document in force, or null (with a warning) while it has none.</summary>
    public VideoRewardConfigData? GetRemoteVideoRewardConfigData()
    {
        var config = _loaded?.videoReward?.videoRewardConfig;
        if (config is null)
            WarnNotInitialized();
        return config;
    }

    /// <summary>Takes a record as the local document and the one in force (a test's or a tool's).</summary>
    public void SetLoadedConfig(RemoteConfigData? data) => (_loaded, localData) = (data, data);
}
