/*
 * Exercises the shooter's ball inventory through ShooterFixture, which bundles the service, the
 * contexts, the board service and a small board. Most tests add balls, call Step so the systems
 * put them in the inventory and select one, then issue a single service command or input entity
 * and step again before reading the order, the selected ball and the counters. The weight test
 * calls the service without stepping, and the fill theory drives the fill system alone through the
 * nested probe. Each test builds and disposes its own fixture, so nothing carries over between
 * them.
 */
using System.Numerics;
using Platform.Diagnostics;
using Vantor.Korv;

namespace Tests.gameplay.shooter;

/// <summary>The shooter's inventory: next-ball weights, fills, swaps, board checks and what a shot takes out of it.</summary>
public class ShooterInventoryTests
{
    /// <summary>
    /// The input tests depend on the first argument: their taps at (3, -9.5) lie half a unit above
    /// it, and their aims at (2.9, -5) five units above.
    /// </summary>
    private static ShooterFixture Fixture() => new(new Vector3(3f, -10f, 0f), "XXXXXXXX", "XXXXXXXXX", "XXXXXXXX", ".........", "........");

    /// <summary>
    /// Single makes a missing or duplicated tile id throw, so a weight read here belongs to exactly
    /// one entry.
    /// </summary>
    private static float Weight(ShooterFixture f, string id) => f.Shooter.shooter.tilesProbability.Single(p => p.tileId == id).tileWeight;

    [Fact]
    public void EachDrawHalvesTheDrawnKindAndRestoresTheOthersByAQuarter()
    {
        using var f = Fixture();
        f.Shooter.shooter.tilesProbability = new() { new() { tileId = "A", tileWeight = 1f }, new() { tileId = "B", tileWeight = 1f } };

        // Two draws of A take it from 1 to 0.5 to 0.25, while B would gain a quarter each time but
        // is held at 1.
        f.Service.ChangeTileProbability("A");
        f.Service.ChangeTileProbability("A");
        Assert.Equal(0.25f, Weight(f, "A"));
        Assert.Equal(1f, Weight(f, "B"));

        // Now the roles turn: B halves from 1 to 0.5 and A climbs from 0.25 to 0.5.
        f.Service.ChangeTileProbability("B");
        Assert.Equal(0.5f, Weight(f, "A"));
        Assert.Equal(0.5f, Weight(f, "B"));

        // A weight above 1 comes back to 1; a refresh starts every Normal tile of the board at 1 again.
        f.Shooter.shooter.tilesProbability[0].tileWeight = 3f;
        f.Service.ChangeTileProbability("B");
        Assert.Equal(1f, Weight(f, "A"));
        // TileBluePU is on the board but is not a Normal tile, so the refreshed list must leave it
        // out and keep the order of the other two.
        f.BoardService.AvailableTiles = new() { "TileRed", "TileBluePU", "TileGreen" };
        f.Service.RefreshSpawnProbability();
        Assert.Equal(new[] { "TileRed", "TileGreen" }, f.Shooter.shooter.tilesProbability.Select(p => p.tileId));
        Assert.All(f.Shooter.shooter.tilesProbability, p => Assert.Equal(1f, p.tileWeight));
    }

    /// <summary>
    /// The first two rows request min(moves, minBalls) balls: min(3, 2) = 2 and min(1, 2) = 1. With
    /// 3 balls waiting and 2 moves left the last ball is asked to leave, but with 3 waiting and 1
    /// move nothing is removed. With 2 waiting and 2 moves, below a minBalls of 4, the inventory
    /// stays as it is and only the selection jumps to the last ball.
    /// </summary>
    [Theory]
    // minBalls, balls waiting, moves left -> balls requested, balls asked to leave, last ball selected
    [InlineData(2, 0, 3, 2, 0, false)]
    [InlineData(2, 0, 1, 1, 0, false)]
    [InlineData(4, 3, 2, 0, 1, false)]
    [InlineData(4, 2, 2, 0, 0, true)]
    [InlineData(3, 3, 1, 0, 0, false)]
    [InlineData(3, 3, 9, 0, 0, false)]
    public void AFillKeepsTheSmallerOfMovesAndMinBallsWaiting(int minBalls, int waiting, int moves, int requested, int removed, bool selectsLast)
    {
        using var f = Fixture();
        f.Shooter.shooter.minBalls = minBalls;
        for (int i = 0; i < waiting; i++)
            f.AddBall(i % 2 == 0 ? TileColor.Red : TileColor.Blue);
        // The balls must be in the inventory before the moves are set and the order is copied,
        // because the expected removal and selection are taken from that copy.
        f.Step();
        f.Contexts.gameState.ReplaceMoves(moves);
        var removals = f.Game.GetGroup(GameMatcher.ShooterRemoveTile);
        var before = f.Inventory.ToList();

        // Built before the command is issued, so the system is already initialised when the
        // command entity appears.
        var fill = new ShooterFillInventorySystemProbe(f);
        f.Service.CreateShooterFillInventoryCommand(false);
        fill.Run();

        Assert.Equal(requested, f.Game.GetGroup(GameMatcher.TileCreateByShooter).count);
        Assert.Equal(removed, removals.count);
        if (removed > 0)
            Assert.Same(before[^1], removals.GetEntities()[0].shooterRemoveTile.tileEntity);
        // With no balls waiting FirstOrDefault gives null, so those rows also check that nothing
        // is selected.
        Assert.Equal(selectsLast ? before[^1] : before.FirstOrDefault(), ShooterQueries.Selected(f.Game));
    }

