/*
 * Works out what tiles, matches and other events are worth, and keeps the running total. Tile
 * rules only write a TileScore onto the tile through AddTileScore and leave the total alone. Bonus
 * rules create a Score entity through CreateScoreEntity, which AddScoreSystem later hands back to
 * AddScore, where the total, the stars and the announcement are updated together. Amounts come
 * from the game config and, for tiles, from the tile's own data when it has a score config.
 */
using Platform.Core;
using Platform.Randomness;

namespace Vantor.Korv;

/// <summary>
/// The score of the level being played and its stars against the level's three thresholds. Every payment
/// arrives through a <c>Score</c> command and is added here; each change is announced through
/// <see cref="OnScoreUpdated"/>. The total starts from 0 at every level start (<see cref="Restart"/>).
/// </summary>
public class ScoreManagerImpl : Common.Manager
{
    /// <summary>
    /// Being static, the event outlives any one manager and keeps its subscribers referenced until
    /// they unsubscribe.
    /// </summary>
    public static event Action<float>? OnScoreUpdated;

    public float currentScore;
    public int currentStars;
    public ScoreConfigData? scoreConfig;

    public float CurrentScore => currentScore;

    public float CurrentStars => currentStars;

    protected override void InitActions(bool forceInit)
    {
        currentScore = 0;
        currentStars = 0;
        scoreConfig = null;
        initScoreConfig();
        base.InitActions(forceInit);
    }

    public virtual void Restart()
    {
        Init(true);
        // Sent after the reset, so listeners drop the previous level's total without waiting for a
        // first payment.
        OnScoreUpdated?.Invoke(0);
    }

    public virtual void AddScore(float amount)
    {
        currentScore += amount;
        // Stars are worked out afresh from the whole total, so one large payment can cross several
        // thresholds. Without a level manager or level config the result is 0 stars.
        currentStars = StarsFor(currentScore, Singleton<LevelManagerImpl>.instance?.GetCurrentLevelJson()?.levelConfig);
        OnScoreUpdated?.Invoke(currentScore);
    }

    /// <summary>The stars of a score: each threshold from the first up, stopping at the first not reached.</summary>
    public static int StarsFor(float score, LevelConfig? config)
    {
        if (config is null)
            return 0;
        // Reaching a threshold exactly counts: with thresholds 100, 200 and 300, a score of 99
        // gives 0 stars, 100 gives 1, 250 gives 2 and 300 gives 3.
        if (score < config.star1)
            return 0;
        if (score < config.star2)
            return 1;
        return score < config.star3 ? 2 : 3;
    }

    /// <summary>
    /// An amount of 0 or less creates no entity, so a bonus missing from the config causes no
    /// payment.
    /// </summary>
    public virtual GameEntity? CreateScoreEntity(GameEntity? source, float amount) =>
        amount > 0 ? Contexts.sharedInstance.game.CreateScore(source, amount) : null;

    /// <summary>Gives a tile its worth: added when it has none; replaced (or accumulated) only when asked.</summary>
    public virtual void AddTileScore(GameEntity? tileEntity, float amount, bool replace, bool accumulate)
    {
        if (tileEntity is null)
            return;
        // A tile worth 10 that is offered 5 stays at 10; with replace it becomes 5, and with
        // replace and accumulate 15. Accumulate has no effect without replace.
        if (!tileEntity.hasTileScore)
            tileEntity.AddTileScore(amount);
        else if (replace)
            tileEntity.ReplaceTileScore(accumulate ? tileEntity.tileScore.amount + amount : amount);
    }

    public virtual void initScoreConfig()
    {
        var state = Contexts.sharedInstance.gameState;
        scoreConfig = state.hasGameConfig && state.gameConfig.data is { } data ? data.scoreConfig : null;
    }

    private ScoreConfigData? Config
    {
        get
        {
            // Tries again while the config is missing, since InitActions may have run before the
            // game config was there. Once found, it is kept until the next InitActions.
            if (scoreConfig is null)
                initScoreConfig();
            return scoreConfig;
        }
    }

    /// <summary>
    /// The amount is computed before AddTileScore looks at the tile, so a random draw can be spent
    /// even when the tile keeps the worth it already has.
    /// </summary>
    public virtual void AddTileMatchedScore(GameEntity tile) => AddTileScore(tile, getTileMatchedScore(tile), false, false);

    public virtual void AddTileIsolatedMatchedScore(GameEntity tile) => AddTileScore(tile, getTileIsolatedMatchedScore(tile), false, false);

    /// <summary>
    /// doublePoints is also passed as replace; otherwise a tile that already has a worth would
    /// never receive the doubled one.
    /// </summary>
    public virtual void AddTileCollectedScore(GameEntity tile, bool doublePoints) =>
        AddTileScore(tile, getTileCollectedScore(tile, doublePoints), doublePoints, false);

