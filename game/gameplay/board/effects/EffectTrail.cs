using System.Numerics;
using Platform.Core;

namespace Vantor.Korv;

/// <summary>
/// A trail of shrinking dots behind a flying effect: it keeps where its parent has been over the last frames and
/// puts its dots (its children, nearest first) along that path. Its buffers are made once, so a trail costs
/// nothing to the heap while it flies.
/// </summary>
public class EffectTrail : Behaviour
{
    /// <summary>Frames between two dots.</summary>
    public int spacing = 2;

    private Vector3[] _path = [];
    private int _head;
    private int _filled;

    protected override void OnEnable()
    {
        int length = Math.Max(1, Transform.ChildCount * spacing + 1);
        if (_path.Length != length)
            _path = new Vector3[length];
        _head = 0;
        _filled = 0;
    }

    protected override void LateUpdate()
    {
        if (_path.Length == 0)
            return;
        var here = Transform.Parent?.Position ?? Transform.Position;
        _head = (_head + 1) % _path.Length;
        _path[_head] = here;
        _filled = Math.Min(_filled + 1, _path.Length);
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            // A dot whose place is older than the trail stands on the oldest one kept.
            int back = Math.Min((i + 1) * spacing, _filled - 1);
            Transform.GetChild(i).Position = _path[(_head - back + _path.Length) % _path.Length];
        }
    }
}
