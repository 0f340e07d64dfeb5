using BenchmarkDotNet.Attributes;
using Platform.Drawing;
using Platform.Drawing.Software;

namespace Bench;

/// <summary>The main thread's planning of Level_0100's frames in motion, as a window drawn without a GPU plans
/// them: whether a frame is drawn at all, the regions that changed, the kept picture of the still start. Every
/// frame of the recording is planned in order, those that changed nothing too, the last followed by the first.
/// Reported per frame.</summary>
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
        var (host, player) = RecordedFrames.AfterFirstAim("Level_0100", skip: 240);
        using (host)
            for (int i = 0; i < Frames; i++)
            {
                host.Step(1f / 60f);
                player.Update();
                _frames.Add(RecordedFrames.Copy(host.LastFrame));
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
            bool partial = regions.Plan(f, refresh, RecordedFrames.Width, RecordedFrames.Height, text);
            kept.Plan(f, refresh, RecordedFrames.Width, RecordedFrames.Height, partial ? regions.Share : 1, text);
            drawn++;
        }
        return drawn;
    }
}
