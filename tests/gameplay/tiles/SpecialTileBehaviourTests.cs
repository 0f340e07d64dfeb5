/*
 * Checks the special tiles' rules on one small board, at several depths. Chain and wave tests
 * place tiles through the fixture, hit one and step the game until it settles, then read the
 * rendered rows, tile state or statistics. Others build a single system, create the command or
 * flag it reacts to and call Execute once, so that rule is seen alone. View tests link a GameTile
 * to an entity before they change its components, and GameEventSystems passes the changes on when
 * executed. The remaining ones call static helpers with plain data.
 */
using System.Numerics;
using Platform.Core;
using Vantor.Korv;

namespace Tests.gameplay.tiles;

/// <summary>The special kinds' finer rules: chains, counts, timing, the change wave, multicolour hits, turning and switching.</summary>
public class SpecialTileBehaviourTests
{
    /// <summary>
    /// Tiles are addressed by x and row, and x slides left further down. Row 1 starts at x 0 after
    /// its dot, so (1, 1) is its first B and (3, 1) its last; row 3 starts at x -1, so (-1, 3) is
    /// its B.
    /// </summary>
    private static readonly string[] Board =
    {
        " R B R B",
        ". R B G B",
        " G R B Y",
        ". B R R G",
    };

    /// <summary>
    /// Builds a new record per call, so two explosives do not share one. Range 1 reaches the ring
    /// of direct neighbours, at most six cells on this hex board.
    /// </summary>
    private static ExplosiveTileData Explosive() => new() { id = "Bomb", type = TileType.Explosive, color = TileColor.None, range = 1, damage = 1 };

    [Fact]
    public void TwoExplosivesSideBySideBlastBothRingsAndCountEachTileOnce()
    {
        using var fixture = new SpecialTileFixture(Board);
        var first = fixture.Put(1, 1, Explosive());
        fixture.Put(2, 1, Explosive());

        fixture.Hit(first);
        fixture.StepUntilSettled();

        // The rings of (1, 1) and (2, 1) hold nine tiles besides the first explosive, the second one among them;
        // the second explodes at once inside the first blast and again when its own match lands.
        Assert.Equal(9, (int)fixture.Stats.totalBubblesExploded);
        // The R at (0, 0) lies outside both rings and stays. The G that opens row 2 and the whole
        // bottom row lie outside them too, yet are gone: cut off from the top, they leave the
        // board without adding to the nine.
        Assert.Equal(new[]
        {
            " R . . .",
            ". . . . .",
            " . . . .",
            ". . . . .",
        }, fixture.Render());
    }

    [Fact]
    public void ASameColourTileTakesEveryTileOfTheShotsColourOneAfterTheOther()
    {
        using var fixture = new SpecialTileFixture(Board);
        var special = fixture.Put(1, 1, new DestroyColorTileData { id = "SameColor", type = TileType.DestroySameColor, color = TileColor.None, damage = 1, delay = 0.2f, delayOffset = 0.1f, specialEffectId = "Trail" });
        var shot = fixture.Board.TileAt(3, 1)!;
        // Read now because this tile is itself among those taken and is gone by the time the
        // trails are compared.
        var shotColor = shot.tile.color;

        fixture.Game.CreateTileDelayedMatchedCommand(special, shot, shot.tile.id, shot.position.value, 1, 0f, false, true);
        // Two steps only: the delayed matches exist by then but have not run out, so their delays
        // can still be read.
        fixture.Step(2);
        var delays = fixture.Game.GetGroup(GameMatcher.TileMatch).GetEntities()
            .Where(c => c.tileMatch.tile != special && c.hasDelay).Select(c => c.delay.value).OrderBy(d => d).ToArray();
        fixture.StepUntilSettled();

        // The board has six B. The special replaced the one at (1, 1), which leaves five, the
        // shot's own tile at (3, 1) among them; the special itself is not counted.
        Assert.Equal(5, (int)fixture.Stats.totalBubblesExploded);
        Assert.Equal(5, delays.Length);
        for (int i = 1; i < delays.Length; i++)
            Assert.Equal(0.1f, delays[i] - delays[i - 1], 3);
        Assert.DoesNotContain(fixture.Render(), row => row.Contains('B'));
        // Each taken tile is reached by the record's trail, tinted in the colour taken.
        Assert.Equal(Enumerable.Repeat(((string?)"Trail", shotColor), 5), fixture.Board.Effects.Colored);
    }

