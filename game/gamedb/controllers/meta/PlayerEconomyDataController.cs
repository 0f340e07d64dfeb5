/*
 * Turns a PlayerEconomy row into a PlayerEconomyData record by casting both coin values to int; a
 * null row gives null.
 */
using GameDBLibrary;

namespace Vantor.Taliq;

public class PlayerEconomyDataController : TableDataController<PlayerEconomyData, GameDBKorv.PlayerEconomy>
{
    protected override TableBase? Table => gameDB?.PlayerEconomyTable;

    public override PlayerEconomyData? Convert(GameDBKorv.PlayerEconomy? row) => row is null ? null : new()
    {
        softCoins = (int)row.softCoinsVal,
        hardCoins = (int)row.hardCoinsVal,
    };
}
