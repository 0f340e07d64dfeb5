/*
 * Converts tile collector configuration rows and picks out those that belong to one recipe. A row
 * has its own key and names its recipe in recipeId, so ForRecipe has to scan the controller's
 * values instead of looking up a key.
 */
using GameDBLibrary;
using Vantor.Korv;

namespace Vantor.Taliq;

public class RecipeTileCollectorConfigDataController : TableDataController<RecipeTileCollectorConfigData, GameDBKorv.RecipeTileCollectorConfig>
{
    protected override TableBase? Table => gameDB?.RecipeTileCollectorConfigTable;

    public override RecipeTileCollectorConfigData? Convert(GameDBKorv.RecipeTileCollectorConfig? row) => row is null ? null : new RecipeTileCollectorConfigData
    {
        id = row.Name,
        recipeId = Conversions.OrEmpty(row.recipeIdKeyVal),
        tileCollectorId = Conversions.OrEmpty(row.tileCollectorIdKeyVal),
        tileCollectorType = row.tileCollectorTypeVal,
        tileRescueId = Conversions.OrEmpty(row.tileRescueIdKeyVal),
        winConditionId = Conversions.OrEmpty(row.winConditionIdKeyVal),
        winConditionThumbnail = ThumbnailData.CreateFromThumbnail(row.winConditionThumbnailVal),
    };

    /// <summary>Copies of the configurations of one recipe, in table order; never null.</summary>
    public static List<RecipeTileCollectorConfigData> ForRecipe(RecipeTileCollectorConfigDataController controller, string recipeId)
    {
        var result = new List<RecipeTileCollectorConfigData>();
        // With no table GetValues returns null; the empty list then makes the result empty.
        foreach (var config in controller.GetValues() ?? new())
        {
            // Null entries are skipped before recipeId is read. Matching is case-sensitive, and
            // clones are handed out instead of the controller's own objects.
            if (config is not null && string.Equals(config.recipeId, recipeId, StringComparison.Ordinal))
                result.Add(config.Clone());
        }
        return result;
    }
}
