/*
 * Checks that ad units load whether or not a partner bid comes back, and that the bid is asked for
 * ahead of the load. Start reads the partner's ids from JSON, creates the manager, initializes it
 * with a banner, an interstitial and a rewarded unit, and steps some frames. The tests then
 * compare the bid requests, loads and extra parameters that the local network has recorded. Others
 * use a loader or the settings object directly, without a manager.
 */
using Platform.Ads;
using Platform.Core;
using Ravelo;
using Ravelo.AdNetworks;

namespace Tests.kit.ads;

/// <summary>The partner pre-bid before the units load, over the local network's stand-in on the stepped clock.</summary>
public sealed class PreBidLoaderTests : IDisposable
{
    /// <summary>
    /// The Android and iOS app ids differ on purpose, so that a mix-up shows: the tests expect
    /// "app-1".
    /// </summary>
    private const string PartnerConfigs = """
        {"configScriptable":{"amazonIntergatorSettings":{
          "amazonAppId":"app-1","amazonBannerSlotId":"slot-ban","amazonInterstitialSlotId":"slot-int","amazonRewardedVideoSlotId":"slot-rew",
          "amazonAppIdIos":"ios-app"}}}
        """;

    private readonly HeadlessHost _host = new();
    private readonly LocalAdNetwork _network = new();

    public PreBidLoaderTests() => AdNetwork.Install(_host.Engine, _network);

    public void Dispose() => _host.Dispose();

    private static AdNetworksSettings Units() => new()
    {
        banner = new SettingsBanner { identifierAndroid = "ban", position = 7 },
        interstitial = new SettingInterstitial { identifierAndroid = "int", main = new InterstitialPreset() },
        rewarded = new SettingRewarded { identifierAndroid = "rew" },
    };

    /// <summary>
    /// The configuration is read before the manager exists, because the choice of slots and app id
    /// depends on it.
    /// </summary>
    private AdNetworksManager Start(string configs)
    {
        ConfigScriptableContainer.FromJson(configs);
        var manager = AdNetworksManager.Ensure();
        _host.Step();
        manager.Initialize(Units(), true);
        _host.StepFrames(6);
        return manager;
    }

    [Fact]
    public void WithoutAPartnerAppIdThePreBidAnswersNoBidAndTheUnitsLoadAllTheSame()
    {
        var manager = Start("""{"configScriptable":{}}""");
        Assert.NotNull(manager.amazonIntegrator);
        Assert.IsType<AdsLoaderAmazon>(manager.AdServices!.loader);
        Assert.Equal("", _network.PreBidAppId);
        // Even with an empty app id each of the three units asks for a bid. The interstitial's
        // answer is an error, kept among its extra parameters, and the load goes ahead regardless.
        Assert.Equal(3, _network.PreBidRequests.Count);
        Assert.True(manager.IsInterstitialLoaded());
        Assert.True(manager.RewardedVideoLoaded());
        Assert.True(manager.IsBannerLoaded());
        Assert.IsType<PreBidError>(_network.LocalExtraParameters("int")[AdsLoaderAmazon.EXTRA_ERROR]);
        // The banner stands on an opaque black background, 320 wide; the network's own detailed log is off.
        Assert.Equal((320f, new Color(0, 0, 0, 1)), _network.BannerLook("ban"));
        Assert.False(_network.VerboseLogging);
    }

    [Fact]
    public void ThePlainStrategyCreatesTheBanner320Wide()
    {
        new AdsLoaderNormal().CreateBanner("ban", 7);
        Assert.Equal(320f, _network.BannerLook("ban")!.Value.Width);
    }

