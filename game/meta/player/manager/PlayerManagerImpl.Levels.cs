/*
 * Turns the end of a level into changes to the player's record. A win of the current player enters
 * at AddLevelCompletedToCurrentPlayer, which picks AddLevelCompleted for a first win or
 * AddReplayLevel for a later one; a loss goes through AddLevelFailed or the try-out form and ends
 * in RecordLoss. Lasting facts go into the player data, while Results and Preferences hold what
 * just happened. Helpers such as SetPlayerLastCompleteLevel and RemoveLives are called with false
 * here, because the save at the end has to come after their changes. Events are raised before that
 * save.
 */
using System.Globalization;
using Platform.Core;

namespace Vantor.Taliq;

/// <summary>What the end of a level records: first wins, replays, losses, extra-map and three-star-event results.</summary>
public partial class PlayerManagerImpl
{
    public List<PlayerLevelData>? GetPlayerLevels(string playerId) => GetPlayerData(playerId)?.levels;
    public List<PlayerLevelData>? GetCurrentPlayerLevels() => GetPlayerLevels(currentPlayerId);

    /// <summary>
    /// Gives null both for a player without levels and for an unknown level, but only the first
    /// case writes a warning.
    /// </summary>
    public PlayerLevelData? GetPlayerLevelData(string playerId, string levelId)
    {
        if (GetPlayerData(playerId) is { levels: { Count: > 0 } levels })
            return levels.FirstOrDefault(l => l is not null && l.levelId == levelId);
        Debug.LogWarning(LogTag + "] Unable to get player levels. Id: " + playerId);
        return null;
    }

    public PlayerLevelData? GetCurrentPlayerLevelData(string levelId) => GetPlayerLevelData(currentPlayerId, levelId);

    /// <summary>The 1-based number of the next main-saga level: one more than the completed entries.</summary>
    public int GetPlayerCurrentLevelIndex(PlayerData? player) => 1 + (player?.levels?.Count(l => l is not null && l.isCompleted) ?? 0);

    /// <summary>
    /// Reads the players table directly and turns a null id into empty text, as a dictionary does
    /// not accept a null key. An unknown player counts as having no levels and gets 1; four
    /// completed entries and one only lost give 5.
    /// </summary>
    public int GetPlayerCurrentLevelIndex(string playerId) => GetPlayerCurrentLevelIndex(players is not null && players.TryGetValue(playerId ?? "", out var p) ? p : null);

    public int GetCurrentPlayerCurrentLevelIndex() => GetPlayerCurrentLevelIndex(currentPlayerId);

    /// <summary>
    /// The last completed entry in list order. Entries keep the place they got when the level was
    /// first won or lost, so this need not be the most recent win.
    /// </summary>
    public string GetLastCurrentPlayerLevelCompletedId() =>
        GetCurrentPlayerData()?.levels?.LastOrDefault(l => l is not null && l.isCompleted)?.levelId ?? "";

    /// <summary>
    /// Stricter than the id lookup above: a completed entry with score 0 or no counted plays is
    /// passed over, so the two can point to different levels.
    /// </summary>
    public PlayerLevelData? GetLastCurrentPlayerLevelDataCompleted() =>
        GetCurrentPlayerData()?.levels?.LastOrDefault(l => l is not null && l.score > 0 && l.timesPlayed >= 1 && l.isCompleted);

    public void AddLevelCompletedToCurrentPlayer(string levelId, float score, int stars, bool saveOnFinish)
    {
        if (GetCurrentPlayerData() is not { } player)
            return;
        player.levels ??= new();
        // A level that was only lost has an entry but is not completed, so its first win still
        // takes the full path with missions and unlocks.
        if (player.levels.Any(l => l is not null && l.levelId == levelId && l.isCompleted))
            AddReplayLevel(currentPlayerId, levelId, score, stars, saveOnFinish);
        else
            AddLevelCompleted(currentPlayerId, levelId, score, stars, saveOnFinish);
    }

