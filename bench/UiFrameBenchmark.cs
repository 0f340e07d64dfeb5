/*
 * Builds a long scrolling list once, then times whole host frames over it, either left alone or
 * with one pointer event queued first. Both benchmarks share the same host and interface.
 */
using HexKitchen.Boot;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Platform.Core;
using Platform.UI;

namespace Bench;

/// <summary>One frame of an interface of 100 list rows (a card, an icon, two labels and a button each, about
/// 600 elements) in a scroll view with a layout group: layout, drawing, and with a pointer move, a raycast.</summary>
[MemoryDiagnoser]
public class UiFrameBenchmark
{
    private HeadlessHost _host = null!;
    /// <summary>
    /// Timestamp and position source for the synthetic pointer, carried over between invocations
    /// and separate from the host's clock.
    /// </summary>
    private double _time;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _host.Engine.Screen.Resize(1080, 1920);
        var canvasGo = new GameObject("Canvas");
        var canvas = canvasGo.AddComponent<Canvas>();
        canvasGo.AddComponent<CanvasScaler>();
        var view = RectTransform.Create("view", canvas.RectTransform).Stretch(40, 40, 40, 40);
        view.GameObject.AddComponent<Image>();
        view.GameObject.AddComponent<RectMask2D>();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        // Anchored across the view's top edge with its pivot at the top, so the content grows
        // downwards as the fitter sets its height.
        var content = RectTransform.Create("content", view).Set(new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), Vector2.Zero, Vector2.Zero);
        var layout = content.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 10;
        // Rows keep their preferred 120 units: 100 rows and 99 gaps of 10 come to 12,990, far
        // taller than the 1,920-pixel screen.
        layout.ChildForceExpandHeight = false;
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;
        for (int i = 0; i < 100; i++)
        {
            var row = RectTransform.Create("row" + i, content);
            row.GameObject.AddComponent<LayoutElement>().PreferredHeight = 120;
            row.GameObject.AddComponent<Image>().CornerRadius = 20;
            // A corner radius of 45 on a 90-unit square makes the icon round. It ends 110 units
            // from the row's left edge, inside the labels' inset of 130.
            RectTransform.Create("icon", row).Set(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(90, 90))
                .GameObject.AddComponent<Image>().CornerRadius = 45;
            var title = RectTransform.Create("title", row).Stretch(130, 60, 250, 10).GameObject.AddComponent<Text>();
            title.Value = "Dish number " + i;
            title.ResizeTextForBestFit = true;
            RectTransform.Create("sub", row).Stretch(130, 10, 250, 60).GameObject.AddComponent<Text>().Value = "<color=#F5B400>★★</color> Level " + i;
            var button = RectTransform.Create("button", row).Set(new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-20, 0), new Vector2(200, 80));
            button.GameObject.AddComponent<Image>();
            button.GameObject.AddComponent<Button>();
        }
        // Takes the first frames of the new interface out of the measurement.
        _host.StepFrames(2);
    }

    [Benchmark]
    public void StepOneFrame() => _host.Step(1f / 60f);

    [Benchmark]
    public void StepOneFrameWithPointerMove()
    {
        _time += 1.0 / 60;
        // Queued before the step so that this frame can handle it. The pointer climbs about 1.67
        // units a call and falls back to 900 after each second of counted time; after 30 calls it
        // is near 950.
        _host.Engine.Input.QueuePointer(new PointerEvent(0, PointerPhase.Move, new Vector2(540, 900 + (float)(_time % 1) * 100), _time));
        _host.Step(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
