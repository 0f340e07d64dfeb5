namespace Vantor.Common.UI;

/// <summary>The interface's calls on the sound service, in one place.</summary>
internal static class UISounds
{
    public static void PlaySound(string eventName) { }
    public static void PlayUIBuildAppearSound() { }
    public static void PlayUIAppearSound() { }
    public static void PlayUIDisappearSound() { }
    public static void PlayCloseSound() { }
    public static void PlayClickSound() { }
}
