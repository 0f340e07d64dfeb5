/*
 * Holds one recipe-book page with its name, two pictures and ordered recipe keys.
 */
using Vantor.Common.Data;
using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>A page of the recipe book.</summary>
public class RecipePageData : DBData
{
    public string name = "";
    public ThumbnailData? stampThumbnail = new();
    public ThumbnailData? flagThumbnail = new();
    /// <summary>Recipe keys in page order.</summary>
    public List<string?> recipes = new();

    /// <summary>
    /// The copy gets its own list, so reordering it leaves this page alone; null entries are kept,
    /// and a null list becomes empty.
    /// </summary>
    public RecipePageData Clone() => new()
    {
        id = id ?? "",
        name = name ?? "",
        stampThumbnail = stampThumbnail?.Clone(),
        flagThumbnail = flagThumbnail?.Clone(),
        recipes = recipes is null ? new() : new List<string?>(recipes),
    };
}
