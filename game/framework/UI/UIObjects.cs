using Platform.Core;

namespace Vantor.Common.UI;

internal static class UIObjects
{
    /// <summary>Sets the active state of an object that may be missing or destroyed.</summary>
    public static void SetActive(GameObject? go, bool active)
    {
        if (go != null)
            go.SetActive(active);
    }

    public static void SetActive(Component? component, bool active)
    {
        if (component != null)
            component.GameObject.SetActive(active);
    }
}
