using Platform.Core;

namespace Platform.Drawing;

/// <summary>
/// The commands one renderer added at its last draw (two at most), with what they were made from: the camera and
/// its placement, the version of the renderer's transform (which counts every change of it and of its ancestors)
/// and the count of the renderer's settings writes. While all of these hold, the renderer adds the kept commands
/// again rather than placing itself afresh: they are the ones it would make. Kept only for a list drawn without a
/// clip, as renderers draw.
/// </summary>
internal struct KeptCommands
{
    private Camera? _camera;
    private Camera.Placement _placement;
    private int _version, _settings, _count;
    private DrawCommand _first, _second;

    /// <summary>Adds the kept commands when they are still the renderer's; false (nothing added) when it must draw.</summary>
    public readonly bool AddTo(DrawList list, Camera camera, Camera.Placement placement, int version, int settings)
    {
        if (!ReferenceEquals(_camera, camera) || _version != version || _settings != settings || _placement != placement
            || list.Clip is not null)
            return false;
        if (_count > 0)
            list.Add(in _first);
        if (_count > 1)
            list.Add(in _second);
        return true;
    }

    /// <summary>Keeps the commands added to <paramref name="list"/> from <paramref name="first"/> on by a draw made
    /// from what the other arguments say; a draw of more than two, or under a clip, is not kept.</summary>
    public void Keep(DrawList list, int first, Camera camera, Camera.Placement placement, int version, int settings)
    {
        var added = list.CommandSpan[first..];
        if (added.Length > 2 || list.Clip is not null)
        {
            _camera = null;
            return;
        }
        (_camera, _placement, _version, _settings, _count) = (camera, placement, version, settings, added.Length);
        // Only ever read while _count says so: a slot past it keeps what it held.
        if (added.Length > 0)
            _first = added[0];
        if (added.Length > 1)
            _second = added[1];
    }
}
