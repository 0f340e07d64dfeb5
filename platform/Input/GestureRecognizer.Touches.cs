/*
 * Turns pointer events into drag, tap, swipe, pinch and custom reports, one event at a time in
 * arrival order. A press creates a Touch, moves and the release update it through Track, and the
 * release decides what the stroke was. The first finger down alone can drag, tap or swipe; a
 * second finger turns both into a pinch and bars them from anything else. Wheel steps build a
 * separate pinch, which EndIdleWheelPinch closes from the frame loop because a wheel has no
 * release. Position and timing state lives in the track objects, so Track must run before a report
 * is built.
 */
using System.Numerics;
using Platform.Core;

namespace Platform.Input;

public sealed partial class GestureRecognizer
{
    private const double VelocityWindow = 0.1;

    /// <summary>
    /// Fingers currently down, by pointer id. BeforeUpdate clears this and both tracks while the
    /// recogniser is disabled.
    /// </summary>
    private readonly Dictionary<int, Touch> _touches = new();
    private PinchTrack? _pinch;
    private WheelTrack? _wheel;
    /// <summary>
    /// Engine time, not event time, of the last frame that saw a wheel step; the idle delay is
    /// measured against it.
    /// </summary>
    private double _lastWheelFrame;

    private void Process(PointerEvent e)
    {
        // Scrolling is handled apart from the phase, so one event can both step the wheel and move
        // a pointer.
        if (e.Scroll != 0)
            Wheel(e);
        switch (e.Phase)
        {
            case PointerPhase.Down: Down(e); break;
            case PointerPhase.Move: Move(e); break;
            case PointerPhase.Up: Up(e, cancelled: false); break;
            case PointerPhase.Cancel: Up(e, cancelled: true); break;
        }
    }

    private void Down(PointerEvent e)
    {
        // A press for a pointer still held means its release was lost: the old touch ends as cancelled.
        if (_touches.ContainsKey(e.PointerId))
            Up(e with { Phase = PointerPhase.Cancel }, cancelled: true);
        // The raycast and the interface test run once, at the press; later reports of this touch
        // reuse their answers. Primary is decided before the touch is stored, so only a press with
        // no other finger down gets it.
        var touch = new Touch(e.PointerId, e.Position, e.Time, Hit(e.Position), OverUI(e.Position))
        {
            Primary = _touches.Count == 0,
        };
        _touches[e.PointerId] = touch;
        if (_touches.Count == 2 && _pinch is null)
        {
            var pair = _touches.Values.ToArray();
            // Both fingers are consumed for good: when one lifts, the other cannot go on to drag
            // or tap. A running drag ends as Failed with no movement, since its last position is
            // passed as the previous one.
            foreach (var t in pair)
            {
                if (t.Dragging)
                    Report(Drag, DragReport(t, GestureState.Failed, t.Last, e.Time));
                t.Dragging = false;
                t.Consumed = true;
            }
            _pinch = new PinchTrack(pair[0], pair[1]);
        }
        else if (_touches.Count > 2)
        {
            touch.Consumed = true;
        }
    }

    private void Move(PointerEvent e)
    {
        // Moves of a pointer with no recorded press are ignored.
        if (!_touches.TryGetValue(e.PointerId, out var t))
            return;
        // Read before Track overwrites Last; the report's DeltaMove is the difference between the
        // two.
        var previous = t.Last;
        t.Track(e.Position, e.Time);
        if (_pinch is { } pinch && pinch.Has(t))
        {
            MovePinch(pinch, e.Time);
            return;
        }
        if (!t.Primary || t.Consumed)
            return;
        if (!t.Dragging)
        {
            if (Vector2.Distance(t.Start, e.Position) <= DragThreshold)
                return;
            t.Dragging = true;
            // The first report measures from the press point, so the pixels spent crossing the
            // threshold are included and the deltas add up to TotalMove.
            Report(Drag, DragReport(t, GestureState.Started, t.Start, e.Time));
        }
        else if (e.Position != previous)
        {
            Report(Drag, DragReport(t, GestureState.InProgress, previous, e.Time));
        }
    }

