namespace Vantor.Common.Data;

/// <summary>A data record with a thumbnail: the path or id of its picture, resolved by the sprite provider.</summary>
public class DBDataThumbnail : DBDataResource
{
    public string thumbnailPath = "";
}
