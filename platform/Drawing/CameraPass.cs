namespace Platform.Drawing;

/// <summary>
/// One camera's share of the draw list as its renderers added it at the last build, in the order of their slots,
/// and which of them held still since: nothing their commands follow from changed. A still renderer's commands are
/// added again from here, a run of still renderers in one copy, without the renderer itself being looked at (most
/// of what the walk over the renderers cost was reading each one, its object and its transform). A renderer is
/// told when it stops being still and marks its slot: its transform or one of its ancestors changes (it watches
/// its transform) or one of its settings is written. The camera and its placement are compared once for the
/// whole pass. Only the placed renderers (<see cref="PlacedRenderer"/>), whose commands follow from nothing else,
/// are kept; the others draw every frame. Main thread only.
/// </summary>
internal sealed class CameraPass
{
    private struct Slot
    {
        public Renderer? Renderer;
        public int Start, Count;
        public bool Still;
    }

    private Slot[] _slots = [];
    private int _walked;
    private DrawCommand[] _last = [];
    private Camera? _camera;
    private Camera.Placement _placement;
    // The run of still renderers' commands of the last build waiting to be added, in one copy.
    private int _runFrom, _runTo;
    private int _first;

    /// <summary>Starts the pass of <paramref name="camera"/> placed as <paramref name="placement"/> over a list
    /// that has <paramref name="first"/> commands before it: a slot is still only where the camera and its
    /// placement are those of the last pass.</summary>
    public void Begin(Camera camera, Camera.Placement placement, int first)
    {
        if (!ReferenceEquals(camera, _camera) || placement != _placement)
        {
            for (int i = 0; i < _walked; i++)
                _slots[i].Still = false;
            (_camera, _placement) = (camera, placement);
        }
        _first = first;
        _runFrom = _runTo = 0;
    }

    /// <summary>Adds the commands of the renderer in slot <paramref name="slot"/> when it held still since the
    /// last pass; false (nothing added) when it must draw.</summary>
    public bool AddStill(DrawList list, int slot, Renderer renderer)
    {
        if (slot >= _slots.Length)
            Array.Resize(ref _slots, Math.Max(slot + 1, 2 * _slots.Length));
        ref var s = ref _slots[slot];
        if (!s.Still || !ReferenceEquals(s.Renderer, renderer))
            return false;
        // Where they lie in this pass once the run waiting is added.
        int start = list.Count - _first + (_runTo - _runFrom);
        if (s.Start != _runTo || _runTo == _runFrom)
        {
            Flush(list);
            _runFrom = s.Start;
        }
        _runTo = s.Start + s.Count;
        s.Start = start;
        return true;
    }

    /// <summary>Adds the run of still renderers' commands waiting; called before a renderer draws.</summary>
    public void Flush(DrawList list)
    {
        if (_runTo > _runFrom)
            list.AddRange(_last.AsSpan(_runFrom, _runTo - _runFrom));
        _runFrom = _runTo = 0;
    }

    /// <summary>The renderer in slot <paramref name="slot"/> drew the commands of <paramref name="list"/> from
    /// <paramref name="from"/> on: a placed renderer is kept from now on, until told of a change; any other is
    /// not kept.</summary>
    public void Drawn(DrawList list, int slot, Renderer renderer, int from, bool kept)
    {
        ref var s = ref _slots[slot];
        (s.Renderer, s.Start, s.Count, s.Still) = (renderer, from - _first, list.Count - from, kept);
        if (kept)
            renderer.KeptBy(this, slot);
    }

    /// <summary>Nothing is in slot <paramref name="slot"/> this pass.</summary>
    public void Empty(int slot)
    {
        if (slot < _slots.Length)
            _slots[slot].Still = false;
    }

    /// <summary>Ends the pass over <paramref name="slots"/> slots: what it added becomes the last build.</summary>
    public void End(DrawList list, int slots)
    {
        Flush(list);
        for (int i = slots; i < _walked; i++)
            _slots[i].Still = false;
        _walked = Math.Min(slots, _slots.Length);
        var added = list.CommandSpan[_first..];
        if (_last.Length < added.Length)
            _last = new DrawCommand[Math.Max(added.Length, 2 * _last.Length)];
        added.CopyTo(_last);
    }

    /// <summary><paramref name="renderer"/>, kept in slot <paramref name="slot"/>, is no longer still.</summary>
    public void Changed(int slot, Renderer renderer)
    {
        if (slot < _slots.Length && ReferenceEquals(_slots[slot].Renderer, renderer))
            _slots[slot].Still = false;
    }
}
