using GameDBLibrary;

namespace Vantor.Taliq;

public class TarnelTextDataController : TableDataController<TarnelTextData, GameDBKorv.TarnelTexts>
{
    protected override TableBase? Table => gameDB?.TarnelTextsTable;

    /// <summary>Rows are keyed by level ids, so the key is also the level at which the texts are spoken.</summary>
    public override TarnelTextData? Convert(GameDBKorv.TarnelTexts? row) => row is null ? null : new TarnelTextData
    {
        id = row.Name,
        texts = row.TextsVal,
        minLevel = row.Name,
    };
}
