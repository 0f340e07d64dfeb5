using HexKitchen.Boot;
using Platform.Drawing;
using Platform.Drawing.Software;
using Vantor;
using Vantor.Korv;

namespace Bench;

/// <summary>
/// A shipped level in motion, recorded headless: the aiming player's frames' draw lists after its first aim, each
/// with what the window would draw of it, planned as the window plans a frame that keeps its last one (the
/// regions that changed, the kept picture of its still start and where that is redrawn or mended).
/// </summary>
internal sealed class RecordedFrames
{
    public const int Width = 540, Height = 960;

    public sealed record Frame(DrawList List, bool Partial, IReadOnlyList<PixelRect> Regions, IReadOnlyList<PixelRect> Bounds,
        bool DrawBase, IReadOnlyList<PixelRect> Mend, int BaseCount, long Pixels);

    public List<Frame> Frames { get; } = new();

    /// <param name="skip">Frames played after the first aim before the recording starts.</param>
    public static RecordedFrames Play(string level, int skip, int frames)
    {
        var (host, player) = AfterFirstAim(level, skip);
        using var _ = host;
        var recorded = new RecordedFrames();
        var regions = new ChangedRegions { NearAllowance = PixelRenderer.RegionCost, MostRegions = PixelRenderer.MostRegions };
        var kept = new StaticBase();
        var text = ApproximateTextMeasurer.Instance;
        while (recorded.Frames.Count < frames)
        {
            host.Step(1f / 60f);
            player.Update();
            var list = Copy(host.LastFrame);
            bool partial = regions.Plan(list, Width, Height, text);
            if (partial && regions.Regions.Count == 0)
                continue;   // nothing changed: the window draws nothing
            bool drawBase = kept.Plan(list, Width, Height, partial ? regions.Share : 1, text);
            long pixels = partial ? regions.Regions.Sum(r => r.Area) : (long)Width * Height;
            recorded.Frames.Add(new Frame(list, partial, regions.Regions.ToArray(), regions.Bounds.ToArray(), drawBase,
                kept.Mend.ToArray(), kept.Count, pixels));
        }
        return recorded;
    }

    /// <summary>A headless host playing <paramref name="level"/> with the aiming player, <paramref name="skip"/>
    /// frames after it first waits for the aim.</summary>
    public static (HeadlessHost Host, AutoPlayer Player) AfterFirstAim(string level, int skip)
    {
        var host = new HeadlessHost(seed: 1);
        if (!host.Engine.Scenes.IsRegistered(LevelScene.BuildIndex))
            host.Engine.Scenes.Register(LevelScene.BuildIndex, LevelScene.SceneName, LevelScene.Build);
        Singleton<LevelManagerImpl>.instance!.RequestLevel(level);
        host.Engine.Scenes.LoadScene(LevelScene.BuildIndex);
        var state = Contexts.sharedInstance.gameState;
        var player = new AutoPlayer(Contexts.sharedInstance);
        if (!host.StepUntil(() => { player.Update(); return state.hasTurn && state.turn.id == "TurnDefault"; }, maxFrames: 1200))
        {
            host.Dispose();
            throw new InvalidOperationException($"{level} did not come to wait for the aim.");
        }
        for (int i = 0; i < skip; i++)
        {
            host.Step(1f / 60f);
            player.Update();
        }
        return (host, player);
    }

    internal static DrawList Copy(DrawList from)
    {
        var list = new DrawList { Background = from.Background };
        foreach (var c in from.Commands)
            list.Add(c);
        return list;
    }
}
