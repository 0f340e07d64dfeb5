namespace Vantor.Korv;

/// <summary>A picture reference: the sprite's name in its atlas and the atlas.</summary>
public class ThumbnailData : IEnumeration
{
    public string id = "";
    public AtlasData? atlas;

    public ThumbnailData() { }

    public ThumbnailData(string id) => this.id = id ?? "";


    public ThumbnailData Clone() => new() { id = id ?? "", atlas = atlas?.Clone() };

    /// <summary>The record of a thumbnail row, with its atlas when the row names one; null for no row.</summary>
    public static ThumbnailData? CreateFromThumbnail(GameDBKorv.Thumbnail? row)
    {
        if (row is null)
            return null;
        var data = new ThumbnailData(row.Name) { atlas = new AtlasData() };
        var atlas = row.atlasVal;
        if (atlas is not null)
        {
            data.atlas.id = atlas.Name;
            data.atlas.path = atlas.pathVal;
        }
        return data;
    }
}
