namespace Vantor.Korv;

/// <summary>A picture reference: the sprite's name in its atlas and the atlas.</summary>
public class ThumbnailData
{
    public string id = "";
    public AtlasData? atlas;

    public ThumbnailData() { }

    public ThumbnailData(string id) => this.id = id ?? "";

    public ThumbnailData Clone() => new() { id = id ?? "", atlas = atlas?.Clone() };
}
