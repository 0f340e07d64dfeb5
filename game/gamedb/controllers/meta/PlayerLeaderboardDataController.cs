/*
 * Maps a PlayerLeaderboard row to a record, taking the player id from the row name and the stars
 * unchanged.
 */
using GameDBLibrary;

namespace Vantor.Taliq;

public class PlayerLeaderboardDataController : TableDataController<PlayerLeaderboardData, GameDBKorv.PlayerLeaderboard>
{
    protected override TableBase? Table => gameDB?.PlayerLeaderboardTable;

    public override PlayerLeaderboardData? Convert(GameDBKorv.PlayerLeaderboard? row) => row is null ? null : new() { playerId = row.Name, stars = row.starsVal };
}
