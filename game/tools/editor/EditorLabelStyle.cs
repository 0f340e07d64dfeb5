using Platform.Core;
using Platform.Drawing;

namespace Vantor.Korv.Editor;

/// <summary>How the editing tool draws a component's labels: size, colour, weight and alignment.</summary>
public sealed record EditorLabelStyle(float FontSize = 14f, Color? TextColor = null, bool Bold = false, TextAnchor Alignment = TextAnchor.MiddleCenter)
{
    public Color Color => TextColor ?? Color.White;
}
