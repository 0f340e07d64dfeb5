using Vantor.Taliq.UI;

namespace Vantor.Common.UI;

/// <summary>The HUD of the recipe level scene (its popups, the recipe's level maps among them, are under
/// game/ui/popups/saga).</summary>
public static class SagaLevelMapScreen
{
    /// <summary>The recipe level's HUD: the gameplay HUD, whose win shows the recipe's map.</summary>
    public static HUDUIController BuildSagaHud() => HudScreen.Build<HUDSagaUIController>();
}
