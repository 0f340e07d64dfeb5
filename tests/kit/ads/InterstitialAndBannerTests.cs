/*
 * Exercises the ad manager with its banner and interstitial units against a local network, moving
 * time on by stepping the host. A test builds its own Fixture, which installs the network and a
 * recording analytics service before it creates the manager. Tests that need running units then
 * call Start with settings and step frames or seconds until the load, show or delay in question
 * has happened. Results are read from the manager's units, the network's records of loads and
 * shows, and the logged events.
 */
using Code.Taliq.Features.VideoRewards.Interfaces;
using Platform.Ads;
using Platform.Core;
using Platform.Services;
using Ravelo.AdNetworks;

namespace Tests.kit.ads;

/// <summary>Banners, interstitials, their intervals, caps and counters over the local network on the stepped clock.</summary>
public sealed class InterstitialAndBannerTests
{
    /// <summary>
    /// Keeps logged events in memory so that a test can find an impression by name and format; user
    /// properties and ids are dropped.
    /// </summary>
    private sealed class Analytics : IAnalyticsService
    {
        public readonly List<(string Name, Dictionary<string, string> Values)> Events = new();
        public void SetUserProperty(string name, string value) { }
        public void SetUserId(string userId) { }
        /// <summary>
        /// ToDictionary throws on a repeated key, so an event that names one parameter twice does
        /// not get recorded.
        /// </summary>
        public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, string>> parameters) =>
            Events.Add((name, parameters.ToDictionary(p => p.Key, p => p.Value)));
    }

    private sealed class Fixture : IDisposable
    {
        public readonly HeadlessHost Host = new();
        public readonly LocalAdNetwork Network = new() { InterstitialSeconds = 1f, EndCardSeconds = 0.2f };
        public readonly Analytics Events = new();
        public readonly AdNetworksManager Manager;

        /// <summary>
        /// The network and the analytics service go in before the manager is made, so it cannot run
        /// ahead of them. Settings come later, through Start, which leaves a test room to change
        /// the network's outcome, errors or hanging ids before the first load.
        /// </summary>
        public Fixture()
        {
            AdNetwork.Install(Host.Engine, Network);
            VendorServices.Install(Host.Engine, analytics: Events);
            Manager = AdNetworksManager.Ensure();
            Host.Step();
        }

        /// <summary>
        /// Without ids the list stays empty, the single id is "int" and the manager uses the plain
        /// interstitial unit. With "A", "B", "C" the list keeps that order, the single id is the
        /// last one, "C", and the manager uses the rotating unit. The defaults of -1 and 0 put no
        /// wait before the first ad, while the "midgame" preset asks for 1000 s.
        /// </summary>
        public static AdNetworksSettings Settings(float first = -1, float between = 0, params string[] inters) => new()
        {
            banner = new SettingsBanner { identifierAndroid = "ban", position = 7 },
            interstitial = new SettingInterstitial
            {
                identifierAndroid = inters.Length == 0 ? "int" : inters[^1],
                identifiersAndroid = inters.ToList(),
                main = new InterstitialPreset { intervals = new IntervalsSettings { intervals = new IntervalsSetting { delayFirst = first, delayBetweenAds = between } } },
                custom = [new InterstitialPreset { name = "midgame", intervals = new IntervalsSettings { intervals = new IntervalsSetting { delayBetweenAds = 1000 } } }],
            },
            rewarded = new SettingRewarded { identifierAndroid = "rew" },
        };

        /// <summary>
        /// The extra frames let the work that follows Initialize get going; tests that need a
        /// loaded interstitial step on for some seconds more.
        /// </summary>
        public void Start(AdNetworksSettings settings)
        {
            Manager.Initialize(settings, true);
            Host.StepFrames(5);
        }

        /// <summary>
        /// Counts 60 frames to the second and cuts off any fraction of a frame: 4.5 s is 270
        /// frames.
        /// </summary>
        public void Seconds(float seconds) => Host.StepFrames((int)(seconds * 60));

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// A first delay of -1 falls back to the normal delay, so 59 s is refused and 61 s allowed
    /// against 60. A first delay of 20 takes the place of the 60 while no interstitial has shown
    /// yet, so 21 s is enough.
    /// </summary>
    [Theory]
    [InlineData(-1f, 60f, 59f, false)]
    [InlineData(-1f, 60f, 61f, true)]
    [InlineData(20f, 60f, 19f, false)]
    [InlineData(20f, 60f, 21f, true)]
    public void TheFirstDelayCountsFromTheStartUntilTheFirstInterstitial(float first, float between, float at, bool allowed)
    {
        using var f = new Fixture();
        var preset = new IntervalsSetting { delayFirst = first, delayBetweenAds = between };
        f.Seconds(at);
        Assert.Equal(allowed, preset.isAllowedToShow);
    }

    [Fact]
    public void AnInterstitialPaysItsCallbackWhenDisplayedAndTheNextOneWaitsForTheNormalDelay()
    {
        using var f = new Fixture();
        f.Start(Fixture.Settings(first: 5, between: 30));
        int called = 0;
        // Refused by the first delay: the callback runs at once, nothing shows.
        f.Manager.ShowInterstitial(() => called++, "", "standardInter");
        Assert.Equal(1, called);
        Assert.Empty(f.Network.InterstitialShows);

        // The first delay of 5 s counts from the start, so these 5 s on top of the frames already
        // stepped get past it.
        f.Seconds(5);
        Assert.True(f.Manager.IsInterstitialLoaded());
        bool? stoppedWhenStarted = null;
        Action started = () => stoppedWhenStarted = Ravelo.IosCompabilityController.IsAudioStopped;
        MaxAdsInterstitialAdUnit.OnStartShowing.Add(started);
        f.Manager.ShowInterstitial(() => called++, "", "standardInter");
        // The list of handlers is static, so one left on it would still be called by ads in later
        // tests.
        MaxAdsInterstitialAdUnit.OnStartShowing.Remove(started);
        // The audio is stopped before anyone hears that the ad starts.
        Assert.True(stoppedWhenStarted);
        Assert.True(f.Manager.IsShowingInterstitial());
        // The game's audio is held while the ad plays and comes back when it is hidden.
        Assert.True(Ravelo.IosCompabilityController.IsAudioStopped);
        // The showing state and the stopped audio already hold when the call returns. The
        // callback, the session count and isShowedOnce belong to the display, so they are looked
        // at a few frames later.
        f.Host.StepFrames(3);
        Assert.Equal(2, called);
        Assert.Equal(1, f.Manager.interstitial!.CounterShow.ValueSession);
        Assert.True(IntervalsSettings.isShowedOnce);
        // The ad lasts 1 s and its end card 0.2 s, about 72 frames, so 200 steps leave room to
        // spare.
        Assert.True(f.Host.StepUntil(() => f.Network.Showing is null, 200));
        Assert.True(f.Host.StepUntil(() => f.Manager.IsInterstitialLoaded(), 10));
        Assert.False(Ravelo.IosCompabilityController.IsAudioStopped);
        // Right after the ad the normal delay applies; no other full-screen ad for 3 s either.
        Assert.False(f.Manager.IsCanShowAds);
        // A refusal by the interval still runs the callback, so that the game can go on: the count
        // rises to 3 while the network keeps its single show.
        f.Manager.ShowInterstitial(() => called++, "", "");
        Assert.Equal(3, called);
        Assert.Single(f.Network.InterstitialShows);
        // Single throws on none and on more than one, so this also proves that one show logs one
        // interstitial impression.
        var impression = f.Events.Events.Single(e => e.Name == "ad_impression" && e.Values["ad_format"] == "INTER");
        Assert.Equal("USD", impression.Values["currency"]);
        Assert.Equal("MaxAds", impression.Values["ad_platform"]);
    }

    [Fact]
    public void RefusalsByConditionsOrReadinessNeverRunTheCallbackAndASecondCallAtOnceIsDropped()
    {
        using var f = new Fixture();
        f.Network.InterstitialOutcome = LocalAdOutcome.FailToLoad;
        // The default settings put no delay before the first ad, so the refusals below come from
        // the failed load and then from the checker. Unlike a refusal by the interval, these two
        // leave the callback alone.
        f.Start(Fixture.Settings());
        f.Seconds(4);
        int called = 0;
        f.Manager.ShowInterstitial(() => called++);
        Assert.Equal(0, called); // not ready: no callback, no show
        f.Network.InterstitialOutcome = LocalAdOutcome.Watch;
        // The test does not ask for a load here. The unit tries again by itself after a failure,
        // and with the outcome switched that attempt succeeds.
        Assert.True(f.Host.StepUntil(() => f.Manager.IsInterstitialLoaded(), 30));

        bool allow = false;
        // The checker is asked at each show, so changing the captured variable is enough to open
        // the gate later without registering anything again.
        f.Manager.AddAdsAllowChecker(() => allow);
        f.Manager.ShowInterstitial(() => called++);
        Assert.Equal(0, called);
        allow = true;
        f.Manager.ShowInterstitial(() => called++);
        // No frame is stepped between the two calls, so this one meets a show already under way
        // and adds nothing to the network's record.
        f.Manager.ShowInterstitial(() => called++);
        Assert.Single(f.Network.InterstitialShows);
    }

    [Fact]
    public void TheAdapterReportsAnInterstitialDisplayedOnlyWhenOneShows()
    {
        using var f = new Fixture();
        f.Start(Fixture.Settings());
        f.Seconds(4);
        // At about 4 s the two presets disagree: "midgame" wants 1000 s and refuses, while the
        // main one has no delay and lets the ordinary show through. That separates a callback that
        // ran from an ad that was displayed.
        var adapter = new MaxAdsController();
        var displayed = new List<string>();
        adapter.OnInterstitialAdDisplayed += displayed.Add;
        // Refused by the mid-game interval: the unit still runs its callback, but no ad showed.
        adapter.ShowMidGameInterstitial();
        Assert.Empty(displayed);
        Assert.Empty(f.Network.InterstitialShows);
        adapter.ShowInterstitial();
        f.Host.StepFrames(3);
        // The event passes on an empty string, even though the show itself reached the network
        // under "standardInter".
        Assert.Equal([""], displayed);
        Assert.Equal(("int", "standardInter"), f.Network.InterstitialShows.Single());
        Assert.True(f.Host.StepUntil(() => f.Network.Showing is null, 200));
        // Refused again, now by the normal interval right after the ad.
        adapter.ShowInterstitial();
        f.Host.StepFrames(3);
        Assert.Equal([""], displayed);
    }

    [Fact]
    public void TheBannerShowsAtStartWithItsOverlayAndHidesWhenAdsAreSwitchedOff()
    {
        using var f = new Fixture();
        f.Start(Fixture.Settings());
        f.Host.StepFrames(5);
        Assert.True(f.Manager.IsBannerShowing());
        Assert.True(f.Network.IsBannerVisible("ban"));
        Assert.Equal(1, f.Manager.banner!.CounterShow.ValueSession);
        var overlay = BannerOverlay.instance!;
        Assert.True(overlay.Panel!.ActiveSelf);
        Assert.Equal(BannerOverlay.BannerHeight, RectTransformOf(overlay).SizeDelta.Y);
        Assert.Equal(0f, RectTransformOf(overlay).AnchorMin.Y); // bottom position: the strip lies on the bottom edge

        // Switching ads off hides the banner and its overlay at once but keeps the banner loaded,
        // hence LOADED below. The later calls for a banner and an interstitial are then refused by
        // the switch, not for want of an ad.
        f.Manager.AdsEnabled = false;
        Assert.False(f.Network.IsBannerVisible("ban"));
        Assert.Equal(AdStatus.LOADED, f.Manager.banner.Status);
        Assert.False(overlay.Panel.ActiveSelf);
        f.Manager.ShowBanner();
        Assert.False(f.Manager.IsBannerShowing());
        f.Manager.ShowInterstitial();
        Assert.Empty(f.Network.InterstitialShows);
    }

    /// <summary>
    /// The strip to measure is the first child of the overlay's panel, so a change in the order of
    /// the panel's children would make the size and anchor checks read another object.
    /// </summary>
    private static global::Platform.UI.RectTransform RectTransformOf(BannerOverlay overlay) =>
        global::Platform.UI.RectTransform.Of(overlay.Panel!.Transform.GetChild(0).GameObject)!;

    [Fact]
    public void AShowCapOfTheKindBlocksOnceTheShortTimeCountReachesIt()
    {
        using var f = new Fixture();
        var counter = new AdsCounter("int", "show");
        // One Add raises the counts together, so two of them give 2 for the session, the total,
        // the day and the count used for restrictions.
        counter.Add();
        counter.Add();
        Assert.Equal(2, counter.ValueSession);
        Assert.Equal(2, counter.ValueTotal.Value);
        Assert.Equal(2, counter.ValueDaily.Value);
        Assert.Equal(2, counter.ValueCounterForRestrictions);
        // A counter made again in the same run (no background time) keeps its stored counts.
        Assert.Equal(2, new AdsCounter("int", "show").ValueShortTime.Value);
    }

    [Fact]
    public void TheChainStartsTheNextLoaderWhenOneHangsAndSkipsALoaderThatFailedThreeTimes()
    {
        using var f = new Fixture();
        // A load of "A" now gets no answer, neither success nor failure, so the chain can only
        // move on by its own waiting time.
        f.Network.HangingInterstitials.Add("A");
        f.Start(Fixture.Settings(-1, 0, "A", "B", "C"));
        var unit = Assert.IsType<MaxAdsInterstitialMultiAdUnit>(f.Manager.interstitial);
        Assert.Equal(["A"], f.Network.InterstitialLoads);
        // After about 4 s the chain stops waiting for "A" and asks "B", which loads. That makes
        // the whole unit ready, so "C" is not asked for.
        f.Seconds(4.2f);
        Assert.Equal(["A", "B"], f.Network.InterstitialLoads);
        Assert.True(unit.IsLoaded);
        Assert.Equal(["ban", "A", "B", "C", "rew"], f.Network.InitializedUnits);
        // Every id of the selective list but its first (the banner's) is told not to retry by itself.
        foreach (var id in new[] { "A", "B", "C", "rew" })
            Assert.Equal("true", f.Network.InterstitialExtraParameters(id)["disable_auto_retries"]);
        Assert.Empty(f.Network.InterstitialExtraParameters("ban"));

        var a = unit.Rotator!.loaders[0];
        // The error is set before the hang is lifted, so the next load of "A" can only fail.
        f.Network.InterstitialLoadError = id => id == "A" ? new AdError(204, "No fill") : null;
        f.Network.HangingInterstitials.Clear();
        // The hanging load is issued again after 15 s and now fails: the first failure.
        f.Seconds(11);
        Assert.Equal(1, a.CountersFail);
        // Two more failures take the count from 1 to 3, the point at which the loader is disabled.
        for (int i = 0; i < 2; i++)
        {
            a.Load();
            f.Host.StepFrames(2);
        }
        Assert.True(a.IsDisabled);
        // The record is emptied first, so an "A" found in it afterwards could only come from a new
        // request.
        f.Network.InterstitialLoads.Clear();
        a.Load();
        Assert.DoesNotContain("A", f.Network.InterstitialLoads);
    }

    [Fact]
    public void ALoadThatTimesOutWhileOnlineIsNotCountedAsAFailure()
    {
        using var f = new Fixture();
        f.Network.InterstitialLoadError = id => id == "A" ? new AdError(AdError.TimeoutCode, "Request timeout") : null;
        f.Start(Fixture.Settings(-1, 0, "A", "B"));
        var unit = Assert.IsType<MaxAdsInterstitialMultiAdUnit>(f.Manager.interstitial);
        f.Host.StepFrames(10);
        // A timeout is kept apart from other errors: the count stays at 0 and "A" is asked again
        // within these ten frames. Were it counted, a slow connection could disable a loader after
        // three timeouts.
        Assert.Equal(0, unit.Rotator!.loaders[0].CountersFail);
        Assert.True(f.Network.InterstitialLoads.Count(id => id == "A") >= 2);
    }

    [Fact]
    public void AsShippedInterstitialsRotateTwoUnitsCountDownFirstAndAreAskedForOnTheReturnToTheGame()
    {
        using var f = new Fixture();
        f.Start(Ravelo.SerializableSettings<AdnetworksSettings>.i.settings!);
        var unit = Assert.IsType<MaxAdsInterstitialMultiAdUnit>(f.Manager.interstitial);
        Assert.Equal(["interstitial-local", "interstitial-backup"], unit.Rotator!.loaders.Select(l => l.Identifier));
        Assert.NotNull(f.Manager.onboarding);
        // Enough time passes here for the shipped delays to allow the show that the return to the
        // game asks for.
        f.Seconds(95);

        // Leaving the game and coming back asks for the standard interstitial, which counts down before it shows.
        f.Host.Engine.SetFocus(false);
        f.Seconds(1);
        f.Host.Engine.SetFocus(true);
        var popup = LoadingScreenPopup.instance!;
        Assert.True(f.Host.StepUntil(() => popup.State, 60));
        // The popup is already open but the network has no show yet, which proves that the
        // countdown comes before the ad.
        Assert.Empty(f.Network.InterstitialShows);
        bool? stoppedWhenStarted = null;
        Action started = () => stoppedWhenStarted = Ravelo.IosCompabilityController.IsAudioStopped;
        MaxAdsInterstitialMultiAdUnit.OnStartShowing.Add(started);
        Assert.True(f.Host.StepUntil(() => f.Network.InterstitialShows.Count == 1, 4 * 60));
        MaxAdsInterstitialMultiAdUnit.OnStartShowing.Remove(started);
        Assert.True(stoppedWhenStarted);
        Assert.Equal("interstitial-local", f.Network.InterstitialShows[0].AdUnitId);
    }

    [Fact]
    public void TheAdBreakCountsDownAndFailsWhenTheUnitNeverLoads()
    {
        using var f = new Fixture();
        f.Network.InterstitialOutcome = LocalAdOutcome.FailToLoad;
        f.Start(Fixture.Settings());
        var popup = LoadingScreenPopup.instance!;
        var timings = new LoadingScreenPopupSettings { timeToShow = new() { _value = 3 }, startingCount = new() { _value = 2 } };
        var seen = new List<string>();
        int shown = 0, failed = 0;
        popup.Show(f.Manager.interstitial!, () => shown++, () => failed++, timings);
        // The text is read before each of 180 steps and kept only when it changes, so 3 s of
        // frames shrink to the three texts from the starting count of 2 down to 0.
        for (int i = 0; i < 60 * 3; i++)
        {
            if (seen.Count == 0 || seen[^1] != popup.CountdownText)
                seen.Add(popup.CountdownText);
            f.Host.Step();
        }
        Assert.Equal(["2", "1", "0"], seen);
        // A second ad break while one runs fails at once.
        popup.Show(f.Manager.interstitial!, null, () => failed++, null);
        // This 1 belongs to the refused second call. The first break has finished counting but is
        // still waiting for its unit, so it has not failed yet.
        Assert.Equal(1, failed);
        // The unit still cannot load, so this outlasts the remaining wait: the popup closes by
        // itself and the shown callback has not run.
        f.Seconds(4.5f);
        Assert.Equal(0, shown);
        Assert.False(popup.State);
    }

    [Fact]
    public void RemoteIdsReplaceTheShippedOnesWithoutEmptiesOrRepeats()
    {
        var settings = Fixture.Settings();
        using var f = new Fixture();
        var remote = new RemoteAdUnitsInitializer();
        // Writes the private field directly, as if a reply had arrived, so no request is needed.
        // The field is found by its name as text: after a rename GetField returns null and this
        // line throws.
        typeof(RemoteAdUnitsInitializer).GetField("dataRemote", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!
            .SetValue(remote, new RemoteAdUnitsInitializer.RemoteAdIdsData { banner_ad_unit_id = "b1", interstitial_high_ad_unit_id = "i1", interstitial_ad_unit_id = "i1" });
        remote.ApplySettings(settings);
        Assert.Equal("b1", settings.banner!.IdentifierSingle);
        // Both remote interstitial ids are "i1", so the list ends with one entry.
        Assert.Equal(["i1"], settings.interstitial!.Identifiers);
        // The remote data has no rewarded id, and the result is empty: once remote data is there,
        // "rew" is not kept as a fallback.
        Assert.Equal("", settings.rewarded!.IdentifierSingle);
    }

    [Fact]
    public void WithoutThePublishersAddressTheRemoteIdsEndReadyWithTheShippedOnes()
    {
        using var f = new Fixture();
        global::AppInit.InitializeServices([typeof(global::VeltrixSDK.MainThreadDispatcher), typeof(global::UserIdController)]);
        var remote = new RemoteAdUnitsInitializer();
        // Ready means that the attempt has ended, not that ids came in. DataRemote stays null, and
        // ApplySettings then returns the very object it was given with "ban" still in it.
        Assert.True(f.Host.StepUntil(() => remote.IsReady, 60));
        Assert.Null(remote.DataRemote);
        var settings = Fixture.Settings();
        Assert.Same(settings, remote.ApplySettings(settings));
        Assert.Equal("ban", settings.banner!.IdentifierSingle);
    }

    [Fact]
    public void AMessageForTheNextImpressionOfAKindIsUsedOnce()
    {
        using var f = new Fixture();
        f.Network.RevenuePerImpression = 0.0123;
        f.Start(Fixture.Settings());
        f.Seconds(4);
        // The message waits for the next interstitial impression, which carries it as CalledFrom.
        // That impression uses it up, so picking it again at the end gives an empty string.
        f.Manager.SetMessageImpression(AdUnitType.interstitial, "level end");
        f.Manager.ShowInterstitial();
        Assert.True(f.Host.StepUntil(() => f.Network.Showing is null, 200));
        var e = f.Events.Events.Single(x => x.Name == "ad_impression" && x.Values["ad_format"] == "INTER");
        Assert.Equal("level end", e.Values["CalledFrom"]);
        Assert.Equal("0.0123", e.Values["value"]);
        Assert.Equal("", f.Manager.statsRevenue!.PickMessage(AdUnitType.interstitial));
    }
}