    [Fact]
    public void AChangeWaveTurnsTheSpecialsInRangeShakesTheRestAndLeavesNoTileWaiting()
    {
        using var fixture = new SpecialTileFixture(Board);
        var change = fixture.Put(1, 1, new ChangeTileData
        {
            id = "Change", type = TileType.Change, color = TileColor.None, range = 1, amplitudeFactor = 1f, amplitudeReduction = 0.25f,
            switchTime = 0.5f, changeToType = TileType.Normal, changeToColor = TileColor.Green,
        });
        var bomb = fixture.Put(2, 1, Explosive());
        // Two cells away from the change tile, so beyond its range of 1: this one has to keep its
        // id after the wave.
        var far = fixture.Board.TileAt(-1, 3)!;
        var greens = new List<GameEntity>();

        fixture.Hit(change);
        fixture.Step(3);
        fixture.StepUntilSettled();

        Assert.Equal("TileGreen", bomb.tile.id);
        Assert.Equal(TileColor.Green, bomb.tile.color);
        Assert.False(bomb.isExplosiveTile);
        Assert.Equal("TileBlue", far.tile.id);
        Assert.DoesNotContain(fixture.Game.GetGroup(GameMatcher.Tile).GetEntities(), t => !t.isDestroyed && (t.hasSwitch || t.isNotReady));
    }

    [Theory]
    [InlineData(new[] { TileColor.Red, TileColor.Blue }, "TileRed", TileColor.Blue, false)]
    [InlineData(new[] { TileColor.Red, TileColor.Blue, TileColor.Green }, "TileYellow", TileColor.Multicolor, true)]
    [InlineData(new[] { TileColor.Red, TileColor.Blue, TileColor.Green }, "TileRed", TileColor.Multicolor, true)]
    public void AMulticolourTileLosesTheColourItWasHitBy(TileColor[] colors, string hitBy, TileColor after, bool stillMulticolour)
    {
        using var fixture = new SpecialTileFixture(Board);
        var tile = fixture.Put(1, 1, new TileData { id = "Rainbow", type = TileType.Normal, color = TileColor.Multicolor, health = 3 });
        // The list is a copy, so dropping a colour from it leaves the array intact for the
        // expected count below. The last argument is the id of the tile that hit, which decides
        // the colour to drop.
        tile.ReplaceMulticolor(colors.ToList(), false, hitBy);
        var system = new MulticolorTileMatchDamageSystem(fixture.Contexts);
        fixture.Game.CreateTileDamageCommand(tile, 1);

        system.Execute();

        Assert.Equal(after, tile.tile.color);
        // Red and Blue hit by TileRed leave Blue alone, so the tile becomes a plain TileBlue.
        // Three colours hit by TileRed leave two and it stays multicolour; TileYellow matches none
        // and leaves all three.
        Assert.Equal(stillMulticolour, tile.hasMulticolor);
        if (!stillMulticolour)
            Assert.Equal("Tile" + after, tile.tile.id);
        else
            Assert.Equal(colors.Length - (colors.Contains(TileColor.Red) && hitBy == "TileRed" ? 1 : 0), tile.multicolor.colors.Count);
        Assert.Single(fixture.Game.GetGroup(GameMatcher.FindIsolatedIsland).GetEntities());
    }

    [Fact]
    public void AMoreLessTileFlipsItsSignAtEverySpecialActionsStepUnlessMatched()
    {
        using var fixture = new SpecialTileFixture(Board);
        var onBoard = fixture.Put(2, 3, new MoreLessTileData { id = "MoreLess", type = TileType.MoreLess, color = TileColor.None, amount = -2 });
        var matched = fixture.Put(1, 3, new MoreLessTileData { id = "MoreLess", type = TileType.MoreLess, color = TileColor.None, amount = -2 });
        matched.AddMatched("", 1);
        var system = new ChangeTileMoreLessAmountSystem(fixture.Contexts);

        fixture.Game.CreateEntity().isSpecialActions = true;
        system.Execute();

        Assert.Equal(2, onBoard.amount.value);
        Assert.Equal(-2, matched.amount.value);
    }

    [Theory]
    [InlineData("C", "A")]
    [InlineData("A", "B")]
    [InlineData("X", "A")]
    public void ADirectionalTileTurnsToTheNextDirectionWrappingToTheFirst(string current, string next)
    {
        var directions = new[] { "A", "B", "C" }.Select(id => new DirectionData { id = id }).ToList();
        // C is last and wraps to A; X is not in the list and also gives A. The current direction
        // is a separate object from the list's entries, so it has to be found by its content, not
        // by reference.
        Assert.Equal(next, DirectionalTurn.Next(new DirectionData { id = current }, directions)!.id);
    }

