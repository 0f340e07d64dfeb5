namespace Ravelo.AdNetworks;

/// <summary>The early interstitial's settings: whether its timer may show it, the timer's default and the preset to show.</summary>
public sealed class EarlyIntersSettings : SerializableSettings<EarlyIntersSettings>
{
    public bool isShowByTimer;
    public int timeDefault;
    public string interNameToShow = "";
}
