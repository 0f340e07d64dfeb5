/*
 * Show activates the panel and fades its alpha from 0 to 1; a plain Hide fades it from 1 to 0 and
 * then deactivates it. Both keep the running coroutine in _fade, so the next fade can stop it
 * before starting.
 */
using Platform.Core;
using Platform.UI;
using Veltrix.Meta;

namespace Veltrix.Meta.Common;

/// <summary>Fades a panel in and out; the callback given to <see cref="Show"/> runs at the end of the next non-forced hide.</summary>
public sealed class PopupAnimator : Behaviour
{
    public CanvasGroup? _panel;
    public float animTime = 0.25f;
    private Coroutine? _fade;
    private Action? callbackOnComplete = () => { };

    public void Show(Action? callbackOnComplete)
    {
        // While the panel is active, even during a fade-out, the call is ignored and its callback
        // is not stored.
        if (_panel is null || _panel.GameObject.ActiveInHierarchy)
            return;
        this.callbackOnComplete = callbackOnComplete;
        StopCoroutine(_fade);
        GameObject.SetActive(true);
        _panel.GameObject.SetActive(true);
        _fade = StartCoroutine(VeltrixMetaTween.Fade(_panel, 0, 1, animTime));
    }

    public void Hide(bool forced)
    {
        if (_panel is null)
            return;
        if (forced)
        {
            _panel.Alpha = 0;
            _panel.GameObject.SetActive(false);
            return;
        }
        StopCoroutine(_fade);
        _fade = StartCoroutine(VeltrixMetaTween.Fade(_panel, 1, 0, animTime, () =>
        {
            // Emptied before the call, so a Hide started inside the callback cannot run it twice.
            var callback = callbackOnComplete;
            callbackOnComplete = null;
            callback?.Invoke();
            _panel.GameObject.SetActive(false);
        }));
    }
}
