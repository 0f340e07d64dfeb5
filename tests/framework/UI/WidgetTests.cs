/*
 * Checks small display widgets: timer, counter, loading bar, question buttons, bent text and
 * counter icons. Each test starts a headless host, attaches the widget and the parts it writes to,
 * feeds it a value and reads the parts back. Timers, counters and questions take data through
 * SetData and show it on Refresh, in that order. The moving bar and the bent text do their work
 * over frames, so those tests step the host before they look.
 */
using System.Globalization;
using Platform.Core;
using Platform.UI;
using Vantor.Common.UI;
using Vantor.Taliq;

namespace Tests.framework.UI;

public class WidgetTests
{
    /// <summary>
    /// The largest unit left picks the format: seconds below 60, then minutes and seconds, hours
    /// from 3600, days with hours from 86400. The cases 60, 3600 and 86400 sit on the limits and
    /// already take the larger format. For example 429 = 7 x 60 + 9 gives 07:09.
    /// </summary>
    [Theory]
    [InlineData(9, "09s")]
    [InlineData(60, "01:00")]
    [InlineData(429, "07:09")]
    [InlineData(3600, "01:00:00")]
    [InlineData(18429, "05:07:09")]
    [InlineData(86400, "1d 00h")]
    [InlineData(104400, "1d 05h")]
    public void TheDynamicTimeFormatDependsOnWhatIsLeft(double seconds, string expected)
    {
        using var host = new HeadlessHost();
        var timer = new GameObject("Timer").AddComponent<TimerUIController>();
        Assert.Equal(expected, timer.getTimeString(seconds));
    }

