namespace Vantor.Taliq;

/// <summary>A saga map; its layout file is the resource <see cref="resourcePath"/> followed directly by the map id.</summary>
public class MapData : Vantor.Korv.IEnumeration
{
    public string id = "";
    public string resourcePath = "";

    public string[]? getItemIds() => Editor.EditorHelper.getMapIds();

    /// <summary>The resource of the map's layout file, or null when the path or the id is refused.</summary>
    public string? GetMapResourcePath() => Vantor.Korv.ResourceIds.Join(resourcePath, id);
}
