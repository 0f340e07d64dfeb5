/*
 * Implements the game mode's effect-manager hook, which does nothing when no manager instance
 * exists.
 */
namespace Vantor.Korv;

public partial class GameplayGameMode
{
    partial void initEffectManager() => EffectManager.instance?.Init(false);
}
