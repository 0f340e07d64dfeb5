/*
 * Converts PlayerPlace rows and lists them by player through the inherited lookup.
 */
using GameDBLibrary;

namespace Vantor.Taliq;

public class PlayerPlaceDataController : PlayerListDataController<PlayerPlaceData, GameDBKorv.PlayerPlace>
{
    protected override TableBase? Table => gameDB?.PlayerPlaceTable;
    protected override string? PlayerKey(GameDBKorv.PlayerPlace row) => row.playerIdKeyVal;

    /// <summary>
    /// Only the player id is carried over, so a player's list holds one record per row, all with
    /// the same content set here.
    /// </summary>
    public override PlayerPlaceData? Convert(GameDBKorv.PlayerPlace? row) => row is null ? null : new() { playerId = row.playerIdKeyVal ?? "" };

    public List<PlayerPlaceData>? GetPlayerPlaces(string? playerId) => GetPlayerList(playerId);
    public PlayerPlaceData? GetPlayerPlaceData(string? playerId, string? placeId) => null;
}
