/*
 * Builds a player record that looks as if the player had reached a chosen level, from a
 * developer's form. TweakPlayer makes the result current and saves it, while TweakedPlayer only
 * returns it. TweakedPlayer clones the current record, refills its levels, lets the control
 * updater grant unlocks, and then runs the private helpers. Their order matters: level missions
 * yield the recipe ids, and the places and extra maps are derived from the recipes stored in the
 * record.
 */
using System.Globalization;
using Platform.Core;
using Platform.Randomness;
using B = Vantor.Taliq.BaseUpdaterController;

namespace Vantor.Taliq;

public partial class UpdaterManagerImpl
{
    /// <summary>Developer tool: replaces the current record with one that has reached the form's level, with its
    /// amounts, infinite lives and completed sagas, and saves it with remote sync.</summary>
    public void TweakPlayer(TweaksPopUp.TweakPlayerData? tweakData)
    {
        if (TweakedPlayer(tweakData) is not { } record || Players is not { } players)
            return;
        // The record must be made current first, because the save call takes no record and works
        // on the current one.
        players.SetCurrentPlayerData(record);
        players.SaveCurrentPlayerData(true);
    }

    /// <summary>The record <see cref="TweakPlayer"/> makes from a copy of the current one, without making it current
    /// or saving it; none without a current record.</summary>
    public PlayerData? TweakedPlayer(TweaksPopUp.TweakPlayerData? tweakData)
    {
        // A run opened past the splash has not set the updaters up: the tweak needs the control updater.
        Init(false);
        if (tweakData is null || getControlUpdater() is not { } control || Players is not { } players || players.GetCurrentPlayerData() is not { } current)
            return null;
        var world = players.World;
        var record = current.Clone();
        // Starting from empty progression and state drops old mission ids, lives and time stamps;
        // the helpers below rely on progression being set.
        record.progression = new PlayerProgressionData();
        record.state = new PlayerStateData();

        var mapLevels = world.GetAllMapLevels(B.MAP_DEFAULT_ID);
        var placeIds = new List<string>();
        // When the map has no levels, the list from the clone stays as it is.
        if (mapLevels is { Count: > 0 })
        {
            record.levels = new();
            // A level index past the map's end completes the whole map.
            foreach (var level in mapLevels.Take(Math.Max(0, tweakData.currentLevelIndex)))
            {
                float score = RandomSource.Current.Range(2500, 300000);
                int stars = RandomSource.Current.Range(1, 4);
                record.levels.Add(new PlayerLevelData { levelId = level.levelId, playerId = record.id, score = score, stars = stars, isCompleted = true, timesPlayed = 1 });
                // Places are gathered in map order, each once, for TweakPlaces.
                var place = world.GetMapLevelPlace(B.MAP_DEFAULT_ID, level.levelId);
                if (!placeIds.Contains(place))
                    placeIds.Add(place);
            }
        }
        record.progression.currentLevelId = tweakData.currentLevelId ?? "";
        record.progression.currentMapId = B.MAP_DEFAULT_ID;
        // The current level is worked out again from the last completed one whenever it is asked for: without it the
        // record would stand at the map's first level again.
        record.progression.lastCompleteLevel = record.levels?.LastOrDefault(l => l.isCompleted)?.Clone();

        // The check comes before the amounts because it creates missing unlocked entries with 3
        // pieces, which the form may then overwrite. A power-up still below its threshold and
        // absent from the record has no entry, and its amount is ignored.
        control.CheckUnlockedPowerUps(true, record);
        SetAmount(record.powerUps?.FirstOrDefault(p => p.powerUpId == B.POWERUP_EXPLOSIVE_ID), tweakData.explosivePuAmount);
        SetAmount(record.powerUps?.FirstOrDefault(p => p.powerUpId == B.POWERUP_HORIZONTAL_ID), tweakData.horizontalPuAmount);
        SetAmount(record.powerUps?.FirstOrDefault(p => p.powerUpId == B.POWERUP_VERTICAL_ID), tweakData.verticalPuAmount);
        control.CheckUnlockedBoosters(true, record);
        SetAmount(record.boosters?.FirstOrDefault(b => b.boosterId == B.BOOSTER_MOVES_ID), tweakData.movesBooAmount);
        SetAmount(record.boosters?.FirstOrDefault(b => b.boosterId == B.BOOSTER_EXPLOSIVE_ID), tweakData.explosiveBooAmount);
        SetAmount(record.boosters?.FirstOrDefault(b => b.boosterId == B.BOOSTER_BUTTERFLY_ID), tweakData.butterflyBooAmount);
        if (tweakData.coinsAmount >= 1)
            (record.economy ??= new()).softCoins = tweakData.coinsAmount;
        // Start and end are both written as FILETIME: 3600 seconds puts the end one hour after the
        // start. The lost-life stamp is cleared because lives are full.
        if (tweakData.infiniteSecondsAmount > 0)
        {
            record.state.hasInfiniteLives = true;
            record.state.lives = record.state.maxLives;
            record.state.lastLostLiveTimeStamp = -1;
            record.state.infiniteLivesStartTimeStamp = WallClock.UtcNow.ToFileTimeUtc();
            record.state.infiniteLivesTimeStamp = WallClock.UtcNow.AddSeconds(tweakData.infiniteSecondsAmount).ToFileTimeUtc();
        }

        // The ids are returned rather than stored, so that the form's sagas can be merged in
        // before the record gets its recipes.
        var recipeIds = TweakLevelMissions(record, tweakData, world);
        TweakStarMissions(record, tweakData);
        if (world.GetDailyChallengeConfigDataByLevel(tweakData.currentLevelIndex) is { } config)
        {
            record.dailyChallenge = new PlayerDailyChallenge
            {
                currentDailyChallengeConfigId = config.id,
                lastFreeTime = WallClock.Now.Date.Ticks,
                rewardResult = new MetaRewardResultData(),
            };
        }
        foreach (var id in tweakData.sagasCompleted.Concat(tweakData.eventSagasCompleted))
        {
            if (!recipeIds.Contains(id))
                recipeIds.Add(id);
        }
        // TweakPlaces and TweakExtraMaps read this list without a null test, so it has to be set
        // before them.
        record.recipes = new PlayerRecipesData { recipes = recipeIds };
        TweakPlaces(record, tweakData, placeIds);
        TweakExtraMaps(record, tweakData, world);
        return record;
    }

