using Platform.Core;
using Platform.Randomness;
using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>
/// The daily challenge: which configuration applies to the player, whether a free or a paid play is due, what
/// the next play costs, which streak comes next and which level the run plays next. The player's record and the
/// play, win and loss bookkeeping belong to the player manager. The run's levels are drawn from a pool of the
/// player's own level records, rebuilt when it runs dry or a new free play is granted. Main thread only.
/// </summary>
public class DailyChallengeManagerImpl : Common.Manager
{
    public const string DEFAULT_CONFIG = "default";
    /// <summary>Below this level index no configuration is offered.</summary>
    public const int MinLevelIndex = 20;
    public const string HandMadePriceId = "100CoinsHandMade";
    public const int HandMadePriceAmount = 100;

    public DailyChallengeGameConfigData? defaultConfig;
    public List<DailyChallengeConfigData?>? dailyChallengeConfigs;
    public List<string> playerLevels = new();

    /// <summary>The log prefix; the messages bring their own closing bracket.</summary>
    private string LogTag => "[" + GetType().Name;

    private static PlayerManagerImpl? Players => PlayerManager.instance;

    protected override void LoadData()
    {
        base.LoadData();
        var data = Singleton<DataManagerImpl>.instance;
        dailyChallengeConfigs = data?.GetAllDailyChallengeConfigs() ?? new();
        defaultConfig = data?.GetDailyChallengeGameConfigData(DEFAULT_CONFIG);
    }

    protected override void BindEvents()
    {
        base.BindEvents();
        Listen<PlayerData, string>(h => PlayerManagerImpl.OnPlayerPlayFreeDailyChallenge += h, h => PlayerManagerImpl.OnPlayerPlayFreeDailyChallenge -= h, HandleOnPlayerPlayFreeDailyChallenge);
    }

    /// <summary>The configurations, loaded on first use when nothing initialised the manager yet.</summary>
    private List<DailyChallengeConfigData?> Configs
    {
        get
        {
            if (dailyChallengeConfigs is null)
                LoadData();
            return dailyChallengeConfigs!;
        }
    }

    private DailyChallengeGameConfigData? Switches
    {
        get
        {
            if (dailyChallengeConfigs is null)
                LoadData();
            return defaultConfig;
        }
    }

    public void HandleOnPlayerPlayFreeDailyChallenge(PlayerData player, string configId) => playerLevels = new();

    public bool isDailyChallengeAvailable()
    {
        CheckState();
        return HasFreePlay() || HasPayPlay();
    }

    /// <summary>Gives the player a daily challenge once one applies and the record has none.</summary>
    public void CheckState()
    {
        var players = Players;
        if (players is null)
            return;
        var record = players.GetCurrentPlayerDailyChallengeData();
        if (record is { currentDailyChallengeConfigId.Length: > 0 })
            return;
        if (GetDailyChallengeConfigDataByLevel(0) is null)
            return;
        if (record is null && players.GetCurrentPlayerData() is { } player)
            player.dailyChallenge = new PlayerDailyChallenge();
        players.ResetCurrentPlayerDailyChallenge(true);
    }

    public bool HasFreePlay() => PlayPrice(Switches?.enableFreePlay ?? false) is { priceType: DailyChallengePriceType.Free };

    public bool HasPayPlay() => PlayPrice(Switches?.enablePayPlay ?? false) is { priceType: DailyChallengePriceType.SoftCoins };

    private DailyChallengePriceConfigData? PlayPrice(bool enabled)
    {
        if (Switches is not { enableDailyChallenge: true } || !enabled)
            return null;
        var record = Players?.GetCurrentPlayerDailyChallengeData();
        if (record is null)
            return null;
        var config = GetDailyChallengeConfigDataById(record.currentDailyChallengeConfigId);
        if (config is null || !isChallengeAvailable(config))
            return null;
        return GetPriceConfigData(config.id, record.timesPlayed);
    }

    public DailyChallengeConfigData? GetDailyChallengeConfigDataById(string? id) =>
        string.IsNullOrEmpty(id) ? null : Configs.FirstOrDefault(c => c is { id.Length: > 0 } && c.id == id);

    /// <summary>Whether the configuration may be played: once the player runs a configuration, every ordinary one
    /// counts as available, so a player whose level leaves the range keeps the day's plays.</summary>
    public bool isChallengeAvailable(DailyChallengeConfigData config) => IsOffered(config, true);

    private bool IsOffered(DailyChallengeConfigData config, bool keepRunning)
    {
        if (config.isEvent)
            return false;
        if (config.isEndGame && (Singleton<LevelManagerImpl>.instance?.isLastLevelCompleted() ?? false))
            return true;
        var record = Players?.GetCurrentPlayerDailyChallengeData();
        if (keepRunning && record is { currentDailyChallengeConfigId.Length: > 0 } && !config.isEndGame)
            return true;
        int level = Players?.GetCurrentPlayerCurrentLevelIndex() ?? 0;
        if (config.isEndGame || level < config.minLevelToShow)
            return false;
        return level < config.maxLevelToShow || config.maxLevelToShow == -1;
    }

