namespace Ravelo.InmobiPublisherSignals;

/// <summary>The ad kind a publisher signal counts.</summary>
public enum PublisherSignalType
{
    None = 0,
    Banner = 1,
    Interstitial = 2,
    Rewarded = 3,
}
