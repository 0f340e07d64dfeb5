/*
 * Adds nothing to the base: rewarded ads need only the ids.
 */
namespace Ravelo.AdNetworks;

public class SettingRewarded : AdUnitSettingBase
{
}
