using Platform.Randomness;

namespace Vantor.Taliq;

/// <summary>
/// The daily challenge's configurations and the endless run's level pool: which configuration and streak the
/// player's record names, whether streaks remain, and which level the run plays next (drawn at random from the
/// player's levels in the configuration's range, each once until the pool runs dry). The player manager keeps
/// the record and its bookkeeping. Main thread only.
/// </summary>
public class DailyChallengeManagerImpl : Common.Manager
{
    public const string DEFAULT_CONFIG = "default";

    public DailyChallengeGameConfigData? defaultConfig;
    public List<DailyChallengeConfigData> dailyChallengeConfigs = new();
    /// <summary>The run's level ids not drawn yet; rebuilt when it runs dry.</summary>
    public List<string> playerLevels = new();

    private string LogTag => "[" + GetType().Name + "] ";

    private static PlayerManagerImpl? Players => Singleton<PlayerManagerImpl>.instance;

    protected override void LoadData()
    {
        base.LoadData();
        var data = Singleton<DataManagerImpl>.instance;
        dailyChallengeConfigs = data?.GetAllDailyChallengeConfigs()?.OfType<DailyChallengeConfigData>().ToList() ?? new();
        defaultConfig = data?.GetDailyChallengeGameConfigData(DEFAULT_CONFIG);
    }

    protected override void BindEvents()
    {
        base.BindEvents();
        Listen<PlayerData, string>(h => PlayerManagerImpl.OnPlayerPlayFreeDailyChallenge += h, h => PlayerManagerImpl.OnPlayerPlayFreeDailyChallenge -= h, HandleOnPlayerPlayFreeDailyChallenge);
    }

    /// <summary>A new free play starts a new pool.</summary>
    protected virtual void HandleOnPlayerPlayFreeDailyChallenge(PlayerData player, string configId) => playerLevels = new();

    public DailyChallengeConfigData? GetDailyChallengeConfigDataById(string id)
    {
        if (string.IsNullOrEmpty(id))
            return null;
        // Asked for by the player's bookkeeping too, which may run before any scene initialised this manager.
        if (!IsInitialized)
            Init(false);
        return dailyChallengeConfigs.FirstOrDefault(c => !string.IsNullOrEmpty(c.id) && c.id == id);
    }

    public DailyChallengeStreakData? GetStreakData(string configId, int streakIndex, bool includeEvents = false) =>
        GetDailyChallengeConfigDataById(configId)?.streaks.FirstOrDefault(s => s is not null && s.index == streakIndex);

    /// <summary>Whether the player's configuration has a streak at the record's current streak index.</summary>
    public bool thereAreMoreStreaks()
    {
        var record = Players?.GetCurrentPlayerDailyChallengeData();
        if (record is null || string.IsNullOrEmpty(record.currentDailyChallengeConfigId))
            return false;
        return GetStreakData(record.currentDailyChallengeConfigId, record.currentStreakIndex) is { id.Length: > 0 };
    }

    /// <summary>
    /// Rebuilds the pool from the player's level records between the configuration's <c>minLevelToAdd</c> and
    /// <c>maxLevelToAdd</c> (bounded by the records held), leaving out, when asked, the levels this run played.
    /// </summary>
    public void filterLevels(bool checkCompleted)
    {
        playerLevels = new();
        var player = Players?.GetCurrentPlayerData();
        if (player?.levels is not { } levels || player.dailyChallenge is not { } record)
            return;
        if (GetDailyChallengeConfigDataById(record.currentDailyChallengeConfigId) is not { } config)
            return;
        int from = config.minLevelToAdd;
        int to = Math.Min(config.maxLevelToAdd, levels.Count - 1);
        if (from >= to)
            return;
        var played = Singleton<BlackboardImpl>.instance?.transientData.infinite.levelsPlayed;
        for (int position = Math.Max(0, from); position < to; position++)
        {
            string id = levels[position]?.levelId ?? "";
            if (id.Length == 0 || (checkCompleted && played is not null && played.Contains(id)))
                continue;
            playerLevels.Add(id);
        }
    }

    /// <summary>The run's next level, taken out of the pool; a random level of the main map when the pool stays
    /// empty; the empty text when that map has no levels either.</summary>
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
            int index = RandomSource.Current.Range(0, playerLevels.Count);
            id = playerLevels[index];
            playerLevels.RemoveAt(index);
        }
        if (id.Length > 0)
            return id;
        Debug.Log(LogTag + "There are no levels availables to play. Using ALL");
        var all = Singleton<MapManagerImpl>.instance?.GetAllMapLevels(MapManagerImpl.DEFAULT_MAP);
        if (all is not { Count: > 0 })
            return "";
        return all[RandomSource.Current.Range(0, all.Count)]?.levelId ?? "";
    }
}
