/*
 * Passes on the star count of each stars-added event, so an event of 2 adds 2 to each matching
 * active mission.
 */
using GameDBKorv;

namespace Vantor.Taliq;

/// <summary>Stars won count for every "Stars" mission.</summary>
public class MissionStarsProgressionController : MissionProgressionController
{
    public string starsCategory = MissionCategorySchema.KeyStars;

    protected override void BindEvents() =>
        Listen<int>(h => PlayerManagerImpl.OnStarsAdded += h, h => PlayerManagerImpl.OnStarsAdded -= h, stars => AddToAll(starsCategory, stars));
}
