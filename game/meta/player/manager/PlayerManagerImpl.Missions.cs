/*
 * Runs two chains of missions on the player record, one completed by finishing particular levels
 * and one by collecting stars. Progression holds the id of the current mission of each chain; the
 * missions object holds the records and the last one completed. The current-mission getters start
 * a chain whose id is empty, so they can change and save the record. The two progression methods
 * fetch the current mission, update its record, keep it as last completed and look up the next
 * definition by index.
 */
namespace Vantor.Taliq;

/// <summary>The level-mission and star-mission chains of the player record.</summary>
public partial class PlayerManagerImpl
{
    public PlayerProgressionData? GetPlayerProgression(string playerId) => GetPlayerData(playerId)?.progression;

    public List<PlayerLevelMissionData>? GetPlayerLevelMissions(string playerId) => GetPlayerData(playerId)?.missions?.levelMissions;

    public PlayerLevelMissionData? GetPlayerLevelMission(string playerId, string missionId) =>
        string.IsNullOrEmpty(missionId) ? null
            : GetPlayerData(playerId)?.missions?.levelMissions?.FirstOrDefault(m => m is not null && !string.IsNullOrEmpty(m.missionId) && m.missionId == missionId);

    public List<PlayerStarMissionData>? GetPlayerStarMissions(string playerId) => GetPlayerData(playerId)?.missions?.starMissions;

    public PlayerStarMissionData? GetPlayerStarMission(string playerId, string missionId) =>
        string.IsNullOrEmpty(missionId) ? null
            : GetPlayerData(playerId)?.missions?.starMissions?.FirstOrDefault(m => m is not null && !string.IsNullOrEmpty(m.missionId) && m.missionId == missionId);

    /// <summary>The current level mission; the first of the chain is started (for the current player) when none is.</summary>
    public PlayerLevelMissionData? GetPlayerCurrentLevelMission(string playerId)
    {
        if (GetPlayerData(playerId)?.progression is not { } progression)
            return null;
        var missionId = progression.currentLevelMission;
        // Reading the current mission can write: an empty id starts the first mission, with a
        // save, before the lookup below. If World has no first mission either, the id stays empty
        // and the result is null.
        if (string.IsNullOrEmpty(missionId) && World.GetFirstLevelMissionData() is { } first)
        {
            missionId = first.id;
            AddPlayerLevelMission(missionId, currentPlayerId, true, true);
        }
        return GetPlayerLevelMission(playerId, missionId);
    }

    public PlayerStarMissionData? GetPlayerCurrentStarMission(string playerId)
    {
        if (GetPlayerData(playerId)?.progression is not { } progression)
            return null;
        var missionId = progression.currentStarMission;
        // As in the level chain, an empty id starts the first mission and saves. It begins with 0
        // stars.
        if (string.IsNullOrEmpty(missionId) && World.GetFirstStarMissionData() is { } first)
        {
            missionId = first.id;
            AddPlayerStarMission(missionId, currentPlayerId, 0, true, true);
        }
        return GetPlayerStarMission(playerId, missionId);
    }

    public void AddPlayerLevelMission(string missionId, string playerId, bool isCurrent, bool saveOnFinish)
    {
        if (Player(playerId, ItemWarning) is not { } player)
            return;
        var missions = player.missions ??= new();
        missions.levelMissions ??= new();
        // A mission already in the list is left untouched, completed or not, and isCurrent then
        // has no effect; it counts only for a new record.
        if (GetPlayerLevelMission(playerId, missionId) is null)
        {
            missions.levelMissions.Add(new PlayerLevelMissionData { missionId = missionId, playerId = playerId });
            if (isCurrent)
                (player.progression ??= new()).currentLevelMission = missionId;
        }
        if (saveOnFinish)
            SavePlayerData(playerId, false);
    }

    /// <summary>Adds the star mission, or restarts it: its progress becomes <paramref name="initialProgression"/> and one more play is counted.</summary>
    public void AddPlayerStarMission(string missionId, string playerId, int initialProgression, bool isCurrent, bool saveOnFinish)
    {
        if (Player(playerId, ItemWarning) is not { } player)
            return;
        var missions = player.missions ??= new();
        missions.starMissions ??= new();
        var entry = GetPlayerStarMission(playerId, missionId);
        // Only a new record can become the current one here. A mission that repeats reuses its
        // record, and when AddCurrentPlayerStarMissionProgression restarts it, it is already
        // current.
        if (entry is null)
        {
            entry = new PlayerStarMissionData { missionId = missionId, playerId = playerId };
            missions.starMissions.Add(entry);
            if (isCurrent)
                (player.progression ??= new()).currentStarMission = missionId;
        }
        entry.progression = initialProgression;
        entry.timesPlayed++;
        if (saveOnFinish)
            SavePlayerData(playerId, false);
    }

    public PlayerLevelMissionData? GetPlayerLastLevelMissionComplete(string playerId) => GetPlayerData(playerId)?.missions?.lastLevelMissionComplete;

    public PlayerStarMissionData? GetPlayerLastStarMissionComplete(string playerId) => GetPlayerData(playerId)?.missions?.lastStarMissionComplete;

    /// <summary>
    /// Keeps the record itself, not a copy; null clears the last completed mission. Without a
    /// missions object nothing is stored, but the save still runs when asked for.
    /// </summary>
    public void AddPlayerLastCompleteLevelMission(string playerId, PlayerLevelMissionData? mission, bool saveOnFinish)
    {
        if (GetPlayerData(playerId)?.missions is { } missions)
            missions.lastLevelMissionComplete = mission;
        Save(playerId, saveOnFinish);
    }