    /// <summary>The price of the play after <paramref name="timesPlayed"/> plays; a made tier of 100 coins when
    /// the configuration prices none.</summary>
    public DailyChallengePriceConfigData? GetPriceConfigData(string? configId, int timesPlayed)
    {
        if (string.IsNullOrEmpty(configId))
            return null;
        if (GetDailyChallengeConfigDataById(configId) is { priceTiers.Count: > 0 } config)
        {
            var tier = FilterTiers(config.priceTiers).FirstOrDefault(t => t.index == timesPlayed || (t.index < timesPlayed && t.loop));
            if (tier is not null)
                return tier;
        }
        Debug.LogWarning(LogTag + "] Unable to find a price for DailyChallenge: " + configId + ". Creating 100Coins priceConfig");
        return new DailyChallengePriceConfigData
        {
            id = HandMadePriceId,
            priceType = DailyChallengePriceType.SoftCoins,
            amount = HandMadePriceAmount,
            index = 0,
            loop = false,
        };
    }

    /// <summary>All tiers when both free and paid plays are on; otherwise copies of the tiers of the plays that are.</summary>
    private IEnumerable<DailyChallengePriceConfigData> FilterTiers(List<DailyChallengePriceConfigData> tiers)
    {
        bool free = Switches?.enableFreePlay ?? false, pay = Switches?.enablePayPlay ?? false;
        if (free && pay)
            return tiers.OfType<DailyChallengePriceConfigData>();
        return tiers.OfType<DailyChallengePriceConfigData>()
            .Where(t => (free && t.priceType == DailyChallengePriceType.Free) || (pay && t.priceType == DailyChallengePriceType.SoftCoins))
            .Select(t => t.Clone())
            .ToList();
    }

    /// <summary>The first configuration on offer for the player's level; none below level index 20. The running
    /// configuration does not count here, so the daily reset moves the player to the range of their level instead
    /// of to the table's first ordinary configuration. The argument is not read.</summary>
    public DailyChallengeConfigData? GetDailyChallengeConfigDataByLevel(int level)
    {
        if ((Players?.GetCurrentPlayerCurrentLevelIndex() ?? 0) < MinLevelIndex)
            return null;
        return Configs.FirstOrDefault(c => c is not null && IsOffered(c, false));
    }

    public DailyChallengeStreakData? GetStreakData(string? configId, int streakIndex, bool includeEvents = false) =>
        GetDailyChallengeConfigDataById(configId)?.streaks.FirstOrDefault(s => s is not null && s.index == streakIndex);

    public bool thereAreMoreStreaks() =>
        Players?.GetCurrentPlayerDailyChallengeData() is { currentDailyChallengeConfigId.Length: > 0 } record
        && GetStreakData(record.currentDailyChallengeConfigId, record.currentStreakIndex) is { id.Length: > 0 };

    /// <summary>The run's next level, drawn at random from the pool and taken out of it; a random level of the
    /// main map when the pool has nothing.</summary>
    public string GetInfiniteLevelId(bool checkCompleted)
    {
        if (playerLevels.Count == 0)
        {
            filterLevels(checkCompleted);
            if (playerLevels.Count == 0)
                filterLevels(false);
        }
        string id = "";
        if (playerLevels.Count > 0)
        {
            int at = RandomSource.Current.Next(playerLevels.Count);
            id = playerLevels[at];
            playerLevels.RemoveAt(at);
        }
        if (id.Length > 0)
            return id;
        Debug.Log(LogTag + "] There are no levels availables to play. Using ALL");
        var all = Singleton<MapManagerImpl>.instance?.GetAllMapLevels(MapManagerImpl.DEFAULT_MAP);
        return all is { Count: > 0 } ? all[RandomSource.Current.Next(all.Count)]?.levelId ?? "" : "";
    }

    /// <summary>Rebuilds the pool from the player's level records at the configuration's positions, leaving out
    /// those played in this run when asked.</summary>
    public void filterLevels(bool checkCompleted)
    {
        playerLevels = new();
        var player = Players?.GetCurrentPlayerData();
        var levels = player?.levels;
        var record = player?.dailyChallenge;
        if (levels is null || record is null)
            return;
        var config = GetDailyChallengeConfigDataById(record.currentDailyChallengeConfigId);
        if (config is null)
            return;
        int from = config.minLevelToAdd, to = Math.Min(config.maxLevelToAdd, levels.Count - 1);
        if (from >= to)
            return;
        var played = checkCompleted ? Singleton<BlackboardImpl>.instance?.transientData.infinite.levelsPlayed : null;
        for (int at = Math.Max(0, from); at < to; at++)
        {
            string id = levels[at]?.levelId ?? "";
            if (id.Length == 0 || (played?.Contains(id) ?? false))
                continue;
            playerLevels.Add(id);
        }
    }
}
