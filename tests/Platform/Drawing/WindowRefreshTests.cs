/*
 * Feeds WindowRefresh one draw list per frame and checks the Presentation it answers for each. The
 * refresh object remembers what came before, so tests first run a few equal frames to bring it to
 * rest and then report a resize or an exposure. Frame draws a single rectangle whose x decides
 * whether two frames are equal.
 */
using System.Numerics;
using Platform.Core;
using Platform.Drawing;

namespace Tests.Platform.Drawing;

public class WindowRefreshTests
{
    private static DrawList Frame(float x = 0)
    {
        var list = new DrawList();
        list.Rect(new RectF(x, 0, 10, 10), Color.White);
        list.Sort();
        return list;
    }

    /// <summary>
    /// Without a frame function each list is a new object with equal content, so stillness has to
    /// be found from the content.
    /// </summary>
    private static List<Presentation> Run(WindowRefresh refresh, int frames, Func<int, DrawList>? frame = null)
    {
        var shown = new List<Presentation>();
        for (int i = 0; i < frames; i++)
            shown.Add(refresh.Next(frame?.Invoke(i) ?? Frame()));
        return shown;
    }

    [Fact]
    public void AStillFrameIsPresentedOnceThenNotAgain()
    {
        var refresh = new WindowRefresh();
        Assert.Equal(new[] { new Presentation(true, false, false), default, default }, Run(refresh, 3));
    }

    [Fact]
    public void AResizedWindowIsPresentedWholeTwiceTheFirstSwappedThoughNothingMoved()
    {
        var refresh = new WindowRefresh();
        Run(refresh, 3);
        refresh.Resized();
        Assert.Equal(new[] { new Presentation(true, true, true), new Presentation(true, true, false), default, default }, Run(refresh, 4));
    }

    [Fact]
    public void AnExposedWindowIsPresentedWholeOnceWithoutASwap()
    {
        var refresh = new WindowRefresh();
        Run(refresh, 2);
        refresh.Exposed();
        Assert.Equal(new[] { new Presentation(true, true, false), default }, Run(refresh, 2));
    }

    [Fact]
    public void AResizeDuringADragStartsAgainAndMotionGoesOnInParts()
    {
        var refresh = new WindowRefresh();
        Run(refresh, 2);
        refresh.Resized();
        refresh.Next(Frame());
        // One whole frame was already used up, yet two more must follow: the count starts over.
        refresh.Resized();   // the next size, before the second whole frame
        // The x runs 0, 1, 2, 3. The first list equals the one before it and is presented because
        // of the resize; the last two are presented because they moved.
        var shown = Run(refresh, 4, i => Frame(i));
        Assert.Equal(new Presentation(true, true, true), shown[0]);
        Assert.Equal(new Presentation(true, true, false), shown[1]);
        Assert.All(shown.Skip(2), p => Assert.Equal(new Presentation(true, false, false), p));
    }
}
