using System.Numerics;
using Platform.Drawing;

namespace Platform.Raylib;

/// <summary>Measures with the loaded fonts, so layout matches what the window draws. Main thread only.</summary>
internal sealed class RaylibTextMeasurer(FontSet fonts) : ITextMeasurer
{
    public Vector2 Measure(string text, float size, bool bold)
    {
        if (string.IsNullOrEmpty(text))
            return new Vector2(0, size);
        var m = Raylib_cs.Raylib.MeasureTextEx(fonts.Get(bold), text, size, 0);
        return new Vector2(m.X, MathF.Max(m.Y, size));
    }
}
