/*
 * Checks how the ad layer's status follows the publisher client's status call, for a good reply
 * and for a failed one. A test sets the transport's answers first, then starts the client, steps
 * the host until the client reports its status complete, and reads PublisherAdsStatus.Current.
 */
using Ravelo.AdNetworks;
using Tests.kit;
using Tests.publisher;
using VeltrixSDK;
using Xunit;
using Api = VeltrixApi.VeltrixApi;

namespace Tests.kit.ads;

/// <summary>The ad layer learns the publisher's status from the publisher client once its status call has ended.</summary>
[Collection(KitCollection.Name)]
public sealed class PublisherStatusTests : IDisposable
{
    private const string Status = """{"userId":"pub-9","configuration":{"adVariant":"b","isHt":true},"lft":"0.7"}""";

    private readonly PublisherFixture _pub = new();

    public void Dispose() => _pub.Dispose();

    /// <summary>
    /// InitializeServices has to come first, since it creates the instance that Init is then called
    /// on.
    /// </summary>
    private Api StartClient()
    {
        AppInit.InitializeServices([typeof(MainThreadDispatcher), typeof(Api)]);
        var api = Api.instance!;
        api.Init("ad-1", "set-1", "shared-1");
        return api;
    }

    [Fact]
    public void TheRepliedSwitchesReachTheAdLayerAndTheLiftoffHandOverTakesTheCoefficient()
    {
        _pub.Remote.SetValue(VungleFpdIntegration.REMOTE_VUNGLE_FPD_ENABLED, "true");
        // Only the status address gets the record; other requests receive an empty JSON object, so
        // the switches below can come from nowhere else.
        _pub.Transport.Answer = r => r.Url.Contains("/android/status") ? (200, Status) : (200, "{}");
        Assert.False(PublisherAdsStatus.Current.IsStatusComplete); // no client yet
        _pub.StartKit(true, typeof(Api));
        Assert.True(_pub.Host.StepUntil(() => Api.instance!.IsStatusComplete, 400, 0.05f));
        var fpd = new VungleFpdIntegration();
        // Current is read again here, because the reading before the client started was
        // incomplete.
        var status = PublisherAdsStatus.Current;
        Assert.Equal((true, true, true, true, "b", "0.7"),
            (status.IsStatusComplete, status.HasReply, status.HasAdsConfiguration, status.isHt, status.adVariant, status.lft));
        Assert.True(_pub.Host.StepUntil(() => fpd.IsReady, 5));
        // The reply's lft is handed on unchanged, as the text "0.7".
        Assert.Equal("0.7", fpd.CustomData!["LiftoffCoeff"]);
    }

    [Fact]
    public void AFailedStatusCallCompletesWithEverySwitchOff()
    {
        // A failed call must still end as complete, or the parts that wait for the status would
        // not be released.
        _pub.Transport.Answer = r => r.Url.Contains("/android/status") ? (500, "") : (200, "{}");
        var api = StartClient();
        Assert.True(_pub.Host.StepUntil(() => api.IsStatusComplete, 400, 0.05f));
        var status = PublisherAdsStatus.Current;
        Assert.True(status.IsStatusComplete);
        Assert.True(status.HasReply); // the client's empty record, which releases the waiting parts
        Assert.False(status.isHt);
        Assert.Equal("", status.adVariant);
        Assert.Equal("", status.lft);
    }
}
