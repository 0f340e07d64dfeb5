/*
 * Plays app-open and audio ads against a local network and watches when each starts, what it
 * blocks and which events count towards the next. StartAppOpen and StartAudio write the remote
 * settings first, then create the ad manager and start the kit's controllers, and return once the
 * controller is ready. From there ReturnToForeground, Interstitial and OnLevelComplete supply the
 * triggers, while stepping the host lets the delays pass. AudioWithin brackets a delay: one call
 * shows that nothing has started yet, the next that it has.
 */
using Platform.Ads;
using Ravelo;
using Ravelo.AdNetworks;
using Tests.kit;
using Tests.publisher;
using VeltrixSDK.AudioAds;
using Xunit;

namespace Tests.kit.ads;

/// <summary>App-open ads on return to the foreground and audio ads after interstitials and won levels, on the local network.</summary>
[Collection(KitCollection.Name)]
public sealed class AppOpenAndAudioAdsTests : IDisposable
{
    // No publisher address: the VPN gate lets the player in and nothing is sent.
    private readonly PublisherFixture _pub = new("");
    private readonly LocalAdNetwork _network = new() { AppOpenSeconds = 0.5f, EndCardSeconds = 0.2f, InterstitialSeconds = 0.2f, AudioSeconds = 1f };

    public AppOpenAndAudioAdsTests() => AdNetwork.Install(_pub.Host.Engine, _network);

    public void Dispose() => _pub.Dispose();

    private void Remote(params (string Key, string Value)[] values)
    {
        foreach (var (key, value) in values)
            _pub.Remote.SetValue(key, value);
    }

    private static void ReturnToForeground()
    {
        // Both calls fall in the same frame, so no engine time passes in the background.
        EngineBehaviourEvents.RaisePause(true);
        EngineBehaviourEvents.RaisePause(false);
    }

    /// <summary>App-open ads with the soft launch on every return (no cool-down, one wake-up), for a user the publisher marks.</summary>
    private AppOpenAdsController StartAppOpen()
    {
        Remote(("app_open_ads_enabled", "true"), ("app_open_ads_soft_launch_enabled", "true"), ("app_open_ads_min_amount_of_wake_ups_to_activate", "1"));
        PublisherAdsStatus.Current.Learn(new global::VeltrixApi.StatusResponse("pub-1", new VeltrixApi.Requests.Status.AdsConfiguration { isHt = true }, ""));
        AdNetworksManager.Ensure();
        _pub.StartKit(true, typeof(MobileNativePopupsController), typeof(VpnCheckerController), typeof(AppOpenAdsController));
        var ads = AppOpenAdsController.instance!;
        Assert.True(_pub.Host.StepUntil(() => ads.IsReady, 900));
        return ads;
    }

    [Fact]
    public void AClosedAppOpenAdStopsBlockingOtherAdsAndTheNextReturnIsNotAWakeUp()
    {
        var ads = StartAppOpen();
        var manager = AdNetworksManager.instance!;
        Assert.True(manager.IsAdsAllowed());

        ReturnToForeground();
        // The controller counts as showing from the return itself, before the network has anything
        // on screen; the wait for that comes two lines below. Other ads are therefore blocked
        // during the gap too.
        Assert.True(ads.IsShowing);
        Assert.False(manager.IsAdsAllowed()); // nothing else shows over it
        Assert.True(_pub.Host.StepUntil(() => _network.Showing is not null, 60));
        // The ad runs 0.5 s and its end card 0.2 s, about 42 frames at 60 a second, well within
        // 120.
        Assert.True(_pub.Host.StepUntil(() => _network.Showing is null, 120));
        // No pause came around the ad: its close alone lets the other ads show again.
        Assert.False(ads.IsShowing);
        Assert.True(manager.IsAdsAllowed());
        Assert.True(_pub.Host.StepUntil(() => ads.IsReady, 30)); // a new ad is loaded

        ReturnToForeground(); // the return that ends the ad: not counted
        // One wake-up is enough to open an ad in this setup, so a counted return would have shown
        // the new ad at once.
        Assert.Equal(0, ads.wakeUpsPerformed);
        Assert.False(ads.IsShowing);
        ReturnToForeground(); // a real one
        Assert.True(ads.IsShowing);
    }

