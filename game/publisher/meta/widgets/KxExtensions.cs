using Platform.Core;

namespace Veltrix.Utils;

public static class KxExtensions
{
    /// <summary>Seconds as whole milliseconds, truncated toward zero.</summary>
    public static int ToMilliseconds(this float seconds) => (int)(seconds * 1000);

    public static float ToSeconds(this int milliseconds) => milliseconds * 0.001f;

    /// <summary>Sets the object's own active flag only when it differs.</summary>
    public static GameObject AssureEnable(this GameObject view, bool enabled)
    {
        if (view.ActiveSelf != enabled)
            view.SetActive(enabled);
        return view;
    }
}
