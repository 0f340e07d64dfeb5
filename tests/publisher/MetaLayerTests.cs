/*
 * Exercises the coin booster from its remote configuration to its popups, button, analytics and
 * effect on interstitials, plus the celebration and balance handlers. Tests that need the running
 * layer call StartMeta, which starts the services and waits for the scripted configuration, and
 * then step the host so that widgets and timers catch up. A booster begins with GrantReward or
 * AddBoosterData, and its time is driven entirely by the lengths of the stepped frames. Several
 * popup and button switches are static, so they are not tied to one instance.
 */
using System.Numerics;
using Platform.Core;
using Tests.kit;
using Veltrix.Meta;
using VeltrixApi.Requests.VeltrixMeta;
using VeltrixSDK;
using Xunit;
using Api = VeltrixApi.VeltrixApi;

namespace Tests.publisher;

[Collection(KitCollection.Name)]
public sealed class MetaLayerTests : IDisposable
{
    private readonly PublisherFixture _pub = new();
    /// <summary>
    /// The answer script reads this field when a request arrives, so a test that wants another
    /// configuration must set it before StartMeta.
    /// </summary>
    private string _boosterConfig = """{"parameters":"30,600"}""";

    public MetaLayerTests()
    {
        _pub.Transport.Answer = r => r.Url.Contains(CoinBoosterHandler.END_POINT) ? (200, _boosterConfig) : (200, "{}");
    }

    public void Dispose() => _pub.Dispose();

    private VeltrixMeta StartMeta(params Type[] more)
    {
        AppInit.InitializeServices([typeof(MainThreadDispatcher), typeof(Api), typeof(VeltrixMeta), typeof(Ravelo.AdNetworks.AdNetworksManager), .. more]);
        Api.instance!.Init("a", "b", "c");
        var meta = VeltrixMeta.instance!;
        // The handler becomes ready only once its configuration request has been answered, so
        // tests go on with parsed values; the limit is 50 frames, or 2.5 s.
        Assert.True(_pub.Host.StepUntil(() => meta.CoinBoosterHandler.IsReady, 50, 0.05f));
        return meta;
    }

    private CoinBoosterButton BuildButton()
    {
        var (_, screen) = Vantor.Common.UI.UiKit.Screen("Screen");
        var button = CoinBoosterButton.Build(screen, new Vector2(1, 0.5f), new Vector2(-140, 120));
        // One frame lets the button work out its visibility before a test reads it.
        _pub.Host.Step();
        return button;
    }

    private int ConfigRequests => _pub.Transport.Urls.Count(u => u.Contains(CoinBoosterHandler.END_POINT));

    /// <summary>
    /// Ready and on are separate. Empty text is a valid "no booster", giving -1 for both values,
    /// and "30,0" is parsed yet off because the duration is not positive. Spaces, a plus sign and a
    /// surplus third value are accepted. A lone "30" keeps its value but is not ready, whereas
    /// "30,x" leaves both at zero.
    /// </summary>
    [Theory]
    [InlineData("", true, -1, -1, false)]
    [InlineData("30,0", true, 30, 0, false)]
    [InlineData(" 30 , +600 ,7", true, 30, 600, true)]
    [InlineData("30", false, 30, 0, false)]
    [InlineData("30,x", false, 0, 0, false)]
    [InlineData("  ", false, 0, 0, false)]
    public void The_booster_configuration_offers_a_booster_only_with_two_positive_values(string parameters, bool ready, int popUp, int duration, bool on)
    {
        var handler = new CoinBoosterHandler("");
        handler.OnConfigRetrieved(new MetaResponce { parameters = parameters });
        Assert.Equal((ready, popUp, duration, on, parameters), (handler.IsReady, handler.BoosterPopUpTime, handler.BoosterDuration, handler.IsOn, handler.Parameters));
        // A failed request makes the handler ready even where parsing had not, and leaves the
        // values as they were.
        handler.OnConfigFailed("down");
        Assert.True(handler.IsReady);
        Assert.Equal((popUp, duration), (handler.BoosterPopUpTime, handler.BoosterDuration));
    }

