using Platform.Core;
using Platform.Randomness;
using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>
/// Keeps the player supplied with meta missions, one daily quest and the first big chest: missions first appear
/// at one exact level index, are chosen as initial, level-bound or random picks (with a fallback mission), are
/// replaced when claimed or skipped, and the per-day skip counter resets after a day without a hand-out. Its load
/// step also attaches the mission progression controllers to its own object. The splash initialises it once, the
/// menu again (forced) at every entry. Main thread only; failures are silent.
/// </summary>
public class MetaMissionManagerImpl : Common.Manager
{
    public const string DEFAULT_MISSION_ID = "Collect_Red_500";
    private const string ConfigId = "default";
    private const int RandomTries = 100;

    public MissionConfigData? missionConfig;
    public List<MetaMissionData>? metaMissions;
    protected PlayerData? _playerData;

    protected static DataManagerImpl? Data => Singleton<DataManagerImpl>.instance;

    protected static PlayerManagerImpl? Players => PlayerManager.instance;

    protected override void LoadControllers()
    {
        base.LoadControllers();
        Attach<MissionDestroyLayerProgressionController>();
        Attach<MissionDestroyTileProgressionController>();
        Attach<MissionLevelProgressionController>();
        Attach<MissionStarsProgressionController>();
        Attach<MissionChestProgressionController>();
        Attach<MissionPointsProgressionController>();
        Attach<MissionMovementsProgressionController>();
        Attach<MissionReachLevelProgressionController>();
        Attach<MissionWinConditionProgressionController>();
        Attach<MissionSagaProgressionController>();
        Attach<MissionUseBoosterPowerUpProgressionController>();
        missionConfig ??= Data?.GetMissionConfigData(ConfigId);
        initMissionsData();
        CheckMissionsCreation();
        CheckMissionsSkippedTime();
        FixMetaMissions();
    }

    private void Attach<T>() where T : MissionProgressionController, new()
    {
        if (GameObject.GetComponent<T>() == null)
            GameObject.AddComponent<T>();
    }

    protected void initMissionsData()
    {
        if (metaMissions is not { Count: > 0 })
            metaMissions = Data?.GetMissionsData()?.Where(m => m is not null).Select(m => m!).ToList();
        _playerData = Players?.GetCurrentPlayerData();
    }

    private int LevelIndex => Players?.GetCurrentPlayerCurrentLevelIndex() ?? 1;

    /// <summary>
    /// Creates the mission set, the first big chest and the daily quest at the unlocking level index, and at any later
    /// index while the player holds no meta mission: a player who went on past the unlocking level from the win
    /// popup, without a menu in between, still gets the set at the next menu.
    /// </summary>
    public void CheckMissionsCreation()
    {
        int index = LevelIndex, unlock = MinLevelToActivateMissions();
        if (!IsMissionsEnabled() || index < unlock)
            return;
        if (index > unlock && Players?.GetCurrentPlayerData()?.missions?.metaMissions is { Count: > 0 })
            return;
        CreateNewMissions(true);
        CreateMissionBigChest();
        CreateDailyQuest();
    }

    /// <summary>Tops the meta missions up: after days without a hand-out one per day up to the maximum, or a full set
    /// when the player holds none.</summary>
    public void CreateNewMissions(bool firstTimeInit)
    {
        var players = Players;
        var player = players?.GetCurrentPlayerData();
        if (players is null || player is null)
            return;
        int days = GetDaysWithoutPlay();
        if (days > 0 && player.state is { } state)
            state.missionsSkipped = 0;
        int max = GetMaxActiveMissions();
        bool requested = false;
        var held = player.missions?.metaMissions;
        if (held is { Count: > 0 })
        {
            int open = held.Count(m => m is not null && m.completedTimestamp == -1 && !m.isCollected);
            if (open < max)
            {
                for (int i = 0; i < days && held.Count < max; i++)
                {
                    if (player.state is { } s)
                        s.missionsSkipped = 0;
                    requested = true;
                    CreateNewMission(false, firstTimeInit, -1, null);
                }
            }
        }
        else
        {
            for (int i = 0; i < max; i++)
            {
                requested = true;
                CreateNewMission(false, firstTimeInit, -1, null);
            }
        }
        players.SaveCurrentPlayerData(requested);
    }

