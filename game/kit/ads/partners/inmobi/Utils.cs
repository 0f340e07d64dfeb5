namespace Ravelo.InmobiPublisherSignals.Common;

public static class Utils
{
    /// <summary>The signal names' suffix of an ad kind; none for <see cref="PublisherSignalType.None"/>.</summary>
    public static string GetSuffix(PublisherSignalType type) => type switch
    {
        PublisherSignalType.Banner => "ban",
        PublisherSignalType.Interstitial => "int",
        PublisherSignalType.Rewarded => "rew",
        _ => "",
    };
}
