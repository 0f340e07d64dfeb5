/*
 * Tests how DrawList numbers, sorts, clears and lets go of its commands, and what each drawing
 * helper adds to it. The sorting tests give each circle its own x as a name, work out the expected
 * order with LINQ's stable sort, then call Sort and compare the x values. The order is by layer,
 * then order, then the number given on adding. Several tests use one list again after Clear, since
 * nothing of the former commands may show in the next ones.
 */
using System.Numerics;
using Platform.Core;
using Platform.Drawing;

namespace Tests.Platform.Drawing;

public class DrawListTests
{
    [Theory]
    [InlineData(1, 200, 2)]    // shuffled layers and orders, many equal keys
    [InlineData(2, 3, 2)]
    [InlineData(3, 0, 2)]
    [InlineData(4, 300, 30)]   // more layers and orders than a frame has
    public void SortingOrdersByLayerThenOrderThenSubmission(int seed, int count, int layers)
    {
        var random = new Random(seed);
        var list = new DrawList();
        // With layers of 2 there are 5 layers and 4 orders, 20 keys for 200 commands, so many ties
        // are left to submission. With 30 there are 244 possible keys. A count of 0 sorts an empty
        // list.
        for (int i = 0; i < count; i++)
            list.Circle(new Vector2(i, 0), 1, Color.White, layer: random.Next(-layers, layers + 1), order: random.Next(0, 4));
        var expected = list.Commands.OrderBy(c => c.Layer).ThenBy(c => c.Order).ThenBy(c => c.Sequence)
            .Select(c => c.P0.X).ToArray();

        list.Sort();
        Assert.Equal(expected, list.Commands.Select(c => c.P0.X).ToArray());

        list.Sort();   // already in order: unchanged
        Assert.Equal(expected, list.Commands.Select(c => c.P0.X).ToArray());

        // More added after a sort, in runs of one key as renderers add them: sorted again, submission still rules.
        for (int i = 0; i < count; i++)
        {
            int layer = random.Next(-layers, layers + 1), order = random.Next(0, 4);
            // The x falls within a run while the submission number rises: a run of three ends in
            // .3, .2, .1. A sort that broke ties by anything like x would turn the run round and
            // fail.
            for (int n = random.Next(1, 4); n > 0; n--)
                list.Circle(new Vector2(count + i + n / 10f, 0), 1, Color.White, layer, order);
        }
        // The list was already reordered by the first sort, so a command's place no longer tells
        // when it was added. Only Sequence does, and it must be the last key here.
        expected = list.Commands.OrderBy(c => c.Layer).ThenBy(c => c.Order).ThenBy(c => c.Sequence).Select(c => c.P0.X).ToArray();
        list.Sort();
        Assert.Equal(expected, list.Commands.Select(c => c.P0.X).ToArray());
    }

    [Fact]
    public void TheFarthestLayersAndOrdersSortAsNumbers()
    {
        var list = new DrawList();
        // The 25 pairs are all different, so no tie needs the submission number. These values
        // catch keys compared by subtraction, where int.MinValue - 1 wraps to a large positive
        // number, and negative keys packed as if they were unsigned.
        int[] values = { int.MaxValue, 0, int.MinValue, -1, 1 };
        int x = 0;
        foreach (int layer in values)
            foreach (int order in values)
                list.Circle(new Vector2(x++, 0), 1, Color.White, layer, order);
        var expected = list.Commands.OrderBy(c => c.Layer).ThenBy(c => c.Order).Select(c => c.P0.X).ToArray();

        list.Sort();
        Assert.Equal(expected, list.Commands.Select(c => c.P0.X).ToArray());
    }

    [Fact]
    public void AListBuiltAgainAfterClearSortsAgain()
    {
        var list = new DrawList();
        list.Circle(Vector2.Zero, 1, Color.White, layer: 1);
        list.Circle(Vector2.One, 1, Color.White, layer: 0);
        list.Sort();
        list.Clear();
        list.Circle(new Vector2(5, 5), 1, Color.White, layer: 2);
        list.Circle(new Vector2(6, 6), 1, Color.White, layer: 2, order: -1);
        list.Circle(new Vector2(7, 7), 1, Color.White, layer: -1);
        list.Sort();
        // The layer rules first, so 7 on layer -1 leads. On layer 2 the order of -1 puts 6 before
        // 5, which was added earlier with the default order.
        Assert.Equal(new[] { 7f, 6f, 5f }, list.Commands.Select(c => c.P0.X).ToArray());
    }

