/*
 * Runs one rewarded video as a cycle driven by network events. Initialize subscribes and loads,
 * OnLoaded marks the ad as loaded, Show stores the callback and asks the network to show, and
 * OnHidden or OnDisplayFailed answers the caller and loads again. The fields status, _callback and
 * _isReward carry the state between Show and the later events. Loading goes through
 * services.loader, while ready checks and showing go straight to _network, which is set only
 * between Initialize and Dispose.
 */
using System.Globalization;
using Platform.Ads;

namespace Ravelo.AdNetworks;

/// <summary>
/// The rewarded-video unit: loads its ad-unit id, shows it on request and tells the caller exactly once per show
/// whether the reward was earned. The reward counts only when the network's reward event came after the show
/// started and before the video was hidden; the answer is given when it is hidden. It loads again after every
/// show and every failed load. Main thread only.
/// </summary>
public sealed class MaxAdsRewardedAdUnitNew : AdUnit<SettingRewarded>, IRewardedVideo
{
    /// <summary>Raised right before the network is asked to show.</summary>
    public static event Action? OnStartShowing;

    private Action<bool>? _callback;
    /// <summary>
    /// Set by OnReceivedReward and read by OnHidden; Show clears it so that an earlier reward
    /// cannot count for a new video.
    /// </summary>
    private bool _isReward;
    private IAdNetwork? _network;
    private Action<bool>? _onPause;

    public MaxAdsRewardedAdUnitNew(SettingRewarded settings, AdUnitServices services) : base(settings, services, AdUnitType.rewarded_video) =>
        _counterRewards = new AdsCounter(settings.IdentifierSingle, "rew");

    private readonly AdsCounter _counterRewards;

    /// <summary>Rewards earned ("rew").</summary>
    public AdsCounter CounterRewards => _counterRewards;

    public override void Initialize()
    {
        base.Initialize();
        _network = AdNetwork.Current;
        _network.RewardedAdLoaded += OnLoaded;
        _network.RewardedAdLoadFailed += OnLoadFailed;
        _network.RewardedAdDisplayed += OnDisplayed;
        _network.RewardedAdDisplayFailed += OnDisplayFailed;
        _network.RewardedAdHidden += OnHidden;
        _network.RewardedAdReceivedReward += OnReceivedReward;
        _network.RewardedAdClicked += OnClicked;
        // Kept in a field so that Dispose can remove the same delegate that is added here.
        _onPause = OnPause;
        EngineBehaviourEvents.OnApplicationPauseEvent.Add(_onPause);
        // Loads last, once the handlers are attached, so the outcome of this first load is heard.
        Load();
    }

    public override void Dispose()
    {
        Log("Dispose");
        // Null before Initialize and after a Dispose, so a repeated call only logs.
        if (_network is null)
            return;
        _network.RewardedAdLoaded -= OnLoaded;
        _network.RewardedAdLoadFailed -= OnLoadFailed;
        _network.RewardedAdDisplayed -= OnDisplayed;
        _network.RewardedAdDisplayFailed -= OnDisplayFailed;
        _network.RewardedAdHidden -= OnHidden;
        _network.RewardedAdReceivedReward -= OnReceivedReward;
        _network.RewardedAdClicked -= OnClicked;
        if (_onPause is not null)
            EngineBehaviourEvents.OnApplicationPauseEvent.Remove(_onPause);
        _onPause = null;
        _network = null;
    }

    public void Load()
    {
        Log("Load");
        status = AdStatus.LOADING;
        services.loader.LoadRewardedAd(Identifier);
    }

    /// <summary>
    /// Reading this can change status. The cap comes first, so a loaded ad still reports false once
    /// the count reaches it: with a cap of 5, a count of 4 passes and 5 does not.
    /// </summary>
    public bool IsLoaded
    {
        get
        {
            if (!IsAllowedByDailyCap)
                return false;
            if (status == AdStatus.LOADED)
                return true;
            // Catches a status that lags behind the network, for example LOADING set by the reload
            // in OnPause while an ad is already available. Show accepts only LOADED, so this
            // update also lets it go ahead.
            if (_network?.IsRewardedAdReady(Identifier) == true)
            {
                status = AdStatus.LOADED;
                return true;
            }
            return false;
        }
    }

