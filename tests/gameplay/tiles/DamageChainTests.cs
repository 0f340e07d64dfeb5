/*
 * Follows a tile from a match or destroy command through its delay and damage to its end. Some
 * tests run a single system by hand and inspect the commands and components it leaves; others step
 * a TilePipeline and check only the final state. Systems are built before the commands they must
 * handle are created. TileMatchActionsSystem starts the delay and asks for an island search,
 * TileMatchDamageSystem issues a damage command once the delay is gone, and TileDamageSystem
 * writes that damage on the tile.
 */
using System.Numerics;
using Vantor.Korv;

namespace Tests.gameplay.tiles;

/// <summary>From a tile match command to a fall or a destroy: the delay wave, the damages and the judgement.</summary>
public class DamageChainTests
{
    /// <summary>
    /// Queues a match command without running anything; a system or pipeline has to execute
    /// afterwards. The defaults stand for a plain red match of damage 1 with the distance delay on.
    /// </summary>
    private static GameEntity Match(TileBoardFixture board, GameEntity tile, Vector3 source, float delay = 0f, bool byDistance = true, bool removeDetachable = false, string sourceId = "TileRed", int damage = 1) =>
        board.Game.CreateTileMatchCommand(tile, null, sourceId, source, damage, delay, byDistance, removeDetachable);

    [Fact]
    public void TheCountdownGrowsWithTheDistanceFromTheSourceUnlessDistanceIsOff()
    {
        using var board = new TileBoardFixture(" R R R R", ". . . . .");
        board.Config.tilesDestroyDelayOffset = 0.1f;
        var actions = new TileMatchActionsSystem(board.Contexts);
        var source = board.TileAt(0, 0)!.position.value;
        Match(board, board.TileAt(1, 0)!, source, delay: 0.5f);
        Match(board, board.TileAt(2, 0)!, source, delay: 0.5f);
        Match(board, board.TileAt(3, 0)!, source, delay: 0.5f, byDistance: false);

        actions.Execute();

        // The delay is base + offset x distance: 0.5 + 0.1 x 1 = 0.6 for the neighbour and 0.5 +
        // 0.1 x 2 = 0.7 for the next. The third tile is farther still but keeps 0.5, because its
        // command turned distance off.
        Assert.Equal(0.6f, board.TileAt(1, 0)!.delay.value, 5);
        Assert.Equal(0.7f, board.TileAt(2, 0)!.delay.value, 5);
        Assert.Equal(0.5f, board.TileAt(3, 0)!.delay.value, 5);
        Assert.Equal(0.5f + 0.1f * 2f, TileMatchActionsSystem.DelayFor(0.5f, true, 0.1f, Vector3.Zero, new Vector3(0, 2, 0)), 5);
    }

    [Fact]
    public void ASecondCommandForAMatchedTileOnlyCountsAndEveryBatchAsksForOneIslandSearch()
    {
        using var board = new TileBoardFixture(" R R . .", ". . . . .");
        var actions = new TileMatchActionsSystem(board.Contexts);
        var tile = board.TileAt(0, 0)!;
        Match(board, tile, tile.position.value, delay: 0.3f, byDistance: false);
        // The longer delay must not restart the countdown of a tile that is already matched.
        Match(board, tile, tile.position.value, delay: 0.9f, byDistance: false);
        actions.Execute();
        Assert.Equal(0.3f, tile.delay.value, 5);
        // Both commands are counted though only the first one set the delay.
        Assert.Equal(2, board.Game.matchCount.matchCount);
        var search = Assert.Single(board.Game.GetGroup(GameMatcher.FindIsolatedIsland).GetEntities());
        Assert.Equal("TileRed", search.findIsolatedIsland.sourceTileId);

        // The first search is removed so that the next Single sees just the one from the second
        // batch.
        search.Destroy();
        // Off the board, the tile can no longer be matched. The batch still asks for a search, but
        // with an empty source id and position zero, although the command carried Vector3.One.
        board.TileAt(1, 0)!.isBoardElement = false;
        Match(board, board.TileAt(1, 0)!, Vector3.One);
        actions.Execute();
        var empty = Assert.Single(board.Game.GetGroup(GameMatcher.FindIsolatedIsland).GetEntities());
        Assert.Equal(("", Vector3.Zero), (empty.findIsolatedIsland.sourceTileId, empty.findIsolatedIsland.sourcePosition));
    }

