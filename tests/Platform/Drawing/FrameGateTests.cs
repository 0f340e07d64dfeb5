/*
 * Checks when a FrameGate asks for a frame to be drawn again. Frame builds a new sorted list from
 * the same three commands on each call, so lists that are separate objects but equal in content
 * can be compared, and a test's delegate adds its difference before the sort. Each test feeds such
 * lists to one gate in turn. Changed both answers and remembers the list for the next call, so the
 * order of the calls is part of each test.
 */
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

    private static readonly Action<DrawList> Square = l => l.Rect(new RectF(0, 0, 10, 10), Color.White);

    /// <summary>Each case: the frame drawn first, then one that differs from it in one respect.</summary>
    public static TheoryData<string, Action<DrawList>, Action<DrawList>> Changes => new()
    {
        { "a command more", Square, l => { Square(l); l.Circle(new Vector2(3, 3), 2, Color.White); } },
        { "a moved command", Square, l => l.Rect(new RectF(1, 0, 10, 10), Color.White) },
        { "another colour", Square, l => l.Rect(new RectF(0, 0, 10, 10), new Color(1, 0, 0)) },
        { "another text", l => l.Text("Moves 5", new Vector2(5, 60), 16, Color.Black), l => l.Text("Moves 4", new Vector2(5, 60), 16, Color.Black) },
        { "another background", Square, l => { Square(l); l.Background = Color.Black; } },
        { "a clip", Square, l => { l.Clip = new RectF(0, 0, 5, 5); Square(l); } },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void AChangedFrameIsDrawnAndThenRemembered(string what, Action<DrawList> first, Action<DrawList> changed)
    {
        var gate = new FrameGate();
        // The answer is dropped because a new gate says true to its first frame; the call only
        // gives the next one something to differ from.
        gate.Changed(Frame(first));
        Assert.True(gate.Changed(Frame(changed)), what);
        // An equal list built a second time is refused, so the gate now compares with the changed
        // frame and no longer with the first.
        Assert.False(gate.Changed(Frame(changed)), what);
    }

    [Fact]
    public void NewPixelsInASpritesTextureRedrawTheSameList()
    {
        var gate = new FrameGate();
        gate.Changed(Frame());
        // The commands stay equal from frame to frame, so Apply on the shared texture is the only
        // thing that can make the next answer true.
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
