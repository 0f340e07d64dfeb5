/*
 * Checks how raw touches turn into aim, shoot and tap inputs, and how a pointer press turns into a
 * raw touch. In LevelInputTests, Touch creates the raw input and Step runs the frames, while the
 * detector and processor systems do the work. Recorder notes each resulting input in _made and
 * marks it for destruction, so tests compare one ordered list. InputDetectorTests covers the step
 * before that, from the engine's pointer queue to the raw input.
 */
using System.Numerics;
using Platform.Core;
using Platform.Ecs;
using Vantor.Korv;

namespace Tests.gameplay.flow;

/// <summary>Touches through the detector and processor systems, with the loop's delay count-down; a screen
/// point x maps to the board point (x, 0, 0).</summary>
public sealed class LevelInputTests : IDisposable
{
    /// <summary>
    /// With an aim delay of 0.25, a count-down in steps of 0.1 needs three frames to run out. One
    /// frame is thus shorter than the delay, and four frames outlast it.
    /// </summary>
    private const float Frame = 0.1f;
    private readonly HeadlessHost _host = new();
    private readonly Contexts _contexts = new();
    private readonly Systems _systems = new();
    /// <summary>
    /// Kept in order of arrival, and the tests compare the order as well as the entries.
    /// </summary>
    private readonly List<(string Kind, Vector3 Position)> _made = new();
    private long _frames;

    public LevelInputTests()
    {
        _contexts.gameState.ReplaceGameConfig(new GameConfigData { aimDelay = 0.25f });
        _contexts.gameState.ReplaceInputState(true);
        // The time texts start out empty, so a test that finds one filled knows that the systems
        // wrote it.
        _contexts.gameState.ReplaceStats(0, 0, 0, 0, 0, "", "", "", 0, new(), new(), false, 0);
        _contexts.game.ReplacePhysicService(new PlanePhysics());
        // The order matters: Recorder follows the processor to see inputs in the frame they are
        // made, and comes before DestroySystem, which removes what it has marked, so that an input
        // is recorded once.
        _systems.Add(new InputDetectorSystem(_contexts)).Add(new InputProcessorSystem(_contexts)).Add(new Recorder(_contexts, _made))
            .Add(new DelaySystem(_contexts)).Add(new DestroySystem(_contexts));
        _systems.Initialize();
    }

    public void Dispose() => _host.Dispose();

    private sealed class PlanePhysics : IPhysicsService
    {
        public PhysicsRaycastHit? RayCast(Vector3 origin, Vector3 direction, float distance, int layers) => null;
        public PhysicsRaycastHit? SphereCast(Vector3 origin, Vector3 direction, float distance, float radius, int layers) => null;
        public List<PhysicsRaycastHit> SphereCastAll(Vector3 origin, Vector3 direction, float distance, float radius, int layers) => new();
        public List<IViewController>? OverlapSphere(Vector3 position, float radius, int layers) => null;
        public Vector3 ScreenToWorldPoint(Vector3 screenPoint) => screenPoint;
    }

    private sealed class Recorder(Contexts contexts, List<(string, Vector3)> made) : IExecuteSystem
    {
        private readonly IGroup<InputEntity> _aims = contexts.input.GetGroup(InputMatcher.AimInput);
        private readonly IGroup<InputEntity> _shots = contexts.input.GetGroup(InputMatcher.ShootInput);
        private readonly IGroup<InputEntity> _taps = contexts.input.GetGroup(InputMatcher.TapInput);

        public void Execute()
        {
            foreach (var (kind, group) in new[] { ("aim", _aims), ("shoot", _shots), ("tap", _taps) })
                foreach (var e in group.GetEntities())
                {
                    // The kind decides which component is read, since an entity from one group
                    // need not carry the components of the other two.
                    made.Add((kind, kind == "aim" ? e.aimInput.position : kind == "shoot" ? e.shootInput.position : e.tapInput.position));
                    e.isDestroyed = true;
                }
        }
    }

    private void Touch(float x, int state, InputType type) => _contexts.input.CreateRawInput(new Vector2(x, 0), 0, state, type, 0);

    private void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            _contexts.gameState.ReplaceTick(_frames++, Frame);
            _systems.Execute();
            _systems.Cleanup();
        }
    }

    [Fact]
    public void AQuickTapAimsAndTapsAtItsPointAndTheAimOfItsPressIsDropped()
    {
        Touch(3, 0, InputType.Tap);
        Step();
        Touch(3, InputDetectorSystem.Released, InputType.Tap);
        // Press and release lie one frame, 0.1, apart, which is less than the aim delay of 0.25.
        // The five further frames give the aim of the press time to appear if it had not been
        // dropped, so a single aim in the list is meaningful.
        Step(5);
        Assert.Equal(new[] { ("aim", new Vector3(3, 0, 0)), ("tap", new Vector3(3, 0, 0)) }, _made);
        Assert.NotEmpty(_contexts.gameState.stats.endAimigTime);
    }

    [Fact]
    public void ADragAimsWhileItMovesAndShootsAtTheLastAimedPointNotTheRelease()
    {
        Touch(1, 1, InputType.Drag);
        // Four frames outlast the aim delay, so the point is really aimed at before the finger
        // moves on.
        Step(4);
        Touch(2, 2, InputType.Drag);
        Step(4);
        // The release is placed far from the last aim, at 9 against 2, so the expected shot at 2
        // cannot come from the release point.
        Touch(9, InputDetectorSystem.Released, InputType.Drag);
        Step(3);
        Assert.Equal(new[] { ("aim", new Vector3(1, 0, 0)), ("aim", new Vector3(2, 0, 0)), ("shoot", new Vector3(2, 0, 0)) }, _made);
        Assert.NotEmpty(_contexts.gameState.stats.startAimingTime);
    }

    [Fact]
    public void WithInputOffNothingIsAimedButATouchDuringTheBoardTravelSpeedsItUp()
    {
        _contexts.gameState.ReplaceInputState(false);
        // No phase systems run in this class, so the phase is created and made current by hand.
        var phase = _contexts.gameState.CreatePhase("BoardTravelling", 0, "TurnDefault");
        _contexts.gameState.ReplaceCurrentPhase("BoardTravelling", phase);
        Touch(1, 0, InputType.Tap);
        Step(5);
        Assert.Empty(_made);
        Assert.Equal(1, _contexts.game.GetGroup(GameMatcher.BoardAccelerate).count);
    }
}

/// <summary>
/// InputDetector is a component that is handed no contexts, so this test works on the shared ones,
/// unlike the class above with its private set.
/// </summary>
public sealed class InputDetectorTests
{
    [Fact]
    public void APressOnThePlayingFieldWhileALevelRunsBecomesARawInput()
    {
        using var host = new HeadlessHost();
        var contexts = Contexts.sharedInstance;
        contexts.gameState.ReplaceTick(0, 0);
        // The game mode is what marks a level as running; its remaining values can stay empty for
        // this test.
        contexts.gameState.ReplaceGameplayGameMode("GameplayDefault", new List<string>(), "", "", "", "", "");
        new GameObject("InputDetector").AddComponent<InputDetector>();
        // One frame lets the new component start before the press is queued.
        host.Step();
        host.Engine.Input.QueuePointer(new PointerEvent(0, PointerPhase.Down, new Vector2(100, 200), 0));
        host.Step();
        var raws = contexts.input.GetGroup(InputMatcher.RawInput).GetEntities();
        Assert.Single(raws);
        // The raw input keeps the screen point as it came in; mapping it to the board happens
        // later, in the systems.
        Assert.Equal(new Vector2(100, 200), raws[0].rawInput.position);
    }
}
