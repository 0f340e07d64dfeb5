using GameDBKorv;

namespace Vantor.Taliq;

/// <summary>Hears boosters and power-ups being used; "UseBooster" and "UsePowerUp" missions gain nothing from it.</summary>
public class MissionUseBoosterPowerUpProgressionController : MissionProgressionController
{
    public string useBoosterCategory = MissionCategorySchema.KeyUseBooster;
    public string usePowerUpCategory = MissionCategorySchema.KeyUsePowerUp;

    protected override void BindEvents()
    {
        Listen(h => PlayerManagerImpl.OnBoosterUsed += h, h => PlayerManagerImpl.OnBoosterUsed -= h, () => { });
        Listen(h => PlayerManagerImpl.OnPowerUpUsed += h, h => PlayerManagerImpl.OnPowerUpUsed -= h, () => { });
    }
}
