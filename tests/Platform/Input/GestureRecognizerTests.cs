/*
 * Feeds scripted pointer, wheel and key events through a headless engine and checks which gestures
 * come out, in what order and with what data. The constructor gives the recognizer a made-up world
 * and interface and lets four of its events append to one list, _seen. A test queues events, steps
 * the host so that they are handled, then reads the list. xUnit creates a new instance for each
 * test, so the list, the host and the recognizer's settings start fresh each time.
 */
using System.Numerics;
using Platform.Core;
using Platform.Input;

namespace Tests.Platform.Input;

public class GestureRecognizerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly GestureRecognizer _gestures;
    /// <summary>
    /// Gestures in the order they were raised. Custom gestures and the back key are not recorded
    /// here; the tests for those subscribe for themselves.
    /// </summary>
    private readonly List<Gesture> _seen = new();
    private readonly GameObject _ball;

    public GestureRecognizerTests()
    {
        _gestures = GestureRecognizer.For(_host.Engine);
        _ball = new GameObject("ball");
        // The world: the ball covers the lower half of the screen; the interface: a bar at the top.
        _gestures.Raycaster = p => p.Y < 480 ? _ball : null;
        // Together with the raycaster this makes three bands: y below 480 hits the ball, 480 to
        // 880 is empty world, and above 880 is interface. The tests pick their y values by these
        // bands.
        _gestures.IsOverUI = p => p.Y > 880;
        _gestures.Tap += _seen.Add;
        _gestures.Drag += _seen.Add;
        _gestures.Swipe += _seen.Add;
        _gestures.Pinch += _seen.Add;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>Queues one frame's events ("d" down, "m" move, "u" up) and runs the frame.</summary>
    private void Frame(params (string Phase, int Id, float X, float Y, double T)[] events)
    {
        // Events passed in one call share a frame. Their times are the ones written in the test,
        // not the host's clock, so hold times and speeds follow from the script alone.
        foreach (var (phase, id, x, y, t) in events)
        {
            // A letter other than d, m or u becomes Cancel rather than an error, so a typing slip
            // changes the scenario silently.
            var p = phase switch { "d" => PointerPhase.Down, "m" => PointerPhase.Move, "u" => PointerPhase.Up, _ => PointerPhase.Cancel };
            _host.Engine.Input.QueuePointer(new PointerEvent(id, p, new Vector2(x, y), t));
        }
        _host.Step();
    }

    /// <summary>
    /// One string holds the kinds, states and order, so a single comparison also catches an extra
    /// or a missing gesture.
    /// </summary>
    private string Summary() => string.Join(" ", _seen.Select(g => $"{g.Kind}:{g.State}"));

    [Fact]
    public void QuickPressAndReleaseIsATapOnTheHitObject()
    {
        Frame(("d", 0, 100, 100, 0.00));
        // The finger strays by (4,3), which is 5 pixels, and the press still counts as a tap. The
        // tap reports the place of the release, not of the press.
        Frame(("m", 0, 104, 103, 0.05));
        Frame(("u", 0, 104, 103, 0.12));
        var tap = Assert.Single(_seen);
        Assert.Equal((GestureKind.Tap, GestureState.Ended), (tap.Kind, tap.State));
        // Pins the numeric value of Ended, so reordering the enum's members fails here.
        Assert.Equal(4, (int)tap.State);
        Assert.Same(_ball, tap.Selection);
        Assert.Equal(new Vector2(104, 103), tap.Position);

        _seen.Clear();
        Frame(("d", 0, 100, 600, 1.0));
        Frame(("u", 0, 100, 600, 1.9));   // held too long
        Assert.Empty(_seen);
    }

    [Fact]
    public void SlowMoveIsADragWithMovesAndNoTapOrSwipe()
    {
        Frame(("d", 0, 100, 100, 0.0));
        Frame(("m", 0, 106, 100, 0.1));   // inside the threshold: nothing yet
        Assert.Empty(_seen);
        Frame(("m", 0, 130, 100, 0.2));
        Frame(("m", 0, 150, 110, 0.3));
        // The release comes 0.9 seconds after the last move, so the finger has come to rest and no
        // swipe may follow the drag.
        Frame(("u", 0, 150, 110, 1.2));
        Assert.Equal("Drag:Started Drag:InProgress Drag:Ended", Summary());
        // DeltaMove counts from the previous event: (150,110) - (130,100) = (20,10). TotalMove
        // counts from the press, not from where the drag was recognised: (150,110) - (100,100) =
        // (50,10).
        Assert.Equal(new Vector2(20, 10), _seen[1].DeltaMove);
        Assert.Equal(new Vector2(50, 10), _seen[2].TotalMove);
        Assert.All(_seen, g => Assert.Same(_ball, g.Selection));
    }

    /// <summary>
    /// The last case is slanted: the larger part of the movement, here the vertical one, decides
    /// the direction.
    /// </summary>
    [Theory]
    [InlineData(1, 0, SwipeDirection.Right)]
    [InlineData(-1, 0, SwipeDirection.Left)]
    [InlineData(0, 1, SwipeDirection.Up)]
    [InlineData(0.3f, -1, SwipeDirection.Down)]
    public void FastReleaseIsASwipeWithItsDirection(float dx, float dy, SwipeDirection expected)
    {
        Frame(("d", 0, 300, 300, 0.00));
        Frame(("m", 0, 300 + dx * 60, 300 + dy * 60, 0.05));
        // The last stretch covers at least 90 pixels in 0.05 seconds, about 1800 per second, and
        // the whole stroke at least 150 in 0.1, about 1500. Either way of measuring passes the
        // 1000 checked below.
        Frame(("u", 0, 300 + dx * 150, 300 + dy * 150, 0.10));
        // The only move starts the drag, so there is no InProgress. The release then ends the drag
        // before it raises the swipe.
        Assert.Equal("Drag:Started Drag:Ended Swipe:Ended", Summary());
        var swipe = _seen[^1];
        Assert.Equal(expected, swipe.Direction);
        Assert.True(swipe.Velocity.Length() > 1000);
    }

    [Fact]
    public void TwoFingersPinchAndTheDragTheyInterruptFails()
    {
        Frame(("d", 0, 100, 100, 0.0));
        Frame(("m", 0, 140, 100, 0.1));
        Frame(("d", 1, 300, 100, 0.2));
        Frame(("m", 1, 304, 100, 0.25));  // inside the pinch threshold
        Frame(("m", 1, 360, 100, 0.3));
        Frame(("m", 0, 120, 100, 0.35));
        Frame(("u", 1, 360, 100, 0.4));
        Frame(("u", 0, 120, 100, 0.45));
        Assert.Equal("Drag:Started Drag:Failed Pinch:Started Pinch:InProgress Pinch:Ended", Summary());
        // The delta counts from the gap at the second press, 300 - 140 = 160, to the new gap of
        // 360 - 140 = 220. The 4 pixels moved inside the threshold are therefore included and not
        // lost. Moving the first finger to 120 then widens the gap to 240, a delta of 20.
        Assert.Equal(60f, _seen[2].PinchDelta, 3);
        Assert.Equal(20f, _seen[3].PinchDelta, 3);
        Assert.Equal(240f, _seen[3].Gap, 3);
        Assert.Equal(2, _seen[3].FingerCount);
    }

    [Fact]
    public void MouseWheelPinchesAndEndsWhenIdle()
    {
        // Turns the wheel with the pointer hovering: no press is queued, so the wheel alone must
        // start the pinch. One step counts as 40 pixels of pinch, and the sign gives the
        // direction.
        void Wheel(float steps, double t)
        {
            _host.Engine.Input.QueuePointer(new PointerEvent(0, PointerPhase.Move, new Vector2(200, 200), t, steps));
            _host.Step(0.05f);
        }
        Wheel(1, 0.0);
        Wheel(-2, 0.05);
        // One idle frame of 0.05 seconds must not end the pinch, or slow scrolling would break
        // into many. Five more frames must end it, since a wheel has no release event to do so.
        _host.Step(0.05f);
        Assert.Equal("Pinch:Started Pinch:InProgress", Summary());
        Assert.Equal(new[] { 40f, -80f }, _seen.Select(g => g.PinchDelta));
        _host.StepFrames(5, 0.05f);
        Assert.Equal("Pinch:Started Pinch:InProgress Pinch:Ended", Summary());
        Assert.Same(_ball, _seen[0].Selection);
    }

    [Fact]
    public void AnInterfaceHitBlocksTheWorldTapUnlessReportingIsAskedFor()
    {
        Frame(("d", 0, 100, 900, 0.0));
        Frame(("u", 0, 100, 900, 0.1));
        Assert.Empty(_seen);

        Frame(("d", 0, 100, 700, 0.2));
        Frame(("u", 0, 100, 700, 0.3));
        var tap = Assert.Single(_seen);
        Assert.Null(tap.Selection);       // empty space in the world
        Assert.False(tap.IsOverUI);

        // With blocking off, the same press is reported but flagged, leaving the handler to tell
        // interface from world.
        _gestures.BlockGesturesOverUI = false;
        Frame(("d", 0, 100, 900, 0.4));
        Frame(("u", 0, 100, 900, 0.5));
        Assert.True(_seen[^1].IsOverUI);
    }

    [Fact]
    public void APressWhoseReleaseWasLostEndsTheOldDragAndStartsAfresh()
    {
        Frame(("d", 0, 100, 100, 0.0));
        Frame(("m", 0, 160, 100, 0.2));
        Frame(("d", 0, 300, 300, 0.5));   // no release came for the first press
        Frame(("u", 0, 300, 300, 0.6));
        // The interrupted drag closes as Failed, not Ended, so a handler that commits on Ended
        // does not act on it. The new press is judged by its own place and time and becomes a tap.
        Assert.Equal("Drag:Started Drag:Failed Tap:Ended", Summary());
        Assert.Equal(new Vector2(300, 300), _seen[^1].Position);
    }

    [Fact]
    public void BackKeyAndDisabledRecognizer()
    {
        int backs = 0;
        _gestures.Back += () => backs++;
        _host.Engine.Input.QueueKey(KeyCode.Escape, true);
        _host.Step();
        // No key release was queued, so Escape is still held in this frame; a held key must not
        // count as a second press.
        _host.Step();
        Assert.Equal(1, backs);

        _gestures.Enabled = false;
        Frame(("d", 0, 100, 100, 0.0));
        Frame(("u", 0, 100, 100, 0.1));
        Assert.Empty(_seen);
    }

    [Fact]
    public void AFailingHandlerIsLoggedAndOthersStillRun()
    {
        var log = global::Platform.Diagnostics.Log.Capture();
        // A plain multicast call stops at the first handler that throws. The counter added after
        // this one proves that the handlers are called separately.
        _gestures.Tap += _ => throw new InvalidOperationException("boom");
        int after = 0;
        _gestures.Tap += _ => after++;
        Frame(("d", 0, 100, 100, 0.0));
        Frame(("u", 0, 100, 100, 0.1));
        Assert.Equal(1, after);
        Assert.True(log.Contains("boom"));
        log.Dispose();
    }

    /// <summary>
    /// Returns points + 1 points, the last repeating the first, so that the loop is closed. Angles
    /// are in radians and run counterclockwise.
    /// </summary>
    private static Vector2[] Circle(Vector2 centre, float radius, int points, float startAngle = 0) =>
        Enumerable.Range(0, points + 1).Select(i => centre + radius * new Vector2(
            MathF.Cos(startAngle + i * 2 * MathF.PI / points), MathF.Sin(startAngle + i * 2 * MathF.PI / points))).ToArray();

    /// <summary>
    /// Draws one point per frame, 0.05 seconds apart, and releases 0.35 seconds after the last
    /// move, with the finger at rest. Needs at least one point.
    /// </summary>
    private void Stroke(IReadOnlyList<Vector2> points, double start)
    {
        Frame(("d", 0, points[0].X, points[0].Y, start));
        for (int i = 1; i < points.Count; i++)
            Frame(("m", 0, points[i].X, points[i].Y, start + i * 0.05));
        Frame(("u", 0, points[^1].X, points[^1].Y, start + points.Count * 0.05 + 0.3));
    }

    [Fact]
    public void DrawnStrokesMatchTheirTemplatesWhateverTheirSizeOrPlace()
    {
        // The template has 25 points from angle 0 and the drawn circle 17 from 1.3 radians, so
        // matching cannot pair points by index.
        _gestures.CustomGestures.Add("circle", Circle(Vector2.Zero, 1, 24));
        _gestures.CustomGestures.Add("zigzag", new[] { new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, 0), new Vector2(1, 0) });
        var custom = new List<Gesture>();
        _gestures.Custom += custom.Add;

        Stroke(Circle(new Vector2(300, 300), 120, 16, startAngle: 1.3f), 0);              // another size, start and place
        // The template's corners scaled by 160 and moved by (100,440), with the middle of each
        // stroke added: (1,1) becomes (260,600).
        Stroke(new[] { new Vector2(100, 600), new Vector2(180, 600), new Vector2(260, 600), new Vector2(180, 520),
            new Vector2(100, 440), new Vector2(180, 440), new Vector2(260, 440) }, 10);
        // A straight line resembles neither template and must raise nothing, which is why two
        // names are expected from three strokes.
        Stroke(new[] { new Vector2(100, 100), new Vector2(200, 100), new Vector2(300, 100), new Vector2(400, 100) }, 20);

        Assert.Equal(new[] { "circle", "zigzag" }, custom.Select(g => g.Name));
        Assert.All(custom, g => Assert.True(g.Score >= 0.5f && g.State == GestureState.Ended));
        Assert.Equal(GestureKind.Custom, custom[0].Kind);
        // Match returns a candidate even for a poor likeness, so a direct caller has to look at
        // the score.
        Assert.True(_gestures.CustomGestures.Match(new[] { new Vector2(0, 0), new Vector2(10, 0) })!.Value.Score < 0.4f);
    }
}
