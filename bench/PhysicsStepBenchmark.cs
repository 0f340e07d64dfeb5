using HexKitchen.Boot;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Platform.Core;
using Platform.Physics;

namespace Bench;

/// <summary>One fixed physics step with 400 static cell colliders and 60 falling tiles piling on a floor; and the
/// same step while the board scrolls, every cell moved a little before each step.</summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmark
{
    private HeadlessHost _host = null!;
    private PhysicsWorld _world = null!;
    private readonly List<Transform> _cells = new();
    private int _scrolls;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        for (int i = 0; i < 400; i++)
        {
            var cell = new GameObject("cell") { Layer = "Cell" };
            cell.Transform.Position = new Vector3(-9.5f + i % 20, 10f - i / 20 * 0.866f, 0);
            cell.AddComponent<SphereCollider>().Radius = 0.5f;
            _cells.Add(cell.Transform);
        }
        var floor = new GameObject("floor") { Layer = "Board" };
        floor.Transform.Position = new Vector3(0, -12, 0);
        floor.AddComponent<BoxCollider>().Size = new Vector3(30, 1, 4);
        for (int i = 0; i < 60; i++)
        {
            var tile = new GameObject("tile") { Layer = "TileStage" };
            tile.Transform.Position = new Vector3(-6f + i % 12, -6f + i / 12, 0);
            tile.AddComponent<SphereCollider>().Radius = 0.45f;
            tile.AddComponent<Rigidbody>().Constraints = RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationY;
        }
        _world = PhysicsWorld.Of(_host.Engine);
        _world.IgnoreLayerCollision(LayerMask.NameToLayer("Cell"), LayerMask.NameToLayer("TileStage"));
        _host.StepFrames(30);
    }

    [Benchmark]
    public void Step() => _world.Simulate(0.02f);

    [Benchmark]
    public void StepWhileTheBoardScrolls()
    {
        // Down and back up again in turn, so the board stays where the tiles fall through it.
        var move = new Vector3(0, (_scrolls++ & 1) == 0 ? -0.01f : 0.01f, 0);
        foreach (var cell in _cells)
            cell.Position += move;
        _world.Simulate(0.02f);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
