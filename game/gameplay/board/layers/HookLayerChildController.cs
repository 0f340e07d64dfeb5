using System.Numerics;
using Platform.Core;

namespace Vantor.Korv;

/// <summary>
/// One arm of a hook layer: it watches the neighbouring cell in its direction and shows a skin on each tile
/// that stands there, at the start and whenever a tile arrives. Main thread only.
/// </summary>
public class HookLayerChildController : Behaviour, IEmptyListener, IEmptyRemovedListener
{
    /// <summary>The board direction of the arm, as the direction rows name it ("East", "SouthWest", ...).</summary>
    [global::Vantor.Korv.EnumType(typeof(global::Vantor.Korv.DirectionData), false)] public string directionId = "";
    /// <summary>The skin template, kept inactive under the arm.</summary>
    public HookLayeredSkin? layeredSkin;
    /// <summary>The arm's own drawing between the hook and the watched cell; shown once the arm watches one.</summary>
    public Transform? link;
    public HookLayeredSkin? instance;
    protected GameEntity? _entity;

    public bool IsInitialized { get; private set; }

    /// <summary>The cell the arm watches, once initialised.</summary>
    public GameEntity? Cell => _entity;

    public void Init(GameEntity cell, bool forceInit)
    {
        if (IsInitialized && !forceInit)
            return;
        _entity = cell;
        cell.AddEmptyListener(this);
        cell.AddEmptyRemovedListener(this);
        ShowLink();
        if (!cell.isEmpty)
            InstantiateLayeredSkin(true);
        IsInitialized = true;
    }

    public void ShowLayered(bool show, bool init)
    {
        if (show)
            InstantiateLayeredSkin(init);
    }

    /// <summary>A new skin on the watched cell's tile, under the tile's visual at its origin.</summary>
    private void InstantiateLayeredSkin(bool init)
    {
        var tile = _entity is { hasAttached: true } cell ? cell.attached.entity : null;
        if (layeredSkin == null || tile == null)
            return;
        instance = Instantiate(layeredSkin);
        var visual = tile.hasView && tile.view.instance is GameTile { mainView: { } main } ? main : (tile.hasView ? (tile.view.instance as Component)?.Transform : null);
        instance.Transform.SetParent(visual, false);
        instance.Transform.LocalScale = Vector3.One;
        instance.Transform.LocalPosition = Vector3.Zero;
        instance.GameObject.SetActive(true);
        instance.Init(tile, init, false);
        PointSkinAtHook();
    }

    public void OnEmpty(GameEntity entity) { }

    public void OnEmptyRemoved(GameEntity entity)
    {
        if (_entity != null && IsInitialized)
            InstantiateLayeredSkin(false);
    }

    public void DestroySkin()
    {
        if (instance != null)
            instance.DestroySkin();
        Destroy(GameObject);
    }

    protected override void OnDestroy()
    {
        _entity?.RemoveListenerEverywhere(this);
        base.OnDestroy();
    }

    /// <summary>The cell of the hook itself, given by the hook before it initialises its arms.</summary>
    public GameEntity? HookCell { get; set; }

    /// <summary>From the hook's cell to the watched cell, in board units; zero without both cells.</summary>
    private Vector3 TowardCell() =>
        HookCell is { hasView: true } hook && _entity is { hasView: true } cell ? cell.view.instance.Position - hook.view.instance.Position : Vector3.Zero;

    private static Quaternion Facing(Vector3 toward) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(toward.Y, toward.X));

    /// <summary>The drawn link sits halfway between the hook and the watched cell.</summary>
    private void ShowLink()
    {
        var toward = TowardCell();
        if (link == null || toward == Vector3.Zero)
            return;
        link.LocalPosition = toward * 0.5f;
        link.LocalRotation = Facing(toward);
        link.GameObject.SetActive(true);
    }

    /// <summary>Turns the new skin so that its clasp faces the hook.</summary>
    private void PointSkinAtHook()
    {
        var toward = TowardCell();
        if (instance != null && toward != Vector3.Zero)
            instance.Transform.LocalRotation = Facing(-toward);
    }
}
