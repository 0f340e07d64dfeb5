/*
 * Reads and advances a player's progress: current map, level and place, stars, experience and
 * ftueSteps. Methods look the record up by id in the shared players table, which LoadPlayersData
 * fills, and the current-player variants pass currentPlayerId. The place lookup goes through the
 * map getter and then the level getter; both can write to the record and save it, so they are not
 * plain reads. Experience changes meet in ChangeProgression, which asks canLevelUp and hands over
 * to LevelUp.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Vantor.Taliq;

public partial class PlayerManagerImpl
{
    public PlayerSettingsData? GetPlayerSettings(string playerId) => GetPlayerData(playerId)?.settings;

    /// <summary>
    /// The table is checked first because GetPlayerData logs a warning for an id it does not hold;
    /// asking before the records are loaded gives null quietly.
    /// </summary>
    public PlayerSettingsData? GetCurrentPlayerSettings() => players is not null && players.ContainsKey(currentPlayerId ?? "") ? GetPlayerSettings(currentPlayerId!) : null;

    public PlayerProgressionData? GetCurrentPlayerProgression() => GetCurrentPlayerData()?.progression;

    /// <summary>The place of the map holding the current level (working both out may save the record);
    /// <see cref="CurrentPlaceId"/> wins when set.</summary>
    public string GetPlayerCurrentPlaceId(string playerId)
    {
        if (!string.IsNullOrEmpty(CurrentPlaceId))
            return CurrentPlaceId;
        if (players is null || !players.ContainsKey(playerId ?? ""))
            return "";
        // Arguments run left to right: the map getter first fills an empty currentMapId with the
        // default and saves it with sync, so the level getter then finds a map already set.
        return World.GetMapLevelPlace(GetPlayerCurrentMapId(playerId!), GetPlayerCurrentLevelId(playerId!)) ?? "";
    }

    public string GetCurrentPlayerCurrenPlaceId() => GetPlayerCurrentPlaceId(currentPlayerId);

    public int GetPlayerStarsCount(PlayerData? player)
    {
        if (player is null)
        {
            Debug.LogError(LogTag + "] Unable to get stars count: null player data.");
            return 0;
        }
        if (player.levels is not { Count: > 0 })
        {
            Debug.LogWarning(LogTag + "] Unable to get stars count: This player data has no levels. " + player.id);
            return 0;
        }
        // Null entries and negative stars count as 0, so levels with 3, -1 and 2 stars give 5.
        return player.levels.Sum(l => Math.Max(0, l?.stars ?? 0));
    }

    public int GetCurrentPlayerStarsCount() => GetPlayerStarsCount(GetCurrentPlayerData());

    public int GetPlayerFtueSteps(string playerId) => GetPlayerData(playerId)?.ftueSteps ?? 0;

    public void AddPlayerFtueSteps(string playerId, bool saveOnFinish)
    {
        var player = GetPlayerData(playerId);
        if (player is null)
            return;
        // The count changes in memory at once; without saveOnFinish it reaches storage with the
        // next save of this record.
        player.ftueSteps++;
        if (saveOnFinish)
            SavePlayerData(playerId, true);
    }

    public void UpdateCurrentPlayerHandicap(int handicap)
    {
        // Changes the record in memory and saves nothing; the value is stored when something else
        // saves the player.
        if (GetCurrentPlayerProgression() is { } progression)
            progression.handicap = handicap;
    }

    /// <summary>
    /// Both the level getter and the map getter write this id into a record whose currentMapId is
    /// empty.
    /// </summary>
    public const string DEFAULT_MAP_ID = "MapDefault";

    public PlayerLevelData? GetLastPlayerLevelComplete(string playerId) => GetPlayerData(playerId)?.progression?.lastCompleteLevel;
    public PlayerLevelData? GetLastCurrenPlayerLevelComplete() => GetLastPlayerLevelComplete(currentPlayerId);

    /// <summary>Works the current level out again from the last completed one and saves (without sync) on every call.</summary>
    public string GetPlayerCurrentLevelId(string playerId)
    {
        if (GetPlayerData(playerId) is not { } player)
            return "";
        var progression = player.progression ??= new();
        if (string.IsNullOrEmpty(progression.currentMapId))
            progression.currentMapId = DEFAULT_MAP_ID;
        var last = players!.TryGetValue(currentPlayerId ?? "", out var current) ? current.progression?.lastCompleteLevel : null;
        if (last is null)
        {
            // With no completed level the map's first level becomes current; if World has none for
            // this map, currentLevelId stays as it was.
            if (World.GetFirstLevel(progression.currentMapId) is { } first)
                progression.currentLevelId = first.levelId;
        }
        else if (Regex.Match(last.levelId ?? "", @"\d+") is { Success: true } digits
                 && int.TryParse(digits.Value, NumberStyles.None, CultureInfo.InvariantCulture, out var n))
        {
            // The first run of digits is the level number, padded to at least four digits: after
            // "Level_0041" comes "Level_0042". When World has no such level the player stays on
            // "Level_0041". An id without digits, or with a number too large for an int, leaves
            // currentLevelId unchanged.
            var next = "Level_" + (n + 1).ToString("D4", CultureInfo.InvariantCulture);
            progression.currentLevelId = World.LevelExists(next) ? next : last.levelId!;
        }
        SavePlayerData(playerId, false);
        return progression.currentLevelId;
    }

    public string GetCurrentPlayerCurrentLevelId() => GetPlayerCurrentLevelId(currentPlayerId);

    public string GetPlayerCurrentMapId(string playerId)
    {
        if (GetPlayerData(playerId) is not { } player)
            return "";
        var progression = player.progression ??= new();
        // Saves only when the default had to be filled in, so later calls are plain reads.
        if (string.IsNullOrEmpty(progression.currentMapId))
        {
            progression.currentMapId = DEFAULT_MAP_ID;
            SavePlayerData(playerId, true);
        }
        return progression.currentMapId;
    }

    public string GetCurrentPlayerCurrentMapId() => GetPlayerCurrentMapId(currentPlayerId);

    /// <summary>
    /// Rows are looked up by the level number as culture-independent text, so the device language
    /// cannot change the key. Gives null while Data is null.
    /// </summary>
    public PlayerExperienceLevelData? GetPlayerExperienceLevelData(int levelId) =>
        Data?.GetPlayerExperienceLevelData(levelId.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Experience equal to the cost is enough. A level without a row, or with a cost of 0 or less,
    /// can't be left this way, which ends the climb at the top of the table.
    /// </summary>
    public bool canLevelUp(PlayerData? player) =>
        player?.progression is { } progression && GetPlayerExperienceLevelData(progression.experienceLevel) is { } row
        && row.experienceToNextLevel > 0 && row.experienceToNextLevel <= progression.experience;

    /// <summary>Raises the experience level by one, paying the level's experience when there is enough.</summary>
    public void LevelUp(string playerId, bool saveOnFinish)
    {
        if (Player(playerId, "] Unable to level up player. id: ") is not { } player)
            return;
        var progression = player.progression ??= new();
        // At a cost of 100, 130 experience leaves 30. With only 60 nothing is taken, yet the level
        // below still rises, so callers that want the cost enforced ask canLevelUp first.
        if (GetPlayerExperienceLevelData(progression.experienceLevel) is { experienceToNextLevel: > 0 } row && row.experienceToNextLevel <= progression.experience)
            progression.experience -= row.experienceToNextLevel;
        progression.experienceLevel++;
        Save(playerId, saveOnFinish);
    }

    public void LevelUpCurrentPlayer(bool saveOnFinish) => LevelUp(currentPlayerId, saveOnFinish);

    public void AddProgression(string playerId, float progressionAmount, bool saveOnFinish) =>
        ChangeProgression(playerId, progressionAmount, saveOnFinish, "] Unable to add progression to player. id: ");

    public void AddProgressionToCurrentPlayer(float progressionAmount, bool saveOnFinish) => AddProgression(currentPlayerId, progressionAmount, saveOnFinish);

    /// <summary>
    /// Takes the same path as adding, with the sign turned, so progressionAmount is given as a
    /// positive number.
    /// </summary>
    public void RemoveProgression(string playerId, float progressionAmount, bool saveOnFinish) =>
        ChangeProgression(playerId, -progressionAmount, saveOnFinish, "] Unable to remove progression to player. id: ");

    public void RemoveProgressionFromCurrentPlayer(float progressionAmount, bool saveOnFinish) => RemoveProgression(currentPlayerId, progressionAmount, saveOnFinish);

    private void ChangeProgression(string playerId, float delta, bool saveOnFinish, string warning)
    {
        if (Player(playerId, warning) is not { } player)
            return;
        (player.progression ??= new()).experience += delta;
        // Checked once, so a call raises the level by at most one: at a cost of 100, 90 plus 30
        // becomes 20 on the next level. LevelUp gets false because the caller's saveOnFinish is
        // passed on below, after both changes.
        if (canLevelUp(player))
            LevelUp(playerId, false);
        Save(playerId, saveOnFinish);
    }

    public void AddLastCompletedLevelStars(string playerId, int starsToAdd, bool saveOnFinish)
    {
        if (GetPlayerData(playerId) is not { progression.lastCompleteLevel: { } last } player)
            return;
        // The completed level must also be in the levels list; otherwise nothing changes, so the
        // two star counts can't drift apart here.
        if (player.levels?.FirstOrDefault(l => l is not null && l.levelId == last.levelId) is not { } level)
            return;
        // A level holds at most 3 stars, so 2 plus 2 gives 3. The copy into the list entry is what
        // GetPlayerStarsCount adds up.
        last.stars = Math.Min(last.stars + starsToAdd, 3);
        level.stars = last.stars;
        if (saveOnFinish)
            SavePlayerData(playerId, false);
    }

    public void AddCurrentPlayerLastCompletedLevelStars(int starsToAdd, bool saveOnFinish) => AddLastCompletedLevelStars(currentPlayerId, starsToAdd, saveOnFinish);
}
