/*
 * Tests how the board manager filters tile ids, draws random ones and reads the records of the
 * current level. The random tests fix the fixture's seed and, where a share matters, tally 3000
 * draws with Draw and check it against a band. Weighted draws also talk to the shooter service, so
 * those tests install the nested ShooterService in the game context first and then read what it
 * recorded. Several manager calls change the lists handed to them, which is why the tests look at
 * their own arguments afterwards.
 */
using Platform.Diagnostics;
using Platform.Randomness;
using Tests.ecs;
using Vantor.Korv;

namespace Tests.gameplay.board;

[Collection(SharedContextsCollection.Name)]
public class BoardManagerTests
{
    /// <summary>Records the weight reports; the rest of the shooter service is the real one over contexts of its own.</summary>
    private sealed class ShooterService : EngineShooterService, IShooterService
    {
        /// <summary>
        /// The base gets fresh contexts, so whatever it keeps stays apart from the fixture's game
        /// context, which is reached through Game.
        /// </summary>
        public ShooterService() : base(new Contexts())
        {
        }

        public readonly List<string> Changed = new();
        public int Refreshes;
        /// <summary>
        /// Weights that a refresh puts into the game context. While this is null a refresh is just
        /// counted; once it is set, Game must be set too, because the refresh writes there.
        /// </summary>
        public List<SpawnTileProbability>? Refreshed;
        public GameContext? Game;

        /// <summary>
        /// The method hides the base one instead of overriding it. It is still reached through
        /// IShooterService because the class names that interface again in its base list; a call
        /// through a variable of the base type would run the base method.
        /// </summary>
        public new void ChangeTileProbability(string tileId) => Changed.Add(tileId);

        public new void RefreshSpawnProbability()
        {
            Refreshes++;
            if (Refreshed != null)
                Game!.ReplaceShooter(null!, "", 0, 0, 0, 0, null!, Refreshed);
        }
    }

    private static Dictionary<string, int> Draw(int times, Func<string?> draw)
    {
        var counts = new Dictionary<string, int>();
        for (int i = 0; i < times; i++)
        {
            // A null draw is tallied under the key "null", so an unexpected null shows up as one
            // more entry in the counts.
            var id = draw() ?? "null";
            counts[id] = counts.GetValueOrDefault(id) + 1;
        }
        return counts;
    }

    /// <summary>
    /// Both lists are shared by the tests of this class, so a manager call that altered them would
    /// leak into the others.
    /// </summary>
    private static readonly List<TileType> Any = new() { TileType.Any };
    private static readonly List<TileColor> AnyColor = new() { TileColor.Any };

    [Fact]
    public void FilterTakesTypeAndColourOrTheListedIds()
    {
        using var fixture = new BoardFixture();
        var manager = fixture.Manager;

        var all = manager.GetTilesIds(Any, AnyColor, null, false)!;
        var noMulti = manager.GetTilesIds(Any, AnyColor, null, true)!;
        Assert.Contains("TestMulti", all);
        Assert.DoesNotContain("TestMulti", noMulti);
        // The ids dropped by the last argument must be exactly the multicoloured ones: this line
        // checks the difference between the lists, the next one checks what stayed. TestMulti
        // keeps the difference from being empty, which would let the check pass unnoticed.
        Assert.All(all.Except(noMulti), id => Assert.Equal(TileColor.Multicolor, manager.GetTileData(id)!.color));
        Assert.All(noMulti, id => Assert.NotEqual(TileColor.Multicolor, manager.GetTileData(id)!.color));
        var red = manager.GetTilesIds(new() { TileType.Normal }, new() { TileColor.Red }, null, false)!;
        Assert.Contains("TestRed", red);
        Assert.DoesNotContain("TestBlue", red);
        Assert.Equal(new[] { "TestBlue" }, manager.GetTilesIds(null, null, new() { "TestBlue" }, false));
        Assert.Same(manager.GetTileData("TestRed"), manager.GetTileData("TestRed"));
        Assert.Null(manager.GetTileData(""));
    }

    [Fact]
    public void UniformChoiceCountsAnIdListedTwiceTwice()
    {
        using var fixture = new BoardFixture(seed: 3);
        // Two of the three entries are TestRed, so its expected share is 2/3, about 2000 of 3000
        // draws. The band of 0.62 to 0.71 allows 1860 to 2130, roughly five standard deviations to
        // either side.
        var available = new List<string> { "TestRed", "TestRed", "TestBlue" };

        var counts = Draw(3000, () => fixture.Manager.GetRandomTileId(Any, AnyColor, null, available, null, null, true));

        Assert.Equal(2, counts.Count);
        Assert.InRange(counts["TestRed"] / 3000.0, 0.62, 0.71);
        Assert.Null(fixture.Manager.GetRandomTileId(Any, AnyColor, null, available, new() { "TestRed", "TestRed", "TestBlue" }, null, true));
        // The fifth argument lists ids to leave out. With both TestRed entries gone one candidate
        // remains, and an excluded id that is not available does no harm.
        Assert.Equal("TestBlue", fixture.Manager.GetRandomTileId(Any, AnyColor, null, available, new() { "TestRed", "TestRed", "Nope" }, null, true));
    }