    /// <summary>A list built again with as many commands is put in the order of its own layers and orders, not in
    /// the one found for the list sorted before it, whatever changed among them.</summary>
    [Fact]
    public void AListBuiltAgainWithAsManyCommandsSortsByItsOwnKeys()
    {
        var random = new Random(5);
        // Forty commands share nine possible keys, so most changes below move a command among
        // others with equal keys, where submission decides.
        var keys = Enumerable.Range(0, 40).Select(_ => (Layer: random.Next(0, 3), Order: random.Next(0, 3))).ToArray();
        var changes = new (string What, Action Change)[]
        {
            ("nothing", () => { }),
            ("one command's order", () => keys[7].Order++),
            ("one command's layer", () => keys[30].Layer--),
            ("two commands swap their keys", () => (keys[3], keys[21]) = (keys[21], keys[3])),
            ("the first and the last swap theirs", () => (keys[0], keys[^1]) = (keys[^1], keys[0])),
            ("every command moves one key on", () => keys = keys[1..].Append(keys[0]).ToArray()),
        };
        var list = new DrawList();
        foreach (var (what, change) in changes)
        {
            // The changes add up: each works on the keys as the one before it left them, and the
            // lambdas see the new array when the last one replaces it.
            change();
            // The first build follows a list with other keys, unless nothing was changed, and the
            // second follows one with the very same keys. An order remembered from the list before
            // may be used only for the second.
            for (int again = 0; again < 2; again++)
            {
                list.Clear();
                for (int i = 0; i < keys.Length; i++)
                    list.Circle(new Vector2(i, 0), 1, Color.White, keys[i].Layer, keys[i].Order);
                var expected = list.Commands.OrderBy(c => c.Layer).ThenBy(c => c.Order).ThenBy(c => c.Sequence)
                    .Select(c => c.P0.X).ToArray();
                list.Sort();
                Assert.True(expected.SequenceEqual(list.Commands.Select(c => c.P0.X)), $"{what}, built {again + 1} times");
            }
        }
    }

    [Fact]
    public void WhatAShorterListBuiltAfterAClearNoLongerHoldsIsLetGo()
    {
        var list = new DrawList();
        // The text watched is the third command, while the list built next has only one, so
        // nothing overwrites its place and only ReleaseUnused can let it go.
        var held = DrawTextOnly(list, 3);
        list.Clear();
        list.Circle(Vector2.Zero, 1, Color.White);
        list.ReleaseUnused();
        GC.Collect();
        GC.WaitForPendingFinalizers();

        // Using the list after the collection also keeps it alive through it. Otherwise the text
        // could vanish along with the whole list and prove nothing about ReleaseUnused.
        Assert.Equal(DrawKind.Circle, Assert.Single(list.Commands).Kind);
        Assert.False(held.IsAlive);
    }

    /// <summary>Fills the list with texts of strings only it holds, and gives a weak hold on the last one.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference DrawTextOnly(DrawList list, int count)
    {
        // The strings are made at run time because a literal would be kept alive by the runtime.
        // The method is not inlined so that no reference to them lingers in the caller's frame
        // during the collection.
        string text = "";
        for (int i = 0; i < count; i++)
            list.Text(text = new string('x', 4 + i), Vector2.Zero, 10, Color.White);
        return new WeakReference(text);
    }

