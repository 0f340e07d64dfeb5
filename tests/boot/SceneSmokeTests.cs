using Platform.Diagnostics;

namespace Tests.boot;

/// <summary>Every scene of the game, and every demonstration scene beside them, boots headless, runs ten seconds
/// of frames, logs no error and draws every frame.</summary>
public class SceneSmokeTests
{
    private const int Frames = 600;

    public static TheoryData<int, string> Scenes()
    {
        var data = new TheoryData<int, string>();
        foreach (var (index, name, _) in SceneList.All.Concat(HexKitchen.Demo.DemoScenes.All))
            data.Add(index, name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void TheSceneRunsWithoutErrorsAndDrawsEveryFrame(int index, string name)
    {
        using var log = Log.Capture();
        using var host = new HeadlessHost();
        if (!host.Engine.Scenes.IsRegistered(index))
            HexKitchen.Demo.DemoScenes.RegisterAll(host.Engine);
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
        // The app starts on the game's splash, which leads to the menu and the main saga level; the demonstration
        // scenes keep out of the game's indices.
        Assert.Contains(SceneList.All, s => s.Index == Vantor.Taliq.SplashScene.BuildIndex);
        Assert.Contains(SceneList.All, s => s.Index == Vantor.Taliq.MenuScene.BuildIndex);
        Assert.Contains(SceneList.All, s => s.Index == Vantor.Korv.LevelScene.BuildIndex);
        Assert.Empty(HexKitchen.Demo.DemoScenes.All.Select(s => s.Index).Intersect(SceneList.All.Select(s => s.Index)));
    }
}
