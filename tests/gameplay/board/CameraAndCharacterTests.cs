/*
 * Checks where the camera and the character end up around a board, driving the services and
 * systems directly. The board cases build a BoardFixture, put entities, services or tuning into
 * its contexts, run the code under test and read flags, requests and transforms back. A command is
 * a flag on an entity, and its system has to clear it whether or not the work succeeded. The shake
 * and controller cases run on a bare HeadlessHost. Static state such as Contexts.sharedInstance is
 * replaced along the way, so the class belongs to a collection whose tests do not run in parallel
 * with each other.
 */
using System.Numerics;
using Platform.Core;
using Platform.Diagnostics;
using Tests.ecs;
using Vantor.Korv;

namespace Tests.gameplay.board;

[Collection(SharedContextsCollection.Name)]
public class CameraAndCharacterTests
{
    /// <summary>
    /// A camera made of plain values, so the fitting maths can be tested without an engine object.
    /// Tests that set nothing get 60 degrees and an aspect of 0.5.
    /// </summary>
    private sealed class Lens : ICameraController
    {
        public float FieldOfView { get; set; } = 60f;
        public float Aspect { get; set; } = 0.5f;
        public GameEntity? Entity { get; set; }
    }

    /// <summary>
    /// Flags four entities first and places them in a second pass by flag; halves of 4 and 5 frame
    /// an area 8 wide and 10 high. Call it once per context: a second call would meet the first
    /// four again and add a position to them twice.
    /// </summary>
    private static void Bounds(GameContext game, float halfWidth, float halfHeight)
    {
        game.CreateEntity().isLeftBound = true;
        game.CreateEntity().isRightBound = true;
        game.CreateEntity().isTopBound = true;
        game.CreateEntity().isBottomBound = true;
        foreach (var bound in game.GetEntities())
        {
            if (bound.isLeftBound) bound.AddPosition(new Vector3(-halfWidth, 0, 0));
            if (bound.isRightBound) bound.AddPosition(new Vector3(halfWidth, 0, 0));
            if (bound.isTopBound) bound.AddPosition(new Vector3(0, halfHeight, 0));
            if (bound.isBottomBound) bound.AddPosition(new Vector3(0, -halfHeight, 0));
        }
    }

    /// <summary>
    /// The depth is half the needed view height divided by tan(30°), half the field of view. At
    /// aspect 0.5 the width of 8 needs a height of 8 / 0.5 = 16, more than the bounds' own 10, so z
    /// = -8 / 0.57735 = -13.856. At aspect 1 the width needs only 8, the height of 10 decides, and
    /// z = -5 / 0.57735 = -8.660.
    /// </summary>
    [Theory]
    [InlineData(0.5f, -13.856406f)]
    [InlineData(1f, -8.660254f)]
    public void CameraIsDrawnBackUntilTheBoundsFit(float aspect, float z)
    {
        using var fixture = new BoardFixture();
        Bounds(fixture.Game, 4f, 5f);
        var service = new EngineCameraService(fixture.Contexts);

        var position = service.FitPosition(new Lens { Aspect = aspect });

        Assert.Equal(0f, position.X, 4);
        Assert.Equal(0f, position.Y, 4);
        Assert.Equal(z, position.Z, 3);
        // These are view heights, not distances: false gives the 10 the bounds are high, true the
        // 16 their width needs at the default aspect of 0.5.
        Assert.Equal(10f, service.CameraFrustrum(new Lens(), false), 4);
        Assert.Equal(16f, service.CameraFrustrum(new Lens(), true), 4);
    }

