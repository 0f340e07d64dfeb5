/*
 * Opens whole levels in the level scene on a headless host, steps frames and inspects the GameTile
 * views and draw commands that result. Tests start from the views and reach the game state through
 * linkedEntity, mostly filtering on hasTile and isBoardElement to keep to tiles of the board. Each
 * test owns its host and disposes it at the end. A changed look is read only after a further
 * frame, whereas waking from sleep is checked at once.
 */
using Platform.Core;
using Platform.Drawing;
using Tests.ecs;
using Vantor;
using Vantor.Korv;

namespace Tests.gameplay.tiles;

/// <summary>
/// The shipped first level in the level scene with its real pipelines, headless: its tiles stand on their
/// cells and are drawn as balls. The test stands in for the level start, which makes the level entity and
/// asks for the first board.
/// </summary>
public class LevelSceneTileTests
{
    private static HeadlessHost OpenLevel(string id) => Tests.gameplay.board.LevelSceneRun.Open(id);

    [Fact]
    public void TheFirstLevelShowsItsTilesOnTheirCellsAsBalls()
    {
        using var host = OpenLevel("Level_0001");
        host.StepFrames(90);
        // The argument true brings in inactive objects too, which is why the count of drawn balls
        // below filters on ActiveInHierarchy.
        var tiles = GameObject.FindObjectsOfType<GameTile>(true).Where(t => t.linkedEntity is { hasTile: true, isBoardElement: true }).ToList();
        Assert.NotEmpty(tiles);
        foreach (var tile in tiles)
        {
            var cell = tile.linkedEntity!.attached.entity;
            Assert.True((tile.Position - cell.view.instance.Position).Length() < 0.01f, $"{tile.GameObject.Name} stands off its cell");
            Assert.StartsWith("ball_", tile.DrawnLook!.Value.Ball);
        }
        int balls = host.LastFrame.Commands.Count(c => c.Sprite?.Name?.StartsWith("ball_") == true);
        // This is a lower bound, since balls that belong to no board tile may be drawn as well.
        // The check after it keeps the test from passing with nothing drawn when no view is
        // active.
        Assert.True(balls >= tiles.Count(t => t.mainView!.GameObject.ActiveInHierarchy), $"{balls} balls drawn for {tiles.Count} tiles");
        Assert.True(balls > 0);
    }