    /// <summary>Each helper, and the command it stands for, as a whole command added to the list would give it.</summary>
    public static TheoryData<string, Action<DrawList>, DrawCommand> Helpers()
    {
        var sprite = Sprite.Create(new Texture2D(4, 2));
        // These are the corners of the box below, from the bottom left counter-clockwise: 1 + 6 =
        // 7 across and 2 + 7 = 9 up. That is why the rect must give the same command as the quad.
        var (a, b, c, d) = (new Vector2(1, 2), new Vector2(7, 2), new Vector2(7, 9), new Vector2(1, 9));
        var tint = new Color(0.2f, 0.4f, 0.6f, 0.8f);
        var box = new RectF(1, 2, 6, 7);
        return new()
        {
            { "quad", l => l.Quad(a, b, c, d, tint, 3, 4), new() { Kind = DrawKind.Quad, P0 = a, P1 = b, P2 = c, P3 = d } },
            { "rect", l => l.Rect(box, tint, 3, 4), new() { Kind = DrawKind.Quad, P0 = a, P1 = b, P2 = c, P3 = d } },
            { "rounded rect", l => l.RoundedRect(box, 2, tint, 3, 4), new() { Kind = DrawKind.RoundedRect, P0 = a, Size = box.Size, Radius = 2 } },
            { "rounded outline", l => l.RoundedRectOutline(box, 2, 1.5f, tint, 3, 4),
                new() { Kind = DrawKind.RoundedRectOutline, P0 = a, Size = box.Size, Radius = 2, Thickness = 1.5f } },
            { "circle", l => l.Circle(c, 5, tint, 3, 4), new() { Kind = DrawKind.Circle, P0 = c, Size = new Vector2(5, 5) } },
            { "circle outline", l => l.CircleOutline(c, 5, 2, tint, 3, 4),
                new() { Kind = DrawKind.CircleOutline, P0 = c, Size = new Vector2(5, 5), Thickness = 2 } },
            { "line", l => l.Line(a, c, 3, tint, 3, 4), new() { Kind = DrawKind.Line, P0 = a, P1 = c, Thickness = 3 } },
            { "triangle", l => l.Triangle(a, b, c, tint, 3, 4), new() { Kind = DrawKind.Triangle, P0 = a, P1 = b, P2 = c } },
            { "text", l => l.Text("Score", d, 24, tint, true, 3, 4),
                new() { Kind = DrawKind.Text, Text = "Score", P0 = d, Size = new Vector2(24, 24), Bold = true } },
            { "sprite", l => l.Sprite(sprite, new RectF(0, 0, 2, 2), a, b, c, d, tint, 3, 4),
                new() { Kind = DrawKind.Sprite, Sprite = sprite, Source = new RectF(0, 0, 2, 2), P0 = a, P1 = b, P2 = c, P3 = d } },
            { "sprite over a rect", l => l.Sprite(sprite, box, tint, 3, 4),
                new() { Kind = DrawKind.Sprite, Sprite = sprite, Source = sprite.Rect, P0 = a, P1 = b, P2 = c, P3 = d } },
        };
    }

    [Theory]
    [MemberData(nameof(Helpers))]
    public void EachHelperAddsTheCommandItStandsForNumberedAndClippedAsAnyOther(string what, Action<DrawList> draw, DrawCommand expected)
    {
        // The table gives only what differs between the helpers. The colour, layer and order they
        // are all called with are filled in here and must match the tint, 3 and 4 used there.
        expected.Color = new Color(0.2f, 0.4f, 0.6f, 0.8f);
        (expected.Layer, expected.Order) = (3, 4);
        foreach (var clip in new RectF?[] { null, new RectF(0, 0, 5, 5) })
        {
            var list = new DrawList();
            list.Circle(Vector2.Zero, 1, Color.White);   // the helper's is the second command
            list.Clip = clip;
            draw(list);
            var first = list.Commands[0];
            var want = expected;
            // Numbers start at 0, so the second command has 1. The clip was set after the first
            // circle was added, so only the helper's command carries it.
            want.Sequence = 1;
            (want.Clip, want.Clipped) = (clip ?? default, clip is not null);
            // The whole command is compared, so a field the helper sets without need fails as
            // surely as one it forgets.
            Assert.Equal(want, list.Commands[1]);
            Assert.False(first.Clipped, what);
            // Built again in a list cleared of another command, it is the same.
            list.Clear();
            list.Add(new DrawCommand { Kind = DrawKind.Text, Text = "old", Radius = 9, Thickness = 9, Bold = true, Source = new RectF(1, 1, 1, 1) });
            list.Clear();
            list.Circle(Vector2.Zero, 1, Color.White);
            list.Clip = clip;
            draw(list);
            // The number wanted is still 1, so Clear must also start the numbering again.
            Assert.Equal(want, list.Commands[1]);
        }
    }
}
