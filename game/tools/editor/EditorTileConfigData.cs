namespace Vantor.Korv.Editor;

/// <summary>The editor's tile visuals: which template and sprite the level editor shows for a tile id, and for
/// a multicolour tile per colour set. Loaded by <see cref="EditorTileConfigManagerImpl"/>.</summary>
public class EditorTileConfigData
{
    public List<EditorTileData> tiles = new();
    public List<EditorTileMulticolorData> multicolorTiles = new();
}
