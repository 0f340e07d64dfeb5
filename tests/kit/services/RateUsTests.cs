using Platform.Core;
using Platform.Services;
using Ravelo;
using VeltrixSDK;
using Xunit;

namespace Tests.kit.services;

[Collection(KitCollection.Name)]
public sealed class RateUsTests
{
    private static DateTime _now;

    private static (KitFixture, LocalInAppReview, LoggingUrlOpener) Start(int? storedRoll, int? percentage)
    {
        var kit = new KitFixture("""{"configScriptable":{"rateUsPopupControllerSettings":{"isDebug":false}}}""");
        _now = new DateTime(2026, 3, 1, 10, 0, 0, DateTimeKind.Utc);
        WallClock.Set(() => _now);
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

            _now = _now.AddSeconds(200);
            rate.ShowReviewCheck(true, 0);
            kit.Host.StepFrames(3);
            Assert.Equal(1, review.Requests);
            rate.ShowReviewNow();
            Assert.Single(urls.Opened);
        }
    }
}
