using System.Text.Json.Serialization;
using OndrelSDK.Events.Listeners;
using OndrelSDK.Variables;

namespace OndrelSDK.References;

/// <summary>
/// A setting that stands for its own constant or for a shared variable (not owned). Without a variable it reads
/// as the constant, whatever the mode says; writing it without a variable switches it to the constant for good.
/// </summary>
[Serializable]
public abstract class BaseReference<TBase, TVariable> : BaseReference where TVariable : BaseVariable<TBase>
{
    [JsonInclude] protected bool _useConstant;
    [JsonInclude] protected TBase _constantValue = default!;
    [JsonInclude] protected TVariable? _variable;

    protected BaseReference() { }

    protected BaseReference(TBase baseValue)
    {
        _useConstant = true;
        _constantValue = baseValue;
    }

    public TVariable? Variable
    {
        get => _variable;
        set
        {
            _variable = value;
            _useConstant = false;
        }
    }

    public TBase Value
    {
        get => _useConstant || _variable is null ? _constantValue : _variable.Value;
        set
        {
            if (!_useConstant && _variable is not null)
            {
                _variable.Value = value;
                return;
            }
            _useConstant = true;
            _constantValue = value;
        }
    }

    public bool IsValueDefined => _useConstant || _variable is not null;

    public BaseReference CreateCopy() => (BaseReference)MemberwiseClone();

    public void AddListener(IGameEventListener listener) => _variable?.AddListener(listener);

    public void RemoveListener(IGameEventListener listener) => _variable?.RemoveListener(listener);

    public void AddListener(Action action) => _variable?.AddListener(action);

    public void RemoveListener(Action action) => _variable?.RemoveListener(action);

    public override string ToString() => Value?.ToString() ?? "null";
}