    [Fact]
    public void WeightedChoiceFollowsTheWeightsAndReportsTheDrawnTile()
    {
        using var fixture = new BoardFixture(seed: 5);
        var shooter = new ShooterService { Game = fixture.Game };
        fixture.Game.ReplaceShooterService(shooter);
        // The weights are relative and need not add up to 1: TestRed gets 1 / (1 + 0.5), again
        // 2/3, so the same band applies.
        var weights = new List<SpawnTileProbability?>
        {
            new() { tileId = "TestRed", tileWeight = 1f },
            new() { tileId = "TestBlue", tileWeight = 0.5f },
        };
        var available = new List<string> { "TestRed", "TestBlue" };

        var counts = Draw(3000, () => fixture.Manager.GetRandomTileId(Any, AnyColor, null, available, null, weights, true));

        Assert.InRange(counts["TestRed"] / 3000.0, 0.62, 0.71);
        Assert.Equal(3000, shooter.Changed.Count);
        // The draw reorders the caller's list in place: TestBlue was added second with the smaller
        // weight and now stands first.
        Assert.Equal("TestBlue", weights[0]!.tileId);
        Assert.Equal(0, shooter.Refreshes);
    }

    [Fact]
    public void WeightsThatNameNoCandidateAreRefreshedOnceThenTheChoiceIsUniform()
    {
        using var fixture = new BoardFixture(seed: 9);
        // The refreshed weights name no candidate either. The manager must therefore stop after
        // one refresh and fall back to a uniform choice with a warning, instead of refreshing
        // again.
        var shooter = new ShooterService { Game = fixture.Game, Refreshed = new() { new() { tileId = "Elsewhere", tileWeight = 1f } } };
        fixture.Game.ReplaceShooterService(shooter);
        var stale = new List<SpawnTileProbability?> { new() { tileId = "Gone", tileWeight = 1f } };
        using var log = Log.Capture();

        var id = fixture.Manager.GetRandomTileId(Any, AnyColor, null, new() { "TestRed", "TestBlue" }, null, stale, true);

        Assert.Contains(id, new[] { "TestRed", "TestBlue" });
        Assert.Equal(1, shooter.Refreshes);
        Assert.True(log.Contains("No tile weight names a candidate", LogLevel.Warning));

        shooter.Refreshed = new() { new() { tileId = "TestGreen", tileWeight = 1f } };
        Assert.Equal("TestGreen", fixture.Manager.GetRandomTileId(Any, AnyColor, null, new() { "TestGreen" }, null, stale, true));
        // Holds one entry after two draws: the uniform fallback above was not reported, while the
        // draw that used the refreshed weight was.
        Assert.Equal(new[] { "TestGreen" }, shooter.Changed);
    }

    [Fact]
    public void ColourSetsNeedTwoDifferentColoursAndAreUsedUp()
    {
        using var fixture = new BoardFixture(seed: 2);
        // Two parts that can both give nothing but red never make two different colours, so this
        // set is unusable. In redBlue each part has one colour, which fixes the result whatever
        // the seed.
        var onlyRed = new TileMulticolorConfigData { id = "r", configs = new() { new() { TileColor.Red }, new() { TileColor.Red } } };
        var redBlue = new TileMulticolorConfigData { id = "rb", configs = new() { new() { TileColor.Red }, new() { TileColor.Blue } } };

        Assert.Null(fixture.Manager.GetTileColorConfiguration(new() { onlyRed }));
        var configs = new List<TileMulticolorConfigData?> { onlyRed, redBlue };
        Assert.Equal(new[] { TileColor.Red, TileColor.Blue }, fixture.Manager.GetTileColorConfiguration(configs));
        // Sets are taken out of the caller's list as they are tried. One may be left or none,
        // depending on whether the unusable set was drawn before the good one, hence no exact
        // count.
        Assert.True(configs.Count < 2);
        Assert.Null(fixture.Manager.GetTileColorConfiguration(null));
    }

    [Fact]
    public void BoardRecordsComeFromTheCurrentLevelAndItsAvailableTiles()
    {
        using var fixture = new BoardFixture();
        using var log = Log.Capture();
        // The board is edited before the level starts, and the manager later hands back this same
        // instance, not a copy.
        var board = BoardFixture.Board("B1");
        board.spawnSettings!.availableTiles!.Add(new SpawnSettingsData.AvailableTile { tileId = "TestMulti" });
        board.spawnSettings.availableTiles.Add(new SpawnSettingsData.AvailableTile { tileId = "Missing" });
        board.spawnSettings.multicolorConfigs!.Add(new TileMulticolorConfigData { id = "m1" });
        board.bossConfig!.id = "";
        fixture.StartLevel(BoardFixture.Board("B0"), board);

        Assert.Same(board, fixture.Manager.GetCurrentBoardData("B1"));
        Assert.Null(fixture.Manager.GetCurrentBoardData("B9"));
        Assert.Equal(new[] { "TestRed", "TestBlue", "TestGreen", "TestMulti", "Missing" }, fixture.Manager.GetBoardAvailableTilesIds("B1", true, false));
        // Without multicoloured tiles the list loses TestMulti and also "Missing", which has no
        // tile record and so no colour to judge; the lookup leaves a warning in the log.
        Assert.Equal(new[] { "TestRed", "TestBlue", "TestGreen" }, fixture.Manager.GetBoardAvailableTilesIds("B1", false, false));
        Assert.True(log.Contains("Unable to find tile with id: Missing", LogLevel.Warning));
        Assert.Equal("m1", fixture.Manager.GetBoardSelectedMultiColorConfigFromId("B1", "m1")!.id);
        Assert.Null(fixture.Manager.GetBoardSelectedMultiColorConfigFromId("B1", "m2"));
        fixture.StepFrames(2);
        Assert.Equal("", fixture.Manager.GetCurrentBoardBossId());
    }
}
