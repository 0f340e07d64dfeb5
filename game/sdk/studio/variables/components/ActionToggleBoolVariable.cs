using OndrelSDK.Variables;
using Platform.Core;

namespace OndrelSDK.Actions;

/// <summary>Sets or flips a bool variable from a control bound in scene data.</summary>
public class ActionToggleBoolVariable : Behaviour
{
    public BoolVariable? variable;

    public void SetValue(bool value) => variable!.Value = value;

    public void Flip() => variable!.Value = !variable.Value;
}
