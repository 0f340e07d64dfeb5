using BenchmarkDotNet.Attributes;
using Platform.Drawing;
using Platform.Drawing.Software;

namespace Bench;

/// <summary>The sprites of a level's recorded frames in motion, each frame's drawn whole without the rest of its
/// commands: the balls, their shadows, the aim dots and the interface's images, as the memory renderer samples
/// them. Reported per frame.</summary>
[MemoryDiagnoser]
public class SpriteFrameBenchmark
{
    private readonly List<DrawList> _lists = new();
    private PixelRenderer _renderer = null!;
    private const int Frames = 60;

    [Params("Level_0100", "Level_0001")]
    public string Level { get; set; } = "Level_0100";

    [GlobalSetup]
    public void Record()
    {
        foreach (var f in RecordedFrames.Play(Level, skip: 240, Frames).Frames)
        {
            var list = new DrawList { Background = f.List.Background };
            foreach (var c in f.List.Commands)
                if (c.Kind == DrawKind.Sprite)
                    list.Add(c);
            _lists.Add(list);
        }
        var face = new BoxFace();
        // Four pixels at a time, as the native program samples every sprite.
        _renderer = new PixelRenderer(face, face) { EightAtATime = false };
        Console.WriteLine($"// {_lists.Count} frames, {_lists.Average(l => l.Count):F0} sprites a frame");
        DrawSprites();
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void DrawSprites()
    {
        foreach (var list in _lists)
        {
            _renderer.Prepare(list);
            _renderer.Draw(list, RecordedFrames.Width, RecordedFrames.Height, list.Background);
        }
    }
}
