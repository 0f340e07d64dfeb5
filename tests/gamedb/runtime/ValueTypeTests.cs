/*
 * Pins how the library's colours, vectors and numbers are read from text or stored values, written
 * back, and converted to engine types. The tests build values directly, without a database, so a
 * failure here points at the conversion itself and not at import or row access. Malformed input is
 * expected to raise an exception, not to yield a default.
 */
using GameDBLibrary;

namespace Tests.gamedb.runtime;

public class ValueTypeTests
{
    /// <summary>
    /// Alpha is 255 when fewer than eight digits are given, and Hex then leaves it out. Seven
    /// digits count as six: in "0A0B0C1" the last digit is dropped.
    /// </summary>
    [Theory]
    [InlineData("#0A0B0C0D", 10, 11, 12, 13, "#0A0B0C0D")]
    [InlineData("0x0A0B0C0D", 10, 11, 12, 13, "#0A0B0C0D")]
    [InlineData("#0A0B0C", 10, 11, 12, 255, "#0A0B0C")]
    [InlineData("0A0B0C1", 10, 11, 12, 255, "#0A0B0C")]
    [InlineData("#ff00aa", 255, 0, 170, 255, "#FF00AA")]
    public void ColourFromText(string text, int r, int g, int b, int a, string hex)
    {
        var c = new Color(text);
        Assert.Equal((r, g, b, a), (c.r, c.g, c.b, c.a));
        Assert.Equal(hex, c.Hex);
        Assert.Equal(hex, c.ToString());
    }

    [Theory]
    [InlineData("#0A0B0")]
    [InlineData("")]
    [InlineData("#0G0B0C")]
    [InlineData("# 0A0B0C")]
    public void UnreadableColourFails(string text) => Assert.Throws<FormatException>(() => new Color(text));

    [Fact]
    public void TranslucentColourWritesAlpha() => Assert.Equal("#0A0B0C80", new Color(10, 11, 12, 128).Hex);

    [Fact]
    public void VectorsFromText()
    {
        // Surplus components are ignored, so the 4 is dropped, while too few components fail
        // further down.
        var v = new Vector3("1,2,3,4");
        Assert.Equal((1f, 2f, 3f), (v.x, v.y, v.z));
        var w = new Vector2(" -1.5e1 , +2.25");
        Assert.Equal((-15f, 2.25f), (w.x, w.y));
        Assert.Equal("-15,2.25", w.ToString());
        Assert.Equal("0.1,0,0,1", new Vector4(0.1f, 0, 0, 1).ToString());
        Assert.Throws<FormatException>(() => new Vector3("1,2"));
        Assert.Throws<FormatException>(() => new Vector2("1,x"));
        Assert.Throws<FormatException>(() => new Vector2("1;5,2"));
    }

    [Fact]
    public void EngineValues()
    {
        // Engine channels run from 0 to 1, so 51 becomes 51 / 255 = 0.2.
        var colour = GameDBHelpers.TypeHelpers.ToEngineColor(new Color(255, 0, 51, 255));
        Assert.Equal(new global::Platform.Core.Color(1, 0, 0.2f, 1), colour);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), GameDBHelpers.TypeHelpers.ToEngineVector(new Vector3(1, 2, 3)));
    }

    /// <summary>
    /// Ties go to the even neighbour: 2.5 gives 2 but 3.5 gives 4.
    /// </summary>
    [Theory]
    [InlineData(2.5, 2)]
    [InlineData(3.5, 4)]
    [InlineData(-2.5, -2)]
    [InlineData(2.7, 3)]
    public void StoredDoublesRoundHalfToEven(double stored, int expected) => Assert.Equal(expected, ValueConverter.ToInt(stored));

    [Fact]
    public void NumberConversionErrors()
    {
        // 5e9 lies above the largest int, 2147483647, and must raise instead of wrapping.
        Assert.Throws<OverflowException>(() => ValueConverter.ToInt(5e9));
        Assert.Throws<InvalidCastException>(() => ValueConverter.ToInt(null));
        Assert.Throws<InvalidCastException>(() => ValueConverter.ToBool(null));
        Assert.Equal(3f, ValueConverter.ToFloat(3));
        Assert.Throws<ArgumentException>(() => ValueConverter.ToList("not a list"));
    }
}
