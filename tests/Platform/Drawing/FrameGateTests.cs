using System.Numerics;
using Platform.Core;
using Platform.Drawing;

namespace Tests.Platform.Drawing;

public class FrameGateTests
{
    private static readonly Sprite Dot = new(new global::Platform.Drawing.Texture2D(2, 2, "dot"), new RectF(0, 0, 2, 2), new Vector2(0.5f, 0.5f));

    private static DrawList Frame(Action<DrawList>? change = null)
    {
        var list = new DrawList();
        list.Rect(new RectF(0, 0, 10, 10), Color.White);
        list.Text("Score 10", new Vector2(5, 40), 16, Color.Black);
        list.Sprite(Dot, new RectF(20, 20, 8, 8), Color.White);
        change?.Invoke(list);
        list.Sort();
        return list;
    }

    [Fact]
    public void TheFirstFrameIsDrawnAndAnEqualOneIsNot()
    {
        var gate = new FrameGate();
        Assert.True(gate.Changed(Frame()));
        Assert.False(gate.Changed(Frame()));
        Assert.False(gate.Changed(Frame()));
    }

    public static TheoryData<string, Action<DrawList>> Changes => new()
    {
        { "a command more", l => l.Circle(new Vector2(3, 3), 2, Color.White) },
        { "a moved command", l => l.Rect(new RectF(1, 0, 10, 10), Color.White) },
        { "another colour", l => l.Rect(new RectF(0, 0, 10, 10), new Color(1, 0, 0)) },
        { "another text", l => l.Text("Score 11", new Vector2(5, 40), 16, Color.Black) },
        { "another background", l => l.Background = Color.Black },
        { "a clip", l => { l.Clip = new RectF(0, 0, 5, 5); l.Rect(new RectF(0, 0, 10, 10), Color.White); } },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void AChangedFrameIsDrawnAndThenRemembered(string what, Action<DrawList> change)
    {
        var gate = new FrameGate();
        gate.Changed(Frame(l => l.Rect(new RectF(0, 0, 10, 10), Color.White)));
        Assert.True(gate.Changed(Frame(change)), what);
        Assert.False(gate.Changed(Frame(change)), what);
    }

    [Fact]
    public void NewPixelsInASpritesTextureRedrawTheSameList()
    {
        var gate = new FrameGate();
        gate.Changed(Frame());
        Dot.Texture.Apply();
        Assert.True(gate.Changed(Frame()));
        Assert.False(gate.Changed(Frame()));
    }

    [Fact]
    public void AnInvalidatedGateDrawsTheNextFrameWhateverItHolds()
    {
        var gate = new FrameGate();
        gate.Changed(Frame());
        gate.Invalidate();
        Assert.True(gate.Changed(Frame()));
        Assert.False(gate.Changed(Frame()));
    }
}
