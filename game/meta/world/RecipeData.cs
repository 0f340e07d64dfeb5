using Vantor.Common.Data;
using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>A dish of the meta-game, completed by playing its levels.</summary>
public class RecipeData : DBData, IEnumeration
{
    /// <summary>The recipe keys of the game database, for the editor's pickers.</summary>
    public virtual string[] getItemIds() => Vantor.Korv.Editor.EditorDropdowns.IdsOf(GetType());

    /// <summary>Localisation key of the name.</summary>
    public string name = "";
    public string script = "";
    public string ingredients = "";
    public string winConditionText = "";
    public string uncompletedText = "";
    /// <summary>Key of the recipe's saga map.</summary>
    public string mapId = "";
    /// <summary>Key of the recipe's product.</summary>
    public string productId = "";
    public bool isEventRecipe;
    public RecipeThumbnailConfigData? thumbnailConfigData;
    public List<RecipeTileCollectorConfigData> tileCollectorConfigDataList = new();

    /// <summary>A copy of every field, with copies of the thumbnail configuration and of each tile-collector configuration.</summary>
    public RecipeData Clone() => new()
    {
        id = id ?? "",
        name = name ?? "",
        script = script ?? "",
        ingredients = ingredients ?? "",
        winConditionText = winConditionText ?? "",
        uncompletedText = uncompletedText ?? "",
        mapId = mapId ?? "",
        productId = productId ?? "",
        isEventRecipe = isEventRecipe,
        thumbnailConfigData = thumbnailConfigData?.Clone(),
        tileCollectorConfigDataList = tileCollectorConfigDataList is null ? new()
            : tileCollectorConfigDataList.Where(c => c is not null).Select(c => c.Clone()).ToList(),
    };

    /// <summary>The atlas of the recipe book's dish pictures.</summary>
    public const string RecipeBookAtlas = "recipeBook_01";

    /// <summary>The recipe's picture where a screen asks for one of its thumbnails: that one when the recipe has
    /// it, else its first other picture, else the recipe book's dish named after the recipe ("food_artichoke"), so
    /// no recipe is shown with another's picture.</summary>
    public ThumbnailData Picture(ThumbnailData? wanted)
    {
        static bool Has(ThumbnailData? picture) => picture is { id.Length: > 0 };
        if (Has(wanted))
            return wanted!;
        var pictures = thumbnailConfigData;
        foreach (var other in new[] { pictures?.defaultThumbnail, pictures?.sagaThumbnail, pictures?.rescueThumbnail, pictures?.levelInfoThumbnail })
            if (Has(other))
                return other!;
        return new ThumbnailData("food_" + (id ?? "").ToLowerInvariant()) { atlas = new AtlasData { id = RecipeBookAtlas } };
    }

}
