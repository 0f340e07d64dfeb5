/*
 * Checks what follows an accepted match: the praise effect, the big-match event, the damage to
 * neighbouring tiles and the particles in the scene. The first class drives single systems by hand
 * on a text board, or the whole pipeline where damage must be applied. The second opens a real
 * level, creates the big-match entity itself and steps the host's frames. In the hand-driven tests
 * the system is built first, then the command or match is created, then Execute runs once.
 */
using Vantor.Korv;

namespace Tests.gameplay.tiles;

/// <summary>The match-effect check at the end of a move and the damage of tiles matched by neighbours.</summary>
public class MatchEffectTests
{
    /// <summary>
    /// The thresholds stand out of order: 12 matches reach all three, and only comparing the
    /// amounts gives "Ten", as the first in the list is "Three" and the last is "Six".
    /// </summary>
    private static readonly List<MatchEffectData?> Praise = new()
    {
        new() { effectId = "Three", minimunMatches = 3 }, new() { effectId = "Ten", minimunMatches = 10 }, new() { effectId = "Six", minimunMatches = 6 },
    };

    [Theory]
    [InlineData(7, "Six", false)]
    [InlineData(8, "Six", true)]
    [InlineData(2, null, false)]
    [InlineData(12, "Ten", true)]
    public void ACheckPraisesTheHighestThresholdReachedAndRaisesABigMatchFromItsAmount(int matched, string? praise, bool bigMatch)
    {
        using var board = new TileBoardFixture(" R . . .", ". . . . .");
        // The limit is inclusive: 7 matches raise no big match, 8 do.
        board.Config.bigMatchMinAmount = 8;
        var system = new MatchEffectsSystem(board.Contexts, () => Praise);
        board.Game.ReplaceMatchCount(matched);
        var check = board.Game.CreateEntity();
        check.isCheckMatchEffects = true;
        check.isCommand = true;

        system.Execute();

        Assert.Equal(praise == null ? Array.Empty<string>() : new[] { praise }, board.Effects.Created);
        Assert.Equal(bigMatch ? 1 : 0, board.Game.GetGroup(GameMatcher.BigMatch).count);
        // The check also sets the count back to zero, so matches already praised are not counted
        // again by the next check.
        Assert.Equal(0, board.Game.matchCount.matchCount);
    }

    [Fact]
    public void EveryCheckOfAFrameIsConsumed()
    {
        using var board = new TileBoardFixture(" R . . .", ". . . . .");
        var system = new MatchEffectsSystem(board.Contexts, () => Praise);
        // ToList creates both entities now; the lazy Select would otherwise create them only when
        // the assertion enumerates it, after Execute.
        var checks = Enumerable.Range(0, 2).Select(_ =>
        {
            var check = board.Game.CreateEntity();
            check.isCheckMatchEffects = true;
            check.isCommand = true;
            return check;
        }).ToList();

        system.Execute();

        Assert.All(checks, c => Assert.True(c.isConsumed && c.isDestroyed));
    }

    [Fact]
    public void ATileNextToTwoMatchedTilesIsMarkedOnceAndTakesOneDamage()
    {
        using var board = new TileBoardFixture(" R B R .", ". . . . .");
        var blue = board.TileAt(1, 0)!;
        blue.isMatchedByNeighbours = true;
        blue.ReplaceHealth(5);
        var pipeline = new TilePipeline(board);
        // Two cells are short of the three the island rule wants, so the match is accepted only
        // because it ignores the count.
        board.Game.CreateMatch(board.Cell(0, 0), new() { board.Cell(0, 0), board.Cell(2, 0) }, false, false, ignoreMatchesCount: true, triggerNearbyMatches: true);

        pipeline.StepUntilSettled();

        // The blue tile lies between both matched reds; one damage leaves 4 of its 5 health, one
        // for each red would leave 3.
        Assert.Equal(4f, blue.health.value);
        Assert.False(blue.hasNearbyMatched || blue.isNotReady);
    }

    /// <summary>
    /// Each row lacks one of the two conditions, so neither may mark the tile.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void OnlyAnAcceptedMatchThatAsksForItMarksItsNeighbours(bool accepted, bool trigger)
    {
        using var board = new TileBoardFixture(" R B R .", ". . . . .");
        board.TileAt(1, 0)!.isMatchedByNeighbours = true;
        var nearby = new NearbyMatchesFinderSystem(board.Contexts);
        var match = board.Game.CreateMatch(board.Cell(0, 0), new() { board.Cell(0, 0), board.Cell(2, 0) }, false, false, false, trigger);
        // No rule system runs here; the flag is set by hand to stand for a rule's acceptance.
        match.isConsumed = accepted;

        nearby.Execute();

        Assert.False(board.TileAt(1, 0)!.hasNearbyMatched);
    }
}

/// <summary>The level scene's big-match effect, in a level as it is played.</summary>
public class BigMatchEffectTests
{
    [Fact]
    public void ABigMatchInALevelBurstsTheSceneParticlesOnceAndEndsTheEventEntity()
    {
        using var host = Tests.ui.gameplay.LevelPopUps.OpenWaitingForMove();
        var effect = global::Platform.Core.GameObject.FindObjectOfType<GameBigMatchEffect>()!;
        var particles = Assert.IsType<BigMatchParticles>(effect.bigMatchParticles);
        // The size of the frame before the burst, against which the added sparks are measured.
        int before = host.LastFrame.Count;

        var bigMatch = Contexts.sharedInstance.game.CreateEntity();
        bigMatch.isBigMatch = true;
        host.StepFrames(2);

        Assert.Equal(0, Contexts.sharedInstance.game.GetGroup(GameMatcher.BigMatch).count);
        Assert.True(particles.IsPlaying);
        Assert.True(host.LastFrame.Count >= before + BigMatchParticles.SparkCount, "the sparks are drawn");
        host.StepFrames(60);
        Assert.False(particles.IsPlaying);
    }
}
