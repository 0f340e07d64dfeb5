using System.Collections;
using Platform.Core;

namespace Vantor.Korv;

/// <summary>
/// The show sequence of the match and selection flashes: after the delay the first show only makes the flash
/// object; later shows activate it, play the sound and hide it again after the effect's duration.
/// </summary>
internal static class TileFlashSequence
{
    public static IEnumerator Run(float delay, Func<GameObject?> instance, Func<GameObject?> make, string? soundId, float duration, Action<GameObject?> keep)
    {
        if (delay > 0f)
            yield return new WaitForSeconds(delay);
        var flash = instance();
        if (flash == null || flash.IsDestroyed)
        {
            keep(make());
            yield break;
        }
        flash.SetActive(true);
        if (!string.IsNullOrEmpty(soundId))
            Vantor.Common.SoundManager.instance?.PlaySound(soundId);
        yield return new WaitForSeconds(duration);
        if (!flash.IsDestroyed)
            flash.SetActive(false);
    }
}
