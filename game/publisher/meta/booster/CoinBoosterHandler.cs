using Platform.Ads;
using Platform.Core;
using Ravelo.AdNetworks;
using Veltrix.Meta.Common;
using VeltrixApi.Requests.VeltrixMeta;

namespace Veltrix.Meta;

/// <summary>
/// The coin booster's configuration (offer and duration, from "android/coins-booster-configuration") and its
/// running booster, whose clock holds while an ad is on screen. Main thread only.
/// </summary>
public sealed class CoinBoosterHandler : IMetaHandler
{
    public const string END_POINT = "android/coins-booster-configuration";

    private CoinBoosterData? booster;
    private float _adStartTime;
    private Subscription? _adStarts;
    private IAdNetwork? _network;
    private readonly Action<string> _onHidden;
    private readonly Action _onStart;
    private InterstitialStarts? _interstitialStarts;

    public CoinBoosterHandler(string parameters)
    {
        Parameters = parameters;
        _onHidden = unit => OnAdHidden(unit, "");
        _onStart = OnAdsDisplayed;
    }

    /// <summary>The start-showing lists of the two interstitial units this booster listens to.</summary>
    private sealed record InterstitialStarts(Ravelo.KitEvent<Action> Single, Ravelo.KitEvent<Action> Multi);

    public string EndPoint => END_POINT;

    public bool IsOn => IsReady && BoosterDuration > 0 && BoosterPopUpTime > 0;

    public bool IsReady { get; private set; }

    public float ReadyTime { get; private set; }

    public string Parameters { get; private set; }

    /// <summary>The first configured value; only tested for being positive.</summary>
    public int BoosterPopUpTime { get; private set; }

    /// <summary>The booster's length in seconds.</summary>
    public int BoosterDuration { get; private set; }

    public CoinBoosterData? CoinBoosterData => booster;

    public bool IsPausedForAds { get; private set; }

    public void GetConfig()
    {
        if (VeltrixApi.VeltrixApi.instance is { } api)
            api.GetMetaConfig(EndPoint, OnConfigRetrieved, OnConfigFailed);
        else
            OnConfigFailed("the publisher client is not running");
    }

    /// <summary>An empty text offers nothing (-1, -1); a text with a piece that is not an integer, or a single value, leaves the handler waiting.</summary>
    public void OnConfigRetrieved(MetaResponce reply)
    {
        Parameters = reply.parameters ?? "";
        int[] values;
        if (Parameters.Length == 0)
            values = [-1, -1];
        else if (MetaParameters.Parse(Parameters) is { } parsed)
            values = parsed;
        else
            return;
        BoosterPopUpTime = values[0];
        if (values.Length < 2)
            return;
        BoosterDuration = values[1];
        IsReady = true;
        ReadyTime = Time.RealtimeSinceStartup;
    }

    public void OnConfigFailed(string error) => IsReady = true;

    /// <summary>Starts a booster now (a watched video).</summary>
    public void AddBoosterData()
    {
        booster = new CoinBoosterData(Time.RealtimeSinceStartup, BoosterDuration);
        SubscribeToMaxAdsEvents();
    }

    /// <summary>Drops the booster and waits for a new configuration; the two values of the last one stay.</summary>
    public void ResetBoosterData()
    {
        booster = null;
        IsReady = false;
        Parameters = "";
        UnsubscribeFromMaxAdsEvents();
    }

    public void SubscribeToMaxAdsEvents()
    {
        if (_adStarts is not null)
            return;
        _adStarts = Subscription.To(Engine.Current, h => MaxAdsRewardedAdUnitNew.OnStartShowing += h,
            h => MaxAdsRewardedAdUnitNew.OnStartShowing -= h, OnAdsDisplayed);
        _interstitialStarts = new InterstitialStarts(MaxAdsInterstitialAdUnit.OnStartShowing, MaxAdsInterstitialMultiAdUnit.OnStartShowing);
        _interstitialStarts.Single.Add(_onStart);
        _interstitialStarts.Multi.Add(_onStart);
        _network = AdNetwork.Current;
        _network.RewardedAdHidden += _onHidden;
        _network.InterstitialHidden += _onHidden;
    }

    public void UnsubscribeFromMaxAdsEvents()
    {
        _adStarts?.Dispose();
        _adStarts = null;
        _interstitialStarts?.Single.Remove(_onStart);
        _interstitialStarts?.Multi.Remove(_onStart);
        _interstitialStarts = null;
        if (_network is not null)
        {
            _network.RewardedAdHidden -= _onHidden;
            _network.InterstitialHidden -= _onHidden;
        }
        _network = null;
    }

    public void OnAdsDisplayed()
    {
        IsPausedForAds = true;
        _adStartTime = Time.RealtimeSinceStartup;
    }

    public void OnAdHidden(string adUnit, string adInfo)
    {
        booster?.Compensate(Time.RealtimeSinceStartup - _adStartTime);
        _adStartTime = 0;
        IsPausedForAds = false;
    }

    public void Dispose() => UnsubscribeFromMaxAdsEvents();
}
