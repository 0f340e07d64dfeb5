/*
 * Names an item's states; None, being first, is the default.
 */
namespace Vantor.Taliq;

public enum PlayerItemState
{
    None,
    Locked,
    Unlocked,
    Upgradable,
    Upgrading,
    Upgraded,
    WaitingForUpgrade
}
