using Platform.Animation;
using Platform.Core;

namespace OndrelSDK.Actions;

/// <summary>Fires a named trigger of an animator.</summary>
public class ActionSetAnimatorTrigger : Behaviour
{
    public Animator? animator;

    public void SetTrigger(string name) => animator?.SetTrigger(name);
}
