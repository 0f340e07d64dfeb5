/*
 * Serves player booster rows, either as a list for one player or as a single entry. PlayerKey and
 * the selector passed to GetPlayerEntry tell the shared base which columns hold the player and the
 * booster; the base searches the table and calls Convert here for matches.
 */
using GameDBLibrary;

namespace Vantor.Taliq;

public class PlayerBoosterDataController : PlayerListDataController<PlayerBoosterData, GameDBKorv.PlayerBooster>
{
    protected override TableBase? Table => gameDB?.PlayerBoosterTable;
    protected override string? PlayerKey(GameDBKorv.PlayerBooster row) => row.playerIdKeyVal;

    public override PlayerBoosterData? Convert(GameDBKorv.PlayerBooster? row) => row is null ? null : new()
    {
        playerId = row.playerIdKeyVal ?? "",
        boosterId = row.boosterIdKeyVal ?? "",
        amount = row.amountVal,
        isUnlocked = row.isUnlockedVal,
    };

    public List<PlayerBoosterData>? GetPlayerBoosters(string? playerId) => GetPlayerList(playerId);
    public PlayerBoosterData? GetPlayerBooster(string? playerId, string? boosterId) => GetPlayerEntry(playerId, boosterId, r => r.boosterIdKeyVal);
}
