/*
 * Exercises falling-tile physics and visual effects without a rendered scene, by calling one
 * system or controller at a time. The physics tests put a component on a tile of the fixture
 * board, run Execute, and read back the components, commands or recorded pushes. The effect tests
 * build bare game objects and step the shadow, visibility and populating controllers by hand.
 * Several rows sit exactly on a limit, so a changed comparison shows up as a failure.
 */
using System.Numerics;
using Platform.Core;
using Platform.Diagnostics;
using Platform.Ecs;
using Platform.Physics;
using Vantor.Korv;
using Vantor.Taliq;

namespace Tests.gameplay.tiles;

/// <summary>Falling tiles' contacts, forces and impulses, and the effect controllers' edge rules, headless.</summary>
public sealed class TilePhysicsAndEffectTests : IDisposable
{
    /// <summary>
    /// Two tiles in the top row: the tests let (0, 0) fall and use (1, 0) as the contrasting case.
    /// </summary>
    private readonly TileBoardFixture _board = new(" R B", ". . .");

    public void Dispose() => _board.Dispose();

    /// <summary>
    /// Records forces and impulses in the order they arrive, together with their mode; its other
    /// methods do nothing, so no physics is simulated.
    /// </summary>
    private sealed class RecordingBody : IPhysicsController
    {
        public readonly List<(Vector3 Force, ForceMode Mode)> Pushes = new();
        public Entity? IEntity { get; set; }
        public bool IsCollidable { get; set; }
        public bool IsLanded { get; set; }
        public void Pause(bool pause) { }
        public void ActivatePhysics(bool activate) { }
        public void ActivateCollision(bool activate) { }
        public void ChangeLayer(string newLayer) { }
        public void ApplyForce(Vector3 force, ForceMode forceMode) => Pushes.Add((force, forceMode));
        public void UseGravity(bool activate) { }
    }

    /// <summary>
    /// Turns a board tile into a falling one by setting the stage flag, which the collision system
    /// requires before it reacts to a contact.
    /// </summary>
    private GameEntity FallingTile()
    {
        var tile = _board.TileAt(0, 0)!;
        tile.isStageElement = true;
        tile.isCollidable = true;
        return tile;
    }

    /// <summary>
    /// The threshold is a spread around the magnitude: 5 with 1.5 may give anything from 3.5 to
    /// 6.5. With 0 there is no spread, so that row can ask for the exact value.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f)]
    [InlineData(5f, 1.5f)]
    public void AFallingTileThatTouchesSomethingIsPushedDownAndLands(float magnitude, float threshold)
    {
        _board.Config.tileStageForceMagnitude = magnitude;
        _board.Config.tileStageForceThreshold = threshold;
        var system = new TileCollisionSystem(_board.Contexts);
        var tile = FallingTile();
        tile.AddCollision(null!, Vector3.Zero, Vector3.UnitY, 0, false);

        system.Execute();
        system.Cleanup();

        Assert.Equal(-Vector3.UnitY, tile.force.direction);
        if (threshold == 0f)
            Assert.Equal(magnitude, tile.force.magnitude);
        else
            Assert.InRange(tile.force.magnitude, magnitude - threshold, magnitude + threshold);
        Assert.True(tile.isLanded);
        Assert.False(tile.hasCollision);
    }

    /// <summary>
    /// The tile lacks the stage flag, so its contact yields a warning and no push. The collision
    /// component is still removed, which keeps the same contact from being reported again.
    /// </summary>
    [Fact]
    public void AContactOfATileOnTheBoardIsReportedAndIgnored()
    {
        // Capturing has to begin before the system runs, or the warning would be missed.
        using var log = Log.Capture();
        var system = new TileCollisionSystem(_board.Contexts);
        var tile = _board.TileAt(1, 0)!;
        tile.AddCollision(null!, Vector3.Zero, Vector3.UnitY, 0, false);

        system.Execute();
        system.Cleanup();

        Assert.False(tile.hasForce || tile.isLanded || tile.hasCollision);
        Assert.True(log.Contains("[TileCollisionSystem] Illegal Tile Collision Detected", LogLevel.Warning));
    }

