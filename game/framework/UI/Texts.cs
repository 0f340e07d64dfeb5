using Vantor.Taliq;

namespace Vantor.Common.UI;

internal static class Texts
{
    /// <summary>The localised text of a key; an empty key gives an empty text.</summary>
    public static string Get(string? key)
    {
        if (string.IsNullOrEmpty(key))
            return "";
        var manager = Vantor.Singleton<LocalizationManagerImpl>.instance;
        return manager != null ? manager.GetTextValueByKey(key) : key;
    }
}
