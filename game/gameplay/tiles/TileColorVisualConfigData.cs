namespace Vantor.Korv;

public class TileColorVisualConfigData
{
    public TileColor colorId = TileColor.Any;
    public string textureResourcePath = "";
    public string changeColorMaterialResourcePath = "";
    public ThumbnailData? changeColorThumbnail;
    public string destroyColorMaterialResourcePath = "";
}