    public virtual void AddTileDestroyedScore(GameEntity tile) => AddTileScore(tile, getTileDestroyedScore(tile), false, false);

    public virtual void AddMatchConsumedScore(GameEntity match) => CreateScoreEntity(match, getMatchConsumedScore(match));

    public virtual void AddIsolatedIslandConsumedScore(GameEntity island) => CreateScoreEntity(island, getIsolatedIslandConsumedScore(island));

    public virtual void AddWinConditionCompletedScore(GameEntity condition) => CreateScoreEntity(condition, getWinConditionCompletedScore(condition));

    public virtual void AddLevelCompletedScore(GameEntity level) => CreateScoreEntity(level, getLevelCompletedScore(level));

    public virtual void AddPowerUpUsedScore(GameEntity powerUp) => CreateScoreEntity(powerUp, getPowerUpScore(powerUp));

    public virtual float getTileMatchedScore(GameEntity tile) => PerTile(tile, Config?.tileMatchedScore ?? 0, s => (s.matchedMin, s.matchedMax));

    public virtual float getTileIsolatedMatchedScore(GameEntity tile) =>
        PerTile(tile, Config?.tileIsolatedMatchedScore ?? 0, s => (s.isolatedMatchedMin, s.isolatedMatchedMax));

    public virtual float getTileDestroyedScore(GameEntity tile) => PerTile(tile, Config?.tileDestroyedScore ?? 0, s => (s.destroyedMin, s.destroyedMax));

    public virtual float getTileCollectedScore(GameEntity tile, bool doublePoints)
    {
        // Doubling builds on the worth the tile already has: 30 becomes 60, and a second call with
        // doublePoints would make it 120. A tile with no worth yet gets a fresh amount, which is
        // then doubled.
        float amount = doublePoints && tile.hasTileScore
            ? tile.tileScore.amount
            : PerTile(tile, Config?.tileCollectedScore ?? 0, s => (s.collectMin, s.collectMax));
        return doublePoints ? amount * 2 : amount;
    }

    /// <summary>The match bonus, paid only when every matched cell holds a matched tile.</summary>
    public virtual float getMatchConsumedScore(GameEntity match)
    {
        // A missing or empty cell list pays nothing; without this check an empty list would pass
        // the loop below and earn the bonus.
        if (!match.hasMatch || match.match.matchedCells is not { Count: > 0 } cells)
            return 0;
        foreach (var cell in cells)
            if (cell is not { hasAttached: true } || cell.attached.entity is not { hasMatched: true })
                return 0;
        // The bonus is a flat amount, whatever the number of matched cells.
        return Config?.matchConsumedScore ?? 0;
    }

    public virtual float getIsolatedIslandConsumedScore(GameEntity island) => Config?.isolatedIslandConsumedScore ?? 0;

    public virtual float getWinConditionCompletedScore(GameEntity condition) => Config?.winConditionCompletedScore ?? 0;

    public virtual float getLevelCompletedScore(GameEntity level) => Config?.levelCompletedScore ?? 0;

    public virtual float getPowerUpScore(GameEntity powerUp) => Config?.powerUpUsedScore ?? 0;

    /// <summary>
    /// A party-time tile's worth: the configured fixed amount when there is one (above 0); otherwise the base
    /// times a whole multiplier drawn from the range, or the fixed amount when that gives 0.
    /// </summary>
    public virtual float GetPartyTimeScore(GameEntity tile)
    {
        var config = Config;
        if (config is null)
            return 0;
        if (config.partyTimeTileScore > 0)
            return config.partyTimeTileScore;
        float amount = config.partyTimeTileBase
            * MathF.Floor(RandomSource.Current.Range(config.partyTimeTileMultiplierMin, config.partyTimeTileMultiplierMax));
        return amount != 0 ? amount : config.partyTimeTileScore;
    }

    /// <summary>
    /// Shared by the tile rules, each passing its own fallback and a function that picks its
    /// minimum and maximum from the tile's score config.
    /// </summary>
    private static float PerTile(GameEntity tile, float fallback, Func<TileScoreConfigData, (float Min, float Max)> range)
    {
        // The fallback covers an entity without a tile, a missing data manager, an unknown tile id
        // and tile data without a score config.
        if (!tile.hasTile || Singleton<DataManagerImpl>.instance?.GetTileData(tile.tile.id) is not { scoreConfig: { } score })
            return fallback;
        var (min, max) = range(score);
        // Floor makes the multiplier whole: a base of 10 and a draw of 3.7 give 30, while a draw
        // of 0.4 gives 0 and so the fallback.
        float amount = score.scoreBase * MathF.Floor(RandomSource.Current.Range(min, max));
        return amount != 0 ? amount : fallback;
    }
}