    public void AddLevelCompleted(string playerId, string levelId, float score, int stars, bool saveOnFinish)
    {
        if (Player(playerId, "] Unable to add completed level. id: ", " -- " + levelId) is not { } player)
            return;
        var levels = player.levels ??= new();
        // An entry left by earlier losses is reused, so its count of plays goes on from there.
        var entry = levels.FirstOrDefault(l => l is not null && l.levelId == levelId);
        if (entry is null)
        {
            entry = new PlayerLevelData { playerId = playerId, levelId = levelId };
            levels.Add(entry);
        }
        // Must be read before the flag is set on the next line, as it tells a first completion
        // from a repeated one.
        if (!entry.isCompleted)
            Results.isLevelCompleted = true;
        entry.isCompleted = true;
        // Stars and score only go up: a stored 3 stars and a win with 2 stays at 3.
        entry.stars = Math.Max(entry.stars, stars);
        entry.timesPlayed++;
        entry.score = Math.Max(entry.score, score);

        var offers = player.specialOffers ??= new();
        offers.levelsWin++;
        // winAfterLose is true only for the win directly after a loss. A loss followed by two wins
        // gives true for the first win and false for the second, because the first one clears
        // lastLevelLose.
        offers.winAfterLose = false;
        if (offers.lastLevelLose)
        {
            offers.lastLevelLose = false;
            offers.winAfterLose = true;
        }
        // Has to exist before SetPlayerLastCompleteLevel is called, since that method skips a
        // player without progression. The handicap built up by losses starts again from 0.
        var progression = player.progression ??= new();
        progression.handicap = 0;
        SetPlayerLastCompleteLevel(currentPlayerId, entry, false);
        (player.leaderboard ??= new PlayerLeaderboardData { playerId = playerId }).stars = GetPlayerStarsCount(player);

        // By now the entry, the offers and the leaderboard stars include this win, but
        // currentLevelId has not moved yet. The star event carries this win's stars, the level
        // event the best score.
        RaiseStarsAdded(stars);
        RaiseLevelAdded(1, entry.levelId, entry.score);
        AddCurrentPlayerStarMissionProgression(stars, false);
        CheckCurrentPlayerLevelMissionProgression(levelId, false);
        World.LevelPlayed();

        // Without a stored map id, the map comes from World.
        var map = string.IsNullOrEmpty(progression.currentMapId) ? World.GetCurrentMapId() : progression.currentMapId;
        var next = World.GetDefaultMapNextLevel(map, levelId);
        Results.completedLevelId = levelId;
        // Empty text means that the map has no level after this one.
        Results.nextLevelId = next?.levelId ?? "";
        if (next is not null)
        {
            CheckPlaceUnlocked(levelId, next);
            checkBoostersUnlocked(next.levelId);
            checkPowerUpsUnlockedByLevel(next.levelId);
            // The usual case: the next level has no entry, so it was neither won nor lost yet and
            // becomes the current one.
            if (!HasLevel(player, next.levelId))
            {
                progression.currentLevelId = next.levelId;
            }
            else
            {
                // The next level was tried before, so the search goes on from the last entry in
                // the list. With entries for levels 1 to 5 and a win on 3, level 4 is known, the
                // candidate is 6, and 6 becomes current.
                var candidate = World.GetDefaultMapNextLevel(progression.currentMapId, levels[^1].levelId);
                if (candidate is not null && !HasLevel(player, candidate.levelId))
                    progression.currentLevelId = candidate.levelId;
                else if (candidate is not null && levels.Any(l => l is not null && l.levelId == progression.currentLevelId && l.isCompleted))
                    progression.currentLevelId = candidate.levelId;
                else
                {
                    progression.currentLevelId = levelId;
                    Debug.LogWarning(LogTag + "] There are no more levels to PLAY! (2)");
                }
            }
        }
        else
        {
            Debug.LogWarning(LogTag + "] There are no more levels to PLAY!");
        }
        Save(playerId, saveOnFinish);
    }

    /// <summary>
    /// True for a level with an entry of any kind, including one that was only lost.
    /// </summary>
    private static bool HasLevel(PlayerData player, string levelId) => player.levels?.Any(l => l is not null && l.levelId == levelId) == true;

    /// <summary>A win of a level already completed: only a better score or more stars count.</summary>
    public void AddReplayLevel(string playerId, string levelId, float score, int stars, bool saveOnFinish)
    {
        if (Player(playerId, "] Unable to add completed level. id: ", " -- " + levelId) is not { } player)
            return;
        var entry = player.levels?.FirstOrDefault(l => l is not null && l.levelId == levelId);
        // A level without an entry cannot be replayed: nothing is added, and only the requested
        // save is made.
        if (entry is null)
        {
            Save(playerId, saveOnFinish);
            return;
        }
        // Kept before the entry changes, because the comparisons below and the star-event result
        // need the values from before this win.
        int storedStars = entry.stars;
        float storedScore = entry.score;
        // An entry not yet completed is marked so and gets one more play. A replay of a completed
        // level leaves timesPlayed as it is.
        if (!entry.isCompleted)
        {
            entry.isCompleted = true;
            entry.timesPlayed++;
        }
        else if (Results.isStarEventLevel)
        {
            Results.isStarEventLevelCompleted = true;
            // Holds the earlier score and stars, not those of this win.
            Results.completedStarEventLevel = new PlayerThreeStarsEventData.ThreeStarsEventLevel { levelId = entry.levelId, points = storedScore, stars = storedStars };
        }
        // The three-star event hears of a replay only when it beats the stored score; an equal
        // score changes nothing.
        if (score > storedScore)
        {
            CompleteThreeStarsEventLevel(playerId, levelId, score, stars, false);
            entry.score = score;
        }
        if (stars > storedStars)
        {
            // Only the gain counts for the mission: going from 1 star to 3 adds 2, so the same
            // star is not counted twice.
            AddCurrentPlayerStarMissionProgression(stars - storedStars, false);
            entry.stars = stars;
        }
        Save(playerId, saveOnFinish);
    }

