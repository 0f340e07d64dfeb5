/*
 * Holds the texture, material paths and optional thumbnail that go with one tile colour.
 */
namespace Vantor.Korv;

public class TileColorVisualConfigData
{
    public TileColor colorId = TileColor.Any;
    public string textureResourcePath = "";
    public string changeColorMaterialResourcePath = "";
    public ThumbnailData? changeColorThumbnail;
    public string destroyColorMaterialResourcePath = "";

    /// <summary>
    /// The thumbnail is cloned, so the copy's can be edited separately; a null one stays null.
    /// </summary>
    public TileColorVisualConfigData Clone() => new()
    {
        colorId = colorId,
        textureResourcePath = textureResourcePath,
        changeColorMaterialResourcePath = changeColorMaterialResourcePath,
        changeColorThumbnail = changeColorThumbnail?.Clone(),
        destroyColorMaterialResourcePath = destroyColorMaterialResourcePath,
    };
}
