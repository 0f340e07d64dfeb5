using System.Numerics;
using Platform.Core;
using Platform.UI;

namespace Tests.Platform.UI;

/// <summary>The layout pass and the walk that collects the elements keep, per element, which of its components they
/// act on and the rects of its children: after any change of an object's components or of the children, a tree laid
/// out and collected before must come out as the same tree built afresh.</summary>
public class InterfacePartsTests
{
    /// <summary>A panel with an image and a child image, and a bare node beside it.</summary>
    private sealed record Tree(Image Panel, Image Inner, RectTransform Bare);

    private static Tree Build(UiFixture ui)
    {
        var panel = ui.Panel("panel", new Vector2(-100, 50), new Vector2(300, 200));
        var inner = ui.Panel("inner", new Vector2(120, 0), new Vector2(200, 80), panel.RectTransform);
        var bare = ui.Node("bare").Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(200, -300), new Vector2(160, 40));
        return new Tree(panel, inner, bare);
    }

    /// <summary>Each change as its steps; the tree laid out before is laid out and collected between them.</summary>
    private static readonly Dictionary<string, Action<UiFixture, Tree>[]> Changes = new()
    {
        ["a graphic added"] = [(_, t) => t.Bare.GameObject.AddComponent<Image>()],
        ["a graphic destroyed"] = [(_, t) => EngineObject.DestroyImmediate(t.Inner)],
        ["a graphic destroyed and a text added in its stead"] = [(_, t) =>
        {
            EngineObject.DestroyImmediate(t.Panel);
            t.Panel.GameObject.AddComponent<Text>().Value = "in its stead";
        }],
        ["a fitter added"] = [(_, t) =>
        {
            var fitter = t.Bare.GameObject.AddComponent<AspectRatioFitter>();
            (fitter.AspectMode, fitter.AspectRatio) = (AspectMode.WidthControlsHeight, 0.5f);
        }],
        ["a mask added"] = [(_, t) => t.Panel.GameObject.AddComponent<RectMask2D>()],
        ["a canvas group added"] = [(_, t) => t.Panel.GameObject.AddComponent<CanvasGroup>().Alpha = 0.25f],
        ["a graphic disabled"] = [(_, t) => t.Inner.Enabled = false],
        ["the children's order changed"] = [
            (_, t) => t.Bare.GameObject.AddComponent<Image>(),
            (_, t) => t.Bare.Transform.SetAsFirstSibling()],
        ["a child destroyed and another made in its place"] = [(ui, t) =>
        {
            EngineObject.DestroyImmediate(t.Panel.GameObject);
            ui.Panel("another", new Vector2(30, 30), new Vector2(90, 90)).Transform.SetAsFirstSibling();
        }],
        ["a child given its rect after it was looked at"] = [
            (_, t) =>
            {
                var go = new GameObject("late") { Layer = "UI" };
                go.Transform.SetParent(t.Panel.Transform, worldPositionStays: false);
                go.Transform.SetAsFirstSibling();
            },
            (_, t) =>
            {
                var late = t.Panel.Transform.GetChild(0).GameObject;
                late.AddComponent<RectTransform>().Set(Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
                late.AddComponent<Image>();
            }],
        ["a child deactivated"] = [(_, t) => t.Panel.GameObject.SetActive(false)],
    };

    /// <summary>What the passes make of the tree: every rect's size and place, and the elements collected in order.</summary>
    private static string[] Outcome(UiFixture ui)
    {
        ui.Layout();
        var rects = ui.Root.GameObject.GetComponentsInChildren<RectTransform>()
            .Select(r => $"{r.GameObject.Name} {r.Size} {r.Transform.LocalPosition}");
        var elements = UISystem.Collect(ui.Host.Engine)
            .Select(e => $"{e.Graphic.GameObject.Name} {e.Graphic.GetType().Name} {e.Clip} {e.Alpha} {e.Visible} {e.Hittable}");
        return rects.Concat(elements).ToArray();
    }

    [Theory]
    [InlineData("a graphic added")]
    [InlineData("a graphic destroyed")]
    [InlineData("a graphic destroyed and a text added in its stead")]
    [InlineData("a fitter added")]
    [InlineData("a mask added")]
    [InlineData("a canvas group added")]
    [InlineData("a graphic disabled")]
    [InlineData("the children's order changed")]
    [InlineData("a child destroyed and another made in its place")]
    [InlineData("a child given its rect after it was looked at")]
    [InlineData("a child deactivated")]
    public void ATreeChangedAfterItWasLaidOutComesOutAsOneBuiltAfresh(string change)
    {
        using var used = new UiFixture();
        var tree = Build(used);
        var before = Outcome(used);
        Assert.Equal(before, Outcome(used));
        foreach (var step in Changes[change])
        {
            step(used, tree);
            Outcome(used);
        }

        using var fresh = new UiFixture();
        var twin = Build(fresh);
        foreach (var step in Changes[change])
            step(fresh, twin);

        var after = Outcome(used);
        Assert.NotEqual(before, after);
        Assert.Equal(Outcome(fresh), after);
    }
}
