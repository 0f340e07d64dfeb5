using System.Runtime.InteropServices;
using Platform.Diagnostics;

namespace Platform.Raylib;

/// <summary>
/// Where the main thread's time goes in the window: its own processor time (not the wall clock, so a loaded
/// machine does not inflate it) spent in the engine's frame, in handing the draw list to the backend, in the
/// backend's flush of its batch (the renderer's vertex work), in the present, and in the rest (input, pacing),
/// logged as milliseconds per frame every <see cref="Window"/> frames, with the share of the pixels the drawn
/// frames redrew and the whole process's processor time per frame (under the software renderer the rest of it
/// is its rasterising threads' shading of the frame's pixels). Both are processor time, so a loaded machine
/// inflates them far less than it does the shares of a core over a wall-clock interval. Where frames are drawn in
/// memory, submit is the planning, the drawing and the put, and the last two are logged apart after the rest
/// (<see cref="Rendered"/>), and last what the managed heap took: the bytes allocated a
/// frame, the young collections and how long collections paused the process.
/// </summary>
internal sealed partial class FrameStats
{
    public enum Phase { Tick, Submit, Flush, Present, Rest }

    public const int Window = 300;

    private readonly double[] _spent = new double[5];
    private double _mark = double.NaN;
    private double _processMark = double.NaN;
    private int _frames, _drawn;
    private double _redrawn;
    private double _rendered, _put;
    private bool _inMemory;
    private bool _unavailable;
    private long _allocatedMark = -1;
    private int _collectionsMark;
    private TimeSpan _pausedMark;

    /// <summary>Charges the time since the last mark to <paramref name="phase"/>.</summary>
    public void Charge(Phase phase)
    {
        double now = ThreadSeconds();
        if (double.IsNaN(_processMark))
            _processMark = CpuSeconds(ProcessCpuClock);
        if (!double.IsNaN(_mark))
            _spent[(int)phase] += now - _mark;
        _mark = now;
    }

    /// <summary>A frame drawn in memory took these processor seconds of its submit to draw and to put into
    /// the window.</summary>
    public void Rendered(double draw, double put)
    {
        _rendered += draw;
        _put += put;
        _inMemory = true;
    }

    /// <summary>A drawn frame redrew this share of its pixels.</summary>
    public void Redrawn(float share) => _redrawn += share;

    public void EndFrame(bool drawn)
    {
        Charge(Phase.Rest);
        _frames++;
        if (drawn) _drawn++;
        if (_frames < Window)
            return;
        double ms(Phase p) => _spent[(int)p] * 1000 / _frames;
        double total = 0;
        foreach (var p in Enum.GetValues<Phase>())
            total += ms(p);
        double redrawn = _drawn == 0 ? 0 : _redrawn * 100 / _drawn;
        double process = CpuSeconds(ProcessCpuClock), processMs = (process - _processMark) * 1000 / _frames;
        _processMark = process;
        string heap = HeapSince();
        Log.Info($"[FrameStats] {_frames} frames, {_drawn} drawn ({redrawn:F0} % of their pixels); main thread per frame: {total:F2} ms = engine {ms(Phase.Tick):F2}" +
                 $" + submit {ms(Phase.Submit):F2} + flush {ms(Phase.Flush):F2} + present {ms(Phase.Present):F2} + rest {ms(Phase.Rest):F2}; whole process {processMs:F2} ms a frame ({processMs - total:F2} on its other threads)"
                 + (_inMemory ? $"; of the submit, draw {_rendered * 1000 / _frames:F2} + put {_put * 1000 / _frames:F2}" : "") + heap);
        Array.Clear(_spent);
        _rendered = _put = 0;
        _frames = _drawn = 0;
        _redrawn = 0;
    }

    /// <summary>What the managed heap took since the last window: bytes allocated a frame, young collections and
    /// the pauses of all collections (empty the first time).</summary>
    private string HeapSince()
    {
        long allocated = GC.GetTotalAllocatedBytes();
        int collections = GC.CollectionCount(0);
        var paused = GC.GetTotalPauseDuration();
        string since = _allocatedMark < 0 ? ""
            : $"; {(allocated - _allocatedMark) / 1024.0 / _frames:F1} KiB allocated a frame, {collections - _collectionsMark} young collections, paused {(paused - _pausedMark).TotalMilliseconds:F1} ms";
        (_allocatedMark, _collectionsMark, _pausedMark) = (allocated, collections, paused);
        return since;
    }

    private double ThreadSeconds() => CpuSeconds(ThreadCpuClock);

    /// <summary>The calling thread's processor time so far, in seconds; 0 where it cannot be read.</summary>
    public static double ThreadCpuSeconds()
    {
        try
        {
            return ClockGetTime(ThreadCpuClock, out var t) == 0 ? t.Seconds + t.Nanoseconds * 1e-9 : 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return 0;
        }
    }

    private double CpuSeconds(int clock)
    {
        if (_unavailable)
            return 0;
        try
        {
            return ClockGetTime(clock, out var t) == 0 ? t.Seconds + t.Nanoseconds * 1e-9 : 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
            return 0;
        }
    }

    private const int ProcessCpuClock = 2, ThreadCpuClock = 3;

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);
}
