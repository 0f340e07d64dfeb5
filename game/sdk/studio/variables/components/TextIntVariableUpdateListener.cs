using System.Globalization;
using OndrelSDK.Events.Responses;
using OndrelSDK.Variables;
using Platform.Core;

namespace OndrelSDK;

/// <summary>Shows an int variable as text through its responses: on every enable and on every change while enabled.</summary>
public class TextIntVariableUpdateListener : Behaviour
{
    public IntVariable? variable;
    public StringEngineEvent onUpdate = new();

    protected override void OnEnable()
    {
        variable!.AddListener(OnVariableUpdate);
        OnVariableUpdate();
    }

    private void OnVariableUpdate() => onUpdate.Invoke(variable!.Value.ToString(CultureInfo.CurrentCulture));

    protected override void OnDisable() => variable?.RemoveListener(OnVariableUpdate);
}