    /// <summary>
    /// A missing entry or an amount below 1 changes nothing, so a form left at 0 keeps the record's
    /// own amount.
    /// </summary>
    private static void SetAmount(PlayerPowerUpData? entry, int amount)
    {
        if (entry is not null && amount >= 1)
            entry.amount = amount;
    }

    private static void SetAmount(PlayerBoosterData? entry, int amount)
    {
        if (entry is not null && amount >= 1)
            entry.amount = amount;
    }

    private static List<string> TweakLevelMissions(PlayerData record, TweaksPopUp.TweakPlayerData tweak, PlayerWorld world)
    {
        var recipes = new List<string>();
        var missions = record.missions ??= new();
        missions.levelMissions = new();
        int highest = -1;
        foreach (var mission in Singleton<Vantor.Korv.DataManagerImpl>.instance?.GetLevelMissionsData() ?? [])
        {
            if (mission is null || string.IsNullOrEmpty(mission.id)
                || !int.TryParse(world.GetLevelName(mission.id), NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
                continue;
            // With a level index of 10, missions numbered 0 to 9 are completed.
            if (number < 0 || number > tweak.currentLevelIndex - 1)
                continue;
            missions.levelMissions.Add(new PlayerLevelMissionData { missionId = mission.id, playerId = record.id, isCompleted = true });
            highest = Math.Max(highest, mission.index);
            if (!string.IsNullOrEmpty(mission.unlockedRecipeId) && !recipes.Contains(mission.unlockedRecipeId))
                recipes.Add(mission.unlockedRecipeId);
        }
        // The next mission becomes current only if it has an id and unlocks a recipe, and only
        // once the highest completed index is at least 1; otherwise the fresh progression keeps
        // its initial value.
        if (highest >= 1 && LastOfIndex(highest + 1) is { } next && !string.IsNullOrEmpty(next.id) && !string.IsNullOrEmpty(next.unlockedRecipeId))
            record.progression!.currentLevelMission = next.id;
        return recipes;
    }

    /// <summary>
    /// When several missions share an index, the last one in the list wins.
    /// </summary>
    private static Vantor.Korv.MissionLevelData? LastOfIndex(int index) =>
        Singleton<Vantor.Korv.DataManagerImpl>.instance?.GetLevelMissionsData()?.LastOrDefault(m => m is not null && m.index == index);

    private static void TweakStarMissions(PlayerData record, TweaksPopUp.TweakPlayerData tweak)
    {
        var list = (record.missions ??= new()).starMissions = new();
        // Stars to spend on missions in list order. Index 10 gives 27; with amounts 10, 12 and 15
        // the budget falls to 17, then 5, then -10, so two missions are completed and the third
        // shows a progress of 5.
        int budget = 3 * tweak.currentLevelIndex - 3;
        foreach (var mission in Singleton<Vantor.Korv.DataManagerImpl>.instance?.GetStarMissionsData() ?? [])
        {
            if (mission is null || string.IsNullOrEmpty(mission.id))
                continue;
            int before = budget;
            budget -= mission.amount;
            // A budget of exactly 0 still completes the mission.
            if (budget >= 0)
            {
                list.Add(new PlayerStarMissionData { missionId = mission.id, playerId = record.id, isCompleted = true, progression = mission.amount, timesPlayed = 1 });
                continue;
            }
            // The first mission the stars cannot pay for gets what was left, becomes the current
            // one and ends the list.
            list.Add(new PlayerStarMissionData { missionId = mission.id, playerId = record.id, progression = before, timesPlayed = 1 });
            record.progression!.currentStarMission = mission.id;
            break;
        }
    }

    private static void TweakPlaces(PlayerData record, TweaksPopUp.TweakPlayerData tweak, List<string> placeIds)
    {
        record.places = new();
        var data = Singleton<DataManagerImpl>.instance;
        foreach (var placeId in placeIds)
        {
            // Places without meta data or recipes get no entry.
            if (data?.GetPlaceMetaData(placeId) is not { recipes.Count: > 0 } meta)
                continue;
            var place = new PlayerPlaceData { id = placeId, playerId = record.id, state = ContentState.Available };
            foreach (var r in meta.recipes)
            {
                // Later tests override earlier ones, so a recipe named in both saga lists ends as
                // CompletedSpecial, and one that is merely owned is Available.
                var state = ContentState.Unlocked;
                if (record.recipes!.recipes!.Contains(r))
                    state = ContentState.Available;
                if (tweak.sagasCompleted.Contains(r))
                    state = ContentState.Complete;
                if (tweak.eventSagasCompleted.Contains(r))
                    state = ContentState.CompletedSpecial;
                place.recipes!.Add(new PlayerRecipeData { id = r, playerId = record.id, state = state });
            }
            record.places.Add(place);
        }
    }

    private static void TweakExtraMaps(PlayerData record, TweaksPopUp.TweakPlayerData tweak, PlayerWorld world)
    {
        record.extraMaps = new();
        var data = Singleton<DataManagerImpl>.instance;
        foreach (var id in record.recipes!.recipes!.Where(r => !string.IsNullOrEmpty(r)))
        {
            // Only recipes that have a map of their own get an extra-map entry.
            if (data?.GetRecipeData(id) is not { mapId.Length: > 0 } recipe)
                continue;
            var entry = new PlayerExtraMapLevelsData { mapId = recipe.mapId };
            // Completed sagas get every level of their map marked done; for other recipes,
            // including those only in the event list, the entry is added without filling levels.
            if (tweak.sagasCompleted.Contains(id))
            {
                foreach (var level in world.GetAllMapLevels(recipe.mapId) ?? [])
                {
                    if (!string.IsNullOrEmpty(level?.levelId))
                        entry.levels!.Add(new PlayerExtraMapLevelData { levelId = level.levelId, isCompleted = true, timesPlayed = 1 });
                }
            }
            record.extraMaps.Add(entry);
        }
    }
}
