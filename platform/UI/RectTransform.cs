using System.Numerics;
using Platform.Core;

namespace Platform.UI;

/// <summary>
/// The rectangle of an interface element inside its parent's rectangle, in canvas units. It lives beside the
/// object's <see cref="Core.Transform"/>: the local position of the transform is kept at the pivot's place
/// (anchor reference plus <see cref="AnchoredPosition"/>), so rotation and scale of the transform still apply
/// and a tween that moves the transform's local position moves the anchored position with it.
/// A rect whose parent has no rect (a canvas root) does not drive its transform; the canvas does.
/// Main thread only.
/// </summary>
public sealed partial class RectTransform : Component, Animation.IAnchoredPositionTarget
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100, 100);
    private Vector2 _written;
    private bool _hasWritten;

    public Vector2 AnchorMin { get => _anchorMin; set { _anchorMin = value; Sync(); } }
    public Vector2 AnchorMax { get => _anchorMax; set { _anchorMax = value; Sync(); } }

    /// <summary>The point the rect turns and scales about, as a fraction of its size ((0, 0) bottom left).</summary>
    public Vector2 Pivot { get => _pivot; set { _pivot = value; Sync(); } }

    /// <summary>The pivot's offset from the anchor reference point, in canvas units.</summary>
    public Vector2 AnchoredPosition { get => _anchoredPosition; set { _anchoredPosition = value; Sync(); } }

    /// <summary>The size beyond the anchors' span: with both anchors equal it is the size itself.</summary>
    public Vector2 SizeDelta { get => _sizeDelta; set { _sizeDelta = value; Sync(); } }

    /// <summary>The lower left corner relative to the lower left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var offset = value - OffsetMin;
            _sizeDelta -= offset;
            _anchoredPosition += offset * (Vector2.One - _pivot);
            Sync();
        }
    }

    /// <summary>The upper right corner relative to the upper right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var offset = value - OffsetMax;
            _sizeDelta += offset;
            _anchoredPosition += offset * _pivot;
            Sync();
        }
    }

    public RectTransform? ParentRect
    {
        get
        {
            // Asked for every size and position up the tree, many times a frame. An object's first live rect stays
            // its first while it lives (components are only ever added after it), so a found one is kept until it
            // is destroyed or the parent changes; an object without one is searched again each time.
            var parent = Transform.Parent;
            if (parent is null)
                return null;
            if (_parentRect is { IsDestroyed: false } known && ReferenceEquals(_parentRectOf, parent))
                return known;
            _parentRect = parent.GameObject.GetComponent<RectTransform>();
            _parentRectOf = _parentRect is null ? null : parent;
            return _parentRect;
        }
    }

    [NonSerialized] private RectTransform? _parentRect;
    [NonSerialized] private Transform? _parentRectOf;

    /// <summary>The rect in its own local space: the pivot is the origin.</summary>
    public RectF Rect => RectOfSize(Size);

    private RectF RectOfSize(Vector2 size) => new(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);

    /// <summary>Width and height in canvas units.</summary>
    public Vector2 Size => SizeIn(ParentSize());

    /// <summary>The size in a parent rect of <paramref name="parentSize"/>.</summary>
    private Vector2 SizeIn(Vector2 parentSize) => parentSize * (_anchorMax - _anchorMin) + _sizeDelta;

    private Vector2 ParentSize() => ParentRect?.Size ?? Vector2.Zero;

    /// <summary>The pivot's position in the parent's local space.</summary>
    public Vector2 LocalPivotPosition
    {
        get
        {
            var parent = ParentRect;
            if (parent is null)
                return new Vector2(Transform.LocalPosition.X, Transform.LocalPosition.Y);
            return PivotPositionIn(parent.Rect);
        }
    }

    private Vector2 PivotPositionIn(RectF parentRect) =>
        parentRect.Min + parentRect.Size * (_anchorMin + (_anchorMax - _anchorMin) * _pivot) + _anchoredPosition;

    /// <summary>Sets both anchors, the pivot, the size and the position in one go.</summary>
    public RectTransform Set(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        _anchorMin = anchorMin;
        _anchorMax = anchorMax;
        _pivot = pivot;
        _anchoredPosition = anchoredPosition;
        _sizeDelta = sizeDelta;
        Sync();
        return this;
    }

    /// <summary>Stretches over the whole parent, inset by the given margins (left, bottom, right, top).</summary>
    public RectTransform Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        var offsetMin = new Vector2(left, bottom);
        _sizeDelta = new Vector2(-right - left, -top - bottom);
        _anchoredPosition = offsetMin + _sizeDelta * _pivot;
        Sync();
        return this;
    }

    /// <summary>Sets the size along one axis (0 horizontal, 1 vertical) keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var span = ParentSize() * (_anchorMax - _anchorMin);
        if (axis == 0) _sizeDelta.X = size - span.X;
        else _sizeDelta.Y = size - span.Y;
        Sync();
    }

    /// <summary>
    /// Brings the transform's local position in line with the rect. When the local position was changed from
    /// outside since the last write (a tween, a re-parent that kept the world position), the change is first
    /// taken into the anchored position.
    /// </summary>
    internal void Sync()
    {
        if (!IsAttached || ParentRect is not { } parent)
            return;
        SyncIn(parent.Rect);
    }

    /// <summary><see cref="Sync"/> where the caller knows the size of the parent rect: the layout pass walks down
    /// the tree with each rect's size rather than asking up the tree at every rect.</summary>
    internal void Sync(RectTransform parent, Vector2 parentSize)
    {
        if (!IsAttached || !ReferenceEquals(ParentRect, parent))
            Sync();
        else
            SyncIn(parent.RectOfSize(parentSize));
    }

    /// <summary><see cref="Size"/> where the caller knows the size of the parent rect.</summary>
    internal Vector2 SizeIn(RectTransform parent, Vector2 parentSize) =>
        ReferenceEquals(ParentRect, parent) ? SizeIn(parentSize) : Size;

    private void SyncIn(RectF parentRect)
    {
        var local = Transform.LocalPosition;
        var current = new Vector2(local.X, local.Y);
        if (_hasWritten && current != _written)
            _anchoredPosition += current - _written;
        var target = PivotPositionIn(parentRect);
        _written = target;
        _hasWritten = true;
        if (target != current)
            Transform.LocalPosition = new Vector3(target, local.Z);
    }

    /// <summary>Syncs every rect from the root down to this one, so world values read now are current.</summary>
    internal void SyncChain()
    {
        ParentRect?.SyncChain();
        Sync();
    }

    /// <summary>The corners in world space: bottom left, top left, top right, bottom right.</summary>
    public Vector3[] GetWorldCorners()
    {
        var corners = new Vector3[4];
        GetWorldCorners(corners);
        return corners;
    }

    public void GetWorldCorners(Span<Vector3> corners)
    {
        SyncChain();
        var r = Rect;
        var m = Transform.LocalToWorld;
        corners[0] = Vector3.Transform(new Vector3(r.XMin, r.YMin, 0), m);
        corners[1] = Vector3.Transform(new Vector3(r.XMin, r.YMax, 0), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.YMin, 0), m);
    }

    /// <summary>The rect object of a game object, added when missing.</summary>
    public static RectTransform Of(GameObject go) => go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();

    /// <summary><see cref="Of(GameObject)"/>, kept in <paramref name="kept"/> for elements asked every frame: an
    /// object's first live rect stays its first while it lives (components are only ever added after it).</summary>
    internal static RectTransform Of(GameObject go, ref RectTransform? kept) => kept is { IsDestroyed: false } rect ? rect : kept = Of(go);

    /// <summary>Creates an interface object with a rect under a parent.</summary>
    public static RectTransform Create(string name, RectTransform? parent = null)
    {
        var go = new GameObject(name) { Layer = "UI" };
        var rt = go.AddComponent<RectTransform>();
        if (parent is not null)
            go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        rt.Sync();
        return rt;
    }

    public RectTransform? GetChildRect(int index) => Transform.GetChild(index).GameObject.GetComponent<RectTransform>();
}
