using GameDBKorv;

namespace Vantor.Taliq;

/// <summary>Each booster taken into a level counts one for every "UseBooster" mission, each power-up the player
/// spends from the stock one for every "UsePowerUp" mission.</summary>
public class MissionUseBoosterPowerUpProgressionController : MissionProgressionController
{
    public string useBoosterCategory = MissionCategorySchema.KeyUseBooster;
    public string usePowerUpCategory = MissionCategorySchema.KeyUsePowerUp;

    protected override void BindEvents()
    {
        Listen(h => PlayerManagerImpl.OnBoosterUsed += h, h => PlayerManagerImpl.OnBoosterUsed -= h, () => AddToAll(useBoosterCategory, 1));
        Listen(h => PlayerManagerImpl.OnPowerUpUsed += h, h => PlayerManagerImpl.OnPowerUpUsed -= h, () => AddToAll(usePowerUpCategory, 1));
    }
}