    /// <summary>
    /// A force stays on the tile and acts again at each fixed step, whereas an impulse is used up
    /// by its first run. The tile with a null body must not stop either system, and its impulse is
    /// consumed too.
    /// </summary>
    [Fact]
    public void ForcesPushOnEveryFixedStepAndAnImpulseOnceEvenWithoutABody()
    {
        var forces = new ApplyForceSystem(_board.Contexts);
        var impulses = new ApplyImpulseSystem(_board.Contexts);
        var body = new RecordingBody();
        var tile = FallingTile();
        tile.AddPhysics(body);
        tile.AddForce(-Vector3.UnitY, 4f);
        var bodiless = _board.TileAt(1, 0)!;
        bodiless.AddPhysics(null!);
        bodiless.AddForce(-Vector3.UnitY, 4f);

        for (int step = 0; step < 2; step++)
        {
            // Replacing the fixed tick marks a new step before each run of the force system.
            _board.Contexts.gameState.ReplaceFixedTick(step);
            forces.Execute();
        }
        tile.AddImpulse(Vector3.UnitX, 3f);
        bodiless.AddImpulse(Vector3.UnitX, 3f);
        impulses.Execute();
        // The second run must add no push, because the first has removed the impulse component.
        impulses.Execute();

        // Each push is direction times magnitude: (0, -1, 0) x 4 for both force steps and (1, 0,
        // 0) x 3 for the single impulse.
        Assert.Equal(new[] { (new Vector3(0, -4, 0), ForceMode.Force), (new Vector3(0, -4, 0), ForceMode.Force), (new Vector3(3, 0, 0), ForceMode.Impulse) }, body.Pushes);
        Assert.False(tile.hasImpulse || bodiless.hasImpulse);
        Assert.True(tile.hasForce);
    }

    /// <summary>
    /// Removing the life time component is what signals that time has run out, hence the add
    /// followed at once by a remove.
    /// </summary>
    [Fact]
    public void AFallingTileWhoseLifeTimeRunsOutIsDestroyedWithoutItsEffect()
    {
        var system = new DestroyLifeTimeTileSystem(_board.Contexts);
        var tile = FallingTile();
        tile.AddLifeTime(0.1f);
        tile.RemoveLifeTime();
        var gone = _board.TileAt(1, 0)!;
        gone.AddLifeTime(0.1f);
        // A tile already marked as destroyed must not get a second destroy command, so only the
        // other tile's command is expected.
        gone.isDestroyed = true;
        gone.RemoveLifeTime();

        system.Execute();

        var command = Assert.Single(_board.Game.GetGroup(GameMatcher.TileDestroy).GetEntities());
        Assert.Same(tile, command.tileDestroy.tileEntity);
        Assert.False(command.tileDestroy.withEffect);
    }

    /// <summary>
    /// The result is amplitude x (1 - distance / range): distance 1 of range 2 gives 0.5, and
    /// distance 3 gives -0.5 because nothing holds it at zero. A range of 0 returns 0, avoiding the
    /// division.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 2, 1f)]
    [InlineData(1f, 1f, 2, 0.5f)]
    [InlineData(1f, 2f, 2, 0f)]
    [InlineData(1f, 3f, 2, -0.5f)]
    [InlineData(0.8f, 1f, 0, 0f)]
    public void APassedOnReboundWeakensLinearlyWithDistanceAndTurnsNegativeBeyondTheRange(float amplitude, float distance, int range, float expected) =>
        Assert.Equal(expected, GameTile.ReboundAmplitude(amplitude, distance, range), 4);

    /// <summary>
    /// The scale is 1 + distance x factor: 60 x 0.01 gives 1.6 and 100 gives 2, which is still
    /// allowed. At 140 the sum would be 2.4, so it drops to 1 rather than staying at 2.
    /// </summary>
    [Theory]
    [InlineData(140f, 1f)]
    [InlineData(60f, 1.6f)]
    [InlineData(100f, 2f)]
    public void TheShadowGrowsWithDistanceButFallsBackToOneAboveTwice(float distance, float expected) =>
        Assert.Equal(expected, GameShadow.ScaleFactor(distance, 0.01f), 4);

    /// <summary>
    /// Uses three separate objects, so hiding the shadow does not deactivate its owner or the
    /// pivot.
    /// </summary>
    private static (Transform Pivot, GameObject ShadowObject, GameShadow Shadow) NewShadow()
    {
        var pivot = new GameObject("Pivot").Transform;
        var shadowObject = new GameObject("Shadow");
        var shadow = new GameObject("ShadowOwner").AddComponent<GameShadow>();
        shadow.pivot = pivot;
        shadow.shadowTransform = shadowObject.Transform;
        return (pivot, shadowObject, shadow);
    }

