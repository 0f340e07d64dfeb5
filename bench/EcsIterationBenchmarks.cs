/*
 * Compares enumerating a group directly with first copying its entities into a list. Setup places
 * every entity once and neither benchmark changes the world, so both walk the same group.
 */
using BenchmarkDotNet.Attributes;
using Platform.Ecs;

namespace Bench;

/// <summary>Walking a group of 100,000 entities and reading one component of each.</summary>
[MemoryDiagnoser]
public class EcsIterationBenchmarks
{
    private EcsBenchWorld _world = null!;
    /// <summary>
    /// Reused between calls, so the list needs to grow only on the first copy.
    /// </summary>
    private readonly List<BenchEntity> _buffer = new();

    [GlobalSetup]
    public void Setup()
    {
        _world = new EcsBenchWorld();
        _world.CreateAll(withPosition: true);
    }

    [Benchmark]
    public float ForEachGroup()
    {
        float sum = 0;
        foreach (var e in _world.Watched)
            sum += ((BenchPosition)e.GetComponent(EcsBenchWorld.Position)).x;
        return sum;
    }

    [Benchmark]
    public float CopyIntoBuffer()
    {
        float sum = 0;
        foreach (var e in _world.Watched.GetEntities(_buffer))
            sum += ((BenchPosition)e.GetComponent(EcsBenchWorld.Position)).x;
        return sum;
    }
}
