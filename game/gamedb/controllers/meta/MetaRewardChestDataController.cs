/*
 * Converts a MetaRewardChest row into the chest's reward system, type and five thumbnails. The row
 * stores thumbnail keys, so each one is looked up in gameDB through Thumbnails.Find: one main
 * thumbnail, plus a top and a bottom for both the closed and the open chest.
 */
using GameDBLibrary;
using Vantor.Korv;

namespace Vantor.Taliq;

public class MetaRewardChestDataController : TableDataController<MetaRewardChestData, GameDBKorv.MetaRewardChest>
{
    protected override TableBase? Table => gameDB?.MetaRewardChestTable;

    public override MetaRewardChestData? Convert(GameDBKorv.MetaRewardChest? row) => row is null ? null : new MetaRewardChestData
    {
        id = row.Name,
        system = row.rewardSystemVal,
        type = row.rewardTypeVal,
        thumbnail = Thumbnails.Find(gameDB, row.thumbnailKeyVal),
        closeTopThumbnail = Thumbnails.Find(gameDB, row.closeTopThumbnailKeyVal),
        closeBottomThumbnail = Thumbnails.Find(gameDB, row.closeBottomThumbnailKeyVal),
        openTopThumbnail = Thumbnails.Find(gameDB, row.openTopThumbnailKeyVal),
        openBottomThumbnail = Thumbnails.Find(gameDB, row.openBottomThumbnailKeyVal),
    };
}
