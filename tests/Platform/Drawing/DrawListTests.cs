using System.Numerics;
using Platform.Core;
using Platform.Drawing;

namespace Tests.Platform.Drawing;

public class DrawListTests
{
    [Theory]
    [InlineData(1, 200)]    // shuffled layers and orders, many equal keys
    [InlineData(2, 3)]
    [InlineData(3, 0)]
    public void SortingOrdersByLayerThenOrderThenSubmission(int seed, int count)
    {
        var random = new Random(seed);
        var list = new DrawList();
        for (int i = 0; i < count; i++)
            list.Circle(new Vector2(i, 0), 1, Color.White, layer: random.Next(-2, 3), order: random.Next(0, 4));
        var expected = list.Commands.OrderBy(c => c.Layer).ThenBy(c => c.Order).ThenBy(c => c.Sequence)
            .Select(c => c.P0.X).ToArray();

        list.Sort();
        Assert.Equal(expected, list.Commands.Select(c => c.P0.X).ToArray());

        list.Sort();   // already in order: unchanged
        Assert.Equal(expected, list.Commands.Select(c => c.P0.X).ToArray());

        // More added after a sort, in runs of one key as renderers add them: sorted again, submission still rules.
        for (int i = 0; i < count; i++)
        {
            int layer = random.Next(-2, 3), order = random.Next(0, 4);
            for (int n = random.Next(1, 4); n > 0; n--)
                list.Circle(new Vector2(count + i + n / 10f, 0), 1, Color.White, layer, order);
        }
        expected = list.Commands.OrderBy(c => c.Layer).ThenBy(c => c.Order).ThenBy(c => c.Sequence).Select(c => c.P0.X).ToArray();
        list.Sort();
        Assert.Equal(expected, list.Commands.Select(c => c.P0.X).ToArray());
    }

    [Fact]
    public void TheFarthestLayersAndOrdersSortAsNumbers()
    {
        var list = new DrawList();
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
        Assert.Equal(new[] { 7f, 6f, 5f }, list.Commands.Select(c => c.P0.X).ToArray());
    }
}
