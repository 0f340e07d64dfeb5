using BenchmarkDotNet.Attributes;
using HexKitchen.Boot;
using Platform.Drawing;
using Platform.UI;
using Vantor;
using Vantor.Korv;

namespace Bench;

/// <summary>The interface's part of one frame of a shipped level waiting for the aim (its HUD): the layout pass
/// and the interface's commands added to a draw list, as the frame does them after the late updates.</summary>
[MemoryDiagnoser]
public class InterfaceFrameBenchmark
{
    private HeadlessHost _host = null!;
    private UISystem _ui = null!;
    private readonly DrawList _list = new();

    [Params("Level_0001", "Level_0100")]
    public string Level { get; set; } = "Level_0001";

    [GlobalSetup]
    public void Setup()
    {
        var (host, _) = RecordedFrames.AfterFirstAim(Level, skip: 0);
        _host = host;
        _host.StepFrames(60);
        _ui = _host.Engine.GetHook<UISystem>()!;
    }

    [Benchmark]
    public int LayOutAndDrawTheInterface()
    {
        var engine = _host.Engine;
        UISystem.UpdateLayout(engine);
        _list.Clear();
        _ui.Draw(_list, engine);
        return _list.Count;
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
