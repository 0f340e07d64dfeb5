/*
 * Checks the movement systems on plain entities with a fake view, so no scene is needed. Each test
 * builds a mover, calls Frame to set a new tick and execute the systems the constructor
 * registered, then reads the components back. The parent and sync tests instead execute a system
 * of their own directly. xUnit constructs the class anew for each test, so the contexts, the
 * systems and the frame counter are never shared between tests.
 */
using System.Numerics;
using Platform.Ecs;
using Vantor.Korv;

namespace Tests.gameplay.flow;

/// <summary>Movers, targets and the views kept in step with their entities.</summary>
public class MotionSystemTests
{
    private readonly Contexts _contexts = new();
    private readonly Systems _position = new();
    private long _frames;

    public MotionSystemTests()
    {
        _position.Add(new MoveSystem(_contexts));
        _position.Add(new AccelerateSystem(_contexts));
        _position.Add(new UpdatePositionSystem(_contexts));
        _position.Add(new ReachTargetSystem(_contexts));
        // Frame dereferences the tick entity, so it has to exist before the first call.
        _contexts.gameState.CreateTick(0, 0);
    }

    /// <summary>A view that only records what is written to it.</summary>
    internal sealed class FakeView : IViewController
    {
        /// <summary>
        /// Counts each assignment to Position, even one that stores an equal value, which is how a
        /// redundant write shows up.
        /// </summary>
        public int positionWrites;
        private Vector3 _position;
        public Vector3 Position { get => _position; set { _position = value; positionWrites++; } }
        public Vector3 LocalPosition { get; set; }
        public Vector3 Scale { get; set; }
        public Vector3 Rotation { get; set; }
        public int Layer { get; set; }
        public bool Active { get; set; } = true;
        public Entity? Entity { get; set; }
        public bool IsInitialized { get; set; }
        public IViewController? parent;
        public void InitializeView(Contexts contexts, Entity entity) { IsInitialized = true; Entity = entity; }
        public void DestroyView() { }
        public void Link(Entity entity) => Entity = entity;
        public void Unlink() => Entity = null;
        public void ChangeLayer(string layer) { }
        public void SetViewParent(IViewController? p) => parent = p;
        public void LookAtView(Vector3 point) { }
        /// <summary>
        /// Throws rather than returning an empty answer, so a system that starts asking for items
        /// fails its test visibly.
        /// </summary>
        public Vantor.Taliq.GameItem[] GetGameItems() => throw new NotSupportedException();
        public GameStage? GetGameStage() => throw new NotSupportedException();
        public void DeleteInnerComponents() { }
        public void DelayedDestroy(float delay) { }
    }

    private void Frame(float dt)
    {
        // The counter is incremented first, so the first frame carries tick 1, distinct from the 0
        // set at construction.
        _contexts.gameState.tickEntity!.ReplaceTick(++_frames, dt);
        _position.Execute();
    }

    private GameEntity Mover(Vector3 at, Vector3 direction, float speed, FakeView? view = null)
    {
        var e = _contexts.game.CreateEntity();
        e.isMovable = true;
        e.AddPosition(at);
        e.AddDirection(direction);
        e.AddVelocity(speed);
        e.AddView(view ?? new FakeView());
        return e;
    }

    [Fact]
    public void AMoverWithAZeroDirectionStaysPut()
    {
        // Normalising a zero vector yields NaN, which would fail this exact comparison; the speed
        // of 5 shows that only the direction holds the mover still.
        var e = Mover(new Vector3(1, 2, 0), Vector3.Zero, 5);
        Frame(0.5f);
        Assert.Equal(new Vector3(1, 2, 0), e.position.value);
    }

    [Fact]
    public void AMoverStepsAlongItsNormalisedDirection()
    {
        // The direction has length 10 but counts as 1: 4 x 0.25 = 1 unit. Unnormalised, the step
        // would be 10.
        var e = Mover(Vector3.Zero, new Vector3(0, 10, 0), 4);
        Frame(0.25f);
        Assert.Equal(new Vector3(0, 1, 0), e.position.value);
    }

    [Theory]
    [InlineData(2f, true)]
    [InlineData(2.02f, false)]
    public void AMoverExactlyAtItsReachDistanceHasArrived(float distance, bool arrived)
    {
        var e = Mover(new Vector3(distance, 0, 0), new Vector3(-1, 0, 0), 4);
        e.AddTarget(Vector3.Zero, 0.5f);
        // Keeps the mover from stepping 4 x 0.1 = 0.4 towards the target, which would bring the
        // 2.02 case within reach too.
        e.isMovable = false;
        // Reach distance: detectorOffset 0.5 x speed 4 = 2.
        e.ReplacePosition(new Vector3(distance, 0, 0));
        Frame(0.1f);

        Assert.Equal(arrived, e.isTargetReached);
        if (arrived)
        {
            // Arrival places the entity exactly on the target, from 2 units away, and removes the
            // target component.
            Assert.Equal(Vector3.Zero, e.position.value);
            Assert.False(e.hasTarget);
        }
    }