    private void Up(PointerEvent e, bool cancelled)
    {
        if (!_touches.Remove(e.PointerId, out var t))
            return;
        var previous = t.Last;
        t.Track(e.Position, e.Time);
        if (_pinch is { } pinch && pinch.Has(t))
        {
            if (pinch.Active)
                Report(Pinch, PinchReport(pinch, cancelled ? GestureState.Failed : GestureState.Ended, 0, e.Time, pinch.Center));
            // One lifted finger ends the pinch, even one that never passed its threshold and so
            // reported nothing.
            _pinch = null;
            return;
        }
        if (!t.Primary || t.Consumed)
            return;
        if (t.Dragging)
            Report(Drag, DragReport(t, cancelled ? GestureState.Failed : GestureState.Ended, previous, e.Time));
        // A cancelled touch may fail its drag but never becomes a custom gesture, swipe or tap.
        if (cancelled)
            return;
        // A match does not return, so the same stroke can also be reported as a swipe.
        if (t.Dragging && CustomGestures.Count > 0 && CustomGestures.Match(t.Path) is { } match && match.Score >= CustomGestureMinScore)
            Report(Custom, Base(t, GestureKind.Custom, GestureState.Ended, e.Time) with { Name = match.Name, Score = match.Score });

        float duration = (float)(e.Time - t.StartTime);
        float distance = Vector2.Distance(t.Start, e.Position);
        var velocity = t.Velocity(VelocityWindow);
        // With the defaults, 90 pixels in 0.1 seconds is 900 pixels per second and passes. A quick
        // 15 pixel stroke is too short; it is a tap only if no move event had already passed the
        // 12 pixel drag threshold.
        if (distance >= SwipeMinDistance && duration <= SwipeMaxDuration && velocity.Length() >= SwipeMinVelocity)
        {
            Report(Swipe, Base(t, GestureKind.Swipe, GestureState.Ended, e.Time) with
            {
                Direction = DirectionOf(e.Position - t.Start),
                Velocity = velocity,
            });
        }
        else if (!t.Dragging && duration <= TapMaxDuration && distance <= TapMaxMove)
        {
            Report(Tap, Base(t, GestureKind.Tap, GestureState.Ended, e.Time));
        }
    }

    private void MovePinch(PinchTrack pinch, double time)
    {
        float gap = pinch.CurrentGap;
        if (!pinch.Active)
        {
            if (MathF.Abs(gap - pinch.StartGap) <= PinchThreshold)
                return;
            pinch.Active = true;
            // The delta counts from the starting gap. From 100 pixels with a threshold of 8, a gap
            // of 109 reports 9, and a following 115 reports 6.
            Report(Pinch, PinchReport(pinch, GestureState.Started, gap - pinch.StartGap, time, pinch.Center));
        }
        else if (gap != pinch.LastGap)
        {
            Report(Pinch, PinchReport(pinch, GestureState.InProgress, gap - pinch.LastGap, time, pinch.Center));
        }
        pinch.LastGap = gap;
    }

    private void Wheel(PointerEvent e)
    {
        float delta = e.Scroll * WheelPinchPixels;
        var state = GestureState.InProgress;
        if (_wheel is null)
        {
            _wheel = new WheelTrack(e.Position, e.Time, Hit(e.Position), OverUI(e.Position));
            state = GestureState.Started;
        }
        _wheel.Time = e.Time;
        _wheel.Position = e.Position;
        _wheel.Pending = true;
        Report(Pinch, WheelReport(_wheel, state, delta, e.Time));
    }

    private void EndIdleWheelPinch(double now)
    {
        if (_wheel is null)
            return;
        // A step came in this frame: stamp it with the engine's clock and wait. Event times are
        // not compared with engine time.
        if (_wheel.Pending)
        {
            _wheel.Pending = false;
            _lastWheelFrame = now;
            return;
        }
        if (now - _lastWheelFrame < WheelPinchEndDelay)
            return;
        Report(Pinch, WheelReport(_wheel, GestureState.Ended, 0, _wheel.Time));
        _wheel = null;
    }

    private static SwipeDirection DirectionOf(Vector2 move)
    {
        if (move == Vector2.Zero)
            return SwipeDirection.None;
        // Ties count as horizontal: (50, 50) is Right, while (-30, 80) is Up.
        if (MathF.Abs(move.X) >= MathF.Abs(move.Y))
            return move.X > 0 ? SwipeDirection.Right : SwipeDirection.Left;
        return move.Y > 0 ? SwipeDirection.Up : SwipeDirection.Down;
    }

    private static Gesture Base(Touch t, GestureKind kind, GestureState state, double time) => new()
    {
        Kind = kind,
        State = state,
        Position = t.Last,
        StartPosition = t.Start,
        Selection = t.Selection,
        IsOverUI = t.OverUI,
        PointerId = t.Id,
        StartTime = t.StartTime,
        Time = time,
    };

