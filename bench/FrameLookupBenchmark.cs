using BenchmarkDotNet.Attributes;
using HexKitchen.Boot;
using Platform.Animation;
using Platform.Core;
using Platform.Drawing;
using Platform.Ecs;

namespace Bench;

/// <summary>Two lookups a level makes every frame: a unique component's entity asked for many times (the tick,
/// the shooter, the config), and animators in a state whose transitions are looked at after each sample (a
/// looping fade on a sprite, with a trigger and an exit transition leaving it). Reported per lookup and per
/// animator frame.</summary>
[MemoryDiagnoser]
public class FrameLookupBenchmark
{
    private const int Asks = 1000;
    private const int Animators = 10;

    private EcsBenchWorld _world = null!;
    private IGroup<BenchEntity> _unique = null!;
    private HeadlessHost? _host;
    private readonly List<Animator> _animators = new();

    [GlobalSetup]
    public void Setup()
    {
        _world = new EcsBenchWorld();
        _world.Context.CreateEntity().AddComponent(EcsBenchWorld.Position, new BenchPosition());
        _unique = _world.Context.GetGroup(Matcher<BenchEntity>.AllOf(EcsBenchWorld.Position));

        _host = new HeadlessHost();
        var controller = new AnimatorController("pulse");
        controller.AddState("Pulse", new AnimationClip("pulse", loop: true).Add(Tween.Fade(1f, 0.4f, 1f)));
        controller.AddState("Gone");
        controller.AddTransition("Pulse", "Gone", "hide");
        controller.AddExitTransition("Gone", "Pulse");
        for (int i = 0; i < Animators; i++)
        {
            var go = new GameObject("pulse" + i);
            go.AddComponent<SpriteRenderer>();
            var animator = go.AddComponent<Animator>();
            animator.Controller = controller;
            _animators.Add(animator);
        }
    }

    [Benchmark(OperationsPerInvoke = Asks)]
    public int UniqueEntity()
    {
        int found = 0;
        for (int i = 0; i < Asks; i++)
            if (_unique.GetSingleEntity() is not null)
                found++;
        return found;
    }

    [Benchmark(OperationsPerInvoke = Animators)]
    public void AnimatorFrame()
    {
        foreach (var animator in _animators)
            animator.Evaluate(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();
}