    [Theory]
    [InlineData(0.2f)]
    [InlineData(1f)]
    public void AStepThatWouldPassTheTargetStopsOnItWhateverTheFrameLength(float frame)
    {
        var e = Mover(new Vector3(-1, 0, 0), new Vector3(1, 0, 0), 10);
        // Reach distance is only 0.01 x 10 = 0.1 and the mover starts 1 unit away, so arrival has
        // to come from noticing that the step passes the target.
        e.AddTarget(Vector3.Zero, 0.01f);
        Frame(frame);   // a step of 2 or 10 units would carry it to x = 1 or 9, past the target

        Assert.True(e.isTargetReached);
        Assert.Equal(Vector3.Zero, e.position.value);
        Assert.Equal(10f, e.velocity.value);
    }

    [Fact]
    public void AMoverHeadingAwayFromItsTargetTurnsBackAndHalvesItsSpeed()
    {
        var e = Mover(new Vector3(-1, 0, 0), new Vector3(-1, 0, 0), 10);
        e.AddTarget(Vector3.Zero, 0.01f);
        Frame(0.2f);   // moves to x = -3, away from the target

        Assert.Equal(5f, e.velocity.value);
        Assert.True(e.direction.value.X > 0);
        Assert.False(e.isTargetReached);
    }

    [Fact]
    public void AHeadingWithinFiveDegreesKeepsItsSpeed()
    {
        // The heading is about 2.9 degrees off the axis, and about 3.2 degrees off the line to the
        // target after the one-unit step.
        var e = Mover(new Vector3(-10, 0, 0), new Vector3(1, 0.05f, 0), 10);
        e.AddTarget(Vector3.Zero, 0.01f);
        Frame(0.1f);
        Assert.Equal(10f, e.velocity.value);
    }

    [Fact]
    public void TheSpeedNeverExceedsTheCapButGrowsWithoutOne()
    {
        // Each frame adds 100 x 0.1 = 10: the free mover goes 1, 11, 21, while the capped one is
        // held at 3.
        var capped = Mover(Vector3.Zero, Vector3.UnitX, 1);
        capped.AddAcceleration(100);
        capped.AddMaxVelocity(3);
        var free = Mover(Vector3.Zero, Vector3.UnitX, 1);
        free.AddAcceleration(100);

        Frame(0.1f);
        Frame(0.1f);

        Assert.Equal(3f, capped.velocity.value);
        Assert.Equal(21f, free.velocity.value, 3);
    }

    [Fact]
    public void AViewAlreadyAtThePositionIsNotWrittenAgain()
    {
        var view = new FakeView { Position = new Vector3(1, 1, 0) };
        // The initialiser above already went through the counting setter, so the count starts over
        // here.
        view.positionWrites = 0;
        var e = Mover(new Vector3(1, 1, 0), Vector3.Zero, 0, view);
        Frame(0.1f);
        // A difference of about a millionth counts as the same place, so the view is left alone.
        e.ReplacePosition(new Vector3(1.000001f, 1, 0));
        Frame(0.1f);
        Assert.Equal(0, view.positionWrites);

        e.ReplacePosition(new Vector3(2, 1, 0));
        Frame(0.1f);
        Assert.Equal(1, view.positionWrites);
    }

    [Fact]
    public void AParentWaitsForTheViewAndIsAppliedOnce()
    {
        var parentSystem = new SetParentSystem(_contexts);
        var parent = new FakeView();
        var e = _contexts.game.CreateEntity();
        e.AddParent(parent);
        parentSystem.Execute();
        // With no view to attach yet, the request stays on the entity for a later run.
        Assert.True(e.hasParent);

        var view = new FakeView();
        e.AddView(view);
        parentSystem.Execute();

        Assert.Same(parent, view.parent);
        // Removing the component is what keeps the parent from being applied again.
        Assert.False(e.hasParent);
    }

    [Fact]
    public void ASyncedEntityThatIsDestroyedKeepsItsPosition()
    {
        // Here the position flows the other way, from the view to the entity.
        var sync = new EntityPositionUpdateSystem(_contexts);
        var view = new FakeView { Position = new Vector3(5, 5, 0) };
        var alive = _contexts.game.CreateEntity();
        alive.AddPosition(Vector3.Zero);
        alive.AddView(view);
        alive.isSync = true;
        var gone = _contexts.game.CreateEntity();
        gone.AddPosition(Vector3.Zero);
        // Both entities share one view, so the destroyed flag alone accounts for the different
        // outcomes.
        gone.AddView(view);
        gone.isSync = true;
        gone.isDestroyed = true;

        // Sets the tick directly, because Frame would also execute the movement systems.
        _contexts.gameState.tickEntity!.ReplaceTick(1, 0.1f);
        sync.Execute();

        Assert.Equal(new Vector3(5, 5, 0), alive.position.value);
        // The flag is a one-time request, cleared once the position has been copied.
        Assert.False(alive.isSync);
        Assert.Equal(Vector3.Zero, gone.position.value);
    }
}