    [Fact]
    public void TheListenersLoadingObjectsShowFromTheAdsAnnouncementUntilHalfASecondAfterIt()
    {
        var ads = StartAppOpen();
        var loading = new global::Platform.Core.GameObject("Loading");
        var listener = new global::Platform.Core.GameObject("Canvas").AddComponent<AppOpenAdsListener>();
        listener.loadingPopupObjects = [loading];
        listener.Enabled = false;
        listener.Enabled = true;   // enabled twice: still one show per announcement
        Assert.False(loading.ActiveSelf);

        ReturnToForeground();
        Assert.True(loading.ActiveSelf);
        Assert.True(_pub.Host.StepUntil(() => !ads.IsShowing, 120));
        // Twenty frames are a third of a second, still inside the half second; the objects must
        // then hide within the next 30 frames.
        _pub.Host.StepFrames(20);
        Assert.True(loading.ActiveSelf);
        Assert.True(_pub.Host.StepUntil(() => !loading.ActiveSelf, 30));
        // Gone with its object: a later ad shows nothing of it.
        global::Platform.Core.EngineObject.Destroy(listener.GameObject);
        // Lets a frame pass so the destroyed listener is gone before the next announcement.
        _pub.Host.Step();
        // Two returns are needed: the first belongs to the ad that has just closed and isn't
        // counted, the second is the one that can open a new ad.
        ReturnToForeground();
        ReturnToForeground();
        Assert.False(loading.ActiveSelf);
    }

    [Fact]
    public void AnAppOpenAdThatFailsToOpenStopsBlockingOtherAds()
    {
        var ads = StartAppOpen();
        // Set after StartAppOpen, so the ad has loaded normally and it is the opening that fails.
        _network.AppOpenOutcome = LocalAdOutcome.FailToShow;
        using var log = global::Platform.Diagnostics.Log.Capture();
        ReturnToForeground();
        Assert.True(ads.IsShowing);
        Assert.True(_pub.Host.StepUntil(() => !ads.IsShowing, 60));
        Assert.True(AdNetworksManager.instance!.IsAdsAllowed());
        Assert.Contains(log.Messages(global::Platform.Diagnostics.LogLevel.Error), m => m.Contains("App open ad failed to open full screen content"));
        // After a failed opening the next return is treated like the one after a closed ad and
        // leaves the counter at 0.
        ReturnToForeground();
        Assert.Equal(0, ads.wakeUpsPerformed);
    }

    [Fact]
    public void AReturnThatComesBeforeTheAdClosesEndsItAndTheNextReturnCounts()
    {
        var ads = StartAppOpen();
        ReturnToForeground();
        Assert.True(_pub.Host.StepUntil(() => _network.Showing is not null, 60));
        // The controller lets go of the ad on this return although the network still has it on
        // screen. The ad's own return is thereby used up, so the later one counts as a wake-up and
        // opens the next ad.
        ReturnToForeground(); // the ad's own return, before its close
        Assert.False(ads.IsShowing);
        Assert.True(_pub.Host.StepUntil(() => _network.Showing is null, 120));
        Assert.True(_pub.Host.StepUntil(() => ads.IsReady, 30));
        ReturnToForeground();
        Assert.True(ads.IsShowing);
    }

    /// <summary>Audio ads started, with the kit's prerequisites; the first session unless a handled mark is stored.</summary>
    private AudioAdsController StartAudio(params (string Key, string Value)[] remote)
    {
        // Settings go in before the kit starts, so the controller finds them when it initialises.
        Remote(remote);
        AdNetworksManager.Ensure();
        _pub.StartKit(true, typeof(AudioAdsController));
        var audio = AudioAdsController.instance!;
        Assert.True(_pub.Host.StepUntil(() => audio.initialized, 60));
        return audio;
    }

    /// <summary>Shows one interstitial of the placement on the network and steps until it has closed.</summary>
    private void Interstitial(string placement)
    {
        // The load is completed by hand for each showing. The placement name is what decides which
        // of the audio counters the interstitial belongs to.
        _network.CompleteInterstitialLoad("int");
        _network.ShowInterstitial("int", placement);
        Assert.True(_pub.Host.StepUntil(() => _network.Showing is null, 120));
    }

    /// <summary>Steps the seconds and answers whether an audio ad started meanwhile.</summary>
    private bool AudioWithin(float seconds)
    {
        // AudioShows keeps the ads that have ended, so one that starts and finishes within the
        // window is still noticed, while earlier ones are left out by the comparison.
        int before = _network.AudioShows.Count;
        _pub.Host.StepFrames((int)(seconds * 60));
        return _network.AudioShows.Count > before;
    }

    /// <summary>
    /// No remote values are given, so this pins the default counts and delay. After the fifth
    /// interstitial nothing plays for 1.5 s and the ad comes by 2.5 s, which brackets the two
    /// seconds. The audio must end before the next three are counted.
    /// </summary>
    [Fact]
    public void InTheFirstSessionTheFifthInterstitialBringsAnAudioAdTwoSecondsLaterThenEveryThird()
    {
        StartAudio();
        for (int i = 0; i < 4; i++)
            Interstitial("inter");
        Assert.False(AudioWithin(3));
        Interstitial("inter");
        Assert.False(AudioWithin(1.5f));
        Assert.True(AudioWithin(1));
        Assert.True(_pub.Host.StepUntil(() => _network.AudioShowing is null, 120));
        Interstitial("inter");
        Interstitial("inter");
        Assert.False(AudioWithin(3));
        Interstitial("inter");
        Assert.True(AudioWithin(2.5f));
        Assert.Equal(["100000001", "100000001"], _network.AudioShows);
    }

