using System.Collections;
using Platform.Core;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>
/// The extra-star popup (kind <c>HomeExtraStar</c>): the stars a rewarded video added to the star mission fly to
/// the star chest, which counts them up when they arrive; the popup then closes, clearing the popup queue.
/// </summary>
public class AddExtraStarUIPopUpController : UIPopUpController
{
    public const string STAR_SOUND = "StarPanelMenuOne";

    /// <summary>The video's stars have reached the star chest.</summary>
    public static event Action? OnStarsArrived;

    public float arriveDelay = 0.8f;
    public float closeDelay = 0.6f;

    public override void setData(object? data) { }

    public override void ShowActions()
    {
        base.ShowActions();
        StartCoroutine(fly());
    }

    private IEnumerator fly()
    {
        PlayStarAppearSound(1);
        yield return new WaitForSeconds(arriveDelay);
        PlayStarMoveSound();
        StarsArrive();
        yield return new WaitForSeconds(closeDelay);
        ClosePopUp();
    }

    public void StarsArrive() => OnStarsArrived?.Invoke();

    public void ClosePopUp() => Close(true);

    public void PlayStarAppearSound(int star) => Singleton<SoundManagerImpl>.instance?.PlaySound(STAR_SOUND);

    public void PlayStarMoveSound() => Singleton<SoundManagerImpl>.instance?.PlaySound("StarPanelUpMenu");
}
