/*
 * Rebuilds the parts of a player record that follow from its completed levels: boosters,
 * power-ups, recipes, level missions and progression. Each check resolves its record through
 * Record and edits it in place. CheckLevels puts the level list in order first and ends by calling
 * CheckLevelMissions with the last completed level. The unlock checks count the level entries, so
 * they belong after CheckLevels, the order Repair uses.
 */
using System.Globalization;

namespace Vantor.Taliq;

public partial class BaseUpdaterController
{
    /// <summary>
    /// Without a player manager or its world, each read makes a fresh PlayerWorld, so the checks
    /// need no null test on it.
    /// </summary>
    private static PlayerWorld World => Players?.World ?? new PlayerWorld();

    private static DataManagerImpl? MetaData => Singleton<DataManagerImpl>.instance;

    /// <summary>Completed levels: the entries, less the last when it is not completed.</summary>
    protected static int CompletedCount(List<PlayerLevelData> levels) => levels.Count - (levels[^1] is { isCompleted: true } ? 0 : 1);

    public virtual void CheckUnlockedBoosters(bool useControl, PlayerData? player)
    {
        // The count below reads the last entry, so a record with no levels has to leave here.
        if (Record(player) is not { levels.Count: > 0 } record)
            return;
        // With 12 entries and the last still open this is 11, so the moves booster, due at 12,
        // stays locked.
        int count = CompletedCount(record.levels!);
        if (record.boosters is not { Count: > 0 })
            record.boosters = new();
        var thresholds = new (string id, int level)[]
        {
            (BOOSTER_MOVES_ID, CONTROL_BOOSTER_MOVES_UNLOCK_LEVEL),
            (BOOSTER_BUTTERFLY_ID, CONTROL_BOOSTER_BUTTERFLY_UNLOCK_LEVEL),
            (BOOSTER_EXPLOSIVE_ID, CONTROL_BOOSTER_EXPLOSIVE_UNLOCK_LEVEL),
        };
        // This works both ways: a booster whose threshold is no longer met is locked again, while
        // its amount is kept.
        foreach (var booster in record.boosters)
        {
            foreach (var (id, level) in thresholds)
            {
                if (booster is not null && booster.boosterId == id)
                    booster.isUnlocked = count >= level;
            }
        }
        // Only a missing booster is added, with 3 pieces, so running the check again grants
        // nothing more.
        foreach (var (id, level) in thresholds)
        {
            if (count >= level && !record.boosters.Any(b => b is not null && b.boosterId == id))
                record.boosters.Add(new PlayerBoosterData { playerId = record.id, boosterId = id, amount = 3, isUnlocked = true });
        }
    }

    public virtual void CheckUnlockedPowerUps(bool useControl, PlayerData? player)
    {
        if (Record(player) is not { levels.Count: > 0 } record)
            return;
        int count = CompletedCount(record.levels!);
        if (record.powerUps is not { Count: > 0 })
            record.powerUps = new();
        var active = record.activePowerUps ??= new();
        // An active power-up must not stay selected while it is locked. The vertical one has its
        // own test because its threshold, 29, is apart from the chain below.
        if (count < CONTROL_POWERUP_VERTICAL_UNLOCK_LEVEL)
            active.RemoveAll(id => id == POWERUP_VERTICAL_ID);
        // The explosive threshold, 8, lies below the horizontal one, 18: under 8 both ids go, from
        // 8 to 17 only the horizontal one, and from 18 neither.
        if (count < CONTROL_POWERUP_EXPLOSIVE_UNLOCK_LEVEL)
            active.RemoveAll(id => id is POWERUP_EXPLOSIVE_ID or POWERUP_HORIZONTAL_ID);
        else if (count < CONTROL_POWERUP_HORIZONTAL_UNLOCK_LEVEL)
            active.RemoveAll(id => id == POWERUP_HORIZONTAL_ID);
        var thresholds = new (string id, int level)[]
        {
            (POWERUP_HORIZONTAL_ID, CONTROL_POWERUP_HORIZONTAL_UNLOCK_LEVEL),
            (POWERUP_VERTICAL_ID, CONTROL_POWERUP_VERTICAL_UNLOCK_LEVEL),
            (POWERUP_EXPLOSIVE_ID, CONTROL_POWERUP_EXPLOSIVE_UNLOCK_LEVEL),
        };
        foreach (var powerUp in record.powerUps)
        {
            foreach (var (id, level) in thresholds)
            {
                if (powerUp is not null && powerUp.powerUpId == id)
                    powerUp.locked = count < level;
            }
        }
        // A power-up granted here also becomes active at once; one the record already has is not
        // activated again.
        foreach (var (id, level) in thresholds)
        {
            if (count >= level && !record.powerUps.Any(p => p is not null && p.powerUpId == id))
            {
                record.powerUps.Add(new PlayerPowerUpData { playerId = record.id, powerUpId = id, amount = 3, locked = false });
                active.Add(id);
            }
        }
    }

    /// <summary>
    /// False when the level's name is not a plain integer; callers then skip that level or mission.
    /// </summary>
    private static bool LevelNumber(string levelId, out int number) =>
        int.TryParse(World.GetLevelName(levelId), NumberStyles.Integer, CultureInfo.InvariantCulture, out number);

