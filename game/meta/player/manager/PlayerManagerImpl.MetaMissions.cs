/*
 * Carries a player's meta missions from being added out of a World definition, through progress
 * and completion, to being collected or removed. Ordinary missions sit in a list and the daily
 * quest in a field of its own; GetAllActiveMetaMissions joins the two, and lookup by id, progress
 * and collecting go through it. Daily rewards are marked done here as well, and the mission points
 * that pay for big chests are kept. Mission timestamps are DateTime ticks, unlike the FILETIME
 * stamps used for lives.
 */
using Platform.Core;

namespace Vantor.Taliq;

/// <summary>Meta missions, the daily quest, daily rewards and the big chest's mission points.</summary>
public partial class PlayerManagerImpl
{
    private const string MetaMissionWarning = "] Unable to add  meta mission to player. id: ";

    /// <summary>
    /// Builds the record without storing it; null means World does not know the id, and callers
    /// then add nothing. The pending reward comes from the definition's first tier whatever tierId
    /// is given, and its id is empty when that tier or its reward is missing.
    /// </summary>
    private PlayerMetaMissionData? NewMetaMission(string missionId, string tierId, long started)
    {
        if (World.GetMetaMissionData(missionId) is not { } definition)
            return null;
        return new PlayerMetaMissionData
        {
            id = definition.id,
            tierId = tierId ?? "",
            startedTimestamp = started,
            pendingReward = new PlayerMetaMissionPendingRewardData { id = definition.missionTiers.FirstOrDefault()?.missionReward?.productId ?? "" },
        };
    }

    /// <param name="index">Where to insert; -1 appends.</param>
    public void AddPlayerMetaMission(string missionId, string playerId, string tierId, int index, bool saveOnFinish)
    {
        if (Player(playerId, MetaMissionWarning) is not { } player)
            return;
        var list = (player.missions ??= new()).metaMissions ??= new();
        // An unknown mission adds nothing, but the save below still runs.
        if (NewMetaMission(missionId, tierId, WallClock.UtcNow.Ticks) is { } mission)
        {
            // An index past the end appends instead of making Insert throw. With 2 entries, 0 to 2
            // insert at that position, while -1 or 3 append.
            if (index < 0 || index > list.Count)
                list.Add(mission);
            else
                list.Insert(index, mission);
        }
        if (saveOnFinish)
            SavePlayerData(playerId, false);
    }

    /// <summary>Replaces the daily quest with a mission started at today's local midnight.</summary>
    public void AddPlayerDailyQuestMission(string missionId, string playerId, string tierId, bool saveOnFinish)
    {
        if (Player(playerId, MetaMissionWarning) is not { } player)
            return;
        // Now is local time and Date drops the time of day, so a quest added at 15:20 counts from
        // 00:00 of the same day. List missions are stamped with the current UTC moment, so the two
        // kinds of start stamp are not directly comparable.
        var mission = NewMetaMission(missionId, tierId, WallClock.Now.Date.Ticks);
        if (mission is not null)
            (player.missions ??= new()).dailyQuestMissions = mission;
        if (saveOnFinish)
            SavePlayerData(playerId, false);
        // Raised once the quest is stored and any save is made. An unknown mission leaves the old
        // quest in place and raises nothing.
        if (mission is not null)
            RaiseDailyQuestMissionAdded(player, mission.id);
    }

    /// <summary>
    /// Returns a new list, empty rather than null for an unknown player, but filled with the stored
    /// records, so changing an entry changes the player. Completed and collected missions are
    /// included, as nothing filters them out.
    /// </summary>
    public List<PlayerMetaMissionData> GetAllActiveMetaMissions(string playerId)
    {
        var result = new List<PlayerMetaMissionData>();
        if (GetPlayerData(playerId)?.missions is not { } missions)
            return result;
        result.AddRange(missions.metaMissions?.Where(m => m is not null) ?? []);
        // The daily quest comes last, and only when it has an id.
        if (missions.dailyQuestMissions is { id.Length: > 0 } daily)
            result.Add(daily);
        return result;
    }

    public List<PlayerMetaMissionData> GetCurrentPlayerAllActiveMetaMissions() => GetAllActiveMetaMissions(currentPlayerId);

    /// <summary>
    /// List missions are searched first, so one of them wins over a daily quest with the same id.
    /// </summary>
    public PlayerMetaMissionData? GetPlayerMetaMission(string playerId, string missionId) =>
        string.IsNullOrEmpty(missionId) ? null : GetAllActiveMetaMissions(playerId).FirstOrDefault(m => !string.IsNullOrEmpty(m.id) && m.id == missionId);

    public List<PlayerMetaMissionData>? GetPlayerMetaMissions(string playerId) => GetPlayerData(playerId)?.missions?.metaMissions;

    public PlayerMetaMissionData? GetPlayerDailyMetaMissions(string playerId) => GetPlayerData(playerId)?.missions?.dailyQuestMissions;

    public void RemovePlayerMetaMission(string playerId, string missionId, bool saveOnFinish)
    {
        if (Player(playerId, MetaMissionWarning) is not { } player)
            return;
        if (GetPlayerMetaMission(currentPlayerId, missionId) is { } mission)
            player.missions?.metaMissions?.Remove(mission);
        Save(playerId, saveOnFinish);
    }

