/*
 * Passes the amount from PlayerManagerImpl.OnLevelAdded to AddToAll, so an amount of 2 adds 2; the
 * event's string and float are ignored.
 */
using GameDBKorv;

namespace Vantor.Taliq;

/// <summary>A won level counts for every "Levels" mission.</summary>
public class MissionLevelProgressionController : MissionProgressionController
{
    public string levelsCategory = MissionCategorySchema.KeyLevels;

    protected override void BindEvents() =>
        Listen<int, string, float>(h => PlayerManagerImpl.OnLevelAdded += h, h => PlayerManagerImpl.OnLevelAdded -= h, (amount, _, _) => AddToAll(levelsCategory, amount));
}
