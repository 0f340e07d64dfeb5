using Vantor.Korv;
namespace Vantor.Taliq;

/// <summary>A saga map; its layout file is the resource <see cref="resourcePath"/> followed directly by the map id.</summary>
public class MapData : IEnumeration
{
    /// <summary>The ids a design-time chooser offers for this kind.</summary>
    public virtual string[] getItemIds() => Vantor.Korv.Editor.EditorDropdowns.IdsOf(GetType());

    public string id = "";
    public string resourcePath = "";

    /// <summary>The resource of the map's layout file, or null when the path or the id is refused.</summary>
    public string? GetMapResourcePath() => Vantor.Korv.ResourceIds.Join(resourcePath, id);
}