    /// <summary>
    /// With the dynamic format off, days are put in front of the full clock instead of replacing
    /// minutes and seconds: 104400 is 86400 + 18000, so 1d 05:00:00, where the dynamic format stops
    /// at 1d 05h.
    /// </summary>
    [Theory]
    [InlineData(18429, "05:07:09")]
    [InlineData(104400, "1d 05:00:00")]
    [InlineData(2 * 86400 + 61, "2d 00:01:01")]
    public void TheFixedTimeFormatShowsDaysWhenADayOrMoreIsLeft(double seconds, string expected)
    {
        using var host = new HeadlessHost();
        var previous = CultureInfo.CurrentCulture;
        // Pins the culture so that the expected text does not depend on the machine's settings.
        // The finally puts the old one back, as it belongs to the thread and would reach later
        // tests.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            var timer = new GameObject("Timer").AddComponent<TimerUIController>();
            timer.dynamicTimeFormat = false;
            Assert.Equal(expected, timer.getTimeString(seconds));
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void ATimerWithNothingLeftShowsTheFullTextAndAnEmptyKeyShowsNothing()
    {
        using var host = new HeadlessHost();
        var counter = new GameObject("Counter").AddComponent<CounterUIController>();
        counter.counterText = counter.GameObject.AddComponent<Text>();
        var timer = new GameObject("Timer").AddComponent<TimerUIController>();
        timer.counter = counter;
        timer.SetData(0);
        timer.Refresh();
        // With no time left the timer turns its counter into a plain text one. Once 61 seconds are
        // set the kind goes back to Time.
        Assert.Equal(UICounterType.Text, counter.counterType);
        Assert.NotEqual("", counter.counterText.Value);
        timer.FullTimeTextKey = "";
        timer.Refresh();
        Assert.Equal("", counter.counterText.Value);
        timer.SetData(61);
        timer.Refresh();
        Assert.Equal((UICounterType.Time, "01:01"), (counter.counterType, counter.counterText.Value));
    }

    [Fact]
    public void TheBarOnlyRisesAndReadsPercentages()
    {
        using var host = new HeadlessHost();
        var bar = new GameObject("Bar").AddComponent<LoadingBarUIController>();
        bar.fillText = bar.GameObject.AddComponent<Text>();
        bar.fillBar = bar.GameObject.AddComponent<Image>();
        bar.Init(true);
        bar.UpdateBar(0.2f);
        Assert.Equal("20 %", bar.fillText.Value);
        // Values above 1 are read as percentages, so 50 means 0.5, while 0.2 is taken as a
        // fraction.
        bar.UpdateBar(50);
        Assert.Equal(0.5f, bar.CurrentFillAmount);
        Assert.Equal(0.5f, bar.fillBar.FillAmount);
        // Both values are below the 0.5 already reached, and neither a negative nor a smaller
        // fraction may pull the bar back.
        bar.UpdateBar(-1);
        bar.UpdateBar(0.3f);
        Assert.Equal(0.5f, bar.CurrentFillAmount);
    }

    /// <summary>
    /// The percentage is cut, not rounded: 0.999 reads 99 %, so 100 % appears only when the bar is
    /// full. 0.29 is a delicate case: as a float it lies just below 0.29, and cutting the exact
    /// product would read 28 %. 1 counts as a full bar, not as one percent.
    /// </summary>
    [Theory]
    [InlineData(0.6725748f, "67 %")]
    [InlineData(0.29f, "29 %")]
    [InlineData(0.999f, "99 %")]
    [InlineData(1f, "100 %")]
    [InlineData(0f, "0 %")]
    public void TheBarReadsAWholePercentage(float fill, string text)
    {
        using var host = new HeadlessHost();
        var bar = new GameObject("Bar").AddComponent<LoadingBarUIController>();
        bar.fillText = bar.GameObject.AddComponent<Text>();
        bar.Init(true);
        bar.UpdateBar(fill);
        Assert.Equal(text, bar.fillText.Value);
    }

    [Fact]
    public void AMovingBarReachesItsTargetAtItsSpeedAndSnapsWhenClose()
    {
        using var host = new HeadlessHost();
        var bar = new GameObject("Bar").AddComponent<LoadingBarUIController>();
        bar.Init(true);
        bar.UpdateBar(0.2f);
        // Set after the bar has jumped to 0.2, so only the way from there to 1 is animated.
        bar.updateInmediately = false;
        bar.UpdateBar(1f);
        host.Step(0.1f);
        host.Step(0.1f);
        // After two steps of 0.1 seconds the bar must be on its way but not there. The range
        // leaves room for how the first frame is counted.
        Assert.InRange(bar.CurrentFillAmount, 0.25f, 0.45f);
        host.StepFrames(10, 0.1f);
        // Compared exactly, which works because the bar is set to its target once near it.
        // Arriving also switches immediate updating back on.
        Assert.Equal(1f, bar.CurrentFillAmount);
        Assert.True(bar.updateInmediately);
    }

    [Fact]
    public void TheQuestionWidgetShowsTheAnswersTheMessageAsksForAndKeepsItsStateWithoutOne()
    {
        using var host = new HeadlessHost();
        var widget = new GameObject("Question").AddComponent<ConfirmationUIController>();
        widget.acceptButton = new GameObject("Accept");
        widget.rejectButton = new GameObject("Reject");
        widget.confirmButton = new GameObject("Confirm");
        widget.cancelButton = new GameObject("Cancel");
        // No message has been set yet, so this refresh must leave the buttons as they are, still
        // active.
        widget.Refresh();
        Assert.True(widget.acceptButton.ActiveSelf);
        // Just two answers are asked for. The flags left out count as no, so accept and reject are
        // switched off.
        widget.SetData(new MessageData { showConfirm = true, showCancel = true });
        widget.Refresh();
        Assert.Equal(new[] { false, false, true, true },
            new[] { widget.acceptButton.ActiveSelf, widget.rejectButton.ActiveSelf, widget.confirmButton.ActiveSelf, widget.cancelButton.ActiveSelf });
    }

    [Fact]
    public void BentTextLiftsItsCharactersAlongTheCurveAndFollowsTheScale()
    {
        using var host = new HeadlessHost();
        var canvas = new GameObject("Canvas") { Layer = "UI" };
        canvas.AddComponent<Canvas>();
        var rect = RectTransform.Create("Text", RectTransform.Of(canvas));
        rect.SizeDelta = new System.Numerics.Vector2(600, 100);
        var text = rect.GameObject.AddComponent<Text>();
        text.Value = "ABCDE";
        text.Alignment = global::Platform.Drawing.TextAnchor.MiddleCenter;
        var warp = rect.GameObject.AddComponent<WarpTextUIController>();
        // The lifts are worked out over frames, once the text has a layout to take character
        // positions from.
        host.StepFrames(3);
        Assert.Equal(5, warp.Lifts.Count);
        // C, the middle one of the five, sits almost on the baseline, while B beside it is lifted
        // by more than one unit.
        Assert.InRange(Math.Abs(warp.Lifts[2]), 0f, 0.3f);
        Assert.True(warp.Lifts[1] > 1f);
        float before = warp.Lifts[1];
        warp.CurveScale = 3f;
        host.StepFrames(3, 0.03f);
        // The lift is proportional to the scale, and the factor of 3 relies on the scale having
        // been 1 until now.
        Assert.Equal(before * 3f, warp.Lifts[1], 3);
        // This is the hook on the text through which characters are displaced; without it the
        // lifts would be computed but not drawn.
        Assert.NotNull(text.CharacterOffset);
    }

    [Theory]
    [InlineData(UICounterType.HardCoin, false)]
    [InlineData(UICounterType.Ad, true)]
    [InlineData(UICounterType.SoftCoin, true)]
    public void ACounterShowsTheIconOfItsKindOrItsOwnSprite(UICounterType kind, bool iconOfKind)
    {
        using var host = new HeadlessHost();
        var sprites = Vantor.Singleton<Vantor.Korv.SpriteProviderImpl>.instance!;
        // The atlas source is in place before Init, so the provider starts up with it.
        sprites.DataSource = new HomeAtlas();
        sprites.Init(true);
        var counter = new GameObject("Counter").AddComponent<CounterUIController>();
        counter.counterImage = counter.GameObject.AddComponent<Image>();
        var own = global::Platform.Art.SpriteProvider.Shared.GetSprite("test", "own_icon");
        counter.counterImage.Sprite = own;
        counter.SetData(kind, "12");
        counter.Refresh();
        // OverrideSprite gives the sprite in effect. Ad and SoftCoin replace the counter's own
        // icon, while HardCoin leaves it showing.
        Assert.Equal(iconOfKind, !ReferenceEquals(own, counter.counterImage.OverrideSprite));
    }

    /// <summary>
    /// Knows a single atlas, "home", and answers null for other ids and for thumbnails, so icons
    /// can only come from that atlas.
    /// </summary>
    private sealed class HomeAtlas : Vantor.Korv.IThumbnailDataSource
    {
        public Vantor.Korv.AtlasData? GetAtlasData(string id) => id == "home" ? new() { id = id, path = "Atlases/home" } : null;

        public Vantor.Korv.ThumbnailData? GetThumbnailData(string id) => null;
    }
}
