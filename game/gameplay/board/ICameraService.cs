using System.Numerics;

namespace Vantor.Korv;

/// <summary>Gameplay service that fits and moves the camera.</summary>
public interface ICameraService
{
    /// <summary>Fits the camera to the board bounds: issues a camera move to the computed position.</summary>
    void AdjustCamera(ICameraController? camera, IViewController? cameraView, bool teleport);

    /// <summary>The bounds' width over the aspect (horizontal) or their height; 0 when a bound is missing.</summary>
    float CameraFrustrum(ICameraController? camera, bool isHorizontal);

    void MoveCamera(IViewController? cameraView, Vector3 position, float speed, float detectorOffset, bool teleport);

    bool IsIphoneXDevice();
}
