using Platform.Ads;

namespace Ravelo.InmobiPublisherSignals.Common;

/// <summary>Banner signals: a load counts this run's depth; a paid impression the all-time depth and the revenue.</summary>
public sealed class BannerPublisherSignal : BasePublisherSignal
{
    public BannerPublisherSignal(IAdNetwork network) : base(PublisherSignalType.Banner, network) { }

    public override void Init()
    {
        base.Init();
        Network.BannerAdLoaded += OnLoaded;
    }

    public override void Dispose()
    {
        base.Dispose();
        Network.BannerAdLoaded -= OnLoaded;
    }

    protected override void OnPaid(double revenue)
    {
        ImpressionDepth++;
        BidValues.Add(revenue);
        Put();
    }

    private void OnLoaded(string adUnitId) => SessionDepth++;
}