    [Fact]
    public void EveryMarkSitsInFrontOfItsBallTowardsTheCameraAndTheRescuedDishFacesTheCameraUnmirrored()
    {
        using var host = OpenLevel("LevelC007_R01_02");
        host.StepFrames(90);
        var camera = Camera.Main!.Transform.Position;
        var tiles = GameObject.FindObjectsOfType<GameTile>(true).Where(t => t.linkedEntity is { hasTile: true } && t.mainView!.GameObject.ActiveInHierarchy).ToList();
        Assert.NotEmpty(tiles);
        foreach (var tile in tiles)
        {
            var ball = tile.mainView!.Position;
            var mark = tile.mainView.GameObject.GetComponentInChildren<TileMagicbillboard>()!;
            // The mark lies MarkRadius from the ball's centre along the unit vector to the camera.
            // With the ball at the origin and the camera at (0, 0, -10), it would be at (0, 0,
            // -MarkRadius).
            var expected = ball + GameTile.MarkRadius * System.Numerics.Vector3.Normalize(camera - ball);
            Assert.True((mark.Transform.Position - expected).Length() < 1e-3f, $"{tile.GameObject.Name}'s mark stands off its place");
            // A dot product above 0.999 allows a turn of about 2.5 degrees; a mirrored mark would
            // give about -1.
            Assert.True(System.Numerics.Vector3.Dot(mark.Transform.Right, System.Numerics.Vector3.UnitX) > 0.999f, $"{tile.GameObject.Name}'s mark is turned");
        }
        var dish = GameObject.FindObjectsOfType<CameraFacingBillboard>().First();
        Assert.NotNull(dish.GetComponent<SpriteRenderer>()!.Sprite);
        Assert.True(System.Numerics.Vector3.Dot(dish.Transform.Right, System.Numerics.Vector3.UnitX) > 0.999f);
        Assert.True(System.Numerics.Vector3.Dot(dish.Transform.Up, System.Numerics.Vector3.UnitY) > 0.999f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATileWhoseColourIsReplacedIsDrawnInItAtTheNextFrame(bool sameComponentPutBack)
    {
        using var host = Tests.gameplay.board.LevelSceneRun.OpenFixture("SpecialTilesLevel.json");
        host.StepFrames(90);
        var view = GameObject.FindObjectsOfType<GameTile>(true)
            .First(t => t.linkedEntity is { hasTile: true, isBoardElement: true } e && e.tile.type == TileType.Normal && t.DrawnLook != null);
        var entity = view.linkedEntity!;
        // Red becomes blue and any other colour becomes red, so the new colour always differs from
        // the old one.
        var color = entity.tile.color == TileColor.Red ? TileColor.Blue : TileColor.Red;
        host.StepFrames(2);   // nothing changed: the look stays
        Assert.Equal(TileArt.For(entity), view.DrawnLook);

        if (sameComponentPutBack)
        {
            // The component is changed in place and handed back, so old and new are the same
            // object and comparing them would show no difference. The view has to react to the
            // replacement itself.
            var tile = entity.tile;
            tile.color = color;
            entity.ReplaceComponent(GameComponentsLookup.Tile, tile);
        }
        else
        {
            var t = entity.tile;
            entity.ReplaceTile(t.id, t.type, color, t.velocityModifier, t.effectConfig, t.soundConfig);
        }
        host.Step();
        Assert.Equal(TileArt.BallName(TileType.Normal, color), view.DrawnLook!.Value.Ball);
    }

    [Fact]
    public void ATileAtRestLeavesItsLateUpdatesUntilItsEntityChangesOrItIsLinkedAgain()
    {
        using var host = Tests.gameplay.board.LevelSceneRun.OpenFixture("SpecialTilesLevel.json");
        host.StepFrames(90);
        var resting = GameObject.FindObjectsOfType<GameTile>(true)
            .Where(t => t.linkedEntity is { hasTile: true, isBoardElement: true } && t.DrawnLook != null).ToList();
        Assert.NotEmpty(resting);
        Assert.All(resting, t => Assert.True(t.Asleep, $"{t.GameObject.Name} still runs at rest"));

        var view = resting[0];
        var entity = view.linkedEntity!;
        // Putting the same component back changes no value, yet it must wake the view immediately,
        // before any frame runs. One frame later the view has nothing left to do and sleeps again.
        entity.ReplaceComponent(GameComponentsLookup.Tile, entity.tile);
        Assert.False(view.Asleep);
        host.Step();
        Assert.True(view.Asleep);

        // Unlinking wakes the view as well, so a view given an entity again runs at least one
        // update for it before it goes back to sleep.
        view.Unlink();
        Assert.False(view.Asleep);
        view.Link(entity);
        host.Step();
        Assert.True(view.Asleep);
        Assert.Same(entity, view.linkedEntity);
    }

    [Fact]
    public void TheSpecialTilesFixtureLevelDrawsEachKindWithItsMark()
    {
        using var host = Tests.gameplay.board.LevelSceneRun.OpenFixture("SpecialTilesLevel.json");
        host.StepFrames(90);
        var looks = GameObject.FindObjectsOfType<GameTile>(true)
            .Where(t => t.linkedEntity is { hasTile: true, isBoardElement: true } && t.DrawnLook != null)
            .ToDictionary(t => t.linkedEntity!, t => t.DrawnLook!.Value);
        var marks = looks.Values.Select(l => l.Mark).ToHashSet();
        // The fixture must contain every listed kind; without this loop, a kind missing from the
        // level would slip through the mapping check that follows.
        foreach (var mark in new[] { TileMark.Bomb, TileMark.Line, TileMark.VerticalLine, TileMark.Direction, TileMark.SameColor, TileMark.Butterfly,
                     TileMark.ChangeColor, TileMark.Change, TileMark.Unknown, TileMark.Moves, TileMark.Rescue, TileMark.Blocker, TileMark.Boss })
            Assert.Contains(mark, marks);
        Assert.All(looks, pair => Assert.Equal(TileArt.MarkOf(pair.Key.tile.type), pair.Value.Mark));
        // Every mark is drawn: an icon, a ring or a text over its ball.
        var frame = host.LastFrame.Commands;
        Assert.Contains(frame, c => c.Sprite?.Name == "bomb");
        Assert.Contains(frame, c => c.Text == "?");
    }

    [Fact]
    public void TheExplosiveDirectionalAndRescueTilesCarryTheViewsOfTheirKinds()
    {
        using var host = Tests.gameplay.board.LevelSceneRun.OpenFixture("SpecialTilesLevel.json");
        // Searches the scene anew on each call and gives null while no such tile exists, so
        // StepUntil can poll it.
        GameTile? Of(TileType type) => GameObject.FindObjectsOfType<GameTile>(true)
            .FirstOrDefault(t => t.linkedEntity is { hasTile: true, isBoardElement: true } tile && tile.tile.type == type);
        // Waits for the bomb to appear instead of stepping a fixed 90 frames, because the fuse's
        // delay is timed below and could be over by then.
        Assert.True(host.StepUntil(() => Of(TileType.Explosive) != null));
        host.StepFrames(2);

        var bomb = Assert.IsType<ExplosiveGameTile>(Of(TileType.Explosive));
        var arrow = Assert.IsType<DestroyDirectionalLineGameTile>(Of(TileType.DestroyDirectionalLine));
        Assert.IsType<GameTile>(Of(TileType.Normal));
        Assert.NotNull(Of(TileType.Rescue)!.GameObject.GetComponent<RescueGameTile>());

        // The bomb of row 2 holds its fuse's loop for 2 x 0.3 s after it starts, then runs it.
        var fuse = Assert.IsType<TileAnimatorController>(bomb.animatorController);
        Assert.Equal(2, (int)bomb.linkedEntity!.boardPosition.value.Y);
        Assert.True(fuse.loopPeriod > 0f);
        Assert.False(fuse.Enabled);
        // The 0.6 s delay has to end between the two checks: not yet over after these 24 frames,
        // over after 24 more. Both counts therefore depend on the host's step length and on the
        // bomb's row.
        host.StepFrames(24);
        Assert.False(fuse.Enabled);
        host.StepFrames(24);
        Assert.True(fuse.Enabled);

        // A directional tile that has landed turns no more.
        var tile = arrow.linkedEntity!;
        var animator = Assert.IsType<TileAnimatorController>(tile.animator.instance);
        Assert.True(animator.IsActive);
        // The flag is held for one frame and then cleared for another, so the systems run with
        // each state before the animator is checked.
        tile.isLanded = true;
        host.StepFrames(1);
        tile.isLanded = false;
        host.StepFrames(1);
        Assert.False(animator.IsActive);
    }
}
