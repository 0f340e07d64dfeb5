using System.Numerics;

namespace Platform.Randomness;

/// <summary>
/// A deterministic random source (xoshiro128** seeded through splitmix64), identical on every machine.
/// Thread-safe: the process-wide source is reached from pool threads and parallel tests, and an unguarded
/// step raced by two threads can leave the state all zeros, after which every draw is 0.
/// </summary>
public sealed class SeededRandom : IRandomSource
{
    private readonly Lock _gate = new();
    private uint _s0, _s1, _s2, _s3;

    public SeededRandom(long seed) => Reseed(seed);

    public long Seed { get; private set; }

    /// <summary>Starts the sequence again from <paramref name="seed"/>, as a new source of that seed would.</summary>
    public void Reseed(long seed)
    {
        lock (_gate)
        {
            Seed = seed;
            ulong x = unchecked((ulong)seed);
            ulong a = SplitMix(ref x), b = SplitMix(ref x);
            _s0 = (uint)a; _s1 = (uint)(a >> 32); _s2 = (uint)b; _s3 = (uint)(b >> 32);
            if ((_s0 | _s1 | _s2 | _s3) == 0)
                _s0 = 1;
        }
    }

    private static ulong SplitMix(ref ulong x)
    {
        ulong z = x += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    public uint NextUInt()
    {
        lock (_gate)
            return Step();
    }

    private uint Step()
    {
        uint result = BitOperations.RotateLeft(_s1 * 5, 7) * 9;
        uint t = _s1 << 9;
        _s2 ^= _s0; _s3 ^= _s1; _s1 ^= _s2; _s0 ^= _s3;
        _s2 ^= t;
        _s3 = BitOperations.RotateLeft(_s3, 11);
        return result;
    }

    public int Next(int maxExclusive) => maxExclusive <= 0 ? 0 : (int)((NextUInt() * (ulong)maxExclusive) >> 32);

    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : minInclusive + Next(maxExclusive - minInclusive);

    public double NextDouble() => (NextUInt() >> 8) * (1.0 / (1 << 24));

    public float Range(float min, float max) => min + (float)((NextUInt() / (double)uint.MaxValue) * (max - min));
}
