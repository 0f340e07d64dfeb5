using System.Collections;
using Platform.Core;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>
/// The add-stars popup (kind <c>AddStars</c>): the stars of the level just won fly to the star chest. Its stars
/// arrive after a beat (the star chest then counts them up) and it closes itself; a level with no stars sends none
/// and closes at once.
/// </summary>
public class AddStarsUIPopUpController : UIPopUpController
{
    public const string ONE_STAR_ANIM = "1star";
    public const string TWO_STARS_ANIM = "2stars";
    public const string THREE_STARS_ANIM = "3stars";
    public const string FIRST_STAR_SOUND = "StarPanelMenuOne";
    public const string SECOND_STAR_SOUND = "StarPanelMenuTwo";
    public const string THIRD_STAR_SOUND = "StarPanelMenuThree";

    /// <summary>The stars have reached the star chest.</summary>
    public static event Action? OnStarsArrived;

    public PlayerLevelData? _data;
    /// <summary>The stars shown, one per won star; the rest are hidden.</summary>
    public List<GameObject> stars = new();
    public float arriveDelay = 1f;
    public float closeDelay = 0.6f;

    public override void setData(object? data) => _data = data as PlayerLevelData;

    protected override void LoadControllers()
    {
        base.LoadControllers();
        IsShowed = false;
        _data = PlayerManager.instance?.GetLastCurrenPlayerLevelComplete();
    }

    public override void ShowActions()
    {
        base.ShowActions();
        int count = _data?.stars ?? 1;
        for (int i = 0; i < stars.Count; i++)
            stars[i].SetActive(i < count);
        if (count == 0)
        {
            StarsArrive();
            ClosePopUp();
            return;
        }
        if (count is >= 1 and <= 3)
            StartCoroutine(fly(count));
    }

    /// <summary>The stars appear one by one, reach the chest, and the popup closes.</summary>
    private IEnumerator fly(int count)
    {
        for (int star = 1; star <= count; star++)
        {
            PlayStarAppearSound(star);
            yield return new WaitForSeconds(arriveDelay / count);
        }
        PlayStarMoveSound();
        StarsArrive();
        yield return new WaitForSeconds(closeDelay);
        ClosePopUp();
    }

    public void StarsArrive() => OnStarsArrived?.Invoke();

    public void ClosePopUp() => Close(false);

    public void PlayStarAppearSound(int star)
    {
        string? sound = star switch { 1 => FIRST_STAR_SOUND, 2 => SECOND_STAR_SOUND, 3 => THIRD_STAR_SOUND, _ => null };
        if (sound is not null)
            Singleton<SoundManagerImpl>.instance?.PlaySound(sound);
    }

    public void PlayStarMoveSound() => Singleton<SoundManagerImpl>.instance?.PlaySound("StarPanelUpMenu");
}
