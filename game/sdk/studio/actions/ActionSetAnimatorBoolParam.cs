using Platform.Animation;
using Platform.Core;

namespace OndrelSDK.Actions;

/// <summary>Sets one flag parameter of an animator.</summary>
public class ActionSetAnimatorBoolParam : Behaviour
{
    public Animator? animator;
    public string variableName = "";

    public void SetValue(bool value) => animator?.SetBool(variableName, value);
}
