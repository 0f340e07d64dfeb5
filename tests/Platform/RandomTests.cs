/*
 * Checks that SeededRandom repeats its sequence for a seed, keeps its draws within range and can
 * be shared by threads. The tests use fixed seeds, so a failure can be repeated.
 */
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
        // The upper bound is exclusive, as -3 to 4 yields at most 3, but an empty range returns
        // its lower bound.
        Assert.Equal(5, r.Range(5, 5));
    }

    [Fact]
    public void DrawsSharedByThreadsAreEachTakenOnce()
    {
        var shared = new SeededRandom(3);
        var single = new SeededRandom(3);
        var drawn = new uint[4][];
        Parallel.For(0, 4, t =>
        {
            drawn[t] = new uint[50_000];
            for (int i = 0; i < drawn[t].Length; i++)
                drawn[t][i] = shared.NextUInt();
        });
        // Four threads of 50,000 draws interleave in no fixed order, so both sides are sorted; a
        // lost or doubled draw would still differ.
        var expected = Enumerable.Range(0, 200_000).Select(_ => single.NextUInt()).Order();
        Assert.Equal(expected, drawn.SelectMany(d => d).Order());
    }
}
