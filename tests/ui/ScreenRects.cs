using Platform.Core;
using Platform.UI;

namespace Tests.ui;

/// <summary>Where things are drawn on the screen, for tests of what lies inside what.</summary>
internal static class ScreenRects
{
    public static RectF Bounds(GameObject go) => RectTransformUtility.ScreenBounds(go.GetComponent<RectTransform>()!, null);

    /// <summary>Whether <paramref name="inner"/> lies within <paramref name="outer"/> (half a pixel either way).</summary>
    public static bool Inside(RectF inner, RectF outer) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.YMax <= outer.YMax + 0.5f;

    /// <summary>The buttons of a popup that lie outside its window, but for its X over the window's corner.</summary>
    public static string[] ButtonsOutside(GameObject popUp, GameObject window)
    {
        var frame = Bounds(window);
        return popUp.GetComponentsInChildren<Button>()
            .Where(b => b.GameObject.Name != "Close" && !Inside(Bounds(b.GameObject), frame))
            .Select(b => b.GameObject.Name).ToArray();
    }
}