    public void Show(Action<bool>? callback, string placement)
    {
        if (status != AdStatus.LOADED || !IsAllowedByDailyCap)
        {
            Log("Show, but not ready.");
            callback?.Invoke(false);
            // At the cap no new load is started, since the ad could not be shown; the caller still
            // gets false and the popup appears.
            if (IsAllowedByDailyCap)
                Load();
            AdsUtils.ShowPopupAdsNotReady();
            return;
        }
        Log(string.Format(CultureInfo.InvariantCulture, "Show Rewarded! placement:{0}, status:{1} aftInter:{2} aftRew:{3} interStat:{4}", placement, status,
            AdsIntervals.secondsAfterLastAds, AdsIntervals.secondsAfterRewarded, AdNetworksManager.instance?.interstitial?.Status ?? AdStatus.NOT_INITIALIZED));
        _callback = callback;
        status = AdStatus.SHOWING;
        _isReward = false;
        // Asks the network again because status is only this unit's own record; if no ad is ready,
        // the caller hears false at once.
        if (_network?.IsRewardedAdReady(Identifier) == true)
        {
            // Audio stopped here is started again in OnHidden or OnDisplayFailed, so both ends of
            // a show must keep that call.
            IosCompabilityController.StopAudio();
            OnStartShowing?.Invoke();
            _network.ShowRewardedAd(Identifier, string.IsNullOrEmpty(placement) ? null : placement);
        }
        else
        {
            CallbackCall(false);
        }
    }

    private void CallbackCall(bool isReward)
    {
        _isReward = isReward;
        var callback = _callback;
        // Cleared before the call, so a second report finds nothing to invoke, and a callback that
        // starts another show keeps the new callback it stores.
        _callback = null;
        callback?.Invoke(isReward);
        Log("reward = " + (isReward ? "True" : "False"));
    }

    private bool Mine(string id) => id.Contains(Identifier, StringComparison.Ordinal);

    private void OnLoaded(string id)
    {
        if (!Mine(id))
            return;
        status = AdStatus.LOADED;
        Log("OnRewardedAdLoadedEvent");
    }

    private void OnLoadFailed(string id, string error)
    {
        if (!Mine(id))
            return;
        Log("OnRewardedAdLoadFailedEvent");
        status = AdStatus.NOT_LOADED;
        Load();
    }

    private void OnDisplayed(string id)
    {
        if (!Mine(id))
            return;
        Log("OnRewardedAdDisplayedEvent");
        AdsIntervals.OnRewardedWatch();
        // The ad on screen is used up, so the next one is requested while it still plays.
        status = AdStatus.NOT_LOADED;
        // Feeds the count that IsAllowedByDailyCap compares, so a show counts against the cap when
        // displayed, not when requested.
        counterShow.Add();
        Load();
    }

    private void OnDisplayFailed(string id, string error)
    {
        if (!Mine(id))
            return;
        Log("OnRewardedAdFailedToDisplayEvent error: " + error);
        status = AdStatus.NOT_LOADED;
        CallbackCall(false);
        Load();
        IosCompabilityController.StartAudio();
    }

    private void OnHidden(string id)
    {
        if (!Mine(id))
            return;
        status = AdStatus.NOT_LOADED;
        Log("OnRewardedAdHiddenEvent");
        // Passes on what OnReceivedReward recorded during the show; a video closed without that
        // event reports false.
        CallbackCall(_isReward);
        Load();
        IosCompabilityController.StartAudio();
    }

    private void OnClicked(string id)
    {
        if (!Mine(id))
            return;
        Log("Rewarded clicked.");
        counterClick.Add();
    }

    private void OnReceivedReward(string id)
    {
        if (!Mine(id))
            return;
        Log("Rewarded " + id + "  " + Identifier + " " + Mine(id));
        // Only records the reward; the caller is told later, in OnHidden.
        _isReward = true;
        _counterRewards.Add();
    }

    private void OnPause(bool paused)
    {
        // Requests an ad when the app returns to the foreground, unless the show cap is reached.
        if (!paused && IsAllowedByDailyCap)
            Load();
    }
}
