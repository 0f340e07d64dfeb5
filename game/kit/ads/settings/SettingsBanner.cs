namespace Ravelo.AdNetworks;

/// <summary>The banner's settings: show at start, the overlay strip, and its screen position (0 top left ... 7 bottom centre, 8 bottom right).</summary>
public class SettingsBanner : AdUnitSettingBase
{
    public bool isShowOnInit = true;
    public bool isShowBannerOverlay = true;
    public bool isShowBannerOverlayAlways = true;
    public int position;
}
