using System.Numerics;
using Platform.Core;
using Platform.UI;
using static Vantor.Common.UI.UiKit;

namespace Vantor.Common.UI;

/// <summary>A power-up bought in the level, opened with its product pack.</summary>
public static class AddPowerUpPopUpLayout
{
    public static readonly PopUpRow<AddPowerUpUIPopUpController, string> Row = new(PopUpArea.Shop, PopUpType.AddPowerUp, "AddPowerUpPopUp", "UI/Gameplay/AddPowerUpPopUp",
        () => AddProductPopUpLayout.Build<AddPowerUpUIPopUpController>("AddPowerUpPopUp", PopUpType.AddPowerUp));
}