    public void AddLevelFailedToCurrentPlayer(string levelId, float score, int stars, bool loseLife, bool saveOnFinish) =>
        AddLevelFailed(currentPlayerId, levelId, score, stars, loseLife, saveOnFinish);

    public void AddLevelFailed(string playerId, string levelId, float score, int stars, bool loseLife, bool saveOnFinish)
    {
        if (Player(playerId, "] Unable to add failed level. id: ", " -- " + levelId) is not { } player)
            return;
        var levels = player.levels ??= new();
        var entry = levels.FirstOrDefault(l => l is not null && l.levelId == levelId);
        if (entry is not null)
        {
            // Uses the count before this play is added, so 3, 5 and 7 pass while 1, 2 and 4 do
            // not. A first loss without an entry is reported in the branch below.
            if (entry.timesPlayed >= 2 && entry.timesPlayed % 2 == 1)
                World.LevelLoosed();
        }
        else
        {
            entry = new PlayerLevelData { playerId = playerId, levelId = levelId };
            levels.Add(entry);
            (player.state ??= new()).levelLoseVideoReward++;
            World.LevelLoosed();
        }
        entry.timesPlayed++;
        // A loss can raise the bests of a completed level only. On an unfinished level the score
        // and stars are dropped, and just the play is counted.
        if (entry.isCompleted)
        {
            if (score > 0 && score > entry.score)
                entry.score = score;
            if (stars >= 1)
                entry.stars = Math.Max(entry.stars, stars);
        }
        RecordLoss(player, playerId, loseLife, saveOnFinish);
    }

    /// <summary>A lost try-out (a level file that is not the shipped level): a lost play like any other (the life,
    /// the offers after a loss, the difficulty help), but no level entry is made or changed: the saga record's levels
    /// stay as they were, so the try-out's id opens nothing on the map.</summary>
    public void AddTryOutFailedToCurrentPlayer(bool loseLife, bool saveOnFinish)
    {
        if (Player(currentPlayerId, "] Unable to add failed level. id: ") is not { } player)
            return;
        RecordLoss(player, currentPlayerId, loseLife, saveOnFinish);
    }

    /// <summary>
    /// The shared end of every loss. It sets lastLevelLose, which the next first-time win reads to
    /// set winAfterLose, and raises the handicap, which that win puts back to 0.
    /// </summary>
    private void RecordLoss(PlayerData player, string playerId, bool loseLife, bool saveOnFinish)
    {
        var offers = player.specialOffers ??= new();
        offers.lastLevelLose = true;
        offers.winAfterLose = false;
        offers.levelsLose++;
        offers.levelLoseCycle++;
        World.LevelPlayed();
        (player.progression ??= new()).handicap++;
        // Passes false so that the life, the offers and the handicap are saved together below.
        if (loseLife)
            RemoveLives(playerId, 1, false, 0);
        Save(playerId, saveOnFinish);
    }

    public void AddExtraMapLevelToPlayer(string playerId, string mapId, string levelId, bool isCompleted, bool playedLevel, bool saveOnFinish)
    {
        if (Player(playerId, "] Unable to add extra map level. id: ") is not { } player)
            return;
        // Extra maps keep their own level lists, so these plays do not count toward the main-saga
        // level number.
        var map = GetPlayerExtraMapLevelsData(playerId, mapId);
        if (map is null)
        {
            map = new PlayerExtraMapLevelsData { mapId = mapId ?? "" };
            (player.extraMaps ??= new()).Add(map);
        }
        var levels = map.levels ??= new();
        var entry = levels.FirstOrDefault(l => l is not null && l.levelId == levelId);
        if (entry is null)
        {
            entry = new PlayerExtraMapLevelData { levelId = levelId ?? "" };
            levels.Add(entry);
        }
        // Counts wins and losses alike. The completed flag is only ever set here, so a later loss
        // leaves the level completed.
        entry.timesPlayed++;
        if (isCompleted)
        {
            entry.isCompleted = true;
            // Handlers run at this point, before the map and level ids below are stored.
            RaiseSagaLevelCompleted();
            var next = World.GetExtraMapNextLevel(mapId ?? "", levelId ?? "");
            Results.sagaLevelCompletedMap = mapId ?? "";
            Preferences.SetString(PREF_SAGA_LEVEL_COMPLETED, levelId ?? "");
            // Empty text is stored when the map has no further level.
            Preferences.SetString(PREF_SAGA_LEVEL_AVAILABLE, next?.levelId ?? "");
            // Called after the entry is marked, so the map it receives includes this win. A
            // returned recipe id means there is a recipe to complete; empty text means there is
            // none.
            var recipeId = IsExtraMapCompleted(playerId, map);
            if (!string.IsNullOrEmpty(recipeId))
                CompletePlayerRecipe(playerId, recipeId, false);
        }
        else
        {
            // A life is taken only if the level was really played and infinite lives are off.
            // Missing state data counts as off.
            if (playedLevel && player.state?.hasInfiniteLives != true)
                RemoveLives(playerId, 1, false, WallClock.UtcNow.ToFileTimeUtc());
            RaiseSagaLevelFailed();
        }
        Save(playerId, saveOnFinish);
    }

