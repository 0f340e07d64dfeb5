/*
 * Keeps the life counters of a player record: losing, adding and refilling lives, timed infinite
 * lives, and the stamp the refill is counted from. RemoveLives and AddLives change the counters,
 * clamp them with checkLives, then raise the lives-changed event and save if asked, so listeners
 * and storage get clamped values. Stamps count in FILETIME units of 100 ns, and -1 marks one that
 * is not running. Two other fields of the same state, rateAppCancelled and levelLoseVideoReward,
 * are also set here.
 */
using Platform.Core;

namespace Vantor.Taliq;

/// <summary>Lives: the refill stamp is a UTC FILETIME from which the next life is counted; below 1 means none.</summary>
public partial class PlayerManagerImpl
{
    private static long NowFileTime() => WallClock.UtcNow.ToFileTimeUtc();

    /// <summary>
    /// Creates the state on first use, so the methods that change lives can work on a record that
    /// has none. GetPlayerState reads without creating and may return null.
    /// </summary>
    private static PlayerStateData StateOf(PlayerData player) => player.state ??= new PlayerStateData();

    /// <param name="fixedLostLiveTimeStamp">UTC FILETIME of the loss to count from; 0 for now.</param>
    public void RemoveLives(string playerId, int amount, bool saveOnFinish, long fixedLostLiveTimeStamp)
    {
        var player = players is not null && players.TryGetValue(playerId ?? "", out var p) ? p : null;
        if (player is null)
        {
            Debug.LogWarning(LogTag + "] Unable to remove lives from player. id: " + playerId);
            return;
        }
        var state = StateOf(player);
        if (!state.hasInfiniteLives)
        {
            // Extra lives are spent before ordinary ones. A loss paid from them leaves the refill
            // stamp alone, because lives has not gone down.
            if (state.extraLives >= 1)
            {
                state.extraLives -= amount;
            }
            else
            {
                state.lives -= amount;
                // A running stamp is kept, so a second loss does not restart the wait; a fixed
                // loss time can only move it back. With the stamp at 1000, a fixed time of 900
                // makes it 900, while 1200 leaves it at 1000.
                if (state.lastLostLiveTimeStamp < 1)
                    state.lastLostLiveTimeStamp = fixedLostLiveTimeStamp != 0 ? fixedLostLiveTimeStamp : NowFileTime();
                else if (fixedLostLiveTimeStamp != 0 && fixedLostLiveTimeStamp < state.lastLostLiveTimeStamp)
                    state.lastLostLiveTimeStamp = fixedLostLiveTimeStamp;
            }
        }
        // The clamp comes before the event, so taking 3 from 2 lives reports 0 and not -1. With
        // infinite lives nothing is taken, yet the event and the save still follow.
        checkLives(player, false);
        RaiseLivesChanged(player, state.lives);
        if (saveOnFinish)
            SavePlayerData(playerId, true);
    }

    public void RemoveLivesFromCurrentPlayer(int amount, bool saveOnFinish, long fixedLostLiveTimeStamp) =>
        RemoveLives(currentPlayerId, amount, saveOnFinish, fixedLostLiveTimeStamp);

    public void AddLives(string playerId, int amount, bool useExtraLives, bool saveOnFinish)
    {
        var player = players is not null && players.TryGetValue(playerId ?? "", out var p) ? p : null;
        if (player is null)
        {
            Debug.LogWarning(LogTag + "] Unable to add lives to player. id: " + playerId);
            return;
        }
        var state = StateOf(player);
        state.lives += amount;
        // Below the maximum, the stamp moves on by the refill time of the lives given, so they are
        // not also earned by waiting. With timeBetweenLives at 1800, 2 lives shift it by 2 × 1800
        // × 10,000,000 ticks, which is one hour. The cast keeps the whole product in long.
        if (state.lives < state.maxLives)
        {
            // Without a running stamp there is nothing to move; the next loss starts one.
            if (state.lastLostLiveTimeStamp >= 1)
                state.lastLostLiveTimeStamp += (long)amount * state.timeBetweenLives * TimeSpan.TicksPerSecond;
        }
        else
        {
            state.lastLostLiveTimeStamp = -1;
        }
        // Only a total above maxLives is cut here and loses the extra lives. With maxLives 5,
        // adding 3 to 4 gives 7, then 5 with extraLives 0; adding 1 gives 5 and keeps them.
        checkLives(player, false);
        RaiseLivesChanged(player, state.lives);
        if (saveOnFinish)
            SavePlayerData(playerId, true);
    }

    public void AddLivesToCurrentPlayer(int amount, bool useExtraLives, bool saveOnFinish) => AddLives(currentPlayerId, amount, false, saveOnFinish);