    [Fact]
    public void ATileWithHealthTwoSurvivesOneMatchAndDiesAtTheNext()
    {
        using var board = new TileBoardFixture(" R R . .", ". . . . .");
        var tile = board.TileAt(0, 0)!;
        tile.ReplaceHealth(2);
        var pipeline = new TilePipeline(board);

        Match(board, tile, tile.position.value);
        pipeline.StepUntilSettled();
        Assert.True(tile.isEnabled && tile.isBoardElement);
        // The matched and not-ready marks must be gone after a survived hit. If the matched mark
        // stayed, the next command would only be counted and the tile could never die.
        Assert.False(tile.hasMatched || tile.isNotReady);
        // Health 2 less damage 1 leaves 1; the second match brings it to 0 and empties the cell.
        Assert.Equal(1f, tile.health.value);

        Match(board, tile, tile.position.value);
        pipeline.StepUntilSettled();
        Assert.Null(board.TileAt(0, 0));
    }

    /// <summary>
    /// An island tile goes by isDetachableByIsland alone: the first row falls with isDetachable
    /// off, the second is destroyed with it on. In the third row both switches are on, but the
    /// match asks to remove detaching, so the tile is destroyed.
    /// </summary>
    [Theory]
    [InlineData(false, true, false, true)]
    [InlineData(true, false, false, false)]
    [InlineData(true, true, true, false)]
    public void AKilledTileFallsOnlyWhenItMayDetach(bool detachable, bool detachableByIsland, bool removeDetachable, bool falls)
    {
        // The first two rows play an island tile, the last a plain match that asks to remove the detach switch.
        using var board = new TileBoardFixture(" R . . .", ". . . . .");
        var tile = board.TileAt(0, 0)!;
        tile.isDetachable = detachable;
        tile.isDetachableByIsland = detachableByIsland;
        var pipeline = new TilePipeline(board);
        if (removeDetachable)
            Match(board, tile, tile.position.value, removeDetachable: true);
        else
            board.Game.CreateTileIsolatedMatchedCommand(tile, "TileRed", Vector3.Zero, ConsumeIsolatedIslandSystem.IslandDamage, 0f);

        pipeline.StepUntilSettled();

        Assert.Null(board.TileAt(0, 0));
        Assert.Equal(falls, tile.isEnabled && tile.isStageElement);
        // The cell is empty in both outcomes, so the entity tells them apart: a falling tile lives
        // on as a stage element, a destroyed one is released.
        Assert.Equal(!falls, !tile.isEnabled);
    }

    /// <summary>
    /// Blue has an entry, so Splash replaces Hit and the destroy effect is cleared. Green has none
    /// and keeps both effects. An island tile keeps its own too, even when the source is Blue.
    /// </summary>
    [Theory]
    [InlineData("TileBlue", false, "Splash", "")]
    [InlineData("TileGreen", false, "Hit", "Pop")]
    [InlineData("TileBlue", true, "Hit", "Pop")]
    public void APerSourceEffectReplacesTheTilesOwnDamageEffect(string source, bool island, string damageEffect, string destroyEffect)
    {
        using var board = new TileBoardFixture(" R . . .", ". . . . .");
        var tile = board.TileAt(0, 0)!;
        var effects = tile.tile.effectConfig;
        effects.damageEffectId = "Hit";
        effects.destroyEffectId = "Pop";
        effects.bySourceEffectIds = new() { ["TileBlue"] = new() { effectId = "Splash", removeDestroyEffect = true } };
        tile.isIsolatedMatched = island;
        var damage = new TileMatchDamageSystem(board.Contexts);
        tile.AddMatched(source, 1);
        // Adding and removing the delay plays a countdown that has just ended, without stepping
        // frames. The system already exists at this point, so it can notice the removal.
        tile.AddDelay(0f);
        tile.RemoveDelay();

        damage.Execute();

        Assert.Equal((damageEffect, destroyEffect), (tile.tile.effectConfig.damageEffectId, tile.tile.effectConfig.destroyEffectId));
        Assert.Single(board.Game.GetGroup(GameMatcher.TileDamage).GetEntities());
    }

    [Fact]
    public void ADelayedDestroyWaitsItsDelay()
    {
        using var board = new TileBoardFixture(" R . . .", ". . . . .");
        var tile = board.TileAt(0, 0)!;
        var pipeline = new TilePipeline(board);
        board.Game.CreateTileDelayedDestroyCommand(tile, true, 0.5f);

        // The seconds are turned into whole frames, rounded down: about 0.4 s is still inside the
        // 0.5 s delay, and the further 0.2 s below passes it.
        pipeline.Step((int)(0.4f / TilePipeline.DeltaTime));
        Assert.True(tile.isEnabled && tile.isNotReady);
        pipeline.Step((int)(0.2f / TilePipeline.DeltaTime));
        Assert.False(tile.isEnabled);
    }

