using System.Numerics;
using Platform.Core;
using Platform.Drawing;
using Platform.Physics;

/// <summary>Finds the scene object under a screen point by casting through each of its cameras in turn.</summary>
public class ScreenRaycaster : Behaviour
{
    public List<Camera> Cameras = new();

    public GameObject? Raycast(Vector2 screen)
    {
        var cameras = Cameras.Count > 0 ? Cameras : Camera.Main is { } main ? new List<Camera> { main } : new List<Camera>();
        foreach (var camera in cameras)
        {
            if (camera == null)
                continue;
            if (Physics.Raycast(camera.ScreenPointToRay(screen), out var hit))
                return hit.Collider?.GameObject;
        }
        return null;
    }
}
