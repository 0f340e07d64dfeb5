namespace Platform.Core;

/// <summary>
/// Lowers a window's frame rate while its screen holds still: once <see cref="StillFrames"/> frames in a row
/// drew nothing new and brought no input, the loop runs at <see cref="StillRate"/> (the power-save rate) until
/// a frame changes or input comes, which restores the target rate from the next frame on. A still screen then
/// costs half the ticks; what starts to move is at most one slow frame late.
/// </summary>
public sealed class StillPacing
{
    public const int StillRate = 30;

    private int _still;

    /// <summary>Unchanged frames without input after which the rate drops.</summary>
    public int StillFrames { get; init; } = 30;

    /// <summary>The rate to pace the next frame to, given the engine's target (0 or less: unpaced, kept).</summary>
    public int Rate(int target) => _still >= StillFrames && target > StillRate ? StillRate : target;

    public void AfterFrame(bool changed, bool input)
    {
        if (changed || input)
            _still = 0;
        else if (_still < StillFrames)
            _still++;
    }
}
