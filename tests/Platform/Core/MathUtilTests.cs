/*
 * Checks that MathUtil.SameBits tells 0 from -0, which compare equal as floats, and matches NaN,
 * which never equals itself.
 */
using System.Numerics;
using Platform.Core;

namespace Tests.Platform.Core;

public class MathUtilTests
{
    [Theory]
    [InlineData(1f, 1f, true)]
    [InlineData(0f, -0f, false)]
    [InlineData(float.NaN, float.NaN, true)]
    [InlineData(1f, 1.0000001f, false)]
    public void SameBitsComparesTheBitsNotTheValues(float a, float b, bool same) =>
        Assert.Equal(same, MathUtil.SameBits(new Vector3(1f, a, 2f), new Vector3(1f, b, 2f)));
}