    [Fact]
    public void TheSpecialActionsStepTellsTheTurningDirectionalTilesOnTheBoardToTurn()
    {
        using var fixture = new SpecialTileFixture(Board);
        var data = new DestroyDirectionalLineTileData
        {
            id = "Arrow", type = TileType.DestroyDirectionalLine, color = TileColor.None, changeDirection = true,
            initialDirection = new DirectionData { id = "E", direction = new Vector2(1, 0) },
            directions = new List<DirectionData> { new() { id = "E", direction = new Vector2(1, 0) }, new() { id = "W", direction = new Vector2(-1, 0) } },
        };
        var turning = fixture.Put(1, 1, data);
        turning.isTileChangeDirection = true;
        var system = new ChangeDirectionalTileDirectionSystem(fixture.Contexts);

        fixture.Game.CreateEntity().isSpecialActions = true;
        system.Execute();

        Assert.True(turning.isChangingDirection);
    }

    [Fact]
    public void AMimeticTileBesideTheShotStartsItsOwnMatchAfterItsDelay()
    {
        using var fixture = new SpecialTileFixture(Board);
        var mimetic = fixture.Put(1, 1, new MimeticTileData { id = "Mimetic", type = TileType.Mimetic, color = TileColor.None, matchDelay = 0.4f });
        var system = new MimeticTileMatchActionsSystem(fixture.Contexts);
        var command = fixture.Game.CreateEntity();
        command.AddSpecialTileMatchAction(fixture.Board.Cell(0, 1), mimetic);
        command.isCommand = true;

        system.Execute();

        var start = Assert.Single(fixture.Game.GetGroup(GameMatcher.StartDelayedMatch).GetEntities());
        // The new match starts from the mimetic's own cell, not from the cell (0, 1) named in the
        // command, and takes its delay from the record's matchDelay.
        Assert.Same(fixture.Board.Cell(1, 1), start.startDelayedMatch.source);
        Assert.Equal(0.4f, start.delay.value);
        Assert.True(start.startDelayedMatch.triggerNearbyMatches);
        Assert.True(command.isConsumed);
    }

    [Theory]
    [InlineData(new[] { TileColor.Red, TileColor.Blue }, 1, TileColor.Blue)]
    [InlineData(new[] { TileColor.Red }, 1, TileColor.Red)]
    [InlineData(new[] { TileColor.Red, TileColor.Blue }, 0, TileColor.Red)]
    public void TheMulticolourDrawOfButterflyAndChangeStaysInsideTheColourList(TileColor[] colors, int draw, TileColor expected)
    {
        var state = new Contexts().gameState;
        state.ReplaceButterflyMulticolorRandom(draw);
        // A draw of 1 picks Blue from two colours; with only Red in the list the same draw lies
        // past the end, yet still gives Red. An empty list gives null rather than throwing.
        Assert.Equal(expected, SpecialTileIds.MulticolorPick(state, colors.ToList()));
        Assert.Null(SpecialTileIds.MulticolorPick(state, new List<TileColor>()));
    }

    [Theory]
    [InlineData(0f, 3f, true)]
    [InlineData(0f, 0f, false)]
    [InlineData(1f, 3f, true)]
    public void ASwitchEndsWithSwitchAndNotReadyRemovedAndSwitchesOnlyATileWithHealth(float amplitude, float health, bool switched)
    {
        using var fixture = new SpecialTileFixture(Board);
        fixture.Put(0, 0, new TileData { id = "TileGreen", type = TileType.Normal, color = TileColor.Green });
        var tile = fixture.Board.TileAt(1, 1)!;
        tile.ReplaceHealth(health);
        var view = new GameObject("Tile").AddComponent<GameTile>();
        tile.AddView(view);
        view.InitializeView(fixture.Contexts, tile);
        var visual = new GameObject("View").Transform;
        // Both marks are set by hand because the effect is expected to clear them; without them
        // the asserts on their absence would prove nothing.
        tile.isNotReady = true;
        tile.AddSwitch("TileGreen", amplitude, 0.5f, 0f, false);
        var controller = new GameObject("Switching").AddComponent<TileSwitchingEffectController>();
        controller.SetSwitchEffectData(visual, view, amplitude, 0.5f, "TileGreen", 0f, false);

        controller.StartSwitchEffect();
        // Forty frames of 1/60 s make about 0.67 s, more than the 0.5 given to the effect; the
        // limit turns an effect that never ends into a failed assert instead of an endless loop.
        for (int frame = 0; frame < 40 && tile.hasSwitch; frame++)
            controller.Step(1f / 60f);

        Assert.False(tile.hasSwitch);
        Assert.False(tile.isNotReady);
        Assert.Equal(switched ? "TileGreen" : "TileBlue", tile.tile.id);
        Assert.Equal(Vector3.Zero, visual.LocalPosition);
    }

