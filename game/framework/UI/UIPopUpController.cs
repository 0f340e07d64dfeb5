using Platform.Animation;
using Platform.Core;

namespace Vantor.Common.UI;

/// <summary>
/// A popup shown, hidden and closed through animation triggers, with process-wide notifications, working with
/// the popup manager. Data reaches <see cref="setData"/> only on the first show and on forced shows.
/// <see cref="IsShowed"/> changes at once; the object's visibility follows after the animation's delay.
/// Main thread only.
/// </summary>
public abstract partial class UIPopUpController : UIScreenController
{
    public static event Action<UIPopUpController>? OnShowed;
    public static event Action<UIPopUpController>? OnHidden;
    public static event Action<UIPopUpController>? OnClosed;

    public PopUpType popUpType;
    public Animator? animator;
    public string showTriggerName = "";
    public string hideTriggerName = "";
    public string closeTriggerName = "";

    /// <summary>Game seconds between <see cref="Show()"/> and <see cref="OnShowed"/>.</summary>
    public float delayToNotifyShow;

    /// <summary>Game seconds the hide or close animation gets before the object is deactivated.</summary>
    public float delayToChangeVisibilityAfterClose = 0.5f;

    /// <summary>Delay of the show animation before the visibility change.</summary>
    public const float SHOW_ANIMATION_DELAY = 0.5f;

    public bool IsShowed { get; set; }

    /// <summary>The button the back key presses (the popup's X or Back), so the key does what it does; without
    /// one the key closes the popup. Set through <see cref="UiKit.PressedByBackKey"/>.</summary>
    public Platform.UI.Button? backButton;

    public virtual void Init(object? data, bool forceInit)
    {
        if (IsInitialized && !forceInit)
            return;
        setData(data);
        base.Init(forceInit);
    }

    /// <summary>Takes what the popup understands of the data it was shown with; anything else is ignored.</summary>
    public abstract void setData(object? data);

    protected override void LoadControllers()
    {
        base.LoadControllers();
        if (animator == null)
            animator = GetComponentInChildren<Animator>(includeInactive: true);
        if (animator != null)
            animator.LogWarnings = false;
    }

    /// <summary>The back key goes to one popup a frame: the one the popup manager names its owner.</summary>
    protected override void Update()
    {
        if (Engine.Current.Input.BackPressed && (PopUpManagerImpl.Current?.AnswersBackKey(this) ?? true))
            BackButtonActions();
    }

    public override void BackButtonActions()
    {
        var manager = PopUpManagerImpl.Current;
        if (!listenBackButtonActions || manager == null || !manager.isFirstInQueue(popUpType))
            return;
        if (backButton != null && backButton.IsActiveAndEnabled && backButton.IsInteractable())
            backButton.OnClick.Invoke();
        else
            Close(false);
    }

    public override void Show() => Show(null, false);

    public virtual void Show(object? data, bool forceInit)
    {
        if (!IsShowed)
            TrackUIIteraction("open");
        Init(data, forceInit);
        IsShowed = true;
        ShowActions();
        if (delayToNotifyShow > 0f)
            StartCoroutine(Delayed(delayToNotifyShow, NotifyOnShowed));
        else
            NotifyOnShowed();
    }

    public virtual void ShowActions()
    {
        changeVisibility(true);
        PopUpManagerImpl.Current?.enableRayCast(this, true);
        if (animator != null)
            callInOutAnimation(showTriggerName, true, SHOW_ANIMATION_DELAY);
    }

    public override void Hide()
    {
        if (IsShowed)
            TrackUIIteraction("hide");
        IsShowed = false;
        HideActions();
        NotifyOnHidden();
    }

    public virtual void HideActions()
    {
        if (animator != null)
            callInOutAnimation(hideTriggerName, false, delayToChangeVisibilityAfterClose);
        else
            changeVisibility(false);
    }

    public virtual void Close(bool clearQueue)
    {
        var manager = PopUpManagerImpl.Current;
        manager?.enableRayCast(this, false);
        if (IsShowed)
            TrackUIIteraction("close");
        IsShowed = false;
        CloseActions();
        NotifyOnClosed();
        manager?.ClosePopUp(this, clearQueue);
    }

    public virtual void CloseActions()
    {
        if (animator != null)
            callInOutAnimation(closeTriggerName, false, delayToChangeVisibilityAfterClose);
        else
            changeVisibility(false);
    }

    public virtual void Preload() => PreloadActions();

    protected virtual void PreloadActions()
    {
        if (animator == null)
            return;
        animator.Enabled = true;
        animator.Enabled = false;
    }

    protected virtual void NotifyOnShowed() => OnShowed?.Invoke(this);

    protected virtual void NotifyOnHidden() => OnHidden?.Invoke(this);

    protected virtual void NotifyOnClosed() => OnClosed?.Invoke(this);

    /// <summary>Activates or deactivates the popup's object; overrides act when the popup really appears or
    /// disappears, which is after the hide or close animation.</summary>
    protected virtual void changeVisibility(bool visible) => GameObject.SetActive(visible);

    protected void callInOutAnimation(string triggerName, bool show, float delay)
    {
        if (animator == null || string.IsNullOrEmpty(triggerName) || !GameObject.ActiveInHierarchy)
        {
            // Through the override, so popups that act on disappearing (input back on, answers) still do.
            changeVisibility(show);
            return;
        }
        // A pending delayed notification or visibility change belongs to the previous animation.
        StopAllCoroutines();
        StartCoroutine(Delayed(delay, () => changeVisibility(show)));
        animator.Enabled = true;
        animator.SetTrigger(triggerName);
    }

    private static System.Collections.IEnumerator Delayed(float seconds, Action action)
    {
        yield return new WaitForSeconds(seconds);
        action();
    }
}
