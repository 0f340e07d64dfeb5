using BenchmarkDotNet.Attributes;
using HexKitchen.Boot;
using Platform.Drawing;
using Platform.Drawing.Software;
using Vantor;
using Vantor.Korv;

namespace Bench;

/// <summary>The main thread's planning of Level_0100's frames in motion, as a window drawn without a GPU plans
/// them: whether a frame is drawn at all, the regions that changed, the kept picture of the still start. Every
/// frame of the recording is planned in order, those that changed nothing too, the last followed by the first. Reported per frame.</summary>
[MemoryDiagnoser]
public class FramePlanBenchmark
{
    private readonly List<DrawList> _frames = new();
    private const int Frames = 240;
    // Kept from one run over the frames to the next, as a window keeps them: the last frame leads to the first.
    private readonly WindowRefresh _refresh = new();
    private readonly ChangedRegions _regions = Planner();
    private readonly StaticBase _kept = new();

    [GlobalSetup]
    public void Record()
    {
        using var host = new HeadlessHost(seed: 1);
        if (!host.Engine.Scenes.IsRegistered(LevelScene.BuildIndex))
            host.Engine.Scenes.Register(LevelScene.BuildIndex, LevelScene.SceneName, LevelScene.Build);
        Singleton<LevelManagerImpl>.instance!.RequestLevel("Level_0100");
        host.Engine.Scenes.LoadScene(LevelScene.BuildIndex);
        var state = Contexts.sharedInstance.gameState;
        var player = new AutoPlayer(Contexts.sharedInstance);
        if (!host.StepUntil(() => { player.Update(); return state.hasTurn && state.turn.id == "TurnDefault"; }, maxFrames: 1200))
            throw new InvalidOperationException("Level_0100 did not come to wait for the aim.");
        for (int i = 0; i < 240 + Frames; i++)
        {
            host.Step(1f / 60f);
            player.Update();
            if (i < 240)
                continue;
            var list = new DrawList { Background = host.LastFrame.Background };
            foreach (var c in host.LastFrame.Commands)
                list.Add(c);
            _frames.Add(list);
        }
        var regions = Planner();
        int drawn = 0, planned = 0;
        double share = 0, count = 0;
        var refresh = new WindowRefresh();
        foreach (var f in _frames)
        {
            count += f.Count;
            if (!refresh.Next(f).Draw)
                continue;
            drawn++;
            if (regions.Plan(f, RecordedFrames.Width, RecordedFrames.Height, ApproximateTextMeasurer.Instance))
            {
                planned++;
                share += regions.Share;
            }
        }
        Console.WriteLine($"// {_frames.Count} frames, {count / _frames.Count:F0} commands a frame; {drawn} drawn, {planned} in parts "
            + $"redrawing {share / Math.Max(1, planned):P1} of the frame");
    }

    private static ChangedRegions Planner() =>
        new() { NearAllowance = PixelRenderer.RegionCost, MostRegions = PixelRenderer.MostRegions };

    [Benchmark(OperationsPerInvoke = Frames)]
    public int Plan()
    {
        var (refresh, regions, kept) = (_refresh, _regions, _kept);
        var text = ApproximateTextMeasurer.Instance;
        int drawn = 0;
        foreach (var f in _frames)
        {
            if (!refresh.Next(f).Draw)
                continue;
            bool partial = regions.Plan(f, RecordedFrames.Width, RecordedFrames.Height, text);
            kept.Plan(f, RecordedFrames.Width, RecordedFrames.Height, partial ? regions.Share : 1, text);
            drawn++;
        }
        return drawn;
    }
}