    /// <summary>Chooses one meta mission and adds it at <paramref name="creationIndex"/> (-1 appends).</summary>
    public void CreateNewMission(bool save, bool initialMissions, int creationIndex, List<string>? missionsToRemove)
    {
        var players = Players;
        if (players is null)
            return;
        var active = players.GetCurrentPlayerData()?.missions?.metaMissions?
            .Where(m => m is not null && !string.IsNullOrEmpty(m.id)).Select(m => m.id).ToList() ?? new List<string>();
        var candidates = GetAllMetaMissionsData() ?? new List<MetaMissionData>();
        var filtered = getFilteredMissions(candidates, missionsToRemove);
        if (filtered.Count > 0)
            candidates = filtered;
        int level = LevelIndex;
        MetaMissionData? chosen = null;
        if (initialMissions)
        {
            foreach (var candidate in candidates)
                if (candidate is not null && candidate.canBeInitial && !active.Contains(candidate.id))
                    chosen = candidate;
        }
        else
        {
            chosen = GetMissionByLevel(candidates, level, active, false)
                ?? RandomPick(candidates, m => PassesLevel(m, level) && !active.Contains(m.id) && FirstTier(m) is { isRepeatable: false });
        }
        chosen ??= GetMetaMissionData(DEFAULT_MISSION_ID);
        if (chosen is null)
            return;
        if (players.GetCurrentPlayerState() is { } state)
            state.lastCompleteMissionTimeStamp = WallClock.Now.Date.Ticks;
        players.AddPlayerMetaMission(chosen.id, players.currentPlayerId, FirstTier(chosen)?.id ?? "", creationIndex, save);
    }

    /// <summary>Replaces a claimed or skipped mission in the same row, by another mission whenever one exists.</summary>
    public void ResetMission(string oldMissionId, int creationIndex)
    {
        var players = Players;
        if (players is null)
            return;
        players.RemovePlayerMetaMission(players.currentPlayerId, oldMissionId, false);
        CreateNewMission(true, false, creationIndex, new List<string> { oldMissionId });
    }

    /// <summary>A new daily quest (a repeatable mission other than the current quest); the current one stays when none qualifies.</summary>
    public void GenerateDailyQuestMission()
    {
        var players = Players;
        if (players is null)
            return;
        string current = players.GetCurrentPlayerData()?.missions?.dailyQuestMissions?.id ?? "";
        var all = GetAllMetaMissionsData() ?? new List<MetaMissionData>();
        int level = LevelIndex;
        var chosen = GetMissionByLevel(all, level, new List<string> { current }, true)
            ?? RandomPick(all, m => PassesLevel(m, level) && m.id != current && FirstTier(m) is { isRepeatable: true });
        if (chosen is not null)
            players.AddPlayerDailyQuestMission(chosen.id, players.currentPlayerId, FirstTier(chosen)?.id ?? "", true);
    }

    public void CreateDailyQuest()
    {
        if (Players?.GetCurrentPlayerData()?.missions?.dailyQuestMissions is not { id.Length: > 0 })
            GenerateDailyQuestMission();
    }

    /// <summary>Gives the big chest of index 1 to a player who has none.</summary>
    public void CreateMissionBigChest()
    {
        var players = Players;
        if (players?.GetCurrentPlayerData()?.state is not { } state || !string.IsNullOrEmpty(state.missionBigChest))
            return;
        if (Data?.GetMissionBigChestsData()?.FirstOrDefault(c => c is not null && c.index == 1) is { } chest)
            players.AddCurrentPlayerBigChest(chest, true);
    }

