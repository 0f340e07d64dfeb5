/*
 * Pins how version texts are parsed, written, logged and compared.
 */
using Ondrel;
using Platform.Diagnostics;
using Version = Ondrel.Version;

namespace Tests.meta.player;

public class OndrelVersionTests
{
    [Theory]
    [InlineData("1.2.3.4-beta", "1.2.3.4-beta", "123400b")]
    [InlineData("1.2", "1.2.0.0", "12000")]
    [InlineData("1.2.3.4.5", "1.2.3.4", "1234000")]
    [InlineData("7", "1.0.7.0", "17000")]
    [InlineData("abc", "1.0.0.0", "1000")]
    [InlineData("  ", "0.0.1.0", "1000")]
    public void TextsAreReadAndWritten(string text, string written, string comparable)
    {
        var version = Version.FromString(text);
        Assert.Equal(written, version.ToString());
        Assert.Equal(comparable, version.ToStringComparable());
    }

    [Fact]
    public void ExtraPartsAreReportedOnce()
    {
        using var log = Log.Capture();
        _ = new Version("1.2.3.4.5");
        Assert.Equal(["Version is not standard: 1.2.3.4.5"], log.Messages(LogLevel.Debug));
    }

    [Theory]
    [InlineData("1.2.0.0", "1.3.0.0", 1)]
    [InlineData("1.3.0.0", "1.2.0.0", -1)]
    [InlineData("1.2.0.0", "1.2.0.0-beta", 1)]
    [InlineData("1.2.0.0", "1.2.0.0", 0)]
    public void CompareTellsWhereTheSecondStands(string first, string second, int expect)
    {
        // The sign speaks for the second version: 1 means it is the greater. A beta ranks above
        // the same plain version.
        Assert.Equal(expect, Version.Compare(first, second));
        Assert.Equal(expect, new Version(second).CompareTo(new Version(first)));
    }
}
