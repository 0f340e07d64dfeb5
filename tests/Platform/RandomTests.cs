using Platform.Randomness;

namespace Tests.Platform;

public class RandomTests
{
    [Fact]
    public void SameSeedGivesSameSequence()
    {
        var a = new SeededRandom(42);
        var b = new SeededRandom(42);
        for (int i = 0; i < 100; i++)
            Assert.Equal(a.Next(1000), b.Next(1000));
    }

    [Fact]
    public void RangesStayInside()
    {
        var r = new SeededRandom(7);
        for (int i = 0; i < 10_000; i++)
        {
            int v = r.Range(-3, 4);
            Assert.InRange(v, -3, 3);
            double d = r.NextDouble();
            Assert.InRange(d, 0.0, 0.9999999);
        }
        Assert.Equal(5, r.Range(5, 5));
    }
}