    /// <summary>
    /// The switch decides what the local network answers: false gives an error and true a response.
    /// Each unit must then hold that one key alone, so an error and a response cannot stand side by
    /// side.
    /// </summary>
    [Theory]
    [InlineData(false, AdsLoaderAmazon.EXTRA_ERROR)]
    [InlineData(true, AdsLoaderAmazon.EXTRA_RESPONSE)]
    public void WithAPartnerAppIdEveryUnitAsksForABidFirstAndLoadsWhateverTheAnswer(bool testBids, string extra)
    {
        _network.PreBidTestBids = testBids;
        var manager = Start(PartnerConfigs);

        Assert.IsType<AdsLoaderAmazon>(manager.AdServices!.loader);
        Assert.Equal("app-1", _network.PreBidAppId);
        Assert.False(_network.PreBidTestMode);
        Assert.False(_network.PreBidLogging);
        // The lists are compared in order: banner first, then interstitial, then rewarded. Both
        // full-screen kinds ask as video at 320 x 480.
        Assert.Equal(
            new[]
            {
                new PreBidRequest(PreBidFormat.Banner, 320, 50, "slot-ban", "MAX"),
                new PreBidRequest(PreBidFormat.Video, 320, 480, "slot-int", "MAX"),
                new PreBidRequest(PreBidFormat.Video, 320, 480, "slot-rew", "MAX"),
            },
            _network.PreBidRequests);
        foreach (var unit in new[] { "ban", "int", "rew" })
        {
            var extras = _network.LocalExtraParameters(unit);
            Assert.Equal(new[] { extra }, extras.Keys);
            Assert.IsType(testBids ? typeof(PreBidResponse) : typeof(PreBidError), extras[extra]);
        }
        Assert.True(manager.IsInterstitialLoaded());
        Assert.True(manager.RewardedVideoLoaded());
        Assert.True(manager.IsBannerLoaded());
    }

    [Fact]
    public void OnlyTheFirstFullScreenLoadOfEachKindWaitsForABidWhileEveryBannerCreationDoes()
    {
        ConfigScriptableContainer.FromJson(PartnerConfigs);
        var loader = new AdsLoaderAmazon("b", "i", "r");
        loader.LoadInterstitial("int");
        loader.LoadRewardedAd("rew");
        // The bid's answer comes with the next step, so until then neither load has reached the
        // network.
        Assert.Empty(_network.InterstitialLoads);
        // LoadRequests follows the rewarded loads and leaves interstitials out: after the step it
        // is 1, although two ads were loaded.
        Assert.Equal(0, _network.LoadRequests);
        _host.Step();
        Assert.Equal(new[] { "int" }, _network.InterstitialLoads);
        Assert.Equal(1, _network.LoadRequests);

        loader.LoadInterstitial("int");
        loader.LoadRewardedAd("rew");
        // Straight to the network, inside the call.
        Assert.Equal(new[] { "int", "int" }, _network.InterstitialLoads);
        Assert.Equal(2, _network.LoadRequests);
        loader.CreateBanner("ban", 7);
        loader.CreateBanner("ban", 7);
        // Six calls leave four requests. The second interstitial and rewarded loads skipped the
        // bid, while both banner creations asked for one.
        Assert.Equal(new[] { "i", "r", "b", "b" }, _network.PreBidRequests.Select(r => r.SlotId));
    }

    [Fact]
    public void TheShippedSettingsNameNoPartnerAndTheAccessorsReadTheAndroidIds()
    {
        _ = SerializableSettings<AmazonIntergatorSettings>.i;
        // Without an app id the object counts as not configured, and the network's pre-bid app id
        // stays empty.
        var shipped = new AmazonIntergator();
        Assert.False(shipped.IsConfigured);
        Assert.Equal("", _network.PreBidAppId);

        ConfigScriptableContainer.FromJson(PartnerConfigs);
        // A new object is made after the JSON is read, and its ids come from that configuration.
        var configured = new AmazonIntergator();
        Assert.Equal(
            ("app-1", "slot-ban", "slot-int", "slot-rew"),
            (configured.AmazonAppId, configured.AmazonBannerSlotId, configured.AmazonInterstitialSlotId, configured.AmazonRewardedVideoSlotId));
        Assert.True(configured.IsConfigured);
    }
}
