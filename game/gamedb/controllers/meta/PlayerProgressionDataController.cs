/*
 * Converts a PlayerProgression row, keyed by player, into a progression record and resolves its
 * last completed level through DataManagerImpl.
 */
using GameDBLibrary;

namespace Vantor.Taliq;

public class PlayerProgressionDataController : TableDataController<PlayerProgressionData, GameDBKorv.PlayerProgression>
{
    protected override TableBase? Table => gameDB?.PlayerProgressionTable;

    public override PlayerProgressionData? Convert(GameDBKorv.PlayerProgression? row)
    {
        if (row is null)
            return null;
        var data = new PlayerProgressionData
        {
            playerId = row.Name,
            experience = row.experienceVal,
            tierId = row.tierKeyVal ?? "",
            currentLevelId = row.currentLevelIdVal ?? "",
            currentMapId = row.currentMapIdVal ?? "",
            handicap = row.handicapVal,
        };
        // The lookup needs both the player id and the level key, since level rows belong to a
        // player. The clone keeps later changes to this record's level off the looked-up one.
        if (!string.IsNullOrEmpty(row.lastCompleteLevelKeyVal))
            data.lastCompleteLevel = Singleton<DataManagerImpl>.instance?.GetPlayerLevelData(data.playerId, row.lastCompleteLevelKeyVal)?.Clone();
        return data;
    }
}
