/*
 * Turns a WhatsNew row of the game database into a WhatsNewData record, replacing a null
 * description or minimum-level key with an empty string.
 */
using GameDBLibrary;

namespace Vantor.Taliq;

public class WhatsNewDataController : TableDataController<WhatsNewData, GameDBKorv.WhatsNew>
{
    protected override TableBase? Table => gameDB?.WhatsNewTable;

    public override WhatsNewData? Convert(GameDBKorv.WhatsNew? row) => row is null ? null : new WhatsNewData
    {
        id = row.Name,
        descriptionText = row.descriptionTextKeyVal ?? "",
        contentResourcePath = row.contentResourcePathVal,
        minLevelToShow = row.minLevelToShowKeyVal ?? "",
    };
}
