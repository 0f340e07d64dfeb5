namespace Platform.Core;

/// <summary>
/// Paces a frame loop to a target rate: frames start on a grid of 1/rate seconds, so a late frame is caught
/// up by a shorter wait before the next; a loop more than a frame behind starts the grid afresh rather
/// than running frames back to back. The host sleeps for the wait; the clock is the caller's.
/// </summary>
public sealed class FramePacer
{
    private double _next = double.NaN;
    private int _rate;

    /// <summary>Seconds to wait from <paramref name="now"/> before the next frame starts, at
    /// <paramref name="rate"/> frames per second (0 or less: no pacing, never waits).</summary>
    public double WaitBeforeFrame(double now, int rate)
    {
        if (rate <= 0)
        {
            _next = double.NaN;
            return 0;
        }
        double interval = 1.0 / rate;
        if (rate != _rate || double.IsNaN(_next) || now - _next > interval || _next - now > 2 * interval)
            _next = now;
        _rate = rate;
        double wait = Math.Max(0, _next - now);
        _next += interval;
        return wait;
    }
}
