/*
 * Times creating entities and adding, replacing and removing one component across the whole world.
 * Each benchmark changes the state it needs, so an iteration setup builds a new world before every
 * iteration and the invocation count is held at one. A second AddPosition run on the same
 * entities, for example, would meet components already there.
 */
using BenchmarkDotNet.Attributes;

namespace Bench;

/// <summary>Structural changes over 100,000 entities with ten groups (two of them collected) watching.</summary>
[MemoryDiagnoser]
[InvocationCount(1)]
public class EcsBenchmarks
{
    private EcsBenchWorld _world = null!;
    private BenchEntity[] _entities = Array.Empty<BenchEntity>();

    [IterationSetup(Target = nameof(CreateEntities))]
    public void SetupEmpty() => _world = new EcsBenchWorld();

    [IterationSetup(Target = nameof(AddPosition))]
    public void SetupBare()
    {
        _world = new EcsBenchWorld();
        _entities = _world.CreateAll(withPosition: false);
    }

    /// <summary>
    /// Replacing and removing both start from entities that already hold a Position.
    /// </summary>
    [IterationSetup(Targets = new[] { nameof(ReplacePosition), nameof(RemovePosition) })]
    public void SetupPlaced()
    {
        _world = new EcsBenchWorld();
        _entities = _world.CreateAll(withPosition: true);
    }

    [Benchmark]
    public int CreateEntities()
    {
        for (int i = 0; i < EcsBenchWorld.Entities; i++)
            _world.Context.CreateEntity();
        return _world.Context.count;
    }

    [Benchmark]
    public int AddPosition()
    {
        foreach (var e in _entities)
            EcsBenchWorld.AddPosition(e, 3);
        return _world.Watched.count;
    }

    [Benchmark]
    public int ReplacePosition()
    {
        foreach (var e in _entities)
            EcsBenchWorld.ReplacePosition(e, 4);
        return _world.Watched.count;
    }

    /// <summary>
    /// Empties the watched group, so the result is 0, where adding and replacing return 100,000.
    /// </summary>
    [Benchmark]
    public int RemovePosition()
    {
        foreach (var e in _entities)
            e.RemoveComponent(EcsBenchWorld.Position);
        return _world.Watched.count;
    }
}
