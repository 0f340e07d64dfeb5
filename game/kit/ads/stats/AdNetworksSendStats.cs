/*
 * Listens to the network's paid-impression event from construction until Dispose and logs one
 * analytics event for each while the setting allows it. SetMessageImpression stores a text per ad
 * kind, and OnRevenuePaid derives the kind from the ad format and takes that text with
 * PickMessage, so a text goes out with one impression only.
 */
using System.Globalization;
using Platform.Ads;
using Platform.Services;

namespace Ravelo.AdNetworks;

/// <summary>
/// Turns every paid impression of a banner, interstitial or rewarded video into the analytics event
/// "ad_impression" with its revenue. Game code may attach a text to the next impression of a kind ("CalledFrom").
/// Main thread.
/// </summary>
public sealed class AdNetworksSendStats : IDisposable
{
    private readonly Dictionary<AdUnitType, string> _lastShowedAdUnits = new();
    private readonly IAdNetwork _network;

    public AdNetworksSendStats()
    {
        // The instance is kept so that Dispose unsubscribes from the same network object that was
        // subscribed to here.
        _network = AdNetwork.Current;
        _network.AdRevenuePaid += OnRevenuePaid;
    }

    public void Dispose() => _network.AdRevenuePaid -= OnRevenuePaid;

    public void SetMessageImpression(AdUnitType type, string message)
    {
        _lastShowedAdUnits[type] = message;
        Log("impression_message set " + type + " = " + message + " ");
    }

    /// <summary>
    /// Returns null for a kind that never had a text. A picked text is replaced by an empty one, so
    /// after "shop" the next pick gives "". Both cases end up as an empty CalledFrom.
    /// </summary>
    public string? PickMessage(AdUnitType type)
    {
        if (!_lastShowedAdUnits.TryGetValue(type, out var message))
            return null;
        _lastShowedAdUnits[type] = "";
        Log("impression_message pick " + type + " = " + message + " ");
        return message;
    }

    /// <summary>
    /// REWARDED is tested first because a format such as "REWARDED_INTER" contains both words and
    /// must count as rewarded video. Matching is case-sensitive, so "Banner" gives none.
    /// </summary>
    public static AdUnitType KindOf(string adFormat) =>
        adFormat.Contains("REWARDED", StringComparison.Ordinal) ? AdUnitType.rewarded_video
        : adFormat.Contains("INTER", StringComparison.Ordinal) ? AdUnitType.interstitial
        : adFormat.Contains("BANNER", StringComparison.Ordinal) ? AdUnitType.banner
        : AdUnitType.none;

    private void OnRevenuePaid(string adUnitId, AdImpression info)
    {
        // Leaves before PickMessage, so a stored text is not used up while sending is switched
        // off.
        if (!SerializableSettings<AdnetworksSettings>.i.isSendImpressionEvent)
            return;
        Log("Send ad_impression");
        string? message = PickMessage(KindOf(info.AdFormat));
        var parameters = new List<KeyValuePair<string, string>>
        {
            new("ad_platform", "MaxAds"),
            new("ad_source", info.NetworkName),
            new("ad_unit_name", info.AdUnitId),
            new("ad_format", info.AdFormat),
            new("value", info.Revenue.ToString("R", CultureInfo.InvariantCulture)),
            new("currency", "USD"),
            new("precision", info.RevenuePrecision),
            new("NetworkPlacement", info.NetworkPlacement),
            new("Placement", info.Placement),
            new("CreativeIdentifier", info.CreativeId),
            new("CalledFrom", message ?? ""),
        };
        Log("SEND event with data: " + info.AdUnitId + ", " + info.NetworkName + ", " + info.AdFormat + ", CALLED_FROM: " + message);
        VendorServices.Analytics.LogEvent("ad_impression", parameters);
    }

    private static void Log(string message) => RvLogger.Log("###Impressions:" + message);
}
