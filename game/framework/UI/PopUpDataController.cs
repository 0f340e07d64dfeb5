using GameDBLibrary;

namespace Vantor.Common.UI;

/// <summary>Turns the rows of the PopUp table into fresh <see cref="PopUpData"/> records.</summary>
public class PopUpDataController : Korv.TableDataController<PopUpData, GameDBKorv.PopUp>
{
    protected override TableBase? Table => gameDB?.PopUpTable;

    public override PopUpData? Convert(GameDBKorv.PopUp? row) =>
        row == null ? null : new PopUpData { id = row.Name, popUpType = row.popUpTypeVal, resourcePath = row.resourcePathVal };
}
