/*
 * Checks the rules of the layer kinds on a hand-built tile and cell, without loading a level. The
 * constructor sets up new shared contexts, the game data, a board and the layer, delay and event
 * systems. TileWith makes a tile in a cell and asks for a layer on it; a test then changes
 * components or flags and calls Step, which advances the tick, the systems and the host together.
 * SpecialActions stands for one such step with a special-actions command present.
 */
using System.Numerics;
using Platform.Ecs;
using Tests.gamedb.data;
using Vantor;
using Vantor.Korv;

namespace Tests.gameplay.board;

/// <summary>The layer kinds' rules on a tile in a cell, with the shipped layer rows, the layer systems and the views' listeners.</summary>
public sealed class LayerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Contexts _contexts;
    private readonly Systems _systems = new();
    private readonly GameEntity _board;
    private long _tick;

    public LayerTests()
    {
        // The shared instance is replaced before anything reads it, so entities from an earlier
        // test cannot leak in.
        Contexts.sharedInstance = new Contexts();
        _contexts = Contexts.sharedInstance;
        var data = Singleton<DataManagerImpl>.instance!;
        // Both texts have to be in place before Init reads them.
        data.GameDBJson = new global::Platform.Resources.TextAsset("GameDB", ShippedTexts.Game);
        data.LogicDBJson = new global::Platform.Resources.TextAsset("LogicDB", ShippedTexts.Logic);
        data.Init(true);
        Game.ReplaceBoardService(new EngineBoardService(_contexts));
        _board = Game.CreateEntity();
        // Visible row 0 matters to the count-down: a tile in row 2 counts, one in row 0 does not.
        _board.AddCurrentVisibleRow(0);
        Game.ReplaceLevel("L", new List<string>(), _board, null!);
        // The starting 10 is the base for the move totals expected further down.
        State.ReplaceMoves(10);
        State.ReplaceStats(0, 0, 0, 0, 0, "", "", "", 0, new(), new(), false, 0);
        // Tiles and their layers are made during the setup turn, as a level makes them.
        State.ReplaceTurn("TurnSetup", 0, false, new List<string>(), "");
        // Systems run in the order they are added: layer rules first, then delays, then the event
        // listeners that update the views.
        _systems.Add(LayerSystems.Build(_contexts));
        _systems.Add(new DelaySystem(_contexts));
        _systems.Add(new GameEventSystems(_contexts));
    }

    public void Dispose()
    {
        Contexts.sharedInstance = new Contexts();
        _host.Dispose();
    }

    private GameContext Game => _contexts.game;
    private GameStateContext State => _contexts.gameState;

    private void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            // The tick must be replaced before Execute, since the systems run against it. It
            // advances by 0.1 a frame, the same span the host is given.
            State.ReplaceTick(++_tick, 0.1f);
            _systems.Execute();
            _host.Step(0.1f);
        }
    }

    /// <summary>
    /// Tile and cell are attached to each other, and the tile's flags all start true with health 1,
    /// so whatever a layer takes away or adds is visible. Two steps follow the command so that the
    /// layer exists when this returns.
    /// </summary>
    private (GameEntity Tile, GameEntity Cell) TileWith(string layerConfigId, int row = 2)
    {
        var cell = Game.CreateEntity();
        cell.isCell = true;
        cell.AddBoardPosition(new Vector2(0, row));
        var tile = Game.CreateEntity();
        tile.AddTile("TileRed", TileType.Normal, TileColor.Red, 0f, null!, null!);
        tile.AddBoardPosition(new Vector2(0, row));
        tile.AddHealth(1);
        tile.AddAttached(cell);
        cell.AddAttached(tile);
        tile.isActive = true;
        tile.isBoardElement = true;
        tile.isDetachable = true;
        tile.canChangeState = true;
        tile.canApplySpecialActions = true;
        tile.isMatchedByColor = true;
        Game.CreateLayerCreateCommand(layerConfigId, tile, cell);
        Step(2);
        return (tile, cell);
    }

    /// <summary>
    /// Fails unless the stack holds exactly one layer, which also guards against a layer being
    /// created twice.
    /// </summary>
    private static GameEntity Top(List<GameEntity>? stack) => Assert.Single(stack!);

    private void SpecialActions()
    {
        var command = Game.CreateEntity();
        command.isSpecialActions = true;
        Step();
        // Removed after one step, so that a later step does not trigger the same action again.
        command.Destroy();
    }

    [Fact]
    public void A_blocker_shields_its_tile_until_a_match_next_to_it_ends_it()
    {
        var (tile, _) = TileWith("BlockerLayer");
        var blocker = Top(tile.tileLayerList.tileLayers);
        Assert.True(blocker.isBlockerLayer && blocker.isActive);
        // The tile's own 1 plus 1 from the blocker.
        Assert.Equal(2f, tile.health.value);
        Assert.False(tile.isMatchedByColor, "the blocker's flags stand on the tile");
        Assert.False(tile.canChangeState);

        tile.AddNearbyMatched(null!, "", 1);
        Step();
        // One step marks the layer destroyed and takes it off the tile's list; the entity itself
        // goes only during the steps that follow, so the two are asserted apart.
        Assert.True(blocker.isLayerDestroyed);
        Assert.Empty(tile.tileLayerList.tileLayers);
        Step(5);
        Assert.True(blocker.isDestroyed);
        Assert.True(tile.canChangeState);
        Assert.True(tile.isMatchedByColor, "the tile has its own flags back");
        Assert.Equal(1, Assert.Single(State.stats.layersDestoyed).amount);
    }

    [Theory]
    [InlineData("TurnDefault", true)]
    [InlineData("TurnSetup", false)]
    public void A_golem_flips_when_its_tile_may_change_state_only_in_the_default_turn(string turn, bool flips)
    {
        var (tile, _) = TileWith("GolemClosedLayer");
        var golem = Top(tile.tileLayerList.tileLayers);
        Assert.False(golem.isGolemLayerOpen);
        Assert.False(tile.canApplySpecialActions, "a closed golem keeps the tile's action from running");
        State.ReplaceTurn(turn, 1, true, new List<string>(), "");
        // The flip answers to the flag turning true, so it is first put to false and stepped
        // through. Under TurnSetup the same change leaves the golem shut.
        tile.canChangeState = false;
        Step();
        tile.canChangeState = true;
        Step();
        Assert.Equal(flips, golem.isGolemLayerOpen);
        Assert.Equal(flips, tile.canApplySpecialActions);
    }

    /// <summary>
    /// Two actions bring the golem back to closed, which shows a toggle and not a one-way opening.
    /// </summary>
    [Fact]
    public void A_golem_flips_at_every_special_actions_step_and_ends_with_its_tile()
    {
        var (tile, _) = TileWith("GolemClosedLayer");
        var golem = Top(tile.tileLayerList.tileLayers);
        SpecialActions();
        Assert.True(golem.isGolemLayerOpen);
        SpecialActions();
        Assert.False(golem.isGolemLayerOpen);
        Game.CreateTileDestroyCommand(tile, true);
        Step();
        Assert.True(golem.isLayerDestroyed);
    }

    [Fact]
    public void A_hidden_cell_is_revealed_by_a_tile_landing_next_to_it()
    {
        var (_, hiddenCell) = TileWith("HiddenLayer");
        var hidden = Top(hiddenCell.cellLayerList.cellLayers);
        Assert.True(hidden.isHiddenLayer && hidden.isActive);
        // Only the landing cell's neighbour list points to the hidden cell. The reveal therefore
        // comes from a tile arriving beside it, not in it.
        var neighbour = Game.CreateEntity();
        neighbour.isCell = true;
        neighbour.AddNeighbours(new List<GameEntity> { hiddenCell });
        var attach = Game.CreateEntity();
        attach.AddTileAttach(Game.CreateEntity(), neighbour);
        Step();
        Assert.True(hidden.isLayerDestroyed);
        Assert.Empty(hiddenCell.cellLayerList.cellLayers);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hook_holds_its_cell_until_the_cell_empties(bool persistent)
    {
        var (tile, cell) = TileWith("HookLayer");
        // The flags are set by hand, as this bare cell has no level description to take them from.
        cell.isHook = true;
        cell.isPersistentHook = persistent;
        var hook = Top(cell.cellLayerList.cellLayers);
        SpecialActions();
        Assert.True(cell.isHook, "an occupied hook cell stays a hook");
        Assert.False(hook.isLayerDestroyed);

        cell.isEmpty = true;
        Step();
        Assert.True(hook.isLayerDestroyed);
        // In the step where the layer ends, a plain hook lets go at once while a persistent one
        // still holds. After the layer entity is gone both have let go, yet isPersistentHook keeps
        // its value.
        Assert.Equal(persistent, cell.isHook);
        Step(5);
        Assert.True(hook.isDestroyed);
        Assert.False(cell.isHook, "the hook's end lets go of the cell");
        Assert.Equal(persistent, cell.isPersistentHook);
    }

    [Fact]
    public void A_moves_count_down_counts_down_shot_by_shot_and_ends_at_zero_without_moves()
    {
        var (tile, _) = TileWith("MovesCountDownLayer");
        var countDown = Top(tile.tileLayerList.tileLayers);
        // Set to 3 so the test does not depend on the amount in the game data. The actions give 2,
        // then 1, then the end.
        countDown.ReplaceAmount(3);
        SpecialActions();
        Assert.Equal(2, countDown.amount.value);
        SpecialActions();
        Assert.Equal(1, countDown.amount.value);
        SpecialActions();
        Assert.True(countDown.isLayerDestroyed);
        // The last action destroys the layer instead of writing 0, so the amount stays at 1.
        // Running out also gives no moves: the total remains 10.
        Assert.Equal(1, countDown.amount.value);
        Assert.Equal(10, State.moves.count);
    }

    [Fact]
    public void A_moves_count_down_plays_its_change_before_it_shows_the_new_count()
    {
        var (tile, _) = TileWith("MovesCountDownLayer");
        var countDown = Top(tile.tileLayerList.tileLayers);
        var view = (GameMovesCountDownLayer)countDown.view.instance;
        var pulse = Assert.IsType<StageElementPulse>(view.animator);
        Assert.Equal(countDown.amount.value.ToString(), view.amountText!.Text);
        int before = countDown.amount.value;
        // Overwrites the last trigger recorded while the layer was being created, so the check
        // below can only see the one from this count.
        pulse.SetTrigger("");
        SpecialActions();
        Assert.Equal(GameMovesCountDownLayer.CHANGE_TRIGGER, pulse.LastTrigger);
        // The new number is read after two further steps, because the change animation is
        // triggered before the text is updated.
        Step(2);
        Assert.Equal((before - 1).ToString(), view.amountText.Text);
    }

    [Fact]
    public void A_layer_view_takes_its_objects_animator_and_silences_its_warnings()
    {
        var layer = Game.CreateEntity();
        var go = new global::Platform.Core.GameObject("Hidden");
        var engine = go.AddComponent<global::Platform.Animation.Animator>();
        var adapter = go.AddComponent<EngineAnimatorController>();
        adapter.animator = engine;
        var view = go.AddComponent<GameHiddenLayer>();

        // Called directly, without the systems, so the result comes from this call alone: the view
        // picks up the adapter on its own object and turns the engine animator's warnings off.
        view.InitializeView(_contexts, layer);

        Assert.Same(adapter, view.animator);
        Assert.False(engine.LogWarnings);
        Assert.False(view.canPlayAnimation);
    }

    [Fact]
    public void A_moves_count_down_out_of_view_does_not_count()
    {
        // Row 0 is the board's current visible row and counts as out of view.
        var (tile, _) = TileWith("MovesCountDownLayer", row: 0);
        var countDown = Top(tile.tileLayerList.tileLayers);
        int before = countDown.amount.value;
        SpecialActions();
        Assert.Equal(before, countDown.amount.value);
    }

    /// <summary>
    /// With 2 left on the counter, a normal match pays out 10 + 2 = 12 moves, ends the layer and
    /// makes the tile undetachable. For an isolated match the moves stay at 10, and both the layer
    /// and the detachable flag survive this step.
    /// </summary>
    [Theory]
    [InlineData(false, 12)]
    [InlineData(true, 10)]
    public void A_matched_count_down_gives_its_moves_unless_its_tile_drops_as_an_island(bool island, int moves)
    {
        var (tile, _) = TileWith("MovesCountDownLayer");
        var countDown = Top(tile.tileLayerList.tileLayers);
        countDown.ReplaceAmount(2);
        tile.isIsolatedMatched = island;
        tile.AddMatched("", 1);
        Step();
        Assert.Equal(moves, State.moves.count);
        Assert.Equal(island, tile.isDetachable);
        Assert.Equal(!island, countDown.isLayerDestroyed);
    }

    [Fact]
    public void A_layer_view_sits_on_its_tiles_visual_not_at_the_world_origin()
    {
        var tileObject = new global::Platform.Core.GameObject("tile");
        var visual = new global::Platform.Core.GameObject("View");
        visual.Transform.SetParent(tileObject.Transform, false);
        var view = tileObject.AddComponent<GameTile>();
        view.mainView = visual.Transform;
        // Moved off the origin before the layer is made, so a view left unparented or placed at
        // zero would be told apart from a correct one.
        tileObject.Transform.Position = new Vector3(3f, 4f, 0f);
        var cell = Game.CreateEntity();
        cell.isCell = true;
        var tile = Game.CreateEntity();
        tile.AddTile("TileRed", TileType.Normal, TileColor.Red, 0f, null!, null!);
        tile.AddAttached(cell);
        tile.AddView(view);
        Game.CreateLayerCreateCommand("BlockerLayer", tile, cell);
        Step(2);
        var layerView = (GameLayer)Top(tile.tileLayerList.tileLayers).view.instance;
        Assert.Same(visual.Transform, layerView.Transform.Parent);
        Assert.Equal(new Vector3(3f, 4f, 0f), layerView.Transform.Position);
    }
}
