/*
 * Maps a PlayerJson row to its name and path; the path is passed on unchanged, even when null.
 */
using GameDBLibrary;

namespace Vantor.Taliq;

public class PlayerJsonDataController : TableDataController<PlayerJsonData, GameDBKorv.PlayerJson>
{
    protected override TableBase? Table => gameDB?.PlayerJsonTable;

    public override PlayerJsonData? Convert(GameDBKorv.PlayerJson? row) => row is null ? null : new PlayerJsonData { id = row.Name, path = row.pathVal };
}