    public void CheckMissionsSkippedTime()
    {
        var players = Players;
        if (players?.GetCurrentPlayerData()?.missions?.metaMissions is not { Count: > 0 })
            return;
        if (GetDaysWithoutPlay() >= 1)
            players.ResetCurrentPlayerMissionsSkipped(false);
    }

    /// <summary>A mission set whose size differs from the configured one is handed out again in full.</summary>
    public void FixMetaMissions()
    {
        var players = Players;
        if (players?.GetCurrentPlayerData()?.missions?.metaMissions is not { Count: > 0 } held || held.Count == GetMaxActiveMissions())
            return;
        players.RemoveAllMissions();
        CreateNewMissions(false);
    }

    public List<MetaMissionData>? GetAllMetaMissionsData()
    {
        initMissionsData();
        return metaMissions is { Count: > 0 } ? metaMissions : null;
    }

    public MetaMissionData? GetMetaMissionData(string id) => string.IsNullOrEmpty(id) ? null : Data?.GetMissionData(id);

    public MetaMissionData? GetMetaMissionData(string id, string tierId) => GetMetaMissionData(id);

    public List<MetaMissionData> getFilteredMissions(List<MetaMissionData>? allMissions, List<string>? missionsToRemove)
    {
        if (allMissions is not { Count: > 0 })
            return new List<MetaMissionData>();
        if (missionsToRemove is not { Count: > 0 })
            return allMissions;
        return allMissions.Where(m => m is not null && !string.IsNullOrEmpty(m.id) && !missionsToRemove.Contains(m.id)).ToList();
    }

    /// <summary>The first mission bound to a level that passes the level filter and is not active; for a daily quest
    /// its first tier must have a time limit.</summary>
    public MetaMissionData? GetMissionByLevel(List<MetaMissionData>? allMissions, int level, List<string>? activeMissions, bool dailyQuest) =>
        allMissions?.FirstOrDefault(m => m is not null && PassesLevel(m, level) && !string.IsNullOrEmpty(m.levelToUnlock)
            && !(activeMissions?.Contains(m.id) ?? false) && (!dailyQuest || FirstTier(m) is { timeToAccomplish: > 0 }));

    /// <summary>Whole days from the last hand-out (a local midnight) to now; 0 when there was none.</summary>
    public int GetDaysWithoutPlay()
    {
        long stamp = Players?.GetCurrentPlayerState()?.lastCompleteMissionTimeStamp ?? -1;
        if (stamp == -1)
            return 0;
        if (stamp < DateTime.MinValue.Ticks || stamp > DateTime.MaxValue.Ticks)
            return 0;
        return (int)(WallClock.UtcNow - new DateTime(stamp)).TotalDays;
    }

    public int GetMaxActiveMissions() => Config?.maxActiveMissions ?? 0;

    public int MaxSkipedMissionsPerDay() => Config?.maxMissionSkip ?? 0;

    public int MinLevelToActivateMissions() => Config?.minLevelUnlock ?? 0;

    public bool IsMissionsEnabled() => Config?.missionsEnabled ?? false;

    public List<int>? GetRerollProcess() => Config?.rerollPrice;

    private MissionConfigData? Config => missionConfig ??= Data?.GetMissionConfigData(ConfigId);

    private static MissionTierData? FirstTier(MetaMissionData? mission) => mission?.missionTiers?.FirstOrDefault();

    private static bool PassesLevel(MetaMissionData mission, int level) =>
        FirstTier(mission) is { } tier && tier.minLevel <= level && (tier.maxLevel == -1 || level < tier.maxLevel);

    /// <summary>Up to 100 uniform draws over all but the last candidate; the first that passes is taken.</summary>
    private static MetaMissionData? RandomPick(List<MetaMissionData> candidates, Func<MetaMissionData, bool> accept)
    {
        if (candidates.Count == 0)
            return null;
        var random = RandomSource.Current;
        for (int i = 0; i < RandomTries; i++)
        {
            var candidate = candidates[random.Range(0, candidates.Count - 1)];
            if (candidate is not null && accept(candidate))
                return candidate;
        }
        return null;
    }
}