    /// <summary>
    /// Empties the list only; the daily quest stays. It saves without being asked, except when the
    /// list was already empty or missing.
    /// </summary>
    public void RemoveAllMissions()
    {
        if (GetCurrentPlayerData()?.missions?.metaMissions is not { Count: > 0 } list)
            return;
        list.Clear();
        SavePlayerData(currentPlayerId, true);
    }

    /// <summary>Adds progress; reaching the first tier's target stamps the completion (again on every later call).</summary>
    public void AddCurrentPlayerMetaMissionProgression(string missionId, float progressionAmount, bool saveOnFinish)
    {
        // With no active mission the call ends without a save. With some, an unknown id changes
        // nothing but the save still runs.
        var active = GetAllActiveMetaMissions(currentPlayerId);
        if (active.Count == 0)
            return;
        if (active.FirstOrDefault(m => m.id == missionId) is { } mission)
        {
            mission.tokenProgression += progressionAmount;
            // The target is the first token of the first tier; if any link to it is missing, the
            // progress is kept and nothing completes. With a target of 10, progress 8 plus 2.5
            // gives 10.5 and stamps the completion.
            var target = World.GetMetaMissionData(missionId)?.missionTiers.FirstOrDefault()?.missionTokens?.FirstOrDefault();
            if (target is not null && target.amount <= mission.tokenProgression)
                mission.completedTimestamp = WallClock.UtcNow.Ticks;
        }
        if (saveOnFinish)
            SavePlayerData(currentPlayerId, false);
    }

    /// <summary>
    /// Only sets the flag. Completion is for the caller to check, the pending reward is not paid
    /// out here, and the mission stays where it is stored.
    /// </summary>
    public void CollectMetaMission(string missionId, bool saveOnFinish)
    {
        if (Player(currentPlayerId, MetaMissionWarning) is null)
            return;
        if (GetPlayerMetaMission(currentPlayerId, missionId) is { } mission)
            mission.isCollected = true;
        Save(currentPlayerId, saveOnFinish);
    }

    /// <summary>
    /// Does not save, so the flag reaches storage only with a later save of the player.
    /// </summary>
    public void SetPlayerMetaMissionNotified(string playerId, string missionId)
    {
        if (GetPlayerMetaMission(playerId, missionId) is { } mission)
            mission.isNotified = true;
    }

    public void SetCurrentPlayerMetaMissionNotified(string missionId) => SetPlayerMetaMissionNotified(currentPlayerId, missionId);

    public List<PlayerDailyRewardData>? GetPlayerDailyRewardData(string playerId) => GetPlayerData(playerId)?.dailyRewards;
    public List<PlayerDailyRewardData>? GetCurrentPlayerDailyRewardData() => GetPlayerDailyRewardData(currentPlayerId);

    public void CompletePlayerDailyReward(string playerId, int index, bool saveOnFinish)
    {
        if (GetPlayerData(playerId)?.dailyRewards is not { } rewards)
            return;
        // Matches the reward's own index field, not its position in the list, and marks each entry
        // that carries it.
        foreach (var reward in rewards.Where(r => r is not null && r.index == index))
            reward.isCompleted = true;
        Save(playerId, saveOnFinish);
    }

    public void CompleteCurrentPlayerDailyReward(int index, bool saveOnFinish) => CompletePlayerDailyReward(currentPlayerId, index, saveOnFinish);

    public int GetDailyRewardsCompleted() => GetCurrentPlayerData()?.dailyRewards?.Count(r => r is not null && r.isCompleted) ?? 0;

    public void AddMissionPoints(int amount, string playerId, bool saveOnFinish)
    {
        // Points go only to a record that already has a state; none is created, unlike in StateOf.
        if (GetPlayerData(playerId)?.state is not { } state)
            return;
        state.missionPoints += amount;
        Save(playerId, saveOnFinish);
    }

    public void AddCurrentPlayerMissionsPoints(int amount, bool saveOnFinish) => AddMissionPoints(amount, currentPlayerId, saveOnFinish);

    /// <summary>Replaces the big chest; the points of the old chest are paid from the account.</summary>
    public void AddBigChest(MissionBigChestData bigChest, string playerId, bool saveOnFinish)
    {
        if (GetPlayerData(playerId)?.state is not { } state)
            return;
        // The old chest has to be read before its id is overwritten below. With 120 points and an
        // old chest of 100, 20 are left. A first chest, or an old one whose definition is missing,
        // costs nothing.
        if (!string.IsNullOrEmpty(state.missionBigChest) && Data?.GetMissionBigChestData(state.missionBigChest) is { } old)
            state.missionPoints -= old.pointsToUnlock;
        state.missionBigChest = bigChest.id;
        Save(playerId, saveOnFinish);
    }

    public void AddCurrentPlayerBigChest(MissionBigChestData bigChest, bool saveOnFinish) => AddBigChest(bigChest, currentPlayerId, saveOnFinish);

    public void ResetCurrentPlayerMissionsSkipped(bool saveOnFinish)
    {
        if (GetCurrentPlayerState() is not { } state)
            return;
        state.missionsSkipped = 0;
        Save(currentPlayerId, saveOnFinish);
    }
}
