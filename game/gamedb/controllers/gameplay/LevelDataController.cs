/*
 * Turns level rows of the game database into records with the level's key, resource path, game
 * mode and game name.
 */
using GameDBLibrary;
using Row = GameDBKorv.Level;

namespace Vantor.Korv;

public class LevelDataController : TableDataController<LevelData, Row>
{
    protected override TableBase? Table => gameDB?.LevelTable;

    public override LevelData? Convert(Row? row) => row is null ? null : new LevelData
    {
        id = row.Name,
        resourcePath = row.resourcePathVal,
        gameMode = row.gameModeVal,
        gameName = row.gameNameVal,
    };
}
