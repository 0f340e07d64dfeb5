using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>A place definition: its name key, the level index it opens at, its flag and its recipes in order.
/// Places sort by the level index they open at.</summary>
public class PlaceMetaData : IComparable
{
    public string id = "";
    public string name = "";
    public int minLevelIndex;
    public ThumbnailData? flagThumbnail = new();
    public List<string> recipes = new();
    public bool mustShow;

    public PlaceMetaData Clone()
    {
        var copy = new PlaceMetaData { minLevelIndex = minLevelIndex, mustShow = mustShow, flagThumbnail = flagThumbnail?.Clone(), recipes = new List<string>(recipes) };
        if (!string.IsNullOrEmpty(id))
            copy.id = id;
        if (!string.IsNullOrEmpty(name))
            copy.name = name;
        return copy;
    }

    /// <summary>Orders by <see cref="minLevelIndex"/>; anything that is not a place comes first.</summary>
    public int CompareTo(object? other) => other is PlaceMetaData place ? minLevelIndex.CompareTo(place.minLevelIndex) : 1;
}
