using Platform.Animation;
using Platform.Core;

namespace Vantor.Common.UI;

/// <summary>A tab button of the menu's tab bar: the selected look (big picture and glow) while its tab is the
/// active one, the plain look otherwise; it follows the tab bar's <see cref="MainMenuButtonsUIController.OnButtonActive"/>
/// while enabled.</summary>
public class SliderButtonUIController : UIController
{
    public SectionName sectionId;
    public GameObject? bigObject;
    public GameObject? light;
    public GameObject? smallObject;
    public Animator? animator;
    public string selectTrigger = "";
    public bool active;
    public GameObject? exclamation;

    protected override void BindEvents()
    {
        base.BindEvents();
        Listen<SectionName>(h => MainMenuButtonsUIController.OnButtonActive += h, h => MainMenuButtonsUIController.OnButtonActive -= h, handleOnButtonActive);
    }

    protected override void LoadControllers()
    {
        base.LoadControllers();
        animator ??= GameObjectUtils.GetComponentInHierarchy<Animator>(GameObject, useChildren: false, useParent: true);
    }

    public override void Init(bool forceInit)
    {
        base.Init(forceInit);
        Reset();
    }

    public override void Reset()
    {
        base.Reset();
        bigObject?.SetActive(active);
        light?.SetActive(active);
        smallObject?.SetActive(!active);
    }

    /// <summary>Plays the selection on the button's animator, when it has one and a trigger.</summary>
    public virtual void Select()
    {
        if (animator == null || string.IsNullOrEmpty(selectTrigger))
            return;
        animator.Enabled = true;
        animator.SetTrigger(selectTrigger);
    }

    public virtual void SetState(bool activate)
    {
        active = activate;
        ShowLook();
    }

    /// <summary>The look of <see cref="active"/> at once (a button without an animator has no selection to play),
    /// then the selection when active.</summary>
    private void ShowLook()
    {
        Reset();
        if (active)
            Select();
    }

    public virtual void ActivateExclamation(bool activate) => exclamation?.SetActive(activate);

    private void handleOnButtonActive(SectionName section)
    {
        active = section == sectionId;
        ShowLook();
    }
}
