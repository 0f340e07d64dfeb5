using Platform.Drawing;

namespace Vantor.Korv.Editor;

/// <summary>A multicolour tile's visuals, with a thumbnail and art for each colour set it can take.</summary>
public class EditorTileMulticolorData : EditorTileData
{
    public List<EditorColorConfig> colorConfigs = new();

    public class EditorColorConfig
    {
        public List<TileColor> colors = new();
        public Sprite? thumbnail;
        public Sprite? material;
    }
}
