namespace Vantor.Common.UI;

/// <summary>A full screen or panel shown and hidden by activating its object, with the interface sound
/// helpers and a hook for the back key.</summary>
public abstract class UIScreenController : UIController
{
    /// <summary>A popup closes on the back key only when this is set on its template.</summary>
    public bool listenBackButtonActions;

    public virtual void Show() => GameObject.SetActive(true);

    public virtual void Hide() => GameObject.SetActive(false);

    public virtual void TrackUIIteraction(string action) { }

    public virtual void TrackUIButtonIteraction(string action) { }

    public virtual void BackButtonActions() { }

    public void PlaySoundFx(string eventName) => UISounds.PlaySound(eventName);

    public void PlayShowSoundFx(bool playBuildSound)
    {
        if (playBuildSound)
            UISounds.PlayUIBuildAppearSound();
        else
            UISounds.PlayUIAppearSound();
    }

    public void PlayCloseSoundFx() => UISounds.PlayUIDisappearSound();

    public void PlayButtonBackSound() => UISounds.PlayCloseSound();

    public void PlayButtonForwardSound() => UISounds.PlayClickSound();
}
