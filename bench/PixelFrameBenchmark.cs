using BenchmarkDotNet.Attributes;
using Platform.Drawing.Software;

namespace Bench;

/// <summary>Frames of a level in motion drawn in memory, as a window drawn without a GPU draws them: each whole,
/// and each as planned (the regions that changed, over the kept picture of the still start, which is redrawn or
/// mended where planned). Reported per frame; the plan's redrawn pixels a frame are printed at setup.</summary>
[MemoryDiagnoser]
public class PixelFrameBenchmark
{
    private RecordedFrames _frames = null!;
    private PixelRenderer _renderer = null!;
    private const int Frames = 120;

    /// <summary>False samples turned sprites four pixels at a time too, as the native program (built for
    /// processors without gathers) does.</summary>
    [Params(true, false)]
    public bool EightAtATime { get; set; }

    /// <summary>Level_0100: falling balls, their shadows, score texts; Level_0001: a tutorial's popups fading in
    /// and out over the board.</summary>
    [Params("Level_0100", "Level_0001")]
    public string Level { get; set; } = "Level_0100";

    [GlobalSetup]
    public void Record()
    {
        _frames = RecordedFrames.Play(Level, skip: 240, Frames);
        var face = new BoxFace();
        _renderer = new PixelRenderer(face, face) { EightAtATime = EightAtATime };
        var f = _frames.Frames;
        Console.WriteLine($"// {f.Count} frames: {f.Count(x => x.Partial)} partial, {f.Average(x => x.Pixels):F0} pixels and "
            + $"{f.Average(x => x.List.Count):F0} commands a frame, {f.Count(x => x.DrawBase)} with the kept picture redrawn, "
            + $"{f.Count(x => x.Mend.Count > 0)} mended");
        // Textures converted and texts laid out before the timing, as in a window that has run for a while.
        DrawWhole();
        DrawPlanned();
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void DrawWhole()
    {
        foreach (var f in _frames.Frames)
        {
            _renderer.Prepare(f.List);
            _renderer.Draw(f.List, RecordedFrames.Width, RecordedFrames.Height, f.List.Background);
        }
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void DrawPlanned()
    {
        foreach (var f in _frames.Frames)
        {
            var list = f.List;
            _renderer.Prepare(list);
            if (f.DrawBase)
                _renderer.DrawBase(list, f.BaseCount, RecordedFrames.Width, RecordedFrames.Height, list.Background);
            else if (f.Mend.Count > 0)
                _renderer.MendBase(list, f.BaseCount, list.Background, f.Mend, f.Bounds);
            if (f.Partial)
                _renderer.DrawRegions(list, list.Background, f.Regions, f.Bounds, f.BaseCount);
            else if (f.BaseCount > 0)
                _renderer.DrawOverBase(list, f.BaseCount);
            else
                _renderer.Draw(list, RecordedFrames.Width, RecordedFrames.Height, list.Background);
        }
    }
}