    private static Gesture DragReport(Touch t, GestureState state, Vector2 previous, double time) =>
        Base(t, GestureKind.Drag, state, time) with { DeltaMove = t.Last - previous };

    /// <summary>
    /// Selection, interface flag, pointer id and start time come from finger A alone.
    /// </summary>
    private static Gesture PinchReport(PinchTrack p, GestureState state, float delta, double time, Vector2 center) =>
        Base(p.A, GestureKind.Pinch, state, time) with
        {
            Position = center,
            StartPosition = p.StartCenter,
            FingerCount = 2,
            PinchDelta = delta,
            Gap = p.CurrentGap,
        };

    /// <summary>
    /// A FingerCount of 0 tells a wheel pinch from a two-finger one.
    /// </summary>
    private static Gesture WheelReport(WheelTrack w, GestureState state, float delta, double time) => new()
    {
        Kind = GestureKind.Pinch,
        State = state,
        Position = w.Position,
        StartPosition = w.Start,
        Selection = w.Selection,
        IsOverUI = w.OverUI,
        FingerCount = 0,
        PinchDelta = delta,
        StartTime = w.StartTime,
        Time = time,
    };

    private sealed class Touch(int id, Vector2 start, double startTime, GameObject? selection, bool overUI)
    {
        private const int MaxPath = 1024;
        private readonly List<(double Time, Vector2 Position)> _samples = new() { (startTime, start) };
        private readonly List<Vector2> _path = new() { start };

        public int Id { get; } = id;
        public Vector2 Start { get; } = start;
        public double StartTime { get; } = startTime;
        public GameObject? Selection { get; } = selection;
        public bool OverUI { get; } = overUI;
        public Vector2 Last { get; private set; } = start;
        public bool Primary;
        public bool Dragging;
        public bool Consumed;

        /// <summary>Every point of the stroke so far (the first <see cref="MaxPath"/>).</summary>
        public IReadOnlyList<Vector2> Path => _path;

        public void Track(Vector2 p, double time)
        {
            Last = p;
            // Repeated points are skipped, and a full path stops growing while Last and the
            // samples carry on.
            if (_path.Count < MaxPath && p != _path[^1])
                _path.Add(p);
            _samples.Add((time, p));
            // Drops the oldest sample while the next one is itself over 0.15 seconds old, always
            // leaving two.
            while (_samples.Count > 2 && time - _samples[1].Time > VelocityWindow * 1.5)
                _samples.RemoveAt(0);
        }

        /// <summary>Pixels per second over about the last <paramref name="window"/> seconds.</summary>
        public Vector2 Velocity(double window)
        {
            var (t1, p1) = _samples[^1];
            var (t0, p0) = _samples[0];
            // Picks the oldest sample inside the window. If only the newest qualifies, as after a
            // pause before release, the velocity is zero.
            foreach (var s in _samples)
            {
                if (t1 - s.Time <= window)
                {
                    (t0, p0) = s;
                    break;
                }
            }
            // The floor avoids dividing by zero when samples share a time.
            double dt = Math.Max(t1 - t0, 1.0 / 240);
            return (p1 - p0) / (float)dt;
        }
    }

    private sealed class PinchTrack(Touch a, Touch b)
    {
        public Touch A { get; } = a;
        public Touch B { get; } = b;
        /// <summary>
        /// Measured from where the fingers are when the pinch forms, as the first may have moved
        /// since its press.
        /// </summary>
        public float StartGap { get; } = Vector2.Distance(a.Last, b.Last);
        public Vector2 StartCenter { get; } = (a.Last + b.Last) / 2;
        public float LastGap = Vector2.Distance(a.Last, b.Last);
        public bool Active;
        public float CurrentGap => Vector2.Distance(A.Last, B.Last);
        public Vector2 Center => (A.Last + B.Last) / 2;
        public bool Has(Touch t) => ReferenceEquals(t, A) || ReferenceEquals(t, B);
    }

    private sealed class WheelTrack(Vector2 start, double startTime, GameObject? selection, bool overUI)
    {
        public Vector2 Start { get; } = start;
        public double StartTime { get; } = startTime;
        public GameObject? Selection { get; } = selection;
        public bool OverUI { get; } = overUI;
        public Vector2 Position = start;
        public double Time = startTime;
        public bool Pending;
    }
}
