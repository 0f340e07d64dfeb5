using Vantor.Common.Data;

namespace Vantor.Taliq;

/// <summary>A dish of the meta-game, completed by playing its levels.</summary>
public class RecipeData : DBData
{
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

    /// <summary>The recipe keys a design-time chooser offers, or null without a game database.</summary>
    public string[]? getItemIds() => Singleton<DataManagerImpl>.instance?.GetRecipes()?.Where(r => r is not null).Select(r => r!.id).ToArray();
}
