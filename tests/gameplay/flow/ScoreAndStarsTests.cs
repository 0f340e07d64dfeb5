/*
 * Checks the score manager's arithmetic by calling it directly and reading what it returns or
 * keeps; no score systems are added or stepped. The star thresholds alone are tested through a
 * static method that needs no host. The other tests open a headless host first, take the manager
 * from its singleton, and set whatever configuration the case depends on before asking for an
 * amount.
 */
using Platform.Core;
using Tests.ecs;
using Vantor;
using Vantor.Korv;

namespace Tests.gameplay.flow;

public sealed class ScoreAndStarsTests
{
    private static readonly LevelConfig Thresholds = new() { star1 = 100, star2 = 200, star3 = 300 };

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(99.9f, 0)]
    [InlineData(100f, 1)]
    [InlineData(199f, 1)]
    [InlineData(200f, 2)]
    [InlineData(300f, 3)]
    [InlineData(5000f, 3)]
    public void StarsFollowTheThresholdsAndAScoreEqualToOneEarnsIt(float score, int stars) =>
        Assert.Equal(stars, ScoreManagerImpl.StarsFor(score, Thresholds));

    /// <summary>
    /// 250 is past the second threshold (200) but short of the first (300), so a later threshold
    /// counts only once the first is met.
    /// </summary>
    [Fact]
    public void AScoreThatReachesALaterThresholdButNotTheFirstEarnsNoStar() =>
        Assert.Equal(0, ScoreManagerImpl.StarsFor(250, new LevelConfig { star1 = 300, star2 = 200, star3 = 400 }));

    [Fact]
    public void OnePaymentPastTwoThresholdsEarnsBothStarsAtOnce()
    {
        using var host = new HeadlessHost();
        Singleton<LevelManagerImpl>.instance!.SetCurrentLevelJson(new LevelJson { id = "L", levelConfig = Thresholds });
        var score = Singleton<ScoreManagerImpl>.instance!;
        score.Restart();
        score.AddScore(50);
        Assert.Equal(0, score.CurrentStars);
        // The total becomes 250, past 100 and 200 but short of 300, so the stars go from 0 to 2 in
        // one call.
        score.AddScore(200);
        Assert.Equal(2, score.CurrentStars);
        score.Restart();
        Assert.Equal((0f, 0f), (score.CurrentScore, score.CurrentStars));
    }

    /// <summary>
    /// A fixed score wins over the base. Otherwise equal bounds make the answer exact, 10 x 3 = 30,
    /// while the range 0.2 to 0.9 holds no whole multiplier and pays 0.
    /// </summary>
    [Theory]
    [InlineData(25f, 0f, 0f, 0f, 25f)]
    [InlineData(25f, 10f, 3f, 3f, 25f)]
    [InlineData(0f, 10f, 3f, 3f, 30f)]
    [InlineData(0f, 10f, 0.2f, 0.9f, 0f)]
    public void APartyTimeTilePaysTheFixedAmountWhenThereIsOneElseBaseTimesAWholeMultiplier(float fixedScore, float baseScore, float min, float max, float expected)
    {
        using var host = new HeadlessHost();
        var score = Singleton<ScoreManagerImpl>.instance!;
        score.scoreConfig = new ScoreConfigData
        {
            partyTimeTileScore = fixedScore, partyTimeTileBase = baseScore, partyTimeTileMultiplierMin = min, partyTimeTileMultiplierMax = max,
        };
        Assert.Equal(expected, score.GetPartyTimeScore(Contexts.sharedInstance.game.CreateEntity()));
    }

    [Fact]
    public void ZeroAmountsMakeNoPayment()
    {
        using var host = new HeadlessHost();
        var score = Singleton<ScoreManagerImpl>.instance!;
        Assert.Null(score.CreateScoreEntity(null, 0));
        Assert.Null(score.CreateScoreEntity(null, -3));
        Assert.NotNull(score.CreateScoreEntity(null, 1));
    }

    /// <summary>
    /// The getter's answer is "worth"; the tile's score after the add is "kept". A tile with its
    /// own 5 is quoted the configured 7 yet keeps 5, and doubling makes both 10.
    /// </summary>
    [Theory]
    [InlineData(false, null, 7f, 7f)]
    [InlineData(true, null, 14f, 14f)]
    [InlineData(false, 5f, 7f, 5f)]
    [InlineData(true, 5f, 10f, 10f)]
    public void ACollectedTileIsWorthItsConfiguredScoreOrTwiceItsOwnWhenPointsAreDoubled(bool doublePoints, float? own, float worth, float kept)
    {
        using var host = new HeadlessHost();
        var score = Singleton<ScoreManagerImpl>.instance!;
        score.scoreConfig = new ScoreConfigData { tileCollectedScore = 7 };
        var tile = Contexts.sharedInstance.game.CreateEntity();
        if (own is { } amount)
            tile.AddTileScore(amount);

        Assert.Equal(worth, score.getTileCollectedScore(tile, doublePoints));
        score.AddTileCollectedScore(tile, doublePoints);
        Assert.Equal(kept, tile.tileScore.amount);
    }
}
