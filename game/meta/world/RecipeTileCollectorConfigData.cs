/*
 * Ties a recipe to a tile collector, a rescue tile and a win condition by key, with an optional
 * win-condition picture.
 */
using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>One tile-collector configuration of a recipe (keys of the rows it names).</summary>
public class RecipeTileCollectorConfigData
{
    public string id = "";
    public string recipeId = "";
    public string tileCollectorId = "";
    public TileCollectorType tileCollectorType;
    public string tileRescueId = "";
    public string winConditionId = "";
    public ThumbnailData? winConditionThumbnail;

    /// <summary>
    /// Called for each non-null entry when a recipe is cloned; only the picture needs its own copy,
    /// since strings cannot change.
    /// </summary>
    public RecipeTileCollectorConfigData Clone() => new()
    {
        id = id,
        recipeId = recipeId,
        tileCollectorId = tileCollectorId,
        tileCollectorType = tileCollectorType,
        tileRescueId = tileRescueId,
        winConditionId = winConditionId,
        winConditionThumbnail = winConditionThumbnail?.Clone(),
    };
}
