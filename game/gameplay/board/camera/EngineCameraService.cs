/*
 * Works out where a perspective camera must stand to show the whole board, and carries out camera
 * moves. AdjustCamera computes the position with FitPosition and only queues a CameraMove command;
 * CameraMoveSystem later passes that command back to MoveCamera, which does the work. The board's
 * rectangle is read afresh from the bound entities on each request, so they must exist and have
 * positions before a fit is asked for.
 */
using System.Numerics;
using Platform.Core;
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// The camera's geometry: fits the perspective camera to the rectangle of the four board bounds and places or
/// moves it. Main thread only.
/// </summary>
public class EngineCameraService : ICameraService
{
    private const string LOG_PREFIX = "[EngineCameraService] ";

    private readonly GameContext _game;
    private readonly GameStateContext _gameState;
    private readonly IGroup<GameEntity> _bounds;

    public EngineCameraService(Contexts contexts)
    {
        _game = contexts.game;
        _gameState = contexts.gameState;
        // AnyOf admits an entity with a single bound flag; FindBounds then sorts the entities into
        // the four sides.
        _bounds = _game.GetGroup(Matcher<GameEntity>.AnyOf(GameMatcher.LeftBound, GameMatcher.RightBound, GameMatcher.TopBound, GameMatcher.BottomBound));
    }

    public void AdjustCamera(ICameraController? camera, IViewController? cameraView, bool teleport)
    {
        if (camera == null)
            return;
        var command = _game.CreateEntity();
        command.AddCameraMove(FitPosition(camera), 0f, 0f, teleport);
    }

    /// <summary>Centred on the bounds and drawn back along -z until both their height and width fit the view.</summary>
    public Vector3 FitPosition(ICameraController? camera)
    {
        float x = 0f, y = 0f, z = 0f, width = 0f, height = 0f;
        // With any side missing, centre and sizes stay zero, so the board does not affect the
        // result and the camera is placed at the origin.
        if (FindBounds(out var left, out var right, out var top, out var bottom))
        {
            x = left.X + (right.X - left.X) * 0.5f;
            y = top.Y + (bottom.Y - top.Y) * 0.5f;
            z = bottom.Z;
            width = Vector3.Distance(left, right);
            height = Vector3.Distance(bottom, top);
        }
        float fov = camera?.FieldOfView ?? 0f;
        float aspect = camera?.Aspect ?? 0f;
        // Distance at which a size fills the view: half the size over the tangent of half the
        // field of view, with 0.017453292 turning degrees into radians. At 60 degrees a size of 10
        // gives 5 / 0.577, about 8.66. The field of view must not be zero.
        float Fit(float size) => size * 0.5f / MathF.Tan(fov * 0.5f * 0.017453292f);
        // Dividing the width by the aspect turns it into the view height it needs, so the larger
        // distance fits both. A board 8 wide and 10 high at aspect 0.5 needs 16 for its width, so
        // at 60 degrees the width decides: about 13.86.
        float distance = MathF.Max(Fit(height), Fit(width / aspect));
        return new Vector3(x, y, z - distance);
    }

    public float CameraFrustrum(ICameraController? camera, bool isHorizontal)
    {
        if (!FindBounds(out var left, out var right, out var top, out var bottom))
            return 0f;
        // Both cases give a view height: the width is divided by the aspect (1 without a camera),
        // the height is used as it is.
        return isHorizontal ? Vector3.Distance(left, right) / (camera?.Aspect ?? 1f) : Vector3.Distance(bottom, top);
    }

    /// <summary>Each bound entity takes the first role whose flag it carries; for each role the last one met holds it.</summary>
    private bool FindBounds(out Vector3 left, out Vector3 right, out Vector3 top, out Vector3 bottom)
    {
        GameEntity? l = null, r = null, t = null, b = null;
        foreach (var bound in _bounds)
        {
            if (bound.isLeftBound) l = bound;
            else if (bound.isRightBound) r = bound;
            else if (bound.isTopBound) t = bound;
            else if (bound.isBottomBound) b = bound;
        }
        left = At(l);
        right = At(r);
        top = At(t);
        bottom = At(b);
        return l != null && r != null && t != null && b != null;
    }

    /// <summary>
    /// A bound without a position reads as the origin, yet FindBounds still counts it as found.
    /// </summary>
    private static Vector3 At(GameEntity? entity) => entity != null && entity.hasPosition ? entity.position.value : Vector3.Zero;

    public void MoveCamera(IViewController? cameraView, Vector3 position, float speed, float detectorOffset, bool teleport)
    {
        var transform = (cameraView as Component)?.Transform;
        // True does not jump: it gives the linked entity a target, a velocity and isMovable, so it
        // travels there over time. False places the transform at once, in the code below.
        if (teleport)
        {
            var entity = (cameraView as EngineViewController)?.linkedEntity;
            if (entity == null)
                return;
            entity.AddTargetPosition(position, detectorOffset);
            entity.ChangeVelocity(speed);
            entity.isMovable = true;
            return;
        }
        if (transform == null)
            return;
        // This plain position stands only when there is no game config; otherwise it is
        // overwritten with the configured offsets added, and the rotation is replaced, not added
        // to.
        transform.Position = position;
        var tuning = _gameState.GetGameConfig();
        if (tuning != null)
        {
            transform.Position = position + tuning.cameraOffset + tuning.iPhoneXcameraOffset;
            transform.EulerAngles = tuning.cameraRotation + tuning.iPhoneXcameraRotation;
        }
        else
        {
            Debug.LogWarning(LOG_PREFIX + "Unable to find GameContext.GameConfig data. Using default camera offsets (2D view)");
            transform.EulerAngles = Vector3.Zero;
        }
    }

    public bool IsIphoneXDevice() => true;
}
