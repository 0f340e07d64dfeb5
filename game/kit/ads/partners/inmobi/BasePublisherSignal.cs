using System.Globalization;
using Platform.Ads;
using Ravelo.InmobiPublisherSignals;

namespace Ravelo.InmobiPublisherSignals.Common;

/// <summary>
/// One ad kind's signals over the mediation network's events: impression depth (all time, stored, and this run),
/// clicks and click-through rate, and the average of the last five impression revenues. After every paid impression
/// they are put into the partner's publisher-signals store, when the user's consent allows it. Main thread.
/// </summary>
public abstract class BasePublisherSignal : IPublisherSignal
{
    private const string KeyFormat = "counter__{0}_signal{1}";

    private int _clicks;
    private int _sessionDepth;
    private int _impressionDepth;
    private double _ctr;
    private double _averageClearingPrice;

    protected BasePublisherSignal(PublisherSignalType type, IAdNetwork network)
    {
        SignalType = type;
        Network = network;
        BidValues = new FixedSizeQueue(5);
        Init();
    }

    protected IAdNetwork Network { get; }

    public virtual PublisherSignalType SignalType { get; set; }

    public virtual FixedSizeQueue BidValues { get; }

    public virtual int ImpressionDepth
    {
        get => _impressionDepth;
        set => Store("ImpressionDepth", _impressionDepth = value);
    }

    public virtual int SessionDepth
    {
        get => _sessionDepth;
        set => _sessionDepth = value;
    }

    public virtual int Clicks
    {
        get => _clicks;
        set => Store("Clicks", _clicks = value);
    }

    /// <summary>Clicks per impression in percent (at most 100); the stored rate while it cannot be computed.</summary>
    public virtual double CTR
    {
        get
        {
            if (_impressionDepth < 1)
                return 0;
            double x = (double)_clicks / _impressionDepth * 100;
            return x > 100 ? 100 : x <= 0 ? _ctr : x;
        }
        set => Store("CTR", _ctr = value);
    }

    /// <summary>The recent revenues' average; setting it only stores the value, which seeds the queue at the next start.</summary>
    public virtual double AverageClearingPrice
    {
        get => BidValues.Average();
        set => Store("AverageClearingPrice", _averageClearingPrice = value);
    }

    /// <summary>The stored average clearing price last set.</summary>
    public double StoredAverageClearingPrice => _averageClearingPrice;

    public virtual void Init()
    {
        _impressionDepth = PlayerPrefsManager.GetInt(Key("ImpressionDepth"), 0);
        _clicks = PlayerPrefsManager.GetInt(Key("Clicks"), 0);
        _ctr = Stored("CTR");
        _averageClearingPrice = Stored("AverageClearingPrice");
        BidValues.Add(_averageClearingPrice);
        Network.AdRevenuePaid += OnRevenuePaid;
        switch (SignalType)
        {
            case PublisherSignalType.Banner: Network.BannerAdClicked += OnClick; break;
            case PublisherSignalType.Interstitial: Network.InterstitialClicked += OnClick; break;
            case PublisherSignalType.Rewarded: Network.RewardedAdClicked += OnClick; break;
        }
    }

    /// <summary>The signals with a value above 0, into the partner's store; nothing without consent.</summary>
    public virtual void Put()
    {
        string suffix = Utils.GetSuffix(SignalType);
        if (!InmobiSignalsImpl.HasConsent || suffix.Length == 0)
            return;
        var map = new Dictionary<string, object>();
        if (ImpressionDepth > 0)
            map["i_dep_" + suffix] = ImpressionDepth;
        if (SessionDepth > 0)
            map["s_dep_" + suffix] = SessionDepth;
        if (AverageClearingPrice > 0)
            map["abp_5_" + suffix] = AverageClearingPrice;
        if (CTR > 0)
            map["ctr_" + suffix] = CTR;
        if (map.Count > 0)
            AdNetwork.PublisherSignals.PutSignals(map);
    }

    public virtual void Dispose()
    {
        Network.AdRevenuePaid -= OnRevenuePaid;
        Network.BannerAdClicked -= OnClick;
        Network.InterstitialClicked -= OnClick;
        Network.RewardedAdClicked -= OnClick;
    }

    /// <summary>The network's name of this kind's impressions.</summary>
    private string AdFormat => SignalType switch
    {
        PublisherSignalType.Banner => "BANNER",
        PublisherSignalType.Interstitial => "INTER",
        PublisherSignalType.Rewarded => "REWARDED",
        _ => "",
    };

    protected virtual void OnPaid(double revenue)
    {
        ImpressionDepth++;
        SessionDepth++;
        BidValues.Add(revenue);
        Put();
    }

    private void OnClick(string adUnitId) => Clicks++;

    private void OnRevenuePaid(string adUnitId, AdImpression impression)
    {
        if (impression.AdFormat == AdFormat)
            OnPaid(impression.Revenue);
    }

    private void Store(string name, int value)
    {
        PlayerPrefsManager.SetInt(Key(name), value);
        PlayerPrefsManager.Save();
    }

    private void Store(string name, double value)
    {
        PlayerPrefsManager.SetString(Key(name), value.ToString("R", CultureInfo.InvariantCulture));
        PlayerPrefsManager.Save();
    }

    private string Key(string name) => string.Format(CultureInfo.InvariantCulture, KeyFormat, name, SignalType);

    private double Stored(string name) =>
        double.TryParse(PlayerPrefsManager.GetString(Key(name), ""), NumberStyles.Float, CultureInfo.InvariantCulture, out double v) ? v : 0;
}