    /// <summary>
    /// As with the booster, empty text is ready but off with every value at -1, while blanks are
    /// not ready. A short list such as "1,2" fills the first values, leaves the rest at zero and is
    /// not ready.
    /// </summary>
    [Theory]
    [InlineData("50,120,10,25,60,300", true, new[] { 50, 120, 10, 25, 60, 300 }, true)]
    [InlineData("", true, new[] { -1, -1, -1, -1, -1, -1 }, false)]
    [InlineData("   ", false, new[] { 0, 0, 0, 0, 0, 0 }, false)]
    [InlineData("1,2", false, new[] { 1, 2, 0, 0, 0, 0 }, false)]
    public void The_celebration_takes_six_values_in_order(string parameters, bool ready, int[] values, bool on)
    {
        var handler = new CelebrationHandler();
        handler.OnConfigRetrieved(new MetaResponce { parameters = parameters });
        Assert.Equal(values, new[] { handler.CoinSizePercentage, handler.CoinUpscalingPercentage, handler.CoinMeanAmountForSmall,
            handler.CoinMeanAmountForMedium, handler.CoinMeanAmountForBig, handler.SinglePulseDuration });
        Assert.Equal((ready, on), (handler.IsReady, handler.IsOn));

        var balance = new BalanceHandler();
        var heard = new List<int>();
        // With nobody listening the update must not fail, nor be replayed later: only the second
        // call is heard.
        balance.UpdateScore();
        balance.OnBalanceUpdated += heard.Add;
        balance.UpdateScore();
        Assert.Equal([100], heard);
    }

    [Fact]
    public void A_booster_counts_down_on_the_real_clock_less_the_time_spent_in_ads()
    {
        // Starts at 100 s and lasts 600 s, so it ends at 700 s. It counts as expiring from ten
        // seconds before that, at 690 s, and at 225.7 s there are 474.3 s left.
        var booster = new CoinBoosterData(100f, 600f);
        Assert.Equal(1.5f, booster.MultiplierValue);
        Assert.False(booster.IsExpiring(689.9f));
        Assert.True(booster.IsExpiring(690f));
        Assert.Equal(474.3f, booster.TimeToExpire(225.7f), 3);
        // Thirty seconds spent in an ad move the end from 700 s to 730 s: 710 s is now inside, and
        // 730 s itself already counts as expired.
        booster.Compensate(30f);
        Assert.False(booster.IsExpired(710f));
        Assert.True(booster.IsExpired(730f));
        // Time left stops at zero and does not go negative.
        Assert.Equal(0f, booster.TimeToExpire(900f));
        // Fractions are cut, not rounded: 125.7 s is two minutes and five seconds.
        Assert.Equal("2:05", CoinBoosterButton.FormatTime(125.7f));
        Assert.Equal("10:00", CoinBoosterButton.FormatTime(600f));
    }

    /// <summary>
    /// From 60 s up the text gives whole minutes with the rest cut, so 90 and 119 both read "1
    /// minutes". Below that it gives seconds padded to two digits.
    /// </summary>
    [Theory]
    [InlineData(600, "10 minutes")]
    [InlineData(90, "1 minutes")]
    [InlineData(119, "1 minutes")]
    [InlineData(59, "59 seconds")]
    [InlineData(5, "05 seconds")]
    public void The_offer_names_the_length_in_minutes_or_seconds(int duration, string length)
    {
        _boosterConfig = "{\"parameters\":\"30," + duration + "\"}";
        var meta = StartMeta();
        meta.CoinBoosterPopup.Show();
        Assert.True(CoinBoosterPopup.IsActive);
        Assert.True(CoinBoosterPopup.IsBeenSeen);
        Assert.Equal("Boost your earnings\r\nfor " + length, meta.CoinBoosterPopup.description!.Value);
        // An open offer withholds interstitials, and hiding it grants them again.
        Assert.False(meta.IsIntersGranted());
        meta.CoinBoosterPopup.Hide();
        Assert.True(meta.IsIntersGranted());
    }