    public void AddExtraMapLevelToCurrentPlayer(string mapId, string levelId, bool isCompleted, bool saveOnFinish) =>
        AddExtraMapLevelToPlayer(currentPlayerId, mapId, levelId, isCompleted, true, saveOnFinish);

    public void CompleteThreeStarsEventLevel(string playerId, string levelId, float score, int stars, bool saveOnFinish)
    {
        if (GetPlayerData(playerId)?.threeStarEvent is not { } starEvent)
            return;
        var selected = starEvent.selectedLevels ??= new();
        // Overwrites the stored result without comparing, so a caller has to decide first whether
        // the new one is better, as AddReplayLevel does for the score.
        foreach (var level in selected.Where(l => l is not null && l.levelId == levelId))
        {
            level.stars = stars;
            level.beat = true;
            level.points = score;
        }
        var friends = starEvent.selectedFriendsLevels ??= new();
        // The friend's points must be beaten and not just equalled: 500 against 500 leaves the
        // level unbeaten. A level beaten once is not set back.
        foreach (var level in friends.Where(l => l is not null && l.levelId == levelId && l.friendsPoints < score))
            level.beat = true;
        if (selected.Count(l => l is not null && l.beat) >= selected.Count)
            starEvent.starsCompleted = true;
        // The count test is needed because an empty friends list would otherwise pass as 0 >= 0
        // and complete the friends' part with nothing played.
        if (friends.Count > 0 && friends.Count(l => l is not null && l.beat) >= friends.Count)
            starEvent.friendsCompleted = true;
        Save(playerId, saveOnFinish);
    }

    public void CheckPlaceUnlocked(string currentLevelId, MapLevelData? nextLevel)
    {
        if (string.IsNullOrEmpty(currentLevelId) || nextLevel is null)
            return;
        var current = GetCurrentPlayerCurrenPlaceId();
        var next = World.GetMapLevelPlace(nextLevel.mapId, nextLevel.levelId);
        // Writes empty text when the place stays the same or is unknown, which also clears the
        // result of an earlier win. The early return above leaves the old value in place.
        Results.placeUnlockedId = !string.IsNullOrEmpty(current) && !string.IsNullOrEmpty(next) && current != next ? next : "";
    }

    /// <summary>Developer jump: replays every level before <paramref name="levelToSelect"/> as a real win.</summary>
    public void AddLastLevelAndDeleteOthers(string levelId, float score, int stars, bool saveOnFinish, int levelToSelect)
    {
        if (GetCurrentPlayerData() is not { } player)
            return;
        // The list is emptied so that the wins below are counted as first wins, with their events,
        // missions and unlocks, and not as replays.
        player.levels = new();
        // Ids are padded to four digits: a levelToSelect of 4 wins Level_0001 to Level_0003, and
        // the given levelId is then won last.
        for (int i = 1; i < levelToSelect; i++)
            AddLevelCompletedToCurrentPlayer("Level_" + i.ToString("D4", CultureInfo.InvariantCulture), score, stars, saveOnFinish);
        AddLevelCompletedToCurrentPlayer(levelId, score, stars, saveOnFinish);
    }

    /// <summary>
    /// Changes the value in memory only; there is no save here, and a player without progression is
    /// left alone.
    /// </summary>
    public void UpdatePlayerHandicap(string playerId, int handicap)
    {
        if (GetPlayerData(playerId)?.progression is { } progression)
            progression.handicap = handicap;
    }

    public void SetPlayerLastCompleteLevel(string playerId, PlayerLevelData level, bool saveOnFinish)
    {
        // Keeps a reference to the level entry itself, so later changes to that entry show here as
        // well.
        if (GetPlayerData(playerId)?.progression is { } progression)
            progression.lastCompleteLevel = level;
        if (saveOnFinish)
            SavePlayerData(playerId, false);
    }

    public void SetCurrentPlayerLastCompleteLevel(PlayerLevelData level, bool saveOnFinish) => SetPlayerLastCompleteLevel(currentPlayerId, level, saveOnFinish);
}
