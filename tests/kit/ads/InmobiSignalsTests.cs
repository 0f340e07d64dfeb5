/*
 * Plays whole interstitials on a local ad network, moved on by a stepped headless host, and checks
 * the signals that the publisher code derives from them. The constructor installs the network on
 * the engine before it starts the dispatcher and steps once. The ad tests then call Init with or
 * without consent, play ads through the Interstitial helper and read the outcome from the network
 * or from a signal object.
 */
using Platform.Ads;
using Ravelo.InmobiPublisherSignals;
using Ravelo.InmobiPublisherSignals.Common;
using VeltrixSDK;

namespace Tests.kit.ads;

/// <summary>The partner's publisher signals counted from the local network's paid impressions and clicks.</summary>
public sealed class InmobiSignalsTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly LocalAdNetwork _network = new() { InterstitialSeconds = 0.1f, EndCardSeconds = 0.1f, RevenuePerImpression = 0.02 };

    public InmobiSignalsTests()
    {
        AdNetwork.Install(_host.Engine, _network);
        MainThreadDispatcher.InitializeService();
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Takes one ad from load to close. The first wait ends when the ad is on screen and the second
    /// when it is gone, so the click has to fall between them.
    /// </summary>
    private void Interstitial(bool click = false)
    {
        _network.CompleteInterstitialLoad("int");
        _network.ShowInterstitial("int", "");
        Assert.True(_host.StepUntil(() => _network.Showing is not null, 10));
        if (click)
            _network.ClickInterstitial("int");
        Assert.True(_host.StepUntil(() => _network.Showing is null, 60));
    }

    [Fact]
    public void AFreshInstallsFirstInterstitialSendsItsDepthsAndHalfItsRevenueButNoClickRate()
    {
        InmobiSignalsImpl.Init(true);
        Interstitial();
        var sent = _network.GetSignals();
        Assert.Equal(1, sent["i_dep_int"]);
        Assert.Equal(1, sent["s_dep_int"]);
        Assert.Equal(0.01, (double)sent["abp_5_int"], 10); // the queue holds the stored 0 and 0.02
        Assert.False(sent.ContainsKey("ctr_int"));
        Assert.DoesNotContain(sent.Keys, k => k.EndsWith("_ban", StringComparison.Ordinal) || k.EndsWith("_rew", StringComparison.Ordinal));
    }

    [Fact]
    public void FourImpressionsAndOneClickGiveAQuarterAndTheCountsOutliveTheRun()
    {
        InmobiSignalsImpl.Init(true);
        Interstitial(click: true);
        for (int i = 0; i < 3; i++)
            Interstitial();
        // The rate is a percentage: 1 click over 4 impressions gives 25, not 0.25.
        Assert.Equal(25.0, (double)_network.GetSignals()["ctr_int"], 10);
        _host.Step(); // the typed store's writes are posted

        // A new signal object plays the part of the next run: the 4 impressions and 1 click come
        // back from the store, while the session depth begins again at 0.
        var next = new InterstitialPublisherSignal(_network);
        Assert.Equal((4, 1, 0), (next.ImpressionDepth, next.Clicks, next.SessionDepth));
        Assert.Equal(25.0, next.CTR, 10);
    }

    [Fact]
    public void WithoutConsentTheSignalsAreCountedButNotSent()
    {
        InmobiSignalsImpl.Init(false);
        Interstitial();
        Assert.Equal(0, _network.SignalPuts);
        Assert.Equal(1, InmobiSignalsImpl.interSignal!.ImpressionDepth);
    }

    /// <summary>
    /// An empty queue averages 0. Of six values the oldest, 10, drops out, and 1 to 5 give 15 / 5 =
    /// 3.
    /// </summary>
    [Theory]
    [InlineData(new double[] { }, 0)]
    [InlineData(new double[] { 1, 2 }, 1.5)]
    [InlineData(new double[] { 10, 1, 2, 3, 4, 5 }, 3)]
    public void TheQueueAveragesTheLastFive(double[] values, double average)
    {
        var queue = new FixedSizeQueue();
        foreach (double v in values)
            queue.Add(v);
        Assert.Equal(average, queue.Average(), 10);
    }
}
