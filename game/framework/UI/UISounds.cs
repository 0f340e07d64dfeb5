/*
 * Passes each sound request to the current sound service and silently drops it when there is none,
 * so screens can play sounds without checking first.
 */
namespace Vantor.Common.UI;

/// <summary>The interface's calls on the sound service, in one place.</summary>
internal static class UISounds
{
    /// <summary>
    /// Looked up on every call, not cached, so a service created later is picked up.
    /// </summary>
    private static SoundManagerImpl? Sound => Singleton<SoundManagerImpl>.instance;

    public static void PlaySound(string eventName) => Sound?.PlaySound(eventName);
    public static void PlayUIBuildAppearSound() => Sound?.PlayUIBuildAppearSound();
    public static void PlayUIAppearSound() => Sound?.PlayUIAppearSound();
    public static void PlayUIDisappearSound() => Sound?.PlayUIDisappearSound();
    public static void PlayCloseSound() => Sound?.PlayCloseSound();
    public static void PlayClickSound() => Sound?.PlayClickSound();
}
