/*
 * Picks the updater registered for the running version and lets it upgrade, downgrade or
 * level-check a player record. LoadData fetches the registry and parses the running version,
 * LoadControllers indexes the usable entries, and InitControllers hands each updater its entry;
 * they must run in that order, as each reads what the one before stored. UpdaterVersion then
 * compares the record's version with the running one, and the running version's entry decides
 * through its compatibility lists whether its updater acts. The entry flagged controlVersion
 * serves records without a version, equal versions and restoreSagas.
 */
using Platform.Core;
using Vantor.Common;

namespace Vantor.Taliq;

/// <summary>
/// Brings a player record saved by another application version to the running one through the updater
/// registered for that version ("Updater/VersionUpdater"). Main thread only.
/// </summary>
public partial class UpdaterManagerImpl : Manager
{
    public const string UPDATER_RESOURCE_PATH = "Updater/VersionUpdater";

    protected Dictionary<VersionUpdaterData.UpdaterData, BaseUpdaterController>? _controllers;
    protected Version? applicationVersion;
    protected Version? playerVersion;
    protected VersionUpdaterData? _updaterData;

    private string LogTag => "[" + GetType().Name;

    private static PlayerManagerImpl? Players => PlayerManager.instance;

    /// <summary>Serves the shipped registry; a tool or test may register another resolver after this.</summary>
    protected override void Awake()
    {
        base.Awake();
        // Each matching load builds a new registry with new updater objects; other paths get null.
        Engine.Current.Resources.RegisterResolver(path => path == UPDATER_RESOURCE_PATH ? VersionUpdaterData.CreateShipped() : null);
    }

    protected override void LoadData()
    {
        base.LoadData();
        // Loaded once and kept, so GetUpdaterData, which may load it earlier, returns the same
        // entries that LoadControllers indexes.
        _updaterData ??= Engine.Current.Resources.Load<VersionUpdaterData>(UPDATER_RESOURCE_PATH);
        applicationVersion = ApplicationVersion.Parse(ApplicationVersion.Text);
    }

    protected override void LoadControllers()
    {
        base.LoadControllers();
        // Created before the registry check, so an empty registry leaves an empty index and later
        // lookups simply find nothing.
        _controllers = new();
        if (_updaterData is not { data.Count: > 0 })
        {
            Debug.LogError(LogTag + "] Unable to find VersionUpdaterData");
            return;
        }
        foreach (var entry in _updaterData.data)
        {
            if (entry is null || string.IsNullOrEmpty(entry.versionId) || !entry.enabled)
                continue;
            if (entry.updaterController is null)
            {
                Debug.LogError(LogTag + "] Unable to UpdaterController from Version: " + entry.versionId);
                continue;
            }
            // The key is the entry object, compared by reference, so two entries with the same
            // versionId would both be kept.
            _controllers[entry] = entry.updaterController;
        }
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        foreach (var (entry, updater) in _controllers ?? [])
            updater.Init(entry);
    }

    /// <summary>The registry's entry for the version, or none.</summary>
    public VersionUpdaterData.UpdaterData? GetUpdaterData(string versionId) =>
        (_updaterData ??= Engine.Current.Resources.Load<VersionUpdaterData>(UPDATER_RESOURCE_PATH))?.data.FirstOrDefault(d => d is not null && d.versionId == versionId);

    /// <summary>Upgrades, downgrades or level-checks <paramref name="player"/> (the current record when null) for the running version.</summary>
    public void UpdaterVersion(PlayerData? player, bool syncRemote)
    {
        // A record without version text falls back to the current player's version; only when that
        // is missing too does the control updater assign one.
        playerVersion = player is { gameVersion.Length: > 0 } ? ApplicationVersion.Parse(player.gameVersion) : Players?.GetCurrentPlayerVersion();
        if (playerVersion is null)
            InitializePlayerVersion(player);
        if (playerVersion is null || applicationVersion is null)
            return;
        // A record at 0.3.5 under 0.4.0 compares below zero and is upgraded. Equal versions skip
        // the compatibility lists and go to the control updater, which is asked to save.
        switch (playerVersion.CompareTo(applicationVersion))
        {
            case < 0:
                UpgradeActions(player);
                break;
            case > 0:
                DowngradeActions(player);
                break;
            default:
                getControlUpdater()?.CheckLevels(player, true, syncRemote);
                break;
        }
    }

    public void restoreSagas(PlayerData? player, bool saveOnFinish) =>
        getControlUpdater()?.CheckLevels(player ?? Players?.GetCurrentPlayerData(), saveOnFinish, true);

    /// <summary>
    /// Sets playerVersion to the control entry's version, so UpdaterVersion can go on comparing in
    /// the same call: a new record counts as 0.3.2 and may then be upgraded to 0.4.0.
    /// </summary>
    public void InitializePlayerVersion(PlayerData? player)
    {
        var control = ControlEntry();
        if (control is null)
            return;
        control.Value.Value.Upgrade(player);
        playerVersion = control.Value.Key.GetVersion();
    }

    public void UpgradeActions(PlayerData? player)
    {
        if (applicationVersion is not null && getUpdaterByVersion(applicationVersion) is { } updater && canUpgrade(playerVersion, applicationVersion))
            updater.Upgrade(player);
    }

    public void DowngradeActions(PlayerData? player)
    {
        if (applicationVersion is not null && getUpdaterByVersion(applicationVersion) is { } updater && canDowngrade(playerVersion, applicationVersion))
            updater.Downgrade(player);
    }

    public void SetVersion(PlayerData? player)
    {
        if (applicationVersion is not null)
            getUpdaterByVersion(applicationVersion)?.SetVersion(player);
    }

    /// <summary>
    /// Null when nothing matches, because the default pair that FirstOrDefault returns has a null
    /// Value.
    /// </summary>
    public BaseUpdaterController? getUpdaterByVersion(Version? version) =>
        _controllers?.FirstOrDefault(p => Equals(p.Key.GetVersion(), version)).Value;

    public BaseUpdaterController? getControlUpdater() => ControlEntry()?.Value;

    private KeyValuePair<VersionUpdaterData.UpdaterData, BaseUpdaterController>? ControlEntry()
    {
        foreach (var pair in _controllers ?? [])
        {
            if (pair.Key.controlVersion)
                return pair;
        }
        return null;
    }

    public bool canUpgrade(Version? from, Version? to) => Compatible(from, to, e => e.upgradeCompatibleWith);

    public bool canDowngrade(Version? from, Version? to) => Compatible(from, to, e => e.downgradeCompatibleWith);

    /// <summary>
    /// Looks for the source version's exact text in the list of the target's entry. From 0.3.5 to
    /// 0.3.6 is true, as the 0.3.6 entry lists "0.3.5"; from 0.3.2 to 0.3.6 is false, so no updater
    /// runs.
    /// </summary>
    private bool Compatible(Version? from, Version? to, Func<VersionUpdaterData.UpdaterData, List<string>> list)
    {
        if (from is null || _controllers is not { Count: > 0 })
            return false;
        var text = from.ToString();
        return _controllers.Keys.Any(e => Equals(e.GetVersion(), to) && list(e) is { Count: > 0 } l && l.Any(t => !string.IsNullOrEmpty(t) && t == text));
    }
}
