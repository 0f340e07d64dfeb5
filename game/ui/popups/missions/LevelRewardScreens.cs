using Platform.Core;

namespace Vantor.Common.UI;

/// <summary>The popup of a level reward not reached yet and the extra-star popup of the star mission's video (each
/// in its own folder beside this file), installed together.</summary>
public static class LevelRewardScreens
{
    public static void Install(Engine engine) => PopUpCatalogue.Install(engine, PopUpArea.LevelRewards);
}
