/*
 * Builds the first level's stage in the level scene and checks its layout, then what falling tiles
 * do on it. The constructor waits for the board's grid, makes sure the level has settings, and
 * sends the bounds command before the stage command, since the stage is centred between the side
 * walls. Tests start only once the stage is activated. They find collectors and obstacles through
 * entity groups, and drop real board tiles that move as the host is stepped.
 */
using System.Numerics;
using Platform.Core;
using Platform.Diagnostics;
using Vantor.Korv;

namespace Tests.gameplay.board;

/// <summary>The stage of the shipped first level, built in the level scene headless, and tiles falling onto it.</summary>
public sealed class StageSceneTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so warnings from loading the level are
    /// captured as well; the layout test looks through them.
    /// </summary>
    private readonly LogCapture _log = Log.Capture();
    private readonly HeadlessHost _host;

    public StageSceneTests()
    {
        _host = LevelSceneRun.Open("Level_0001");
        Assert.True(_host.StepUntil(() => Game.hasLevel && Game.level.activeBoardEntity is { hasGrid: true }, 300));
        _host.StepFrames(5);
        // The level start is stood in for: the level's settings name the shipped level's stage.
        var level = Vantor.Singleton<LevelManagerImpl>.instance!.GetCurrentLevelJson()!;
        // Settings already on the level are kept, as adding the component a second time would
        // fail.
        if (!Game.levelEntity.hasLevelConfig)
            Game.levelEntity.AddLevelConfig(level.levelConfig.stageId, "", "", "", 0, Vector3.Zero, level.levelConfig.stagePosition, new(), new(), new(), new());
        Command(e => e.isBoundsInitialize = true);
        _host.StepFrames(2);
        Command(e => e.isStageInitialize = true);
        // If the stage never activates, the captured warnings become the failure message.
        Assert.True(_host.StepUntil(() => Stage is { isActivated: true }, 60), string.Join("\n", _log.Messages(LogLevel.Warning)));
        _host.StepFrames(2);
    }

    public void Dispose()
    {
        _host.Dispose();
        _log.Dispose();
    }

    private static GameContext Game => Contexts.sharedInstance.game;

    private static GameEntity? Stage => Game.GetGroup(GameMatcher.Stage).GetEntities().FirstOrDefault();

    /// <summary>
    /// The payload is put on the entity before it is marked as a command, so it is complete once
    /// marked.
    /// </summary>
    private static void Command(Action<GameEntity> flag)
    {
        var command = Game.CreateEntity();
        flag(command);
        command.isCommand = true;
    }

    private static List<GameEntity> All(global::Platform.Ecs.IMatcher<GameEntity> matcher) => Game.GetGroup(matcher).GetEntities().ToList();

    [Fact]
    public void Side_walls_stand_one_cell_width_outside_row_zero_and_the_stage_is_centred_between_them()
    {
        var board = Game.level.activeBoardEntity;
        // The walls are measured from the cell centres of row zero. With nine columns of width 1
        // and the first at x = 0, the last is at 8 and the walls stand at -1 and 9.
        float w = board.board.config.cellWidth;
        var first = board.board.instance.GetCellPosition(Vector2.Zero);
        var last = board.board.instance.GetCellPosition(new Vector2(board.grid.realColumns - 1, 0));
        var left = All(GameMatcher.LeftBound).Single().position.value;
        var right = All(GameMatcher.RightBound).Single().position.value;
        Assert.Equal(first.X - w, left.X, 3);
        Assert.Equal(last.X + w, right.X, 3);
        Assert.Equal(0f, left.Z);
        Assert.Equal(StageScene.LeftBoundPosition.Y, left.Y);

        var view = Assert.IsType<GameStage>(Stage!.view.instance);
        float stageMiddle = (view.LeftStageBound!.Position.X + view.RightStageBound!.Position.X) / 2f;
        Assert.Equal((left.X + right.X) / 2f, stageMiddle, 3);
        Assert.NotNull(view.Transform.Find(StageFactory.BACKGROUND_NAME));
        Assert.NotNull(view.Transform.Find(StageFactory.ZONE_NAME));
        // Comparing with the template lengths shows that no collector or obstacle was left out or
        // built twice.
        Assert.Equal(StageTemplates.DefaultCollectors.Length, All(GameMatcher.TileCollectorData).Count);
        Assert.Equal(StageTemplates.DefaultObstacles.Length, All(GameMatcher.StageObstacleData).Count);
        Assert.DoesNotContain(_log.Messages(LogLevel.Warning), m => m.Contains("Stage") || m.Contains("BOARD"));
    }

    [Fact]
    public void A_tile_dropped_above_a_pot_lands_in_that_pot_and_is_counted_once()
    {
        var recorder = new CollectRecorder();
        Game.CreateEntity().AddTileCollectListener(recorder);
        // Sorting by x picks the leftmost pot, so the choice does not hang on the group's order.
        var pot = All(GameMatcher.TileCollectorData).OrderBy(c => c.view.instance.Position.X).First();
        var tile = _host.DropTile(pot.view.instance.Position + new Vector3(0f, 3f, 0f));

        // The colour is read now because the tile entity is destroyed once it is collected.
        var colour = tile.tile.color;
        Assert.True(_host.StepUntil(() => recorder.Collects.Count > 0, 240), "the tile never reached the pot");
        // Half a second more gives a second, unwanted collect time to show up.
        _host.StepFrames(30);
        var collect = Assert.Single(recorder.Collects);
        Assert.Same(tile, collect.Tile);
        Assert.Same(pot, collect.Collector);
        // A collect is perfect exactly when the tile's colour is among the pot's double-point
        // colours.
        Assert.Equal(collect.Perfect, pot.tileCollectorData.doublePointTileColors.Contains(colour));
        Assert.False(tile.isEnabled, "a collected tile is destroyed");
    }

    [Fact]
    public void An_obstacle_at_rest_leaves_its_art_unchanged_and_a_hit_squashes_it_back_to_its_size()
    {
        var obstacle = All(GameMatcher.StageObstacleData).First();
        var pulse = ((Component)obstacle.view.instance).GameObject.GetComponent<StageElementPulse>()!;
        _host.Step();
        var art = pulse.target!;
        // The version changes when the art's transform is written, so an equal number proves that
        // the idle pulse writes nothing, not even the same values.
        int version = art.Version;
        _host.StepFrames(3);
        Assert.Equal(version, art.Version);

        pulse.SetTrigger("hit");
        _host.Step();
        Assert.NotEqual(Vector3.One, art.LocalScale);
        _host.StepFrames(30);
        // The scale must return to exactly one, and the version must then hold still again, or the
        // pulse would go on touching the art after its hit.
        Assert.Equal(Vector3.One, art.LocalScale);
        version = art.Version;
        _host.StepFrames(3);
        Assert.Equal(version, art.Version);
    }

    [Fact]
    public void A_tile_dropped_on_an_obstacle_bounces_off_it_and_the_obstacle_plays_its_hit()
    {
        var obstacle = All(GameMatcher.StageObstacleData).First();
        var pulse = obstacle.view.instance is Component c ? c.GameObject.GetComponent<StageElementPulse>() : null;
        Assert.NotNull(pulse);
        // The tile starts a quarter of a unit off the obstacle's centre, so that the hit pushes it
        // sideways instead of straight up.
        var start = obstacle.view.instance.Position + new Vector3(0.25f, 2f, 0f);
        var tile = _host.DropTile(start);
        var tileObject = ((Component)tile.view.instance).GameObject;
        Assert.True(_host.StepUntil(() => pulse!.LastTrigger == StageObstacleHitAnimationSystem.HIT_TRIGGER, 180), "no hit on the obstacle");
        float farthest = 0f;
        // The tile may be destroyed during a step, so it is checked again before its position is
        // read. Only the sideways distance counts, and the largest one is kept in case the tile
        // comes back.
        for (int i = 0; i < 60 && !tileObject.IsDestroyed; i++)
        {
            _host.Step();
            if (!tileObject.IsDestroyed)
                farthest = MathF.Max(farthest, MathF.Abs(tileObject.Transform.Position.X - start.X));
        }
        Assert.True(farthest > 0.2f, "the tile did not bounce aside: " + farthest);
    }
}
