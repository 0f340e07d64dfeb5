/*
 * Converts an ItemSkin row into its id, resource path and thumbnail path; ItemDataController reads
 * skins through this controller when it fills tiers.
 */
using GameDBLibrary;

namespace Vantor.Taliq;

public class ItemSkinDataController : TableDataController<ItemSkinData, GameDBKorv.ItemSkin>
{
    protected override TableBase? Table => gameDB?.ItemSkinTable;

    public override ItemSkinData? Convert(GameDBKorv.ItemSkin? row) => row is null ? null : new ItemSkinData
    {
        id = row.Name,
        resourcePath = row.resourcePathVal,
        thumbnailPath = row.thumbnailPathVal,
    };
}
