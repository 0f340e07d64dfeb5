/*
 * Pins down the exact results of the kit's number, time, angle, URL, settings and file helpers by
 * calling them with fixed inputs. The helpers are called directly, without starting any of the
 * kit's services. A fixture still surrounds each case, because it supplies the headless engine and
 * its data folder and pins the clock.
 */
using System.Globalization;
using System.Numerics;
using Ravelo;
using Ravelo.Extentions;
using Xunit;

namespace Tests.kit.services;

[Collection(KitCollection.Name)]
public sealed class HelperTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each case, so no engine is shared between
    /// cases and Dispose ends it.
    /// </summary>
    private readonly KitFixture _kit = new();

    public void Dispose() => _kit.Dispose();

    /// <summary>
    /// Index 5 to 30 doubles one letter, 31 to 706 covers the 676 mixed-case pairs, and three
    /// letters start at 707. So 1200 is 493 past that start, and 493 = 18 * 26 + 25 gives "s" and
    /// "z" after the leading "a".
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "k")]
    [InlineData(4, "T")]
    [InlineData(5, "aa")]
    [InlineData(30, "zz")]
    [InlineData(31, "Aa")]
    [InlineData(707, "aaa")]
    [InlineData(1200, "asz")]
    public void Thousand_group_suffixes(int n, string suffix) => Assert.Equal(suffix, BigIntegerHandler.Instance.GetPostfix(n));

    /// <summary>
    /// Decimals are cut, not rounded: 1234567 gives 1.234, where rounding would give 1.235.
    /// </summary>
    [Theory]
    [InlineData("999", "999", "999")]
    [InlineData("1000", "1.000 k", "1 k")]
    [InlineData("1234567", "1.234 M", "1.234 M")]
    [InlineData("1200000", "1.200 M", "1.2 M")]
    [InlineData("1000000", "1.000 M", "1 M")]
    public void Big_numbers_shorten(string value, string text, string shorten)
    {
        var bi = BigInteger.Parse(value, CultureInfo.InvariantCulture);
        Assert.Equal(text, bi.ToStringShortenText());
        Assert.Equal(shorten, bi.ToStringShorten());
    }

    [Theory]
    [InlineData(0.0, "")]
    [InlineData(1500.0, "1.5K")]
    [InlineData(999999.0, "1000K")]
    [InlineData(2500000.0, "2.5M")]
    public void Plain_numbers_shorten(double value, string expected)
    {
        // The expected texts need a decimal point, so the culture is fixed for the call and
        // restored even when the assertion fails.
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try { Assert.Equal(expected, value.ToStringShorten()); }
        finally { CultureInfo.CurrentCulture = culture; }
    }

    [Theory]
    [InlineData(3661, "1:1:1")]
    [InlineData(65, "1:5")]
    [InlineData(5, "5")]
    public void Spans_format_without_leading_zeros(int seconds, string expected) =>
        Assert.Equal(expected, TimeSpan.FromSeconds(seconds).ToStringFormatted());

    /// <summary>
    /// Only the direction counts, so two units down still gives -90.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 1f, 90f)]
    [InlineData(-1f, 0f, 180f)]
    [InlineData(0f, -2f, -90f)]
    [InlineData(0f, 0f, 0f)] // the point itself: no direction
    public void Two_d_look_angles_follow_the_direction_to_the_point(float dx, float dy, float degrees)
    {
        var t = new global::Platform.Core.GameObject("Looker").Transform;
        t.Position = new Vector3(2, 3, 0);
        Assert.Equal(degrees, t.LookAt2D_Angle(t.Position + new Vector3(dx, dy, 0)), 3);
    }

    [Fact]
    public void Looking_at_a_point_in_the_plane_turns_about_z_at_the_given_speed()
    {
        var t = new global::Platform.Core.GameObject("Looker").Transform;
        var left = new Vector3(-5, 0, 0);
        // Up towards the point on the left is a quarter turn counter-clockwise; at most 30 degrees a call.
        t.LookAt2D(left, 30f);
        Assert.Equal(30f, global::Platform.Core.MathUtil.Angle(t.Rotation, Quaternion.Identity), 2);
        // Six calls allow 180 degrees in total, but the turn must stop at 90.
        for (int i = 0; i < 5; i++)
            t.LookAt2D(left, 30f);
        Assert.Equal(90f, t.EulerAngles.Z, 1);
        Assert.Equal(0f, MathF.Abs(t.Up.X + 1f), 3);

        t.LookRotation2D(new Vector3(0, 1, 0));
        Assert.Equal(0f, t.Rotation.X);
        Assert.Equal(0f, t.Rotation.Y);
        Assert.Equal(1f, t.Rotation.Length(), 4);

        // Across the ground plane: a point straight ahead needs no turn, one to the right a quarter turn.
        var ground = new global::Platform.Core.GameObject("Walker").Transform;
        // The height of 4 is ignored.
        Assert.Equal(0f, ground.AngleToLookAt(new Vector3(0, 4, 9)));
        Assert.Equal(90f, ground.AngleToLookAt(new Vector3(9, 0, 0)), 2);
    }

    [Fact]
    public void Settings_are_handed_over_only_to_their_own_kind()
    {
        using var log = global::Platform.Diagnostics.Log.Capture();
        object target = new RvLoggerSettings();
        var same = new RvLoggerSettings();
        same.CopyConvertedTo(ref target);
        Assert.Same(same, target);
        // A mismatched kind leaves the target reference alone and logs instead of throwing.
        new SingletonMonolessSettings().CopyConvertedTo(ref target);
        Assert.Same(same, target);
        Assert.True(log.Contains("Settings type is invalid! (Need RvLoggerSettings)"));
    }

    [Fact]
    public void Small_helpers_keep_their_rules()
    {
        // The bounds are reversed here: 1 lies under the lower bound 5 and gives 5, while 7 lies
        // over the upper bound 2 and gives 2.
        Assert.Equal(5, MathfExt.Clamp(1, 5, 2));
        Assert.Equal(2, MathfExt.Clamp(7, 5, 2));
        Assert.Equal("a%2Bb%2Fc", "a+b/c".ToUrlFriendly());
        Assert.Equal("a+b/c", "a%2Bb%2Fc".FromUrlFriendly());
        // An end before its start gives null, but equal times give zero.
        Assert.Null(TimeUtils.GetDurationSafe("2026-01-02T00:00:00Z", "2026-01-01T00:00:00Z"));
        Assert.Equal(TimeSpan.Zero, TimeUtils.GetDurationSafe("2026-01-01T00:00:00Z", "2026-01-01T00:00:00Z"));
        Assert.Null(TimeUtils.GetDurationSafe("", "2026-01-01T00:00:00Z"));
        Assert.Equal("a/b", RvFiles.GetWithoutExtension("a/b.txt"));
        // Passes as long as deleting a missing directory does not throw.
        RvFiles.DeleteDirectoryRecursively(Path.Combine(_kit.Engine.DataFolder, "missing"));
    }
}
