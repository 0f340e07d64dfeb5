using Platform.Animation;
using Platform.Core;

namespace Vantor.Korv;

/// <summary>The animator adapter of a view; without an animator every operation does nothing.</summary>
public class EngineAnimatorController : Behaviour, IAnimatorController
{
    public Animator? animator;

    public void SetTrigger(string trigger) => animator?.SetTrigger(trigger);

    public void SetInt(string name, int value) => animator?.SetInt(name, value);

    public void SetBool(string id, bool value) => animator?.SetBool(id, value);

    /// <summary>Finds the animator on its own object, then among its children, when it has none; then switches it.</summary>
    public void Activate(bool activate)
    {
        if (animator == null)
            animator = GetComponent<Animator>() ?? GetComponentInChildren<Animator>();
        if (animator != null)
            animator.Enabled = activate;
    }
}
