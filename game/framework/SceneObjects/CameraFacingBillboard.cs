using System.Numerics;
using Platform.Core;
using Platform.Drawing;

/// <summary>Faces the camera whenever the object itself moved; a camera that moves does not turn it.</summary>
public class CameraFacingBillboard : Behaviour
{
    /// <summary>The half turn about the up axis that shows a flat picture from its front: facing puts its forward
    /// axis along the camera's backward direction.</summary>
    public static readonly Vector3 Unmirrored = new(0f, 180f, 0f);

    public Transform? m_Camera;
    public Vector3 extraAngle;
    public bool UseCameraMainAsDefault = true;
    private Vector3 _lastPosition = new(float.NaN);

    protected override void Start()
    {
        if (UseCameraMainAsDefault && m_Camera == null)
            m_Camera = Camera.Main?.Transform;
    }

    protected override void Update()
    {
        if (m_Camera == null && Camera.Main is { } main)
            m_Camera = main.Transform;
        if (m_Camera == null)
            return;
        var position = Transform.Position;
        if (Vector3.DistanceSquared(position, _lastPosition) < 1e-10f)
            return;
        _lastPosition = position;
        CameraFacing.Face(Transform, m_Camera, extraAngle);
    }
}
