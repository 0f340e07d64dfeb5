namespace Platform.Drawing;

/// <summary>
/// A renderer whose commands follow only from its settings, its transform and the camera that places them (the
/// sprite and the shape renderers): it adds the commands of its last draw again, as they are, while its
/// transform's version (a count of every change of it and its ancestors), its settings' writes, the camera and
/// that camera's placement hold, and otherwise places itself afresh.
/// </summary>
public abstract class PlacedRenderer : Renderer
{
    [NonSerialized] private KeptCommands _kept;

    public sealed override void Draw(DrawList list, Camera camera)
    {
        var placement = camera.PlacementNow;
        int version = Transform.Version;
        if (_kept.AddTo(list, camera, placement, version, Settings))
            return;
        int first = list.Count;
        Place(list, camera, placement);
        _kept.Keep(list, first, camera, placement, version, Settings);
    }

    /// <summary>Adds this renderer's commands for one camera, placed afresh.</summary>
    private protected abstract void Place(DrawList list, Camera camera, Camera.Placement placement);
}
