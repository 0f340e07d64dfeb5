/*
 * Times one host frame over 10,000 components whose update only adds the frame's time to a field,
 * so the cost is mostly the engine's own per-behaviour work.
 */
using HexKitchen.Boot;
using BenchmarkDotNet.Attributes;
using Platform.Core;

namespace Bench;

/// <summary>One frame of a scene holding 10,000 behaviours that each update.</summary>
[MemoryDiagnoser]
public class SceneStepBenchmark
{
    private HeadlessHost _host = null!;

    private sealed class Spinner : Behaviour
    {
        private float _angle;
        protected override void Update() => _angle += Time.DeltaTime;
    }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        for (int i = 0; i < 10_000; i++)
            new GameObject("b" + i).AddComponent<Spinner>();
        // Runs the first frame here, outside the measured calls.
        _host.Step();
    }

    [Benchmark]
    public void StepOneFrame() => _host.Step(1f / 60f);

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