    public void RefillLivesToCurrentPlayer(bool saveOnFinish)
    {
        if (GetCurrentPlayerState() is not { } state)
            return;
        // Adds exactly the missing lives, so AddLives lands on maxLives and clears the stamp. The
        // floor of 0 keeps a negative amount from taking lives away.
        AddLivesToCurrentPlayer(Math.Max(0, state.maxLives - state.lives), false, saveOnFinish);
    }

    public void FillLives(string playerId, bool saveOnFinish)
    {
        var player = players is not null && players.TryGetValue(playerId ?? "", out var p) ? p : null;
        if (player is null)
        {
            Debug.LogWarning(LogTag + "] Unable to fill player lives. id: " + playerId);
            return;
        }
        var state = StateOf(player);
        // Writes the count directly, not through AddLives, so no event is raised and the refill
        // stamp stays as it is.
        state.lives = state.maxLives;
        if (saveOnFinish)
            SavePlayerData(playerId, true);
    }

    public void FillCurrentPlayerLives(bool saveOnFinish) => FillLives(currentPlayerId, saveOnFinish);

    /// <param name="time">Seconds of infinite lives to add; while they run the time adds to the stored end.</param>
    public void AddInfiniteLivestoCurrentPlayer(float time, bool saveOnFinish)
    {
        var player = CurrentOrWarn();
        if (player is null)
            return;
        var state = StateOf(player);
        state.lastLostLiveTimeStamp = -1;
        state.lives = state.maxLives;
        // TimeSpan ticks and FILETIME share the 100 ns unit, so the product can be added to a
        // stamp directly: 60 seconds become 600,000,000.
        long add = (long)(time * TimeSpan.TicksPerSecond);
        // Running means the flag plus a stored end; the clock is not consulted. Extending the end
        // keeps the time still left, and the start is kept too unless it is missing.
        if (state.hasInfiniteLives && state.infiniteLivesTimeStamp >= 1)
        {
            state.infiniteLivesTimeStamp += add;
            if (state.infiniteLivesStartTimeStamp < 1)
                state.infiniteLivesStartTimeStamp = NowFileTime();
        }
        else
        {
            state.hasInfiniteLives = true;
            state.infiniteLivesStartTimeStamp = NowFileTime();
            state.infiniteLivesTimeStamp = state.infiniteLivesStartTimeStamp + add;
        }
        if (saveOnFinish)
            SavePlayerData(currentPlayerId, true);
    }

    public void EndInfiniteLivestoCurrentPlayer(bool saveOnFinish)
    {
        var player = CurrentOrWarn();
        if (player is null)
            return;
        var state = StateOf(player);
        // The flag and both infinite-lives stamps are reset together, so a later grant starts from
        // now instead of extending an old end.
        state.hasInfiniteLives = false;
        state.lastLostLiveTimeStamp = -1;
        state.infiniteLivesTimeStamp = -1;
        state.infiniteLivesStartTimeStamp = -1;
        state.lives = state.maxLives;
        if (saveOnFinish)
            SavePlayerData(currentPlayerId, true);
    }

    /// <summary>Keeps 0 ≤ lives ≤ maxLives; cutting lives down also clears the extra lives and the refill stamp.</summary>
    public void checkLives(PlayerData? player, bool useExtraLives)
    {
        if (player?.state is not { } state)
            return;
        if (state.lives > state.maxLives)
        {
            state.lives = state.maxLives;
            state.extraLives = 0;
            state.lastLostLiveTimeStamp = -1;
        }
        else if (state.lives < 0)
        {
            state.lives = 0;
        }
    }

    public void SetCurrentPlayerAskedForRate(bool saveOnFinish)
    {
        if (players is null || !players.TryGetValue(currentPlayerId ?? "", out var player))
            return;
        StateOf(player).rateAppCancelled = true;
        if (saveOnFinish)
            SavePlayerData(currentPlayerId, true);
    }

    public void ResetCurrentPlayerLevelLosePlayerState(bool saveOnFinish)
    {
        // Without a state there is nothing to reset, but the save still runs when asked for.
        if (GetCurrentPlayerState() is { } state)
            state.levelLoseVideoReward = 0;
        if (saveOnFinish)
            SavePlayerData(currentPlayerId, true);
    }

    public PlayerStateData? GetPlayerState(string playerId) =>
        players is not null && players.TryGetValue(playerId ?? "", out var p) ? p.state : null;

    public PlayerStateData? GetCurrentPlayerState() => GetPlayerState(currentPlayerId);

    /// <summary>
    /// Finds the record for the infinite-lives methods, which stop without saving when it returns
    /// null.
    /// </summary>
    private PlayerData? CurrentOrWarn()
    {
        if (players is not null && players.TryGetValue(currentPlayerId ?? "", out var player))
            return player;
        Debug.LogWarning(LogTag + "] Unable to add lives to player. id: " + currentPlayerId);
        return null;
    }
}