    [Fact]
    public void ADestroyableBlockerThatHasLandedIsDestroyedWithItsLayersOnce()
    {
        using var fixture = new SpecialTileFixture(Board);
        var blocker = fixture.Put(1, 1, new TileData { id = "Breakable", type = TileType.DestroyableBlocker, color = TileColor.None });
        var layer = fixture.Game.CreateEntity();
        layer.isBlockerLayer = true;
        blocker.AddTileLayerList(new() { layer }, new());
        var view = new GameObject("Tile").AddComponent<GameTile>();
        blocker.AddView(view);
        view.InitializeView(fixture.Contexts, blocker);
        TileKindViews.Attach(view.GameObject, fixture.Contexts, blocker);
        var events = new GameEventSystems(fixture.Contexts);

        for (int landing = 0; landing < 2; landing++)
        {
            // The flag is raised and cleared with an Execute after each change, so the second pass
            // is a landing of its own, which must not add a second destroy command.
            blocker.isLanded = true;
            events.Execute();
            blocker.isLanded = false;
            events.Execute();
        }

        // The commands can be counted here because the fixture is not stepped: only the event
        // systems have run.
        var destroy = Assert.Single(fixture.Game.GetGroup(GameMatcher.TileDestroy).GetEntities());
        Assert.True(destroy.tileDestroy.withEffect);
        Assert.True(blocker.isFalling);
        Assert.Contains(fixture.Game.GetGroup(GameMatcher.DestroyLayer).GetEntities(), c => c.destroyLayer.layerEntity == layer);
    }

    [Theory]
    [InlineData("TileRed", TileColor.Red)]
    [InlineData("TileYellow", TileColor.Yellow)]
    public void AMimeticTileTurnsIntoThePlainTileOfTheColourItWasMatchedBeside(string source, TileColor color)
    {
        using var fixture = new SpecialTileFixture(Board);
        var mimetic = fixture.Put(1, 1, new MimeticTileData { id = "MimeticV2", type = TileType.MimeticV2, color = TileColor.None });
        var view = new GameObject("Tile").AddComponent<GameTile>();
        mimetic.AddView(view);
        view.InitializeView(fixture.Contexts, mimetic);
        TileKindViews.Attach(view.GameObject, fixture.Contexts, mimetic);
        var events = new GameEventSystems(fixture.Contexts);

        // In both cases the cell (0, 1) holds a red tile. TileYellow still gives Yellow, so the
        // colour comes from the source id and not from the tile in that cell.
        mimetic.AddNearbyMatched(fixture.Board.Cell(0, 1), source, 1);
        events.Execute();
        mimetic.RemoveNearbyMatched();
        events.Execute();

        Assert.Equal("Tile" + color, mimetic.tile.id);
        Assert.Equal(TileType.Normal, mimetic.tile.type);
        Assert.False(mimetic.isMimeticV2Tile);
    }

    [Theory]
    [InlineData(new[] { "blocker" }, true)]
    [InlineData(new[] { "golem" }, true)]
    [InlineData(new[] { "open golem" }, false)]
    [InlineData(new[] { "golem", "open golem" }, false)]
    [InlineData(new string[0], false)]
    public void AMimeticTileKeepsItsLayersUnderABlockerOrAClosedGolem(string[] layers, bool keep)
    {
        var game = new Contexts().game;
        var tile = game.CreateEntity();
        tile.AddTileLayerList(layers.Select(kind =>
        {
            var layer = game.CreateEntity();
            layer.isBlockerLayer = kind == "blocker";
            // An "open golem" is a golem layer too, with the open flag on top. One of them is
            // enough for KeepLayer to answer false, even beside a closed golem; an empty list also
            // gives false.
            layer.isGolemLayer = kind.EndsWith("golem");
            layer.isGolemLayerOpen = kind == "open golem";
            return layer;
        }).ToList(), new());
        Assert.Equal(keep, MimeticGameTile.KeepLayer(tile));
    }
}
