namespace Vantor.Common.UI;

/// <summary>Turns the rows of the PopUp table into fresh <see cref="PopUpData"/> records.</summary>
public class PopUpDataController
{
    public virtual PopUpData? Convert(GameDBKorv.PopUp? row) =>
        row == null ? null : new PopUpData { id = row.Name, popUpType = row.popUpTypeVal, resourcePath = row.resourcePathVal };

    /// <summary>Every row in table order; nothing when the table is missing or empty.</summary>
    public virtual List<PopUpData>? GetValues(GameDBKorv.PopUpTable? table)
    {
        var rows = table?.GetRows();
        if (rows == null || rows.Count == 0)
            return null;
        var list = new List<PopUpData>(rows.Count);
        foreach (var row in rows.Values)
            if (Convert(row) is { } record)
                list.Add(record);
        return list;
    }
}
