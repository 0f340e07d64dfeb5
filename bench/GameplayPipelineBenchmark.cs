/*
 * Measures stepping the host by one sixtieth of a second while a started game holds 400 active
 * entities. Setup replaces the shared contexts before it creates and starts the controller, then
 * adds the entities to that same game context.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using HexKitchen.Boot;
using Platform.Core;
using Vantor;
using Vantor.Korv;

namespace Bench;

/// <summary>One frame of a running level (both pipelines) with a 400-tile board's worth of entities and no input.</summary>
[MemoryDiagnoser]
public class GameplayPipelineBenchmark
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        Contexts.sharedInstance = new Contexts();
        Singleton<DataManagerImpl>.instance!.Init(true);
        var controller = new GameObject("GameController").AddComponent<GameController>();
        controller.Init();
        controller.StartGame();
        var game = Contexts.sharedInstance.game;
        for (int i = 0; i < 400; i++)
        {
            var tile = game.CreateEntity();
            // Rows run downwards, 20 to each: entity 45 stands at x = 5, y = -2.
            tile.AddPosition(new Vector3(i % 20, -(i / 20), 0));
            tile.isActive = true;
        }
        // Ten frames run unmeasured, so the work of the first frames after the start stays out of
        // the result.
        _host.StepFrames(10);
    }

    [Benchmark]
    public void StepOneLevelFrame() => _host.Step(1f / 60f);

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
