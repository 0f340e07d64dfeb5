/*
 * Checks the general helpers for times, file hashes, shuffling, hierarchy lookups and durations.
 * Most tests call a static helper and compare its result with a value worked out by hand. Two of
 * them replace a global source, the random generator or the wall clock, and reset it with null in
 * a finally block, so that a failed assertion does not leave it set for later tests. The hierarchy
 * test needs a headless host, because it works on live objects.
 */
using Platform.Core;
using Platform.Randomness;
using Vantor.Korv;

namespace Tests.framework;

public class UtilsTests
{
    /// <summary>
    /// Parts that are zero are left out, and each one written takes at least two digits and a
    /// trailing space. One day, two hours and five seconds thus give "01D 02H 05S " with no
    /// minutes. A negative span gives no parts at all.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 0, 5, "01D 02H 05S ")]
    [InlineData(0, 0, 1, 0, "01M ")]
    [InlineData(100, 0, 0, 0, "100D ")]
    [InlineData(0, 23, 59, 59, "23H 59M 59S ")]
    [InlineData(0, 0, 0, 0, "")]
    [InlineData(0, 0, 0, -5, "")]
    public void FormattedTimeTexts(int days, int hours, int minutes, int seconds, string expected) =>
        Assert.Equal(expected, DateTimeUtils.ToFormatedStringTime(new TimeSpan(days, hours, minutes, seconds)));

    /// <summary>
    /// Fractions of a second are dropped, not rounded up: 999 milliseconds do not become 01S.
    /// </summary>
    [Fact]
    public void UnderOneSecondFormatsAsEmpty() =>
        Assert.Equal("", DateTimeUtils.ToFormatedStringTime(TimeSpan.FromMilliseconds(999)));

    /// <summary>
    /// Includes -86400, one day before 1970, so negative times have to convert both ways without
    /// loss.
    /// </summary>
    [Theory]
    [InlineData(0L)]
    [InlineData(1L)]
    [InlineData(-86_400L)]
    [InlineData(1_798_761_600L)]
    public void UnixTimesRoundTrip(long seconds)
    {
        var date = DateTimeUtils.FromUnixTime(seconds);
        Assert.Equal(DateTimeKind.Utc, date.Kind);
        Assert.Equal(seconds, DateTimeUtils.ToUnixTime(date));
    }

    /// <summary>
    /// A tie goes to the even second: 0.5 gives 0, 1.5 gives 2 and 2.5 gives 2. Rounding halves up
    /// would give 1 and 3 for the first and third; 2501 is past the tie and goes up.
    /// </summary>
    [Theory]
    [InlineData(500, 0L)]
    [InlineData(1500, 2L)]
    [InlineData(2500, 2L)]
    [InlineData(2501, 3L)]
    public void UnixTimeRoundsHalfToEven(int milliseconds, long expected) =>
        Assert.Equal(expected, DateTimeUtils.ToUnixTime(DateTimeUtils.FromUnixTime(0).AddMilliseconds(milliseconds)));

    /// <summary>
    /// DateTime covers the years 1 to 9999. Values outside are held at the nearer end instead of
    /// raising, and 300 billion seconds, past the year 11000, shows that this is not only for the
    /// extremes of long.
    /// </summary>
    [Theory]
    [InlineData(long.MaxValue, 9999)]
    [InlineData(300_000_000_000L, 9999)]
    [InlineData(long.MinValue, 1)]
    public void UnixTimesBeyondTheCalendarGiveItsEnds(long seconds, int year)
    {
        var date = DateTimeUtils.FromUnixTime(seconds);
        Assert.Equal(year, date.Year);
        Assert.Equal(DateTimeKind.Utc, date.Kind);
    }

