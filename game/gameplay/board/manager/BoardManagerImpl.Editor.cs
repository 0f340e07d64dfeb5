using Platform.Core;
using Platform.Drawing;
using Platform.Physics;
using Vantor.Korv.Editor;

namespace Vantor.Korv;

public partial class BoardManagerImpl
{
    /// <summary>The tile view of the level editor's object for a tile id: the editor tile configuration's template (or
    /// a bare object with a collider, a game tile and a sprite) with the entry's thumbnail on its first sprite; none
    /// when the configuration does not list the id, or when its template carries no tile view (the copy is then
    /// destroyed again).</summary>
    public GameTile? GetNewEditorGameTile(string? tileId)
    {
        var entry = EditorTileConfigManager.instance?.GetEditorTileData(tileId);
        if (entry == null)
            return null;
        GameObject tile;
        if (entry.prefab != null)
            tile = Instantiate(entry.prefab);
        else
        {
            tile = new GameObject(tileId ?? "");
            tile.AddComponent<SphereCollider>();
            tile.AddComponent<GameTile>();
            tile.AddComponent<SpriteRenderer>();
        }
        if (entry.thumbnail != null && tile.GetComponentInChildren<SpriteRenderer>(true) is { } renderer)
            renderer.Sprite = entry.thumbnail;
        var view = tile.GetComponent<GameTile>();
        if (view == null)
            Destroy(tile);
        return view;
    }
}
