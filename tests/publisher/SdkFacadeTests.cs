/*
 * Checks the static Veltrix entry points in two states: with just the main-thread dispatcher
 * running, where they must answer false and send nothing, and with the ad manager and score sender
 * started, where they must agree with those services.
 */
using Tests.kit;
using VeltrixSDK;
using Xunit;

namespace Tests.publisher;

[Collection(KitCollection.Name)]
public sealed class SdkFacadeTests
{
    [Fact]
    public void Before_the_kit_runs_every_entry_answers_no_and_does_nothing()
    {
        using var pub = new PublisherFixture();
        AppInit.InitializeServices([typeof(MainThreadDispatcher)]);
        Assert.False(VeltrixADS.IsInitialized() || VeltrixADS.IsInterstitialReady("x") || VeltrixADS.IsBannerShowing()
                     || VeltrixADS.IsEarlyReadyToShow() || VeltrixRateUs.IsReady() || VeltrixVpnDetector.IsTestPassed());
        VeltrixADS.ShowInterstitial();
        VeltrixScore.SubmitData(null, 101, null, null, null);
        Assert.Empty(pub.Transport.Sent);
    }

    [Fact]
    public void The_ad_entries_answer_as_the_ad_manager_does_and_the_score_queue_waits_for_configuration_and_ids()
    {
        using var pub = new PublisherFixture();
        // With ready false, StartKit returns before stepping a frame, so the conditions are still
        // unmet and the first action has to queue.
        pub.StartKit(false, typeof(Ravelo.AdNetworks.AdNetworksManager), typeof(NetworkStatsSender));
        var ads = Ravelo.AdNetworks.AdNetworksManager.instance!;
        Assert.Equal(ads.IsInterstitialReady("standardInter"), VeltrixADS.IsInterstitialLoadedAndReady("standardInter"));
        Assert.Equal(ads.IsAdsAllowed(), VeltrixADS.IsAdsAllowed());

        int ran = 0;
        VeltrixScore.WaitExec(() => ran++);
        Assert.False(VeltrixScore.IsConditionsReady());
        Assert.Equal(0, ran);
        Assert.True(pub.Host.StepUntil(VeltrixScore.IsConditionsReady, 200, 0.05f));
        // The queued action is given one more frame to run after the conditions turn true.
        pub.Host.Step();
        Assert.Equal(1, ran);
        // With the conditions met, the action runs inside the call, without a frame.
        VeltrixScore.WaitExec(() => ran++);
        Assert.Equal(2, ran);
    }
}
