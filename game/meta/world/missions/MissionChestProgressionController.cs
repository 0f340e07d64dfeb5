using GameDBKorv;
using Vantor.Common.UI;

namespace Vantor.Taliq;

/// <summary>An opened star chest counts for every "Chest" mission.</summary>
public class MissionChestProgressionController : MissionProgressionController
{
    public string chestCategory = MissionCategorySchema.KeyChest;

    protected override void BindEvents() =>
        Listen(h => StarMissionUIController.OnChestOpen += h, h => StarMissionUIController.OnChestOpen -= h, () => AddToAll(chestCategory, 1));
}