    [Fact]
    public void UnixEpochIsMidnightUtcAndLocalKindIsNotConverted()
    {
        Assert.Equal(new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc), DateTimeUtils.FromUnixTime(0));
        // The clock fields are read as they stand, whatever the Kind. If Local were converted
        // first, the result would shift with the machine's time zone.
        Assert.Equal(60L, DateTimeUtils.ToUnixTime(new DateTime(1970, 1, 1, 0, 1, 0, DateTimeKind.Local)));
    }

    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    [InlineData("The quick brown fox jumps over the lazy dog", "9e107d9d372bb6826bd81d3542a419d6")]
    public void Md5OfFiles(string content, string expected)
    {
        var file = Path.GetTempFileName();
        try
        {
            // WriteAllText writes UTF-8 without a byte order mark by default. A mark would be
            // hashed too and change the digest.
            File.WriteAllText(file, content);
            Assert.Equal(expected, Utils.CalculateMD5(file));
        }
        finally
        {
            File.Delete(file);
        }
    }

    /// <summary>
    /// ThrowsAny also accepts derived types such as FileNotFoundException, where Throws would
    /// demand IOException itself.
    /// </summary>
    [Fact]
    public void Md5OfAMissingFileRaises() =>
        Assert.ThrowsAny<IOException>(() => Utils.CalculateMD5(Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N"))));

    [Fact]
    public void ShuffleOfTwoSwapsAboutHalfTheTimeAndKeepsEveryItem()
    {
        // A fixed seed makes the counts below the same on each run.
        RandomSource.SetLocal(new SeededRandom(42));
        try
        {
            int swapped = 0;
            for (int i = 0; i < 2000; i++)
            {
                var list = new List<int> { 1, 2 };
                Utils.Shuffle(list);
                // Order gives a sorted sequence and leaves the list alone, so the next line still
                // sees the shuffled order.
                Assert.Equal(new[] { 1, 2 }, list.Order());
                if (list[0] == 2)
                    swapped++;
            }
            // A fair shuffle swaps about 1000 times out of 2000, with a standard deviation near
            // 22, so the range is wide for chance. It still catches a shuffle that never swaps or
            // one that always does.
            Assert.InRange(swapped, 900, 1100);

            var many = Enumerable.Range(0, 50).ToList();
            Utils.Shuffle(many);
            Assert.Equal(Enumerable.Range(0, 50), many.Order());
            Assert.NotEqual(Enumerable.Range(0, 50), many);

            // Lists of one and of no items have nothing to swap and must pass through without an
            // exception.
            var one = new List<string> { "x" };
            Utils.Shuffle(one);
            Utils.Shuffle(new List<string>());
            Assert.Equal(new[] { "x" }, one);
        }
        finally
        {
            RandomSource.SetLocal(null);
        }
    }

    /// <summary>
    /// An empty component to search for, so that only objects given one can be found.
    /// </summary>
    public sealed class Part : Behaviour { }

    [Theory]
    [InlineData(false, false, null, 1)]
    [InlineData(true, false, "child", 2)]
    [InlineData(false, true, "parent", 2)]
    [InlineData(true, true, "child", 4)]
    public void HierarchyLookupsFollowTheirFlags(bool useChildren, bool useParent, string? firstFound, int allCount)
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent", typeof(Part));
        var self = new GameObject("self");
        self.Transform.SetParent(parent.Transform);
        var child = new GameObject("child", typeof(Part));
        child.Transform.SetParent(self.Transform);
        var hidden = new GameObject("hidden", typeof(Part));
        hidden.Transform.SetParent(self.Transform);
        // Inactive, so it must not be counted: with children included the result is 2, self and
        // child, not 3.
        hidden.SetActive(false);

        // At this point self has no Part, so the flags alone decide what is found: nothing without
        // them, and the child before the parent when both are set.
        Assert.Equal(firstFound, GameObjectUtils.GetComponentInHierarchy<Part>(self, useChildren, useParent)?.Name);

        self.AddComponent<Part>();
        Assert.Equal("self", GameObjectUtils.GetComponentInHierarchy<Part>(self, useChildren, useParent)!.Name);
        // With both flags the count is 2 + 2 = 4 although just three active objects hold a Part,
        // because self is found by the search down and by the search up.
        Assert.Equal(allCount, GameObjectUtils.GetComponentsInHierarchy<Part>(self, useChildren, useParent).Length);
    }

    [Fact]
    public void DurationsBetweenRoundTripTexts()
    {
        Assert.Equal(TimeSpan.FromHours(1), TimeUtils.GetDuration("2026-01-01T10:00:00.0000000Z", "2026-01-01T11:00:00.0000000Z"));
        // The safe variant turns an end before its start, as well as text that cannot be read,
        // into null. The plain one raises FormatException for unreadable text.
        Assert.Null(TimeUtils.GetDurationSafe("2026-01-01T11:00:00Z", "2026-01-01T10:00:00Z"));
        Assert.Null(TimeUtils.GetDurationSafe("", "2026-01-01T10:00:00Z"));
        Assert.Null(TimeUtils.GetDurationSafe("soon", "2026-01-01T10:00:00Z"));
        Assert.Throws<FormatException>(() => TimeUtils.GetDuration("soon", "later"));
        Assert.Equal(-1, DurationComparer.CompareDurations(TimeSpan.Zero, TimeSpan.FromTicks(1)));
    }

    [Fact]
    public void ElapsedTimerFollowsTheWallClockFromItsLastStart()
    {
        var now = new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);
        // The lambda captures the variable, not its value, so assigning to now moves the clock
        // that the timer reads.
        WallClock.Set(() => now);
        try
        {
            var timer = new ElapsedTimer();
            now = now.AddSeconds(90);
            // Start has not been called yet, so the timer must already run from its construction.
            Assert.Equal(TimeSpan.FromSeconds(90), timer.GetElapsedTime());
            timer.Start();
            now = now.AddSeconds(5);
            // Start begins anew: 5 seconds, not 95.
            Assert.Equal(TimeSpan.FromSeconds(5), timer.GetElapsedTime());
        }
        finally
        {
            WallClock.Set(null);
        }
    }
}
