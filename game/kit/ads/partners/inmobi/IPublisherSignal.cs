namespace Ravelo.InmobiPublisherSignals.Common;

/// <summary>One ad kind's publisher signals: impression depths, click-through rate and the recent revenues.</summary>
public interface IPublisherSignal
{
    PublisherSignalType SignalType { get; set; }
    int ImpressionDepth { get; set; }
    int SessionDepth { get; set; }
    double CTR { get; set; }
    double AverageClearingPrice { get; set; }
    int Clicks { get; set; }
    FixedSizeQueue BidValues { get; }
    void Init();
    void Put();
    void Dispose();
}