    [Fact]
    public void ARuleIsNarrowedToTheBoardsColoursForTheRestOfTheLevel()
    {
        using var f = Fixture();
        var rule = new SpawnRuleData { tileColors = new() { TileColor.Red, TileColor.Blue }, tileTypes = new() { TileType.Normal }, maxOccurrences = -1 };
        f.Shooter.shooterSpawn.rules.Add(rule);
        f.BoardService.Colors = new() { TileColor.Blue, TileColor.Green };

        f.Service.CreateShooterFillInventoryCommand(false);
        f.Step();

        // The rule's {Red, Blue} meets the board's {Blue, Green} in Blue alone, and the result is
        // written into the very rule object that was added, which is why the test can read it from
        // its own variable.
        Assert.Equal(new[] { TileColor.Blue }, rule.tileColors);
        Assert.All(f.BoardService.Draws, d => Assert.Same(rule, d));
        Assert.All(f.Game.GetGroup(GameMatcher.TileCreateByShooter).GetEntities(), c => Assert.Equal("TileBlue", c.tileCreateByShooter.tileId));
    }

    [Fact]
    public void ARuleOfAnyColourAndOtherKindsGivesWayToANormalRuleOfTheBoardsColours()
    {
        using var f = Fixture();
        f.Shooter.shooterSpawn.rules.Add(new SpawnRuleData { tileColors = new() { TileColor.Any }, tileTypes = new() { TileType.Explosive }, maxOccurrences = -1 });
        f.BoardService.Colors = new() { TileColor.Green };

        f.Service.CreateShooterFillInventoryCommand(false);
        f.Step();

        // Assert.All passes on an empty sequence, so this line proves that a draw took place
        // before the draws are examined.
        Assert.NotEmpty(f.BoardService.Draws);
        Assert.All(f.BoardService.Draws, d =>
        {
            Assert.Equal(new[] { TileType.Normal }, d.tileTypes);
            Assert.Equal(new[] { TileColor.Green }, d.tileColors);
            Assert.Equal(-1, d.maxOccurrences);
        });
    }

    [Fact]
    public void ASwapBringsTheChosenBallFirstAndKeepsTheCyclicOrder()
    {
        using var f = Fixture();
        var a = f.AddBall(TileColor.Red);
        var b = f.AddBall(TileColor.Blue);
        var c = f.AddBall(TileColor.Red);
        f.Step();

        // Choosing the third of a, b, c rotates the list to c, a, b; a plain exchange of the first
        // and third would give c, b, a.
        f.Service.CreateChangeShooterTile(c);
        f.Step();

        Assert.Equal(new[] { c, a, b }, f.Inventory);
        Assert.Same(c, ShooterQueries.Selected(f.Game));
        Assert.Equal(1, f.Contexts.gameState.stats.ballsChanged);
    }

    [Fact]
    public void ASwapIsRefusedWhileAPowerUpIsLoaded()
    {
        using var f = Fixture();
        var a = f.AddBall(TileColor.Red);
        f.AddBall(TileColor.Blue);
        f.Step();
        // Added after the coloured balls are already in place, the power-up still goes to the
        // front and becomes the selected ball.
        var power = f.AddBall(TileColor.None, powerUp: true);
        f.Step();
        Assert.Same(power, f.Inventory[0]);
        Assert.Same(power, ShooterQueries.Selected(f.Game));

        f.Service.CreateChangeShooterTile(a);
        f.Step();

        Assert.Same(power, f.Inventory[0]);
        Assert.Equal(0, f.Contexts.gameState.stats.ballsChanged);
    }

    [Fact]
    public void ATapInTheCancelZoneSwapsOnlyWithTwoBalls()
    {
        using var f = Fixture();
        var a = f.AddBall(TileColor.Red);
        f.Step();
        // With one ball there is nothing to swap with, so the tap must leave both the order and
        // the ballsChanged counter alone.
        f.Contexts.input.CreateEntity().AddTapInput(new Vector3(3f, -9.5f, 0f), 0);
        f.Step();
        Assert.Equal(new[] { a }, f.Inventory);
        Assert.Equal(0, f.Contexts.gameState.stats.ballsChanged);

        var b = f.AddBall(TileColor.Blue);
        f.Step();
        f.Contexts.input.CreateEntity().AddTapInput(new Vector3(3f, -9.5f, 0f), 0);
        // The tap is given two steps here, where the direct swap command in the tests above is
        // read after one.
        f.Step(2);
        Assert.Equal(new[] { b, a }, f.Inventory);
    }