    /// <summary>
    /// The record is kept by reference. When a star mission repeats, that same record is restarted,
    /// so its progression then shows the new run and not the finished one.
    /// </summary>
    public void AddPlayerLastCompleteStarMission(string playerId, PlayerStarMissionData? mission, bool saveOnFinish)
    {
        if (GetPlayerData(playerId)?.missions is { } missions)
            missions.lastStarMissionComplete = mission;
        Save(playerId, saveOnFinish);
    }

    /// <summary>Completes the current level mission when <paramref name="levelId"/> is its level, unlocking its recipe and moving the chain on.</summary>
    public void CheckCurrentPlayerLevelMissionProgression(string levelId, bool saveOnFinish)
    {
        // Comes before the list is read, because it may create the list and the first mission in
        // it.
        var current = GetPlayerCurrentLevelMission(currentPlayerId);
        var player = GetCurrentPlayerData();
        // A level mission's id is also the id of its level, so finishing a level completes the
        // mission when the two are equal. Any other level goes straight to the save.
        if (player?.missions?.levelMissions is { Count: > 0 } list && current is not null
            && list.FirstOrDefault(m => m is not null && m.missionId == current.missionId) is { } entry
            && entry.missionId == levelId)
        {
            entry.isCompleted = true;
            var definition = World.GetLevelMissionData(entry.missionId);
            if (!string.IsNullOrEmpty(definition?.unlockedRecipeId))
                UnlockMissionRecipe(definition.unlockedRecipeId, levelId);
            // Called with saving off, like the next mission's addition below, so that the finished
            // mission and the new current id are both in place for the save at the end.
            AddPlayerLastCompleteLevelMission(currentPlayerId, entry, false);
            var progression = player.progression ??= new();
            // A mission without its definition ends the chain rather than restarting it.
            var next = definition is null ? null : World.GetLevelMissionDataByIndex(definition.index + 1);
            // After index 4 the chain looks for index 5, and when there is none the current id
            // becomes empty. The id is set directly because AddPlayerLevelMission ignores
            // isCurrent for a mission already in the list.
            if (next is not null)
            {
                AddPlayerLevelMission(next.id, currentPlayerId, false, false);
                progression.currentLevelMission = next.id;
            }
            else
            {
                progression.currentLevelMission = "";
            }
        }
        if (saveOnFinish)
            SavePlayerData(currentPlayerId, false);
    }

    /// <summary>
    /// The recipe is unlocked first because SetPlaceMetaAvailable reads the player's unlocked
    /// recipes to choose each recipe's state. Only the first place that lists the recipe is opened.
    /// That call saves by itself when it adds a place record; for a place the player already has it
    /// just logs a warning.
    /// </summary>
    private void UnlockMissionRecipe(string recipeId, string levelId)
    {
        AddPlayerUnlockedRecipe(currentPlayerId, recipeId, false);
        Results.recipeUnlockedId = recipeId;
        if (Data?.GetRecipeData(recipeId) is { } recipe)
            AddExtraMapLevelToPlayer(currentPlayerId, recipe.mapId, levelId, false, false, false);
        var place = Data?.GetPlaceMetasData()?.FirstOrDefault(p => p is not null && p.recipes.Contains(recipeId));
        if (place is not null)
            SetPlaceMetaAvailable(currentPlayerId, place.id, true);
    }

    /// <summary>Counts stars towards the current star mission; reaching its amount grants a star reward and
    /// starts the next mission (or the same one again while it repeats) with the surplus.</summary>
    public void AddCurrentPlayerStarMissionProgression(int progression, bool saveOnFinish)
    {
        // Comes before the list is read, since it may create the first star mission.
        var current = GetPlayerCurrentStarMission(currentPlayerId);
        var player = GetCurrentPlayerData();
        if (player?.missions?.starMissions is { Count: > 0 } list && current is not null
            && list.FirstOrDefault(m => m is not null && m.missionId == current.missionId) is { } entry)
        {
            // With an amount of 20, 18 stars plus 5 make 23, and the next mission starts with 3.
            // One call completes at most one mission: 18 plus 45 starts the next with 43, which is
            // not compared with that mission's own amount until the next call.
            entry.progression += progression;
            // Without its definition the stars are kept and nothing completes.
            if (World.GetStarMissionData(entry.missionId) is { } definition && entry.progression >= definition.amount)
            {
                AddPlayerLastCompleteStarMission(currentPlayerId, entry, false);
                World.AddStarMetaReward();
                // The entry is handed over so that World can return the same mission again. The
                // surplus is worked out before AddPlayerStarMission runs, which matters in that
                // case, because the record being read is the one whose progression gets
                // overwritten.
                var next = World.GetStarMissionDataByIndex(definition.index + 1, entry);
                if (next is not null)
                    AddPlayerStarMission(next.id, currentPlayerId, entry.progression - definition.amount, true, false);
            }
        }
        if (saveOnFinish)
            SavePlayerData(currentPlayerId, true);
    }

    /// <summary>Keeps the last three meta missions of the current player.</summary>
    public void RepairMissions()
    {
        if (GetCurrentPlayerData()?.missions?.metaMissions is not { Count: > 3 } list)
            return;
        // Drops entries from the front: with 5 in the list, positions 0 and 1 go. What counts is
        // list position, not start time, since AddPlayerMetaMission can insert anywhere. Three or
        // fewer cause neither a change nor a save.
        list.RemoveRange(0, list.Count - 3);
        SavePlayerData(currentPlayerId, true);
    }
}
