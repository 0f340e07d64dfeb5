using Platform.Animation;
using Platform.Core;

namespace OndrelSDK.UI;

/// <summary>Shows or hides a screen through a flag of its animator; starts hidden.</summary>
public class ScreenView : Behaviour
{
    public Animator? animator;
    public string animatorActiveParameterName = "active";
    [NonSerialized] private bool _isVisible;

    public bool IsVisible => _isVisible;

    public void Toggle(bool visible)
    {
        if (visible == _isVisible)
            return;
        _isVisible = visible;
        animator?.SetBool(animatorActiveParameterName, visible);
        if (visible) OnShow();
        else OnHide();
    }

    protected virtual void OnShow() { }

    protected virtual void OnHide() { }
}