    /// <summary>
    /// Records analytics events, flattening the parameters to text such as "parameters=30,600" so
    /// that a whole event can be compared as one tuple.
    /// </summary>
    private sealed class Events : global::Platform.Services.IAnalyticsService
    {
        public readonly List<(string Name, string Parameters)> Logged = new();
        public void SetUserProperty(string name, string value) { }
        public void SetUserId(string userId) { }
        public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, string>> parameters) =>
            Logged.Add((name, string.Join(";", parameters.Select(p => p.Key + "=" + p.Value))));
    }

    [Fact]
    public void A_confirmed_offer_reaches_analytics_through_the_kits_logger_once_the_cloud_services_are_ready()
    {
        var events = new Events();
        global::Platform.Services.VendorServices.Install(_pub.Host.Engine, analytics: events);
        var meta = StartMeta();
        // The offer is confirmed while this static flag is off. The event has to be held rather
        // than dropped, since it arrives after the flag turns on without a second confirmation.
        Ravelo.FirebaseServices.FirebaseInitializer.IsFirebaseInitialized = false;
        meta.CoinBoosterPopup.Show();
        meta.CoinBoosterPopup.Confirm();
        _pub.Host.StepFrames(3);
        Assert.DoesNotContain(events.Logged, e => e.Name == "Booster_Clicked");

        Ravelo.FirebaseServices.FirebaseInitializer.IsFirebaseInitialized = true;
        _pub.Host.StepFrames(3);
        Assert.Single(events.Logged, e => e == ("Booster_Clicked", "parameters=30,600"));
    }

    [Theory]
    [InlineData("""{"parameters":""}""")]
    [InlineData("""{"parameters":"30,0"}""")]
    public void Without_a_configured_booster_the_button_stays_hidden_and_the_offer_refuses_to_show(string config)
    {
        _boosterConfig = config;
        var meta = StartMeta();
        var button = BuildButton();
        // Even an explicit attempt to start a booster must not bring up the button when the
        // configuration is off.
        meta.CoinBoosterHandler.AddBoosterData();
        _pub.Host.StepFrames(5);
        Assert.False(button.IsVisible);
        meta.CoinBoosterPopup.Show();
        Assert.False(CoinBoosterPopup.IsActive);
    }

    [Fact]
    public void A_watched_video_starts_a_booster_whose_button_and_confirmation_count_down_then_expire_and_fetch_again()
    {
        var meta = StartMeta();
        var button = BuildButton();
        Assert.False(button.IsVisible); // no video loaded and no booster running

        // Grants the reward directly, so no ad has to be loaded or played.
        CoinBoosterPopup.GrantReward();
        Assert.True(CoinBoosterConfirmationPopup.IsActive);
        Assert.Equal("10:00", meta.CoinBoosterConfirmationPopup.timerText!.Value);
        // Four frames of a quarter second make one second, which takes the label from 10:00 to
        // 9:59.
        _pub.Host.StepFrames(4, 0.25f);
        Assert.Equal("9:59", meta.CoinBoosterConfirmationPopup.timerText.Value);
        _pub.Host.StepFrames(4, 0.25f);
        Assert.Equal("9:58", meta.CoinBoosterConfirmationPopup.timerText.Value);
        Assert.False(button.IsVisible); // the confirmation holds it closed
        // Brings the total to 3.25 s, just past the three seconds the confirmation stays open.
        _pub.Host.StepFrames(5, 0.25f);
        Assert.False(CoinBoosterConfirmationPopup.IsActive);
        Assert.True(meta.IsIntersGranted());
        // The button gets one more frame to notice that the confirmation has closed.
        _pub.Host.Step();
        Assert.True(button.IsVisible);
        Assert.True(button.ArrowOn);
        // Only the start is compared, because a little over three seconds have gone and the exact
        // second is not the point here.
        Assert.StartsWith("9:5", button.TimerText);

        // A click while the booster runs opens the confirmation again, not the offer.
        button.OnClick();
        Assert.True(CoinBoosterConfirmationPopup.IsActive);
        Assert.False(CoinBoosterPopup.IsActive);
        _pub.Host.StepFrames(13, 0.25f);
        Assert.False(CoinBoosterConfirmationPopup.IsActive);

        // Large frames use up 580 s cheaply; half-second frames then approach the last ten
        // seconds, where blinking starts.
        _pub.Host.StepFrames(58, 10f);
        _pub.Host.StepFrames(6, 0.5f); // about 10.8 s before the end
        Assert.False(button.Blinks);
        Assert.Equal(1, ConfigRequests);
        // One more second crosses the ten-second mark, so the button blinks and its animator
        // enters the pulse state.
        _pub.Host.StepFrames(2, 0.5f);
        Assert.True(button.Blinks);
        Assert.Equal("Pulse", button.animator!.CurrentStateName);
        // Twelve seconds carry the booster past its end. Expiry clears the data, restores the
        // default label and requests the configuration again, which raises the count from one to
        // two.
        _pub.Host.StepFrames(24, 0.5f);
        Assert.False(button.Blinks);
        Assert.Equal(CoinBoosterButton.DEFAULT_TIMER_TEXT, button.TimerText);
        Assert.False(button.ArrowOn);
        Assert.Null(meta.CoinBoosterHandler.CoinBoosterData);
        Assert.Equal(2, ConfigRequests);
        Assert.True(meta.CoinBoosterHandler.IsReady);
    }

    [Fact]
    public void An_ad_on_screen_holds_the_booster_and_its_time_is_added_back()
    {
        var meta = StartMeta();
        var button = BuildButton();
        var handler = meta.CoinBoosterHandler;
        handler.AddBoosterData();
        _pub.Host.StepFrames(2);
        string before = button.TimerText;
        handler.OnAdsDisplayed();
        // The label must stay frozen although 30 s pass.
        _pub.Host.StepFrames(60, 0.5f);
        Assert.Equal(before, button.TimerText);
        _pub.Host.StepFrames(2000, 0.5f); // far past the booster's end: no expiry while the ad shows
        Assert.NotNull(handler.CoinBoosterData);
        handler.OnAdHidden("unit", "");
        Assert.False(handler.IsPausedForAds);
        // The pause lasted 60 and then 2000 frames of half a second, 1030 s in all. That time is
        // added to the booster's end, which is why the label afterwards matches the one from
        // before the ad.
        Assert.InRange(handler.CoinBoosterData!.CompensationOffset, 1030f, 1031f);
        _pub.Host.Step();
        Assert.Equal(before, button.TimerText);
    }

    [Fact]
    public void The_offer_pauses_the_early_interstitial_until_a_confirmation_has_run_its_three_seconds()
    {
        var meta = StartMeta(typeof(Ravelo.AdNetworks.EarlyInters));
        var early = Ravelo.AdNetworks.EarlyInters.instance!;
        _pub.Host.StepFrames(3);
        Assert.True(early.IsAdsAllowed());
        meta.ShowBoosterPopup();
        Assert.True(CoinBoosterPopup.IsActive);
        Assert.True(early.TimerPaused);
        Assert.False(early.IsAdsAllowed());
        Assert.False(Ravelo.AdNetworks.AdNetworksManager.instance!.IsAdsAllowed());
        meta.CoinBoosterPopup.Hide();
        // Ten seconds of frames show that the pause does not simply run out.
        _pub.Host.StepFrames(40, 0.25f);
        Assert.True(early.TimerPaused); // closing the offer without a reward leaves it paused

        CoinBoosterPopup.GrantReward();
        // Eleven frames are 2.75 s, still inside the confirmation's three seconds; the next two
        // reach 3.25 s and release the timer.
        _pub.Host.StepFrames(11, 0.25f);
        Assert.True(early.TimerPaused);
        _pub.Host.StepFrames(2, 0.25f);
        Assert.False(early.TimerPaused);
        Assert.True(early.IsAdsAllowed());
    }

    [Fact]
    public void An_interstitial_starting_holds_the_running_booster()
    {
        var meta = StartMeta();
        var handler = meta.CoinBoosterHandler;
        // Calls the listeners directly, as if an interstitial had started. The handler listens
        // only while a booster exists, so nothing happens yet.
        foreach (var l in Ravelo.AdNetworks.MaxAdsInterstitialAdUnit.OnStartShowing.Listeners) l();
        Assert.False(handler.IsPausedForAds); // no booster, no listening
        handler.AddBoosterData();
        // Both kinds of interstitial unit must hold the booster; this one is the multi unit.
        foreach (var l in Ravelo.AdNetworks.MaxAdsInterstitialMultiAdUnit.OnStartShowing.Listeners) l();
        Assert.True(handler.IsPausedForAds);
        handler.ResetBoosterData();
        // Reporting an ad as hidden after the booster is gone must be harmless, and the next
        // interstitial must no longer pause the handler.
        handler.OnAdHidden("", "");
        foreach (var l in Ravelo.AdNetworks.MaxAdsInterstitialAdUnit.OnStartShowing.Listeners) l();
        Assert.False(handler.IsPausedForAds);
    }

    [Fact]
    public void A_muted_or_forced_off_button_hides_and_so_does_one_behind_an_open_offer()
    {
        var meta = StartMeta();
        var button = BuildButton();
        meta.CoinBoosterHandler.AddBoosterData();
        _pub.Host.Step();
        Assert.True(button.IsVisible);

        // A static switch, so it applies to any button until it is set back. The button reacts to
        // it on the next frame.
        CoinBoosterButton.ForcedOff = true;
        _pub.Host.Step();
        Assert.False(button.IsVisible);
        CoinBoosterButton.ForcedOff = false;
        // The button must use the shared variable itself, not a copy, so that muting it elsewhere
        // hides the button too.
        Assert.Same(OndrelSDK.Assets.StudioAssets.Shared<OndrelSDK.Variables.BoolVariable>(OndrelSDK.Variables.SharedVariableAssets.MuteKxBooster), button.muteKxBooster);
        button.muteKxBooster!.Value = true;
        _pub.Host.Step();
        Assert.False(button.IsVisible);
        button.muteKxBooster.Value = false;
        _pub.Host.Step();
        Assert.True(button.IsVisible);
        Assert.True(CoinBoosterButton.ActivatedOnce);
    }
}