    /// <summary>
    /// A single Execute has to carry the command from initialising through adjusting to placing.
    /// The order of the systems matters, since a request made by one system can be handled in the
    /// same pass only by a system added after it.
    /// </summary>
    [Fact]
    public void CameraSystemsFitAndPlaceTheCameraInTheFrameOfTheCommand()
    {
        using var fixture = new BoardFixture();
        var game = fixture.Game;
        Bounds(game, 4f, 5f);
        game.ReplaceCameraService(new EngineCameraService(fixture.Contexts));
        var cameraObject = new GameObject("GameCamera");
        var engineCamera = cameraObject.AddComponent<global::Platform.Drawing.Camera>();
        engineCamera.FieldOfView = 60f;
        var camera = cameraObject.AddComponent<GameCamera>();
        camera.Aspect = 0.5f;
        camera.Activate();
        var shooter = game.CreateEntity();
        shooter.AddView(new GameObject("shooter").AddComponent<EngineViewController>());
        shooter.AddShooter(null!, "", 0, 0, 0, 0, null!, new());
        // Tuning is applied on top of the fitted place: the offset accounts for Y = 1 and the
        // rotation for the pitch of 10, while Z stays at the fitted -13.856.
        fixture.Tuning.cameraOffset = new Vector3(0, 1, 0);
        fixture.Tuning.cameraRotation = new Vector3(10, 0, 0);
        var systems = new global::Platform.Ecs.Systems();
        systems.Add(new CameraInitializeSystem(fixture.Contexts));
        systems.Add(new CameraAdjustSystem(fixture.Contexts));
        systems.Add(new CameraFeature(fixture.Contexts));

        var command = game.CreateEntity();
        command.isCameraInitialize = true;
        systems.Execute();

        Assert.False(command.isCameraInitialize);
        Assert.Equal(0f, cameraObject.Transform.Position.X, 4);
        Assert.Equal(1f, cameraObject.Transform.Position.Y, 4);
        Assert.Equal(-13.856f, cameraObject.Transform.Position.Z, 2);
        Assert.Equal(10f, cameraObject.Transform.EulerAngles.X, 2);
    }

    /// <summary>
    /// The consumed flag decides: an open request is marked consumed and destroyed by the feature
    /// itself, while one that arrives already consumed is left undestroyed.
    /// </summary>
    [Fact]
    public void TheCameraGroupClearsAnAdjustRequestTheGameInitGroupLeftUnconsumed()
    {
        using var fixture = new BoardFixture();
        var systems = new CameraFeature(fixture.Contexts);
        var left = fixture.Game.CreateEntity();
        left.AddCameraAdjust(false);
        var consumed = fixture.Game.CreateEntity();
        consumed.AddCameraAdjust(false);
        consumed.isConsumed = true;

        systems.Execute();

        Assert.True(left.isConsumed && left.isDestroyed);
        Assert.False(consumed.isDestroyed);
    }

    [Fact]
    public void AShakeSwingsTheCameraAboutWhereItStandsAndLeavesItThere()
    {
        using var host = new HeadlessHost();
        Contexts.sharedInstance = new Contexts();
        var contexts = Contexts.sharedInstance;
        var camera = new GameObject("Main Camera");
        camera.Transform.Position = new Vector3(0, 0, -16);
        var shake = camera.AddComponent<CameraShake>();
        var events = new CameraShakeEventSystem(contexts);

        // The shipped records are all zero: such a request does nothing.
        contexts.game.CreateCameraShakeEffect(new CameraShakeConfigData { duration = 0f, amount = 1f, frequency = 5f });
        events.Execute();
        host.StepFrames(2);
        Assert.False(shake.IsShaking);
        Assert.Equal(new Vector3(0, 0, -16), camera.Transform.Position);

        // The same request with a duration above zero does start a shake, so the duration alone
        // made the first one idle.
        contexts.game.CreateCameraShakeEffect(new CameraShakeConfigData { duration = 0.5f, amount = 1f, frequency = 5f });
        events.Execute();
        Assert.True(shake.IsShaking);
        host.StepFrames(3);
        // The lower limit proves that the camera moved at all; the upper one leaves a little room
        // above the amount of 1.
        var swing = camera.Transform.Position - new Vector3(0, 0, -16);
        Assert.InRange(swing.Length(), 0.01f, 1.2f);

        // Moved meanwhile by the camera systems: the swing goes on about the new place and ends there.
        camera.Transform.Position = new Vector3(2, 0, -16);
        // Sixty frames have to outlast the 0.5 s shake. Ending exactly on the new place shows that
        // the swing is taken off again without restoring the position from before the shake.
        host.StepFrames(60);
        Assert.False(shake.IsShaking);
        Assert.Equal(new Vector3(2, 0, -16), camera.Transform.Position);
    }

