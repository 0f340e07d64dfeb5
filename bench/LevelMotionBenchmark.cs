using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using HexKitchen.Boot;
using Vantor;
using Vantor.Korv;

namespace Bench;

/// <summary>A level in motion: the aiming player plays a shipped level from its first aim for ten seconds of
/// game time (shots flying, tiles popping and falling, the HUD counting), the game's logic and the building of
/// its draw list, with no rendering. Reported per frame.</summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, warmupCount: 2, iterationCount: 10)]
public class LevelMotionBenchmark
{
    private const int Frames = 600;

    private HeadlessHost? _host;
    private AutoPlayer _player = null!;

    [Params("Level_0001", "Level_0030", "Level_0100")]
    public string Level { get; set; } = "Level_0001";

    /// <summary>A game booted afresh for every run of the level: the same start each time.</summary>
    [IterationSetup]
    public void StartLevel()
    {
        _host?.Dispose();
        var host = _host = new HeadlessHost(seed: 1);
        if (!host.Engine.Scenes.IsRegistered(LevelScene.BuildIndex))
            host.Engine.Scenes.Register(LevelScene.BuildIndex, LevelScene.SceneName, LevelScene.Build);
        Singleton<LevelManagerImpl>.instance!.RequestLevel(Level);
        host.Engine.Scenes.LoadScene(LevelScene.BuildIndex);
        var state = Contexts.sharedInstance.gameState;
        // The player also dismisses what a level shows before its first aim (a tutorial).
        var player = _player = new AutoPlayer(Contexts.sharedInstance);
        if (!host.StepUntil(() => { player.Update(); return state.hasTurn && state.turn.id == "TurnDefault"; }, maxFrames: 1200))
            throw new InvalidOperationException($"{Level} did not come to wait for the aim (turn: {(state.hasTurn ? state.turn.id : "none")}).");
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void PlayOneLevelFrame()
    {
        var host = _host!;
        for (int i = 0; i < Frames; i++)
        {
            host.Step(1f / 60f);
            _player.Update();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();
}
