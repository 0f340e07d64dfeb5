using BenchmarkDotNet.Attributes;
using HexKitchen.Boot;
using Vantor;
using Vantor.Korv;

namespace Bench;

/// <summary>One frame of the first shipped level waiting for the aim: the game's logic and the building of
/// its draw list, with no rendering.</summary>
[MemoryDiagnoser]
public class LevelFrameBenchmark
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        Singleton<LevelManagerImpl>.instance!.RequestLevel("Level_0001");
        if (!_host.Engine.Scenes.IsRegistered(LevelScene.BuildIndex))
            _host.Engine.Scenes.Register(LevelScene.BuildIndex, LevelScene.SceneName, LevelScene.Build);
        _host.Engine.Scenes.LoadScene(LevelScene.BuildIndex);
        var state = Contexts.sharedInstance.gameState;
        // The aiming player reads through what the level shows before its first aim (its story), and no further.
        var player = new AutoPlayer(Contexts.sharedInstance);
        bool Aiming() => state.hasTurn && state.turn.id == "TurnDefault";
        if (!_host.StepUntil(() => { if (Aiming()) return true; player.Update(); return false; }, maxFrames: 1200))
            throw new InvalidOperationException("The level did not come to wait for the aim.");
        _host.StepFrames(60);
    }

    [Benchmark]
    public void StepOneLevelFrame() => _host.Step(1f / 60f);

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
