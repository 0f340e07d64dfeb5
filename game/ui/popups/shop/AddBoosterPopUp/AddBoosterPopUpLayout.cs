using System.Numerics;
using Platform.Core;
using Platform.UI;
using static Vantor.Common.UI.UiKit;

namespace Vantor.Common.UI;

/// <summary>A pre-level booster bought before the level, opened with its product pack's id.</summary>
public static class AddBoosterPopUpLayout
{
    public static readonly PopUpRow<AddBoosterUIPopUpController, string> Row = new(PopUpArea.Shop, PopUpType.AddBooster, "AddBoosterPopUp", "UI/Gameplay/AddBoosterPopUp",
        () => AddProductPopUpLayout.Build<AddBoosterUIPopUpController>("AddBoosterPopUp", PopUpType.AddBooster));
}
