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
}
