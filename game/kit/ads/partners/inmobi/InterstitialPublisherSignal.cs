/*
 * Binds the base publisher signal to interstitials, whose store names end in "int".
 */
using Platform.Ads;

namespace Ravelo.InmobiPublisherSignals.Common;

public sealed class InterstitialPublisherSignal(IAdNetwork network) : BasePublisherSignal(PublisherSignalType.Interstitial, network);
