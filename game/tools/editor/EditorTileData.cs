using Platform.Core;
using Platform.Drawing;

namespace Vantor.Korv.Editor;

/// <summary>How the editor shows one tile id: a template (or a bare sprite object), its thumbnail and the art
/// laid over the ball.</summary>
public class EditorTileData
{
    [EnumType(typeof(TileData), false)] public string tileId = "";
    public Sprite? thumbnail;
    /// <summary>The art a multicolour tile's ball is drawn with for a colour set.</summary>
    public Sprite? material;
    public GameObject? prefab;
}