    /// <summary>Rebuilds the level missions, and the recipes they unlock, up to <paramref name="lastCompletedLevel"/>; event recipes stay.</summary>
    public virtual void CheckLevelMissions(string? lastCompletedLevel, PlayerData? player, bool saveOnFinish)
    {
        if (Record(player) is not { } record)
            return;
        // Only recipes the meta data marks as event recipes are carried over; the others must be
        // earned again from the missions below, and an id without meta data is dropped.
        var recipes = new PlayerRecipesData { recipes = new() };
        foreach (var id in record.recipes?.recipes ?? [])
        {
            if (MetaData?.GetRecipeData(id) is { isEventRecipe: true })
                recipes.recipes.Add(id);
        }
        record.recipes = recipes;
        var missions = record.missions ??= new();
        missions.levelMissions = new();
        var all = Singleton<Vantor.Korv.DataManagerImpl>.instance?.GetLevelMissionsData();
        if (all is not { Count: > 0 })
            return;
        // A last level without a readable number (none completed yet, or odd data) rebuilds nothing.
        if (string.IsNullOrEmpty(lastCompletedLevel) || !LevelNumber(lastCompletedLevel, out var last))
            return;
        // Starting at -1 makes the lookup after the loop ask for index 0 when no mission was
        // completed.
        int highest = -1;
        bool completed = false;
        foreach (var mission in all)
        {
            if (mission is null || string.IsNullOrEmpty(mission.id) || !LevelNumber(mission.id, out var number))
                continue;
            if (number < 0 || number > last)
                continue;
            if (!string.IsNullOrEmpty(mission.unlockedRecipeId) && !recipes.recipes.Contains(mission.unlockedRecipeId))
                recipes.recipes.Add(mission.unlockedRecipeId);
            missions.levelMissions.Add(new PlayerLevelMissionData { playerId = Players?.currentPlayerId ?? "", missionId = mission.id, isCompleted = true });
            highest = Math.Max(highest, mission.index);
            completed = true;
        }
        var progression = record.progression ??= new();
        // The mission after the highest completed index is added as the open one and becomes
        // current.
        if (World.GetLevelMissionDataByIndex(highest + 1) is { } next)
        {
            missions.levelMissions.Add(new PlayerLevelMissionData { playerId = Players?.currentPlayerId ?? "", missionId = next.id });
            progression.currentLevelMission = next.id;
        }
        else
        {
            // No next mission means the chain has ended, or nothing matched at all; in the second
            // case the method leaves without saving.
            progression.currentLevelMission = "";
            if (!completed)
                return;
        }
        if (saveOnFinish)
            Players?.SaveCurrentPlayerData(true);
    }

    /// <summary>Sorts the levels, fills gaps along the main map up to the player's progress, drops levels past it
    /// or of other maps, recomputes the current and last completed level, then rebuilds the level missions.</summary>
    public virtual void CheckLevels(PlayerData? player, bool saveOnFinish, bool syncRemote)
    {
        if (Record(player) is not { levels.Count: > 0 } record)
            return;
        var comparer = PlayerLevelData.CreateComparerByLevelIndex();
        record.levels!.Sort(comparer);
        // Taken before any gap is filled, this is the progress measure for the loop. With L1, L2
        // and L4 it is 3: L1 to L4 are kept and the missing L3 is added.
        int count = record.levels.Count;
        var known = new HashSet<string>(record.levels.Where(l => !string.IsNullOrEmpty(l?.levelId)).Select(l => l.levelId), StringComparer.Ordinal);
        var map = World.GetAllMapLevels(MAP_DEFAULT_ID)?.Where(l => l is not null && !string.IsNullOrEmpty(l.levelId)).ToList();
        if (map is not { Count: > 0 })
            return;
        var kept = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < map.Count; i++)
        {
            var id = map[i].levelId;
            kept.Add(id);
            // The id at this position is already in the kept set, so an entry the player has there
            // survives, but none is created for it.
            if (i == count)
                break;
            if (known.Add(id))
                record.levels.Add(new PlayerLevelData { levelId = id, playerId = record.id, timesPlayed = 1, stars = 3, score = 300000, isCompleted = true });
        }
        // Filled entries were appended at the end, so the list is sorted again before its last
        // entry is read as the furthest level.
        record.levels = record.levels.Where(l => l is not null && !string.IsNullOrEmpty(l.levelId) && kept.Contains(l.levelId)).ToList();
        record.levels.Sort(comparer);
        if (record.levels.Count == 0)
            return;
        var progression = record.progression ??= new();
        var lastLevel = record.levels[^1];
        if (lastLevel.isCompleted)
        {
            // The count of completed levels is also the map index of the next one; a finished map
            // leaves the id empty.
            progression.currentLevelId = record.levels.Count < map.Count ? map[record.levels.Count].levelId : "";
            progression.lastCompleteLevel = lastLevel;
        }
        else
        {
            progression.currentLevelId = lastLevel.levelId;
            progression.lastCompleteLevel = record.levels.Count > 1 ? record.levels[^2] : null;
        }
        // Passes the resolved record, not the argument, which may be null. Saving happens only
        // inside this call.
        CheckLevelMissions(progression.lastCompleteLevel?.levelId, record, saveOnFinish);
    }
}
