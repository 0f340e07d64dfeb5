using Platform.Core;
using Platform.UI;

namespace OndrelSDK.Variables;

/// <summary>Mirrors a bool variable into a toggle while enabled; <see cref="OnToggle"/> writes the toggle's state back.</summary>
public class BoolVariableToggle : Behaviour
{
    public Toggle? toggle;
    public BoolVariable? variable;

    protected override void OnEnable()
    {
        toggle!.IsOn = variable!.Value;
        variable.AddListener(OnStateChanged);
    }

    protected override void OnDisable() => variable?.RemoveListener(OnStateChanged);

    private void OnStateChanged(bool value)
    {
        if (toggle!.IsOn != value)
            toggle.IsOn = value;
    }

    public void OnToggle(bool value) => variable!.Value = value;
}
