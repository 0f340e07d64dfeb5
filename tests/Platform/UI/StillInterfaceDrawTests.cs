/*
 * Measures the bytes allocated when an unchanged interface is drawn a second time, once for each
 * kind of element that Add can build. The first draw warms up whatever is created once and kept,
 * and the second, into the same cleared list, is the one measured.
 */
using System.Numerics;
using Platform.Core;
using Platform.Drawing;
using Platform.UI;

namespace Tests.Platform.UI;

/// <summary>An interface that holds still is drawn every frame; drawing it again must leave no garbage behind
/// (the young collections the window forces come from what a frame allocates).</summary>
public class StillInterfaceDrawTests
{
    /// <summary>
    /// These names select the branch in Add; a name without a case of its own there is built as a
    /// label.
    /// </summary>
    public static TheoryData<string> Elements => new() { "sliced image", "simple image", "rounded panel", "best-fit label", "rich label" };

    private static void Add(UiFixture ui, string element)
    {
        // The border of 20 on each side of the 60 x 60 texture leaves a middle of 20 x 20 for the
        // sliced image to stretch.
        var sprite = Sprite.Create(new Texture2D(60, 60, "panel"), "panel", 100f, new Vector4(20, 20, 20, 20));
        switch (element)
        {
            case "sliced image":
                var sliced = ui.Panel("panel", Vector2.Zero, new Vector2(400, 200));
                (sliced.Sprite, sliced.Type) = (sprite, ImageType.Sliced);
                break;
            case "simple image":
                ui.Panel("icon", Vector2.Zero, new Vector2(90, 90)).Sprite = sprite;
                break;
            case "rounded panel":
                ui.Panel("card", Vector2.Zero, new Vector2(300, 120)).CornerRadius = 20;
                break;
            default:
                var label = ui.Node("label").Stretch(100, 100, 100, 100).GameObject.AddComponent<Text>();
                // The colour tag splits the rich label into differently styled runs, while the
                // other label stays a single run whose size is searched for between 10 and 80.
                label.Value = element == "rich label" ? "<color=#F5B400>Level</color> 12 of a long row of levels" : "1180";
                (label.ResizeTextForBestFit, label.ResizeTextMinSize, label.ResizeTextMaxSize) = (element == "best-fit label", 10, 80);
                label.ShadowColor = Color.Black;
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Elements))]
    public void DrawingItAgainAllocatesNothing(string element)
    {
        using var ui = new UiFixture();
        Add(ui, element);
        // Layout is finished in this frame, so the draws below find nothing changed.
        ui.Host.Step();
        var engine = ui.Host.Engine;
        var system = engine.GetHook<UISystem>()!;
        var list = new DrawList();
        system.Draw(list, engine);
        int drawn = list.Count;
        // The list is reused so that the room it has already grown to is there for the second
        // draw; a new list would allocate while filling up.
        list.Clear();

        // The counter covers this thread alone, so work on other threads does not disturb it. Keep
        // everything but the draw out from between the two readings.
        long before = GC.GetAllocatedBytesForCurrentThread();
        system.Draw(list, engine);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Guards against an empty success: a draw that issued no commands, or fewer than before,
        // could also allocate nothing.
        Assert.True(drawn > 0 && list.Count == drawn, $"{list.Count} commands drawn, {drawn} before");
        Assert.Equal(0, allocated);
    }
}
