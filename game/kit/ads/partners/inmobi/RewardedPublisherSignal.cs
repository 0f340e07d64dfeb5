/*
 * Binds the base publisher signal to rewarded ads, whose store names end in "rew".
 */
using Platform.Ads;

namespace Ravelo.InmobiPublisherSignals.Common;

public sealed class RewardedPublisherSignal(IAdNetwork network) : BasePublisherSignal(PublisherSignalType.Rewarded, network);