    [Fact]
    public void TheAudioNetworkStartsWithoutItsOwnLogAndAFailedShowIsLoggedWithItsDescription()
    {
        StartAudio();
        Assert.False(_network.AudioVerboseLog);
        // The capture is opened after start-up, so it holds just the messages of the failed show.
        using var log = global::Platform.Diagnostics.Log.Capture();
        ((IAudioAdNetwork)_network).ShowAd("unknown");
        _pub.Host.StepFrames(3);
        Assert.Contains("[AudioAdsController][OdeeoSDK] AdOnShowFailed with reason: NotAvailable, and description: No ad is available for unknown",
            log.Messages(global::Platform.Diagnostics.LogLevel.Error));
    }

    /// <summary>
    /// The setting names must match the keys the controller reads, including the spelling
    /// "stadard"; with another spelling the count would stay unset and the kind would trigger
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("midInter", "audio_ads_mid_interstitials_between_ads", "audio_ads_after_mid_interstitials_delay")]
    [InlineData("standardInter", "audio_ads_stadard_interstitials_between_ads", "audio_ads_after_stadard_interstitials_delay")]
    [InlineData("EarlyInter", "audio_ads_early_interstitials_between_ads", "audio_ads_after_early_interstitials_delay")]
    public void APlacementKindCountsOnlyItsOwnInterstitialsAndPlaysAfterItsDelay(string placement, string countKey, string delayKey)
    {
        // With a count of 2 and a delay of 1 s, the first interstitial brings nothing in 2 s.
        // After the second there is silence for 0.5 s and an ad within the following second.
        var audio = StartAudio((countKey, "2"), (delayKey, "1"));
        Interstitial(placement);
        Assert.False(AudioWithin(2));
        Interstitial(placement);
        Assert.False(AudioWithin(0.5f));
        Assert.True(AudioWithin(1));
        // The kind's interstitials leave the general count alone.
        Assert.Equal(5, audio.interstitialsToShowLeftToActivate);
    }

    [Fact]
    public void AKindWithoutACountTriggersNothing()
    {
        // Six interstitials are more than the five that start an ad on the general count, so the
        // silence also shows that this kind doesn't feed that count.
        var audio = StartAudio();
        for (int i = 0; i < 6; i++)
            Interstitial("midInter");
        Assert.False(AudioWithin(3));
        Assert.Equal(0, audio.counterMidgame);
    }

    /// <summary>
    /// In the first session level index 4 is too low and 5 is enough. In a later session even index
    /// 0 brings an ad.
    /// </summary>
    [Theory]
    [InlineData(false, 4, false)]
    [InlineData(false, 5, true)]
    [InlineData(true, 0, true)]
    public void AWonLevelBringsAnAudioAdFromItsMinimumLevel(bool laterSession, int levelIndex, bool plays)
    {
        // Stored before the start, because the controller takes the session for a first one unless
        // it finds this mark.
        if (laterSession)
            _pub.Host.Engine.Preferences.SetInt(AudioAdsController.FIRST_SESSION_AUDIO_ADS_HANDLED_KEY, 1);
        var audio = StartAudio();
        audio.OnLevelComplete(levelIndex);
        // Nothing at 1.5 s and, where an ad is due, one by 2.5 s: the default delay after a level
        // lies between the two.
        Assert.False(AudioWithin(1.5f));
        Assert.Equal(plays, AudioWithin(1));
    }

    [Fact]
    public void ALevelWinWhileAnAudioAdIsScheduledAddsNone()
    {
        var audio = StartAudio(("audio_ads_interstitials_to_show_for_first_session", "1"), ("audio_ads_after_level_showing_delay", "4"));
        Interstitial("inter"); // schedules one in 2 s, which has ended before a level's would come
        // Index 9 is above the first session's minimum of 5, so the level itself would qualify;
        // what stops it is the ad already scheduled.
        audio.OnLevelComplete(9);
        Assert.Equal(1, audio.levelCompleteToShowLeftToActivate); // its counter starts again
        // Eight seconds cover the 2 s wait, the 1 s ad and the 4 s delay a level's ad would have
        // had, so a second ad would have shown up.
        _pub.Host.StepFrames(60 * 8);
        Assert.Single(_network.AudioShows);
    }

    [Fact]
    public void NoAudioAdPlaysWhileTheAdLayerHoldsAdsBack()
    {
        var audio = StartAudio();
        AdNetworksManager.instance!.AddAdsAllowChecker(() => false);
        // Index 7 would bring an ad within 2.5 s, so the refusing checker is the one thing that
        // can keep these 4 s silent.
        audio.OnLevelComplete(7);
        Assert.False(AudioWithin(4));
        Assert.Empty(_network.AudioShows);
    }
}
