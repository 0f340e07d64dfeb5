using GameDBKorv;
using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>A top line collected by the slider zone counts for every "WinCondition" mission.</summary>
public class MissionWinConditionProgressionController : MissionProgressionController
{
    public string winConditionCategory = MissionCategorySchema.KeyWinCondition;

    protected override void BindEvents() =>
        Listen(h => GameStageTileCollectorZoneSlider.OnTopLineCollected += h, h => GameStageTileCollectorZoneSlider.OnTopLineCollected -= h,
            () => AddToAll(winConditionCategory, 1));
}
