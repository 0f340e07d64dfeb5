/*
 * Turns mission level rows of the game database into records with an index and the keys of what
 * the level unlocks.
 */
using GameDBLibrary;

namespace Vantor.Korv;

public class MissionLevelDataController : TableDataController<MissionLevelData, GameDBKorv.MissionLevel>
{
    protected override TableBase? Table => gameDB?.MissionLevelTable;

    /// <summary>
    /// The unlocked tile and recipe pass through Conversions.OrEmpty as keys; their rows are not
    /// looked up.
    /// </summary>
    public override MissionLevelData? Convert(GameDBKorv.MissionLevel? row) => row is null ? null : new MissionLevelData
    {
        id = row.Name,
        index = row.indexVal,
        unlockedTileId = Conversions.OrEmpty(row.tileUnlockedKeyVal),
        unlockedRecipeId = Conversions.OrEmpty(row.recipeUnlockedKeyVal),
    };
}
