namespace Vantor.Korv;

/// <summary>The game database's atlas and thumbnail records, as the sprite provider asks for them.</summary>
public interface IThumbnailDataSource
{
    AtlasData? GetAtlasData(string id);

    ThumbnailData? GetThumbnailData(string id);
}
