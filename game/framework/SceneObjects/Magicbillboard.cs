using System.Collections;
using System.Numerics;
using Platform.Core;
using Platform.Drawing;

/// <summary>
/// Faces the main camera and sits on the camera's side of its pivot, <see cref="radius"/> away (scaled by the
/// pivot's x scale above 1). Re-placed only when the pivot or the camera moved, or during a 2 s check; one
/// hanging from its pivot sleeps while neither moves.
/// </summary>
public class Magicbillboard : Behaviour
{
    public const float CHECK_TIME = 2f;

    public Transform? pivot;
    public float radius = 0.5f;
    public Vector3 extraAngle;
    public bool isMimic;
    public bool UseCameraMainAsDefault = true;
    protected Transform? _cameraTransform;
    protected Transform? _thisTransform;
    protected Vector3 _lastPosition;
    protected Vector3 _lastScale;
    protected Vector3 _lastCameraPostiion;
    protected bool _check;
    public GameObject? auxPivot;

    private bool _placedOnce;
    private CameraFacing.Memo _facing;

    protected override void Start()
    {
        _cameraTransform = Camera.Main?.Transform;
        _thisTransform = Transform;
        if (isMimic)
            Place();
    }

    protected override void Update() => Place();

    protected void Place()
    {
        if (pivot == null)
        {
            if (Transform.Parent != null)
            {
                pivot = Transform.Parent;
            }
            else
            {
                auxPivot = new GameObject(GameObject.Name + "_pivot");
                auxPivot.Transform.Position = Transform.Position;
                pivot = auxPivot.Transform;
            }
        }
        _cameraTransform ??= Camera.Main?.Transform;
        if (_cameraTransform == null)
            return;
        var pivotPosition = pivot.Position;
        var pivotScale = pivot.LocalScale;
        var cameraPosition = _cameraTransform.Position;
        if (!_check && _placedOnce && Same(pivotPosition, _lastPosition) && Same(pivotScale, _lastScale) && Same(cameraPosition, _lastCameraPostiion))
        {
            // A pivot above it goes with it; another could go away unseen and be replaced by the parent.
            if (ReferenceEquals(pivot, Transform.Parent))
                PauseFrameCallsUntilMoved(pivot, _cameraTransform);
            return;
        }
        _placedOnce = true;
        _lastPosition = pivotPosition;
        _lastScale = pivotScale;
        _lastCameraPostiion = cameraPosition;
        // The place below is set in every case, so the transform changes whether or not it turns.
        _facing.Face(Transform, _cameraTransform, extraAngle);
        float r = pivotScale.X > 1f ? radius * pivotScale.X : radius;
        var toCamera = cameraPosition - pivotPosition;
        var direction = toCamera.Length() <= 1e-5f ? Vector3.Zero : Vector3.Normalize(toCamera);
        Transform.Position = pivotPosition + r * direction;
    }

    private static bool Same(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < 1e-10f;

    /// <summary>Places the billboard every frame for the next 2 s.</summary>
    protected IEnumerator checker()
    {
        _check = true;
        ResumeFrameCalls();
        yield return new WaitForSeconds(CHECK_TIME);
        _check = false;
    }

    protected override void OnDestroy()
    {
        if (auxPivot != null)
            Destroy(auxPivot);
    }
}