    /// <summary>
    /// Either coordinate can hide the shadow: y of 3.5 is too high even at z 0, and z of 5.5 even
    /// at y 0. The position is checked only when shown, and there the shadow takes x and y from the
    /// pivot but not z.
    /// </summary>
    [Theory]
    [InlineData(2f, 3f, true)]
    [InlineData(3.5f, 0f, false)]
    [InlineData(0f, 5.5f, false)]
    public void TheShadowShowsOnlyWhileItsPivotIsLow(float y, float z, bool shown)
    {
        var (pivot, shadowObject, shadow) = NewShadow();
        pivot.Position = new Vector3(1f, y, z);

        shadow.Follow();

        Assert.Equal(shown, shadowObject.ActiveSelf);
        if (shown)
            Assert.Equal(new Vector3(1f, y, 0f), shadowObject.Transform.Position);
    }

    /// <summary>
    /// With scaling on, the pivot at z 0 and the shadow at z 2 are 2 apart, which fits 1 + 2 x 0.01
    /// = 1.02. The middle row starts with a turned shadow, so Follow has to set the rotation back.
    /// </summary>
    [Theory]
    [InlineData(false, false, 1f)]
    [InlineData(false, true, 1f)]
    [InlineData(true, false, 1.02f)]
    public void AShadowFollowingItsPivotChangesOnlyWhatDiffers(bool scalePerDistance, bool turnedFirst, float expectedScale)
    {
        var (pivot, shadowObject, shadow) = NewShadow();
        shadow.applyScalePerDistanceFactor = scalePerDistance;
        shadow.targetPosZ = 2f;
        if (turnedFirst)
            shadowObject.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 1f);
        pivot.Position = new Vector3(1f, 0f, 0f);
        shadow.Follow();
        Assert.Equal(Quaternion.Identity, shadowObject.Transform.LocalRotation);
        Assert.Equal(expectedScale, shadowObject.Transform.LocalScale.X, 4);

        // Moved sideways: only the place differs, one change of the shadow's transform.
        int version = shadowObject.Transform.Version;
        pivot.Position = new Vector3(1.5f, 0f, 0f);
        shadow.Follow();
        // The version counts changes to the transform, so one step means only the position was
        // written. Writing an unchanged rotation or scale as well would raise it further.
        Assert.Equal(version + 1, shadowObject.Transform.Version);
        Assert.Equal(new Vector3(1.5f, 0f, 2f), shadowObject.Transform.Position);
    }

    /// <summary>
    /// The limit is inclusive: a view at exactly -1 is shown, and one slightly above it at -0.99 is
    /// hidden.
    /// </summary>
    [Theory]
    [InlineData(-1f, true)]
    [InlineData(-0.99f, false)]
    public void WithTheDefaultsAVisualIsShownUpToHeightMinusOne(float y, bool shown)
    {
        var view = new GameObject("View").Transform;
        view.Position = new Vector3(0f, y, 0f);
        var visible = new GameObject("Visible").AddComponent<TileVisibleEffectController>();
        visible.StartVisibleEffect(view);

        visible.Apply();

        Assert.Equal(shown, view.GameObject.ActiveSelf);
    }

    /// <summary>
    /// A time of zero or less skips the growth and reaches full scale in the first step, while 0.35
    /// seconds still measures 0 after one frame.
    /// </summary>
    [Theory]
    [InlineData(0.35f, 0f)]
    [InlineData(0f, 1f)]
    [InlineData(-1f, 1f)]
    public void APopulatingTileGrowsInAndOneWithoutPopulatingTimeShowsAtOnce(float populatingTime, float scaleAfterOneFrame)
    {
        var view = new GameObject("View").Transform;
        view.Position = new Vector3(0f, -5f, 0f);
        var populating = new GameObject("Populating").AddComponent<TilePopulatingEffectController>();
        populating.populatingTime = populatingTime;
        populating.SetPopulatingEffectData(view, new Vector2(0, 4));
        // Setting the data already shrinks the view to nothing, before the effect starts, so the
        // tile is not seen at full size while it waits.
        Assert.Equal(Vector3.Zero, view.LocalScale);

        populating.StartPopulatingEffect();
        populating.Step(1f / 60f);

        Assert.Equal(scaleAfterOneFrame, view.LocalScale.X, 4);
    }
}