    [Fact]
    public void ADestroyedTileTakesItsCellLayersFirstThenItsOwn()
    {
        using var board = new TileBoardFixture(" R . . .", ". . . . .");
        var tile = board.TileAt(0, 0)!;
        var tileLayer = board.Game.CreateEntity();
        // The cell layer is created after the tile layer, so finding it first below cannot be due
        // to the age of the layers.
        var cellLayer = board.Game.CreateEntity();
        tile.AddTileLayerList(new() { tileLayer }, new() { cellLayer });
        var destroy = new TileDestroySystem(board.Contexts);
        board.Game.CreateTileDestroyCommand(tile, true);

        destroy.Execute();

        // Sorting the commands by creation index recovers the order in which the system issued
        // them.
        Assert.Equal(new[] { cellLayer, tileLayer }, board.Game.GetGroup(GameMatcher.DestroyLayer).GetEntities().OrderBy(e => e.creationIndex).Select(e => e.destroyLayer.layerEntity));
        Assert.True(tile.isDestroyed);
    }

    [Fact]
    public void AnIslandIsFatalThePartyTimeSweepHitsAThousandAndAMatchOne()
    {
        // The island damage is the largest int, so no int health can exceed it.
        Assert.Equal(2147483647, ConsumeIsolatedIslandSystem.IslandDamage);
        Assert.Equal(1000, PartyTimeMatchAllTilesSystem.PartyTimeDamage);

        using var board = new TileBoardFixture(" R R R .", ". . . . .");
        board.Config.partyTimeEffectId = "PTEffect";
        // One tile is already matched before the sweep, to show that the sweep takes it as well:
        // three isolated commands for three tiles.
        board.TileAt(1, 0)!.AddMatched("", 1);
        var sweep = new PartyTimeMatchAllTilesSystem(board.Contexts);
        var rules = new IslandMatchRuleSystem(board.Contexts);
        var party = board.Game.CreateEntity();
        party.isPartyTime = true;
        party.isCommand = true;
        board.Game.CreateMatch(board.Cell(0, 0), new() { board.Cell(0, 0), board.Cell(2, 0), board.Cell(1, 0) }, false, false, false, false);

        sweep.Execute();
        rules.Execute();

        var isolated = board.Game.GetGroup(GameMatcher.TileIsolatedMatched).GetEntities();
        Assert.Equal(3, isolated.Length);
        Assert.All(isolated, c => Assert.Equal(1000, c.tileIsolatedMatched.damage));
        // The effect is created once for the whole sweep, not once per tile.
        Assert.Equal(new[] { "PTEffect" }, board.Effects.Created);
        Assert.All(board.Game.GetGroup(GameMatcher.TileMatch).GetEntities(), c => Assert.Equal(1, c.tileMatch.damage));
    }

    [Fact]
    public void ADelayedDestroyWhoseTileIsAlreadyGoneEndsQuietly()
    {
        using var board = new TileBoardFixture(" R R . .", ". . . . .");
        var pipeline = new TilePipeline(board);
        var tile = board.TileAt(0, 0)!;
        var late = board.Game.CreateTileDelayedDestroyCommand(tile, true, 0.1f);
        // The immediate destroy overtakes the delayed one, whose countdown then ends on a tile
        // that no longer exists.
        board.Game.CreateTileDestroyCommand(tile, false);
        using var log = global::Platform.Diagnostics.Log.Capture();
        pipeline.Step(30);

        Assert.False(tile.isEnabled);
        // The late command may be marked for destruction or already released, depending on how far
        // cleanup has come; either means it is finished.
        Assert.True(late.isDestroyed || !late.isEnabled);
        Assert.DoesNotContain(log.Entries, e => e.Level >= global::Platform.Diagnostics.LogLevel.Error);
    }

    [Fact]
    public void ADamageForATileAlreadyReleasedIsConsumedAndWritesNothing()
    {
        using var board = new TileBoardFixture(" R R . .", ". . . . .");
        var system = new TileDamageSystem(board.Contexts);
        var kept = board.TileAt(1, 0)!;
        var gone = board.TileAt(0, 0)!;
        var late = board.Game.CreateTileDamageCommand(gone, 3);
        var live = board.Game.CreateTileDamageCommand(kept, 2);
        // The cell lets go of the tile before it is released, so the board keeps no link to a dead
        // entity. The damage command still points at it, which is the case under test.
        board.Cell(0, 0).RemoveAttached();
        gone.Destroy();

        system.Execute();

        // Consuming the command matters even without a target, since otherwise it would stay
        // pending.
        Assert.True(late.isConsumed);
        Assert.True(live.isConsumed);
        // The dead tile's command was created first, so this also shows that it does not stop the
        // rest of the batch.
        Assert.Equal(2, kept.damage.value);
    }
}
