using Platform.Core;
using Platform.Drawing;
using Vantor.Common;

namespace Vantor.Korv.Editor;

/// <summary>
/// The level editor's lookup of tile visuals over the settings asset at <see cref="CONFIG_RESOURCE_PATH"/>: the
/// template and thumbnail of a tile id, and for a multicolour tile the thumbnail and art of a colour set.
/// The asset is loaded on the first initialisation and kept. Without it every lookup answers none.
/// </summary>
public class EditorTileConfigManagerImpl : Manager
{
    public const string CONFIG_RESOURCE_PATH = "Editor/EditorTileConfig";

    public EditorTileConfigData? configData;

    protected override void LoadData()
    {
        base.LoadData();
        configData ??= Engine.Current.Resources.Load<EditorTileConfigData>(CONFIG_RESOURCE_PATH);
    }

    public Sprite? GetTileThumbnail(string? tileId) => PlainEntry(tileId)?.thumbnail;

    public Sprite? GetTileMaterial(string? tileId) => PlainEntry(tileId)?.material;

    /// <summary>The plain entry of the id, else its multicolour entry, else none.</summary>
    public EditorTileData? GetEditorTileData(string? tileId)
    {
        if (string.IsNullOrEmpty(tileId) || configData == null)
            return null;
        return PlainEntry(tileId) ?? (EditorTileData?)MulticolorEntry(tileId);
    }

    public Sprite? GetTileMulticolorThumbnail(string? tileId, List<TileColor>? colors) =>
        Multicolor(tileId, colors, "] Unable To find multicolor sprite with tileId: ", c => c.thumbnail, e => e.thumbnail);

    public Sprite? GetTileMulticolorMaterial(string? tileId, List<TileColor>? colors) =>
        Multicolor(tileId, colors, "] Unable To find multicolor material with tileId: ", c => c.material, e => e.material);

    private EditorTileData? PlainEntry(string? tileId)
    {
        if (string.IsNullOrEmpty(tileId) || configData?.tiles == null)
            return null;
        foreach (var entry in configData.tiles)
            if (entry != null && !string.IsNullOrEmpty(entry.tileId) && entry.tileId == tileId)
                return entry;
        return null;
    }

    private EditorTileMulticolorData? MulticolorEntry(string? tileId)
    {
        if (string.IsNullOrEmpty(tileId) || configData?.multicolorTiles == null)
            return null;
        foreach (var entry in configData.multicolorTiles)
            if (entry != null && !string.IsNullOrEmpty(entry.tileId) && entry.tileId == tileId)
                return entry;
        return null;
    }

    private Sprite? Multicolor(string? tileId, List<TileColor>? colors, string notFound,
        Func<EditorTileMulticolorData.EditorColorConfig, Sprite?> ofConfig, Func<EditorTileData, Sprite?> ofEntry)
    {
        if (string.IsNullOrEmpty(tileId) || configData?.multicolorTiles == null || configData.multicolorTiles.Count == 0
            || colors == null || colors.Count < 2)
            return null;
        var entry = MulticolorEntry(tileId);
        if (entry?.colorConfigs == null || entry.colorConfigs.Count == 0)
            return null;
        foreach (var config in entry.colorConfigs)
        {
            if (config?.colors == null || config.colors.Count < 2 || config.colors.Count != colors.Count)
                continue;
            if (colors.All(config.colors.Contains))
                return ofConfig(config);
        }
        Debug.LogWarning("[" + GetType().Name + notFound + tileId + " and TileColors: "
            + string.Join(", ", colors));
        return ofEntry(entry);
    }
}
