/*
 * Keeps the player's session and game counts across launches. The tracker calls OnSessionStart
 * when it starts and UpdateSessionLength on each frame, while the game calls raise counters found
 * by difficulty and outcome. Those counters are made on first use and kept in one dictionary per
 * outcome, under the same key that names them in the store.
 */
using Veltrix.Utils.Prefs;
using Platform.Core;

namespace OndrelSDK.EventTracker.Backends;

/// <summary>
/// The studio's player statistics in the preference store: sessions, the session id and length, games played
/// and per difficulty the games started, completed and failed. Every count is written and flushed at once.
/// The session length counts from construction on the local clock. Main thread only.
/// </summary>
public sealed class PlayerStatsController
{
    /// <summary>
    /// The member names become part of the preference keys, so renaming one would detach the counts
    /// already stored.
    /// </summary>
    public enum GameState
    {
        Start = 0,
        Complete = 1,
        Fail = 2,
    }

    private readonly PlayerPrefsCachedVariableInt totalSessionsPlayed = new("ONDREL_STATS_TOTAL_SESSIONS_PLAYED", 0);
    private readonly PlayerPrefsCachedVariableInt totalGamesPlayed = new("ONDREL_STATS_TOTAL_GAMES_PLAYED", 0);
    /// <summary>
    /// Each dictionary belongs to one GameState. Pass the matching pair to
    /// GetTotalGamesByDifficulty, or a second counter object would be made for the same key.
    /// </summary>
    private readonly Dictionary<string, PlayerPrefsCachedVariableInt> totalGamesFailedPlayedByDifficulty = new();
    private readonly Dictionary<string, PlayerPrefsCachedVariableInt> totalGamesCompletePlayedByDifficulty = new();
    private readonly Dictionary<string, PlayerPrefsCachedVariableInt> totalGamesStartedPlayedByDifficulty = new();
    private readonly PlayerPrefsCachedVariableInt sessionLength = new("ONDREL_SESSION_LENGTH", 0);
    private readonly PlayerPrefsCachedVariableString sessiodId = new("ONDREL_SESSION_ID", "");
    /// <summary>
    /// Taken when the object is constructed, not in OnSessionStart, so time before the session
    /// start counts too.
    /// </summary>
    private readonly DateTime sessionStartTime = WallClock.Now;

    public string SessionId => sessiodId.Value;

    /// <summary>
    /// Gives the value last stored by UpdateSessionLength, not a fresh measurement.
    /// </summary>
    public int SessionLengthInSec => sessionLength.Value;

    public int TotalSessionsPlayed => totalSessionsPlayed.Value;

    /// <summary>
    /// Each call counts a session and replaces the id, so it must run once per launch; the
    /// tracker's initialized flag sees to that.
    /// </summary>
    public string OnSessionStart()
    {
        totalSessionsPlayed.Inc();
        sessiodId.Set(Guid.NewGuid().ToString());
        return sessiodId.Value;
    }

    /// <summary>
    /// Raises both the overall count and the one for this difficulty, but returns the result for
    /// the difficulty only.
    /// </summary>
    public int OnGameStart(Difficulty difficulty)
    {
        totalGamesPlayed.Inc();
        return GetTotalGamesByDifficulty(totalGamesStartedPlayedByDifficulty, difficulty, GameState.Start).Inc();
    }

    public int OnGameComplete(Difficulty difficulty) =>
        GetTotalGamesByDifficulty(totalGamesCompletePlayedByDifficulty, difficulty, GameState.Complete).Inc();

    public int OnGameFail(Difficulty difficulty) =>
        GetTotalGamesByDifficulty(totalGamesFailedPlayedByDifficulty, difficulty, GameState.Fail).Inc();

    /// <summary>
    /// Counts games started, whether or not they were finished.
    /// </summary>
    public int TotalGamesPlayed(Difficulty difficulty) =>
        GetTotalGamesByDifficulty(totalGamesStartedPlayedByDifficulty, difficulty, GameState.Start).Value;

    public int TotalGamesComplete(Difficulty difficulty) =>
        GetTotalGamesByDifficulty(totalGamesCompletePlayedByDifficulty, difficulty, GameState.Complete).Value;

    public int TotalGamesFail(Difficulty difficulty) =>
        GetTotalGamesByDifficulty(totalGamesFailedPlayedByDifficulty, difficulty, GameState.Fail).Value;

    /// <summary>
    /// The cast drops the fraction, so 59.9 seconds is stored as 59.
    /// </summary>
    public void UpdateSessionLength() => sessionLength.Set((int)(WallClock.Now - sessionStartTime).TotalSeconds);

    /// <summary>
    /// Start with Easy gives "ONDREL_STATS_TOTAL_GAMES_Start_BY_DIFFICULTY_Easy".
    /// </summary>
    private static string BuildTotalGameByDifficultyPlayerPrefsKey(Difficulty difficulty, GameState state) =>
        string.Format("ONDREL_STATS_TOTAL_GAMES_{0}_BY_DIFFICULTY_{1}", state, difficulty);

    private static PlayerPrefsCachedVariableInt GetTotalGamesByDifficulty(
        Dictionary<string, PlayerPrefsCachedVariableInt> map, Difficulty difficulty, GameState state)
    {
        var key = BuildTotalGameByDifficultyPlayerPrefsKey(difficulty, state);
        // A mere read also creates the counter, starting from the default 0; later calls get the
        // same object.
        if (!map.TryGetValue(key, out var counter))
            map[key] = counter = new PlayerPrefsCachedVariableInt(key, 0);
        return counter;
    }
}
