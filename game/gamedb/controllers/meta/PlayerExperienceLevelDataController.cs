/*
 * Maps a PlayerExperienceLevel row to a record whose id is the row name; a row without a reward
 * key gets an empty rewardId instead of null.
 */
using GameDBLibrary;

namespace Vantor.Taliq;

public class PlayerExperienceLevelDataController : TableDataController<PlayerExperienceLevelData, GameDBKorv.PlayerExperienceLevel>
{
    protected override TableBase? Table => gameDB?.PlayerExperienceLevelTable;

    public override PlayerExperienceLevelData? Convert(GameDBKorv.PlayerExperienceLevel? row) => row is null ? null : new PlayerExperienceLevelData
    {
        id = row.Name,
        experienceToNextLevel = row.experienceToNextLevelVal,
        rewardId = row.rewardIdKeyVal ?? "",
    };
}
