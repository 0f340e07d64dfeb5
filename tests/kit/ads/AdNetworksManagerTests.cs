/*
 * Checks rewarded videos from the request to the answer, with a local network in place of a real
 * one. Fixture installs that network on a headless engine and creates the manager, but leaves
 * initialisation to Start, so a test can also look at the time before it. Time moves only when the
 * host is stepped, which is how the half-second request guard and the pause between ads are
 * measured. The other tests cover the button that follows the ad layer, the rewarded unit's loads
 * and clicks, and the checkers that can refuse ads.
 */
using Platform.Ads;
using Platform.Core;
using Ravelo.AdNetworks;

namespace Tests.kit.ads;

/// <summary>The rewarded road of the ad layer over the local network: start-up, the request guard and the button.</summary>
public sealed class AdNetworksManagerTests
{
    private sealed class Fixture : IDisposable
    {
        public readonly HeadlessHost Host = new();
        public readonly LocalAdNetwork Network = new() { VideoSeconds = 0.5f, EndCardSeconds = 0.1f };
        public readonly AdNetworksManager Manager;
        public readonly List<bool> Answers = new();

        public Fixture()
        {
            // Installed before the manager is created, so the ad layer works against the network
            // whose counters and settings the tests hold.
            AdNetwork.Install(Host.Engine, Network);
            Manager = AdNetworksManager.Ensure();
        }

        public void Start()
        {
            Manager.Initialize(true);
            Host.StepFrames(5);
        }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void BeforeTheNetworkIsUpARequestAnswersFalseAtOnceAndLaterOnesWaitHalfASecond()
    {
        using var f = new Fixture();
        f.Manager.ShowRewardedVideo(f.Answers.Add);
        Assert.Equal([false], f.Answers);

        // Null here and filled after Start, which shows that initialising the manager is what sets
        // the options.
        Assert.Null(AudienceNetworkAds.DataProcessingOptions);
        f.Start();
        var processing = AudienceNetworkAds.DataProcessingOptions!;
        Assert.Equal(["LDU"], processing.Options);
        Assert.Equal((0, 0), (processing.Country, processing.State));
        // Still within half a second of the first request: dropped.
        f.Manager.ShowRewardedVideo(f.Answers.Add);
        Assert.False(f.Manager.IsShowingRewarded());
        // With the five frames of Start this makes 35, about 0.58 s at 60 frames a second, so the
        // half-second guard has run out.
        f.Host.StepFrames(30);
        Assert.True(f.Manager.IsInitialized);
        Assert.True(f.Network.HasUserConsent);
        Assert.True(f.Manager.RewardedVideoLoaded());
        f.Manager.ShowRewardedVideo(f.Answers.Add);
        // A second request within half a second is dropped without an answer.
        f.Manager.ShowRewardedVideo(f.Answers.Add);
        Assert.True(f.Manager.IsShowingRewarded());
        Assert.True(Ravelo.IosCompabilityController.IsAudioStopped);
        // The video and its end card last 0.6 s together, about 36 frames, so 120 frames leave
        // ample room for the answer.
        Assert.True(f.Host.StepUntil(() => f.Answers.Count == 2, 120));
        Assert.False(Ravelo.IosCompabilityController.IsAudioStopped);
        // Half a second more, so that a late answer from one of the dropped requests would still
        // turn up in the list.
        f.Host.StepFrames(30);
        // Four requests, two answers: the first failed at once, the third was watched to its end,
        // and the second and fourth were dropped.
        Assert.Equal([false, true], f.Answers);
        // Right after a watched video no other full-screen ad may start.
        Assert.False(f.Manager.IsCanShowAds);
        f.Host.StepFrames(200);
        Assert.True(f.Manager.IsCanShowAds);
    }

    [Fact]
    public void TheRewardedButtonIsPressableOnlyWhileAVideoCanBeShown()
    {
        using var f = new Fixture();
        var go = new GameObject("Video");
        var button = go.AddComponent<global::Platform.UI.Button>();
        var face = go.AddComponent<global::Platform.UI.Image>();
        button.TargetGraphic = face;
        var loading = new GameObject("Loading");
        // The object is inactive while the setter is added, so the setter is first enabled with
        // its indicator already assigned.
        go.SetActive(false);
        var setter = go.AddComponent<RewardedButtonSetter>();
        setter._loadingIndicator = loading;
        go.SetActive(true);
        f.Host.StepFrames(2);
        // The network has not started yet, so the button is locked, its face is half transparent
        // and the loading sign shows.
        Assert.False(button.Interactable);
        Assert.Equal(0.5f, face.Color.A);
        Assert.True(loading.ActiveSelf);

        f.Start();
        // No full-screen ad starts within 3 s of the app's start: the interval clock counts the start as the last ad.
        f.Host.StepFrames(200);
        Assert.True(button.Interactable);
        Assert.Equal(1f, face.Color.A);
        Assert.False(loading.ActiveSelf);
    }

