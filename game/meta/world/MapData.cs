namespace Vantor.Taliq;

/// <summary>A saga map; its layout file is the resource <see cref="resourcePath"/> followed directly by the map id.</summary>
public class MapData
{
    public string id = "";
    public string resourcePath = "";
}
