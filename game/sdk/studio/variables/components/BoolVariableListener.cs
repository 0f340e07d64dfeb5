using OndrelSDK.Events.Responses;
using Platform.Core;

namespace OndrelSDK.Variables;

/// <summary>Passes a bool variable's value to its responses on every enable, at start and on every change (also while disabled).</summary>
public class BoolVariableListener : Behaviour
{
    public BoolVariable? _variable;
    public BoolEngineEvent onChanged = new();

    protected override void Awake() => _variable?.AddListener(OnChanged);

    protected override void OnEnable() => onChanged.Invoke(_variable!.Value);

    protected override void Start() => onChanged.Invoke(_variable!.Value);

    private void OnChanged(bool value) => onChanged.Invoke(value);

    protected override void OnDestroy() => _variable?.RemoveListener(OnChanged);
}