    public static TheoryData<string> RewardedPopUps() => new(
        Vantor.Common.UI.FillLivesPopUpLayout.VideoRow.Path, Vantor.Common.UI.DoubleRewardPopUpLayout.Row.Path, Vantor.Common.UI.MissionsPopUpLayout.Row.Path,
        Vantor.Common.UI.StarMissionPopUpLayout.Row.Path, Vantor.Common.UI.LevelInfoPopUpLayout.Row.Path);

    [Theory]
    [MemberData(nameof(RewardedPopUps))]
    public void EveryButtonThatOffersARewardedVideoFollowsTheAdLayer(string path)
    {
        using var host = new HeadlessHost();
        // Single fails when the path belongs to no template or to several, so a renamed pop-up is
        // noticed here and not at the load.
        Vantor.Common.UI.PopUpCatalogue.Templates.Single(t => t.Path == path).Register(host.Engine);
        var template = host.Engine.Resources.Load<GameObject>(path)!;
        // Inactive children are searched as well, because the offer may be hidden in the template.
        // Exactly one setter is expected, on the same object as its button.
        var setter = Assert.Single(template.GetComponentsInChildren<RewardedButtonSetter>(true));
        Assert.NotNull(setter.GameObject.GetComponent<global::Platform.UI.Button>());
    }

    [Fact]
    public void TheRewardedUnitLoadsOnResumeAndStopsTheAudioBeforeItTellsTheShowStarts()
    {
        using var f = new Fixture();
        f.Start();
        f.Host.StepFrames(30);
        int loads = f.Network.LoadRequests;
        Ravelo.EngineBehaviourEvents.RaisePause(true);
        // Going to the background requests nothing; the one extra load comes with the resume
        // below.
        Assert.Equal(loads, f.Network.LoadRequests);
        Ravelo.EngineBehaviourEvents.RaisePause(false);
        Assert.Equal(loads + 1, f.Network.LoadRequests);

        Assert.True(f.Host.StepUntil(() => f.Manager.RewardedVideoLoaded(), 120));
        // Null means the event was never raised, and Assert.True fails on null as well as on
        // false. No frame is stepped after the request, so the event has to come from within the
        // call.
        bool? stoppedWhenStarted = null;
        Action started = () => stoppedWhenStarted = Ravelo.IosCompabilityController.IsAudioStopped;
        MaxAdsRewardedAdUnitNew.OnStartShowing += started;
        try
        {
            f.Host.StepFrames(60);
            f.Manager.ShowRewardedVideo(f.Answers.Add);
            Assert.True(stoppedWhenStarted);
        }
        finally
        {
            // The event is static, so a handler left on it would outlive this test.
            MaxAdsRewardedAdUnitNew.OnStartShowing -= started;
        }
    }

    [Fact]
    public void TheRewardedUnitCountsTheNetworksClicksOnItsOwnIdOnly()
    {
        using var f = new Fixture();
        f.Start();
        var unit = f.Manager.rewarded!;
        // The click count is compared with its earlier value, so the test doesn't depend on where
        // the counter starts.
        int before = unit.CounterClick.ValueSession;
        f.Network.Click(unit.Identifier);
        f.Network.Click("someone-else");
        Assert.Equal(before + 1, unit.CounterClick.ValueSession);
        Assert.Equal(0, unit.CounterShow.ValueSession);
    }

    [Fact]
    public void AConditionThatRefusesStopsTheCheck()
    {
        using var f = new Fixture();
        Assert.True(f.Manager.IsAdsAllowed());
        int asked = 0;
        f.Manager.AddAdsAllowChecker(() => true);
        f.Manager.AddAdsAllowChecker(() => false);
        // This checker would raise asked if it were called. The 0 below proves that the checkers
        // are asked in the order they were added, up to the first refusal.
        f.Manager.AddAdsAllowChecker(() => ++asked > 0);
        Assert.False(f.Manager.IsAdsAllowed());
        Assert.Equal(0, asked);
    }
}
