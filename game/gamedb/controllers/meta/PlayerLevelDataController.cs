/*
 * Converts PlayerLevel rows and finds them by player or by player and level. The list lookup is
 * the inherited one, while the single-level lookup scans the table itself because it keeps the
 * last match, not the first.
 */
using GameDBLibrary;

namespace Vantor.Taliq;

public class PlayerLevelDataController : PlayerListDataController<PlayerLevelData, GameDBKorv.PlayerLevel>
{
    protected override TableBase? Table => gameDB?.PlayerLevelTable;
    protected override string? PlayerKey(GameDBKorv.PlayerLevel row) => row.playerIdKeyVal;

    public override PlayerLevelData? Convert(GameDBKorv.PlayerLevel? row) => row is null ? null : new()
    {
        playerId = row.playerIdKeyVal ?? "",
        levelId = row.levelIdVal ?? "",
        score = row.scoreVal,
        stars = row.starsVal,
        timesPlayed = row.timesPlayedVal,
        isCompleted = row.isCompletedVal,
    };

    /// <summary>
    /// Null means an empty id or no rows at all; a player without rows in a filled table gets an
    /// empty list.
    /// </summary>
    public List<PlayerLevelData>? GetPlayerLevelsData(string? playerId) => GetPlayerList(playerId);

    /// <summary>The last row in table order of that player and level id.</summary>
    public PlayerLevelData? GetPlayerLevelData(string? playerId, string? levelId)
    {
        if (string.IsNullOrEmpty(playerId) || string.IsNullOrEmpty(levelId) || Table is not { } table)
            return null;
        PlayerLevelData? found = null;
        foreach (var row in table.GetRowsAs<GameDBKorv.PlayerLevel>().Values)
        {
            // There is no early exit, so a later match replaces an earlier one: if the second and
            // fifth rows both match, the fifth is returned.
            if (row is not null && row.playerIdKeyVal == playerId && row.levelIdVal == levelId)
                found = Convert(row);
        }
        return found;
    }
}
