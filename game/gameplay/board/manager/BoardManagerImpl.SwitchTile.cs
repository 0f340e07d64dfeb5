using Platform.Core;
using Platform.Physics;

namespace Vantor.Korv;

public partial class BoardManagerImpl
{
    /// <summary>
    /// Gives the tile standing in a cell the look of another tile: the new tile's scene object, stripped of its
    /// physics and view, goes under the old tile's view in place of its look; the old view's layer children stay.
    /// With <paramref name="replaceEntity"/> the tile entity takes the new record too.
    /// </summary>
    public void SwitchTile(string? newTileId, GameEntity? cellEntity, bool replaceEntity, bool replaceControllers, bool showPoppulating, bool keepLayer)
    {
        if (cellEntity == null || string.IsNullOrEmpty(newTileId) || !cellEntity.hasAttached || cellEntity.attached.entity == null)
            return;
        var tile = cellEntity.attached.entity;
        var old = tile.hasView ? tile.view.instance as GameTile : null;
        var data = DataManager.instance?.GetTileData(newTileId);
        var mainView = old?.Transform;
        if (data == null || mainView == null)
            return;
        var service = Game.hasBoardService ? Game.boardService.instance : null;
        var look = service?.CreateGameTileAtPosition(data, mainView.Position, null);
        if (look == null)
            return;
        var lookObject = look.GameObject;
        foreach (var body in lookObject.GetComponents<Rigidbody>())
            EngineObject.DestroyImmediate(body);
        foreach (var physics in lookObject.GetComponents<IPhysicsController>())
            if (physics is Component component)
                EngineObject.DestroyImmediate(component);
        EngineObject.DestroyImmediate(look);
        foreach (var collider in lookObject.GetComponents<SphereCollider>())
            EngineObject.DestroyImmediate(collider);
        for (int i = mainView.ChildCount - 1; i >= 0; i--)
        {
            var child = mainView.GetChild(i);
            // Layer views (their entities carry Layer) stay on the tile.
            if (child.GameObject.GetComponent<EngineViewController>()?.linkedEntity is not { hasLayer: true })
                EngineObject.DestroyImmediate(child.GameObject);
        }
        if (!showPoppulating)
            mainView.LocalScale = System.Numerics.Vector3.One;
        lookObject.Transform.SetParent(mainView, worldPositionStays: false);
        lookObject.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        lookObject.Transform.LocalScale = System.Numerics.Vector3.One;
        lookObject.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        _ = replaceControllers;
        if (replaceEntity && tile.hasBoardPosition)
            TileFactory.AddTileConfig(tile, data, old, tile.boardPosition.value, null, true, keepLayer);
    }
}
