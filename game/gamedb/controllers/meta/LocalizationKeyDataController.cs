/*
 * Converts a LocalizationKey row into a record that carries just the row name as its id; no text
 * is read.
 */
using GameDBLibrary;

namespace Vantor.Taliq;

public class LocalizationKeyDataController : TableDataController<LocalizationKeyData, GameDBKorv.LocalizationKey>
{
    protected override TableBase? Table => gameDB?.LocalizationKeyTable;

    public override LocalizationKeyData? Convert(GameDBKorv.LocalizationKey? row) => row is null ? null : new LocalizationKeyData { id = row.Name };
}
