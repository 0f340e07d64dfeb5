using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>A place definition: its name key, the level index it opens at, its flag and its recipes in order.</summary>
public class PlaceMetaData
{
    public string id = "";
    public string name = "";
    public int minLevelIndex;
    public ThumbnailData? flagThumbnail;
    public List<string> recipes = new();
    public bool mustShow;
}
