/*
 * Builds one fixed board in a headless host and times four kinds of physics query against it.
 * Setup places the colliders, runs a frame, then fetches the world, the layer mask and a
 * precomputed fan of directions that the benchmarks read. Each benchmark returns a sum or count
 * built from its query results, so the work cannot be discarded as unused.
 */
using HexKitchen.Boot;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Platform.Core;
using Platform.Physics;

namespace Bench;

/// <summary>
/// Aim-style queries against a board of 400 cell colliders (20 rows of 20 hex-offset spheres on the "Cell"
/// layer) between two side walls and a top bound on the "Board" layer. Each benchmark runs 1,000 queries
/// fanned over the upper half-plane from the shooter; figures are per query.
/// </summary>
[MemoryDiagnoser]
public class PhysicsQueryBenchmark
{
    private const int Casts = 1000;
    private HeadlessHost _host = null!;
    private PhysicsWorld _world = null!;
    private Vector3[] _directions = null!;
    private readonly List<RaycastHit> _hits = new();
    private readonly List<Collider> _overlaps = new();
    private int _mask;
    private readonly Vector3 _shooter = new(0, -14, 0);

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        for (int row = 0; row < 20; row++)
        for (int col = 0; col < 20; col++)
        {
            var cell = new GameObject($"cell {col},{row}") { Layer = "Cell" };
            // Odd rows shift right by half a cell, and 0.866 (about √3/2) puts diagonal neighbours
            // one unit apart, so spheres of radius 0.5 just touch. Row 1, column 0 lands at (-9,
            // 8.634).
            cell.Transform.Position = new Vector3(-9.5f + col + (row % 2) * 0.5f, 9.5f - row * 0.866f, 0);
            cell.AddComponent<SphereCollider>().Radius = 0.5f;
        }
        AddBound(new Vector3(-10.75f, 0, 0), new Vector3(1, 40, 2));
        AddBound(new Vector3(10.75f, 0, 0), new Vector3(1, 40, 2));
        AddBound(new Vector3(0, 10.5f, 0), new Vector3(22, 1, 2));
        _host.Step();
        _world = PhysicsWorld.Of(_host.Engine);
        _mask = LayerMask.GetMask("Board", "Cell");
        _directions = new Vector3[Casts];
        for (int i = 0; i < Casts; i++)
        {
            // Runs from 0.15 to π - 0.15 radians, both ends included, so even the flattest casts
            // point upwards.
            float angle = 0.15f + (MathF.PI - 0.3f) * i / (Casts - 1);
            _directions[i] = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0);
        }
    }

    private static void AddBound(Vector3 position, Vector3 size)
    {
        var bound = new GameObject("bound") { Layer = "Board" };
        bound.Transform.Position = position;
        bound.AddComponent<BoxCollider>().Size = size;
    }

    [Benchmark(OperationsPerInvoke = Casts)]
    public float SphereCastFirstHit()
    {
        float sum = 0;
        for (int i = 0; i < Casts; i++)
            if (_world.SphereCast(_shooter, 0.35f, _directions[i], out var hit, 60f, _mask))
                sum += hit.Distance;
        return sum;
    }

    [Benchmark(OperationsPerInvoke = Casts)]
    public int SphereCastAllHits()
    {
        int count = 0;
        for (int i = 0; i < Casts; i++)
            count += _world.SphereCastAll(_shooter, 0.35f, _directions[i], _hits, 60f, _mask);
        return count;
    }

    [Benchmark(OperationsPerInvoke = Casts)]
    public float RaycastFirstHit()
    {
        float sum = 0;
        for (int i = 0; i < Casts; i++)
            if (_world.Raycast(_shooter, _directions[i], out var hit, 60f, _mask))
                sum += hit.Distance;
        return sum;
    }

    [Benchmark(OperationsPerInvoke = Casts)]
    public int OverlapSphereAtCells()
    {
        // Visits the grid without the odd-row shift: i = 25 queries (-4.5, 8.634), midway between
        // the cells at -5 and -4, and reaches both because 0.5 is less than 0.35 + 0.5. On even
        // rows the query sits on a cell's centre. The row index wraps after 400 queries.
        int count = 0;
        for (int i = 0; i < Casts; i++)
            count += _world.OverlapSphere(new Vector3(-9.5f + (i % 20), 9.5f - (i / 20 % 20) * 0.866f, 0), 0.35f, _overlaps, _mask);
        return count;
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