    /// <summary>
    /// The controller sits on an object without a camera of its own, so the 50 it reads can only
    /// come from the camera tagged MainCamera, and writing 42 has to reach that same camera.
    /// </summary>
    [Fact]
    public void TheEngineCameraControllerReadsAndWritesTheMainCamera()
    {
        using var host = new HeadlessHost();
        var main = new GameObject("Main") { Tag = "MainCamera" }.AddComponent<global::Platform.Drawing.Camera>();
        main.FieldOfView = 50f;
        ICameraController controller = new GameObject("Controller").AddComponent<EngineCameraController>();

        Assert.Equal(50f, controller.FieldOfView);
        controller.FieldOfView = 42f;
        Assert.Equal(42f, main.FieldOfView);
        Assert.Equal(main.Aspect, controller.Aspect);
        controller.Aspect = 0.5f;
        Assert.Equal(0.5f, controller.Aspect);
        Assert.Null(controller.Entity);
    }

    /// <summary>
    /// A missing camera is a warning, not an exception. The command must still be cleared, or it
    /// would be handled again on a later pass, and no adjust request may follow from it.
    /// </summary>
    [Fact]
    public void WithoutCameraTheInitialiseCommandIsStillCleared()
    {
        using var fixture = new BoardFixture();
        using var log = Log.Capture();
        var system = new CameraInitializeSystem(fixture.Contexts);
        var command = fixture.Game.CreateEntity();
        command.isCameraInitialize = true;

        system.Execute();

        Assert.False(command.isCameraInitialize);
        Assert.True(log.Contains("There is no camera to initialize.", LogLevel.Warning));
        Assert.Empty(fixture.Entities(GameMatcher.CameraAdjust));
    }

    [Fact]
    public void CharacterStandsBelowTheBoardUnderTheLevelView()
    {
        using var fixture = new BoardFixture();
        fixture.StartLevel(BoardFixture.Board("A"));
        var game = fixture.Game;
        // The level needs a view before the command runs, because the character's transform is
        // parented to that view.
        game.levelEntity.AddView(new GameObject("level").AddComponent<EngineViewController>());
        game.ReplaceCharacterService(new EngineCharacterService(fixture.Contexts));
        CharacterManager.instance!.Init(true);
        var system = new CharacterInitializeSystem(fixture.Contexts);
        using var log = Log.Capture();

        // The level config does not name a usable character yet, so the first command logs an
        // error and is cleared all the same.
        var missing = game.CreateEntity();
        missing.isCharacterInitialize = true;
        system.Execute();
        Assert.False(missing.isCharacterInitialize);
        Assert.True(log.Contains("Unable to initialize character: NULL Level entity or level data.", LogLevel.Error));

        var config = game.levelEntity.levelConfig;
        // Replacing the component takes the full set of values, so the old ones are passed through
        // and only the character id changes.
        game.levelEntity.ReplaceLevelConfig(config.stageId, "CharacterDefault", config.shooterId, config.matchConfigId, config.totalMoves,
            config.shooterPosition, config.stagePosition, config.winConditions, config.loseConditions, config.powerUps, config.rechargeablePowerUps);
        var command = game.CreateEntity();
        command.isCharacterInitialize = true;
        system.Execute();

        // Exactly one match also proves that the failed first command left no character behind.
        var character = Assert.Single(fixture.Entities(GameMatcher.Asset, GameMatcher.Animator));
        Assert.Equal(new Vector3(0, -18, 0), character.position.value);
        Assert.Same(game.levelEntity.view.instance, character.parent.transform);
        Assert.False(command.isCharacterInitialize);
    }

    [Fact]
    public void CharacterKeepsItsFirstRecordUnlessForcedAndPlaysOnTheAnimatorsItHas()
    {
        using var fixture = new BoardFixture();
        var character = new GameObject("character").AddComponent<GameCharacter>();
        var first = new CharacterData { id = "first" };
        character.Init(first, false);
        character.Init(new CharacterData { id = "second" }, false);
        Assert.Same(first, character.data);
        // Forcing replaces the record even when null is passed, and data is still not null
        // afterwards.
        character.Init(null, true);
        Assert.Equal("", character.data!.id);

        // The test assigns only the shadow animator, so PlayAnimation has to cope with a character
        // that lacks others.
        character.shadowAnimator = new GameObject("shadow").AddComponent<global::Platform.Animation.Animator>();
        character.PlayAnimation("Jump");
        Assert.True(character.shadowAnimator.Enabled);
    }
}
