/*
 * Tests when the review prompt may appear and what it opens. Start stores the roll and the
 * percentage, installs a local review service and URL opener, and only then initialises the
 * controller. Time moves when a test assigns the shared clock field, while stepped frames let the
 * review flow run. The last test builds the other platform's rule directly, without going through
 * the controller.
 */
using Platform.Core;
using Platform.Services;
using Ravelo;
using VeltrixSDK;
using Xunit;

namespace Tests.kit.services;

[Collection(KitCollection.Name)]
public sealed class RateUsTests
{
    /// <summary>
    /// The wall clock reads this field through a lambda, so an assignment moves time at once. Start
    /// resets it, so no test inherits the time of another.
    /// </summary>
    private static DateTime _now;

    private static (KitFixture, LocalInAppReview, LoggingUrlOpener) Start(int? storedRoll, int? percentage)
    {
        var kit = new KitFixture("""{"configScriptable":{"rateUsPopupControllerSettings":{"isDebug":false}}}""");
        _now = new DateTime(2026, 3, 1, 10, 0, 0, DateTimeKind.Utc);
        WallClock.Set(() => _now);
        // A null roll or percentage leaves its preference unwritten, which is how the first row of
        // the table gets a freshly drawn roll.
        if (storedRoll is { } roll) kit.Engine.Preferences.SetInt("RATE_US_PERCENT", roll);
        if (percentage is { } p) kit.Engine.Preferences.SetInt("rate_review_show_percentage_cached", p);
        var review = new LocalInAppReview();
        var urls = new LoggingUrlOpener();
        KitDevice.Review = review;
        VendorServices.Install(kit.Engine, urls: urls);
        AppInit.InitializeServices([typeof(MainThreadDispatcher), typeof(RateUsPopupController)]);
        kit.Host.Step();
        return (kit, review, urls);
    }

    /// <summary>
    /// The prompt is enabled while the roll does not exceed the percentage: 50 against 50 passes,
    /// 51 against 50 does not. Rolls start at 1, so a percentage of 0 shuts out even the lowest.
    /// With no percentage stored, the drawn roll passes.
    /// </summary>
    [Theory]
    [InlineData(null, null, true)]
    [InlineData(50, 50, true)]
    [InlineData(51, 50, false)]
    [InlineData(1, 0, false)]
    public void The_stored_roll_against_the_remote_percentage_decides(int? roll, int? percentage, bool enabled)
    {
        var (kit, _, _) = Start(roll, percentage);
        using (kit)
        {
            var rate = RateUsPopupController.instance!;
            Assert.False(rate.IsReady); // 90 s have not passed
            _now = _now.AddSeconds(91);
            Assert.Equal(enabled, rate.IsReady);
            int stored = kit.Engine.Preferences.GetInt("RATE_US_PERCENT", -1);
            // A missing roll would read as -1, so the range also proves that one was drawn and
            // stored.
            Assert.InRange(stored, 1, 99);
            Assert.Equal(stored, kit.Engine.Preferences.GetInt("RATE_US_PERCENT", -1));
        }
    }

    [Fact]
    public void The_first_prompt_starts_the_review_flow_and_later_ones_stop_at_already_rated()
    {
        var (kit, review, urls) = Start(10, null);
        using (kit)
        {
            var rate = RateUsPopupController.instance!;
            rate.ShowReviewCheck(true, 0);
            kit.Host.StepFrames(3);
            Assert.Equal(0, review.Requests);

            _now = _now.AddSeconds(91);
            rate.ShowReviewCheck(true, 0);
            kit.Host.StepFrames(3);
            Assert.Equal((1, 1), (review.Requests, review.Launches));

            // Another 200 s rule out the 90 s wait as the reason, so what stops this call is the
            // review already made. ShowReviewNow is not held back by it and opens one address.
            _now = _now.AddSeconds(200);
            rate.ShowReviewCheck(true, 0);
            kit.Host.StepFrames(3);
            Assert.Equal(1, review.Requests);
            rate.ShowReviewNow();
            Assert.Single(urls.Opened);
        }
    }

    [Fact]
    public void The_other_platforms_rule_asks_once_per_delay_and_opens_the_write_review_page()
    {
        var (kit, _, urls) = Start(10, null);
        using (kit)
        {
            var settings = new Ravelo.RateUs.RateUsPopupControllerSettings { isDebug = false, showNativeEnabled = true, showNativeAfterHours = 96, appStoreId = "123" };
            var rule = new Ravelo.RateUs.RateUsIos(settings, new Ravelo.RateUs.RateUsLogger());
            kit.Host.StepFrames(2);
            int asked = 0;
            rule.ShowReviewCheck(true, 0, () => asked++);
            Assert.Equal(0, asked);

            // The wait is 96 hours, so 97 is just past it.
            _now = _now.AddHours(97);
            Assert.True(rule.IsReady());
            rule.ShowReviewCheck(true, 0, () => asked++);
            kit.Host.StepFrames(2);
            Assert.Equal(1, asked);
            // The request starts the next wait.
            Assert.False(rule.IsReady());

            // Skips the wait that has just begun again: the callback runs at once and the page is
            // opened.
            rule.ShowReviewNow(() => asked++);
            Assert.Equal(2, asked);
            Assert.Equal("https://apps.apple.com/app/id123?action=write-review", Assert.Single(urls.Opened));

            // Debug mode does not override the switch: with showNativeEnabled false the rule is
            // not ready.
            var off = new Ravelo.RateUs.RateUsIos(new Ravelo.RateUs.RateUsPopupControllerSettings { isDebug = true, showNativeEnabled = false }, new Ravelo.RateUs.RateUsLogger());
            Assert.False(off.IsReady());
        }
    }
}
