using System.Numerics;
using Code.Taliq.Features.VideoRewards.Interfaces;
using Platform.Ads;
using Platform.Core;
using Platform.UI;
using Ravelo.AdNetworks;
using Vantor.Common.UI;

namespace Tests.kit.ads;

/// <summary>The screens keep the banner's strip free while the banner is wanted, and use the whole height without it.</summary>
public sealed class BannerLayoutTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly LocalAdNetwork _network = new();

    public BannerLayoutTests() => AdNetwork.Install(_host.Engine, _network);

    public void Dispose() => _host.Dispose();

    private static AdNetworksSettings Settings() => new()
    {
        banner = new SettingsBanner { identifierAndroid = "ban", position = 7 },
        interstitial = new SettingInterstitial { identifierAndroid = "int" },
        rewarded = new SettingRewarded { identifierAndroid = "rew" },
    };

    /// <summary>A screen of the interface kit with a bar along the bottom of its safe area.</summary>
    private (RectTransform Inset, RectTransform Bar) Screen()
    {
        var (_, canvas) = UiKit.Screen("Screen", 20);
        var inset = SafeAreaAdjust.Inset(canvas);
        var bar = UiKit.Place("Bar", inset, new Vector2(0.5f, 0), Vector2.Zero, new Vector2(1080, 230), new Vector2(0.5f, 0));
        return (inset, bar);
    }

    /// <summary>The ad layer alone, as the start-up chain starts it: the layout learns the banner from the manager.</summary>
    private void StartAds()
    {
        AdNetworksManager.Ensure().Initialize(Settings(), true);
        _host.StepFrames(5);
    }

    [Theory]
    [InlineData(540, 960, 100f)]
    [InlineData(405, 720, 133.333f)]
    public void TheBottomBarStandsAboveTheBannerAndComesBackDownWhenAdsAreSwitchedOff(int w, int h, float bannerUnits)
    {
        _host.Engine.Screen.Resize(w, h);
        var (inset, bar) = Screen();
        StartAds();
        Assert.True(_network.IsBannerVisible("ban"));
        Assert.Equal(LocalBannerView.Height, BannerOverlay.BannerHeight);
        // The banner's 50 pixels in the canvas's 1920 units of the screen's height.
        Assert.Equal(bannerUnits, inset.OffsetMin.Y, 2);
        Assert.Equal(LocalBannerView.Height, inset.OffsetMin.Y * h / 1920f, 2);
        Assert.Equal(0f, bar.AnchoredPosition.Y);

        AdNetworksManager.instance!.AdsEnabled = false;
        Assert.Equal(0f, BannerOverlay.BannerHeight);
        Assert.Equal(0f, inset.OffsetMin.Y);
        Assert.Equal(Vector2.Zero, inset.OffsetMax);
    }

    [Fact]
    public void WithAdsOffFromTheStartNeitherStripNorInsetAppears()
    {
        AdsUtils.AdsEnabled = false;
        var (inset, _) = Screen();
        StartAds();
        _host.StepFrames(5);
        Assert.False(_network.IsBannerVisible("ban"));
        Assert.Equal(0f, BannerOverlay.BannerHeight);
        Assert.Equal(Vector2.Zero, inset.OffsetMin);
        Assert.False(BannerOverlay.instance?.Panel?.ActiveSelf ?? false);
    }

    [Fact]
    public void ARunThatSkipsTheAdStartHasTheAdapterStartTheAdNetworkForItsVideos()
    {
        // Opened past the splash: no start-up chain (and no consent question), but the videos' adapter starts the
        // ad network itself.
        AdsKitStart.SkipStart(_host.Engine, true);
        var adapter = new MaxAdsController();
        Assert.False(AdNetworksManager.Initialized);
        adapter.Init();
        Assert.True(adapter.IsInitialized);
        Assert.True(_host.StepUntil(() => AdNetworksManager.Initialized, 30));
        Assert.Null(ServicesInitializer.instance);
    }
}