    [Fact]
    public void ABoardCheckDropsBallsWhoseColourLeftTheBoard()
    {
        using var f = Fixture();
        var red = f.AddBall(TileColor.Red);
        var blue = f.AddBall(TileColor.Blue);
        f.Step();
        f.BoardService.Colors = new() { TileColor.Blue };

        f.Service.CreateShooterCheckInventoryCommand();
        f.Step();

        // Either state counts as gone, so the check does not depend on which of the two flags the
        // removal leaves set.
        Assert.True(red.isDestroyed || !red.isEnabled);
        Assert.Equal(new[] { blue }, f.Inventory);
    }

    [Fact]
    public void ABoardOfColourlessTilesKeepsTheInventory()
    {
        using var f = Fixture();
        var red = f.AddBall(TileColor.Red);
        f.Step();
        // None is the board's sole entry, so there is no colour to compare the red ball with; a
        // board of Blue alone would have dropped it, as in the previous test.
        f.BoardService.Colors = new() { TileColor.None };
        using var log = Log.Capture();

        f.Service.CreateShooterCheckInventoryCommand();
        f.Step();

        Assert.Equal(new[] { red }, f.Inventory);
        Assert.Contains(log.Entries, e => e.Message.Contains("No available color on board, we continue with the same inventory"));
    }

    [Fact]
    public void AShotSpendsOneMoveAndTakesTheBallOutOfTheInventory()
    {
        using var f = Fixture();
        var first = f.AddBall(TileColor.Red);
        var second = f.AddBall(TileColor.Blue);
        f.Step();
        // The touch comes before the shoot input so that an aim exists for the shot to follow and,
        // at the end, to be cleared.
        f.Touch(new Vector3(2.9f, -5f, 0f));

        f.Contexts.input.CreateEntity().AddShootInput(new Vector3(2.9f, -5f, 0f), 0);
        f.Step(2);

        Assert.Equal(new[] { second }, f.Inventory);
        // The cost is read from the RemoveMove requests, not from the move counter, and summed so
        // that a second request would also show.
        Assert.Equal(1, f.Contexts.gameState.GetGroup(GameStateMatcher.RemoveMove).GetEntities().Sum(e => e.removeMove.count));
        Assert.False(f.Contexts.gameState.inputState.enabled);
        Assert.Equal("DRAG", f.Contexts.gameState.stats.shootType);
        Assert.Equal(f.Config.shooterTileVelocity, first.velocity.value);
        var follow = f.Game.GetGroup(GameMatcher.TileFollowPath).GetEntities().Single();
        Assert.Same(first, follow.tileFollowPath.tileEntity);
        Assert.False(f.Aim.isAiming);
        Assert.Null(f.Helper);
    }

    [Fact]
    public void APowerUpShotFromAOneBallInventorySpendsNoMoveAndSelectsNothing()
    {
        using var f = Fixture();
        // With minBalls at 0 the fill has no reason to request a replacement, so the inventory can
        // stay empty after the shot.
        f.Shooter.shooter.minBalls = 0;
        var power = f.AddBall(TileColor.None, powerUp: true);
        f.Step();
        f.Touch(new Vector3(2.9f, -5f, 0f));
        // Confirms that the touch gave the power-up a path, without which the shot below would
        // prove nothing.
        Assert.True(power.hasShooterTilePath);

        f.Contexts.input.CreateEntity().AddShootInput(new Vector3(2.9f, -5f, 0f), 0);
        f.Step(2);

        Assert.Empty(f.Inventory);
        Assert.Null(ShooterQueries.Selected(f.Game));
        Assert.Equal(0, f.Contexts.gameState.GetGroup(GameStateMatcher.RemoveMove).count);
        Assert.Single(f.Game.GetGroup(GameMatcher.TileFollowPath).GetEntities());
    }

    [Fact]
    public void APowerUpShotSelectsTheBallBehindIt()
    {
        using var f = Fixture();
        var a = f.AddBall(TileColor.Red);
        f.AddBall(TileColor.Blue);
        f.Step();
        // The power-up goes ahead of the two coloured balls, so after the shot the selection must
        // fall on a, the first of them, and not on the blue one.
        f.AddBall(TileColor.None, powerUp: true);
        f.Step();
        f.Touch(new Vector3(2.9f, -5f, 0f));

        f.Contexts.input.CreateEntity().AddShootInput(new Vector3(2.9f, -5f, 0f), 0);
        f.Step();

        Assert.Same(a, ShooterQueries.Selected(f.Game));
        Assert.Equal(0, f.Contexts.gameState.GetGroup(GameStateMatcher.RemoveMove).count);
    }

    /// <summary>Runs the fill system alone, so the removal it asks for stays visible.</summary>
    private sealed class ShooterFillInventorySystemProbe
    {
        private readonly global::Platform.Ecs.Systems _systems = new();

        public ShooterFillInventorySystemProbe(ShooterFixture f)
        {
            _systems.Add(new ShooterFillInventorySystem(f.Contexts));
            _systems.Initialize();
        }

        /// <summary>
        /// Executes the one system once, with no other system there to consume the requests it
        /// creates.
        /// </summary>
        public void Run() => _systems.Execute();
    }
}
