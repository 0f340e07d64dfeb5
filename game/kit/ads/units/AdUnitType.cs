/*
 * Names the ad kinds; KindOf returns none for unrecognised formats.
 */
namespace Ravelo.AdNetworks;

public enum AdUnitType
{
    none = 0,
    banner = 1,
    interstitial = 2,
    rewarded_video = 3,
}
