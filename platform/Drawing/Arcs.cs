namespace Platform.Drawing;

/// <summary>How finely circles, rings and rounded corners are cut into straight chords: both renderers cut them
/// alike, so a frame drawn in memory has the corners the GPU draws.</summary>
internal static class Arcs
{
    /// <summary>Chords of an arc stay within this many pixels of it.</summary>
    public const float Error = 0.25f;

    /// <summary>
    /// Segments for an arc of <paramref name="degrees"/> at <paramref name="radius"/> pixels: as few as keep every
    /// chord within <see cref="Error"/> of the arc (a bubble of 17 pixels takes 20 for its circle, where a fixed
    /// count of 36 spent most of its triangles below a pixel), at least 4 and at most 64 a full turn.
    /// </summary>
    public static int Segments(float radius, float degrees)
    {
        float turn = degrees / 360f;
        int most = Math.Max(4, (int)MathF.Ceiling(64 * turn));
        if (radius <= Error * 2)
            return 4;
        double step = 2 * Math.Acos(1 - Error / radius);
        int full = (int)Math.Ceiling(2 * Math.PI / step);
        full = (full + 3) / 4 * 4;   // a whole number of segments in each quarter
        return Math.Clamp((int)MathF.Ceiling(full * turn), 4, most);
    }
}
