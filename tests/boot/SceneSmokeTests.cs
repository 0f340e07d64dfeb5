using Platform.Diagnostics;

namespace Tests.boot;

/// <summary>Every registered scene boots headless, runs ten seconds of frames, logs no error and draws every frame.</summary>
public class SceneSmokeTests
{
    private const int Frames = 600;

    public static TheoryData<int, string> Scenes()
    {
        var data = new TheoryData<int, string>();
        foreach (var (index, name, _) in SceneList.All)
            data.Add(index, name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void TheSceneRunsWithoutErrorsAndDrawsEveryFrame(int index, string name)
    {
        using var log = Log.Capture();
        using var host = new HeadlessHost();
        Assert.Equal(name, host.Engine.Scenes.NameOf(index));
        host.Engine.Scenes.LoadScene(index);

        var blank = new List<int>();
        for (int frame = 0; frame < Frames; frame++)
        {
            host.Step();
            if (host.LastFrame.Count == 0)
                blank.Add(frame);
        }

        Assert.Empty(log.Messages(LogLevel.Error));
        Assert.True(blank.Count == 0, $"{name}: {blank.Count} frames drew nothing, first at frame {blank.FirstOrDefault()}");
    }

    [Fact]
    public void EveryEntryHasItsOwnIndexAndName()
    {
        Assert.Equal(SceneList.All.Count, SceneList.All.Select(s => s.Index).Distinct().Count());
        Assert.Equal(SceneList.All.Count, SceneList.All.Select(s => s.Name).Distinct().Count());
        Assert.Contains(SceneList.All, s => s.Index == 0);
    }
}
