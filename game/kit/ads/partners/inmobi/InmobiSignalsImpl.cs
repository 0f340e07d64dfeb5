/*
 * Builds the banner, interstitial and rewarded signals and holds them in a State object kept per
 * kit runtime, which the static properties read. Init creates them, lets Load fill their gaps from
 * the partner's store, then subscribes to consent changes. Dispose removes that subscription and
 * disposes the signals. After Init the consent flag changes only through OnConsentChanged.
 */
using Platform.Ads;
using Ravelo.InmobiPublisherSignals.Common;
using Ravelo.UserConsent;

namespace Ravelo.InmobiPublisherSignals;

/// <summary>
/// The three kinds' publisher signals, made once per run: each loads its stored counts and follows its kind's
/// events; with the user's consent for the partner they are handed to its publisher-signals store. Per engine,
/// main thread.
/// </summary>
public static class InmobiSignalsImpl
{
    public const bool IS_DEBUG = false;
    public const string ConsentName = "InMobi";

    private sealed class State
    {
        public bool Inited;
        public bool HasConsent;
        public BannerPublisherSignal? bannerSignal;
        public InterstitialPublisherSignal? interSignal;
        public RewardedPublisherSignal? rewardedSignal;
        public List<IPublisherSignal> signals = new();
        /// <summary>
        /// Kept so that Dispose can remove the delegate that was added; null while nothing is
        /// subscribed.
        /// </summary>
        public Action? onConsentChanged;
    }

    private static State S => KitRuntime.Current.Static<State>();

    public static bool Inited => S.Inited;

    public static bool HasConsent => S.HasConsent;

    public static BannerPublisherSignal? bannerSignal => S.bannerSignal;

    public static InterstitialPublisherSignal? interSignal => S.interSignal;

    public static RewardedPublisherSignal? rewardedSignal => S.rewardedSignal;

    public static IReadOnlyList<IPublisherSignal> signals => S.signals;

    public static void Init(bool hasConsent)
    {
        var s = S;
        // A second call stops here, so its consent argument is ignored and the existing signals
        // stay.
        if (s.Inited)
            return;
        s.HasConsent = hasConsent;
        var network = AdNetwork.Current;
        s.bannerSignal = new BannerPublisherSignal(network);
        s.interSignal = new InterstitialPublisherSignal(network);
        s.rewardedSignal = new RewardedPublisherSignal(network);
        s.signals = [s.bannerSignal, s.interSignal, s.rewardedSignal];
        // Load walks S.signals, so the list has to be filled before this call.
        Load();
        if (UserConsentController.instance is { } consent)
        {
            s.onConsentChanged = OnConsentChanged;
            consent.OnConsentChanged.Add(s.onConsentChanged);
        }
        s.Inited = true;
    }

    /// <summary>Takes from the partner's store what the counts here lack (a reinstall keeps the partner's).</summary>
    public static void Load()
    {
        var stored = AdNetwork.PublisherSignals.GetSignals();
        if (stored.Count == 0)
            return;
        foreach (var signal in S.signals)
        {
            // Each value is taken only while the signal's own is still unset: a banner with depth
            // 0 and a stored "i_dep_ban" of 12 gets 12, while one with depth 3 keeps its 3. A name
            // missing from the store leaves the value alone.
            string suffix = Utils.GetSuffix(signal.SignalType);
            if (signal.ImpressionDepth < 1 && stored.TryGetValue("i_dep_" + suffix, out var depth))
                signal.ImpressionDepth = Convert.ToInt32(depth, System.Globalization.CultureInfo.InvariantCulture);
            if (signal.AverageClearingPrice <= 0 && stored.TryGetValue("abp_5_" + suffix, out var price))
                signal.AverageClearingPrice = Convert.ToDouble(price, System.Globalization.CultureInfo.InvariantCulture);
            if (signal.CTR <= 0 && stored.TryGetValue("ctr_" + suffix, out var ctr))
                signal.CTR = Convert.ToDouble(ctr, System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// Reads the consent again by name and replaces only the flag; the signals are not rebuilt.
    /// </summary>
    public static void OnConsentChanged() => S.HasConsent = UserConsentController.GetConsentByName(ConsentName);

    public static void Dispose()
    {
        var s = S;
        if (s.onConsentChanged is not null)
            UserConsentController.instance?.OnConsentChanged.Remove(s.onConsentChanged);
        s.onConsentChanged = null;
        foreach (var signal in s.signals)
            signal.Dispose();
    }
}
