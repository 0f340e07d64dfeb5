using Platform.Core;
using Platform.Drawing;
using Platform.UI;

namespace Vantor.Common.UI;

public static partial class UiKit
{
    /// <summary>A text filling <paramref name="parent"/> (less <paramref name="inset"/>) that shrinks to fit down to
    /// half its size and lets touches through; <paramref name="shadow"/> adds a drop shadow for light text.</summary>
    public static Text Label(RectTransform parent, string name, string value, float size, Color color,
        TextAnchor align = TextAnchor.MiddleCenter, bool bold = false, bool shadow = false, float inset = 0) =>
        Write(Stretch(name, parent, inset), value, size, color, align, bold, shadow);

    /// <summary>The text of <see cref="Label"/> on a rect of the caller's.</summary>
    public static Text Write(RectTransform rect, string value, float size, Color color,
        TextAnchor align = TextAnchor.MiddleCenter, bool bold = false, bool shadow = false)
    {
        var text = rect.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = align;
        text.Bold = bold;
        text.RaycastTarget = false;
        text.ResizeTextForBestFit = true;
        text.ResizeTextMaxSize = size;
        text.ResizeTextMinSize = size * 0.5f;
        if (shadow)
            text.ShadowColor = TextShadow;
        return text;
    }
}
