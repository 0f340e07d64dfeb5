/*
 * Plain data holders for a points-unlocked chest and for an achievement; rewardTier may be null,
 * while tokenInfo starts as a new object.
 */
using Vantor.Korv;

namespace Vantor.Taliq;

public class MissionBigChestData
{
    public string id = "";
    public int index;
    public int pointsToUnlock;
    public string gameName = "";
    public ThumbnailData? thumbnail;
    public TierData? rewardTier;
}

public class AchievementsData
{
    public string id = "";
    public string? categoryId = "";
    public bool incremental;
    public string storeId = "";
    public MissionTokensData tokenInfo = new();
}
