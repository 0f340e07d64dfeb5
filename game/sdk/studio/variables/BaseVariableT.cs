using System.Text.Json.Serialization;
using OndrelSDK.References;

namespace OndrelSDK.Variables;

/// <summary>
/// A shared value of type T with its authored settings (read-only, reset to default on enable, clamping).
/// A write that changes the value (against the value of the last change check) raises the variable.
/// Main thread only; a listener may write the variable while it is raised.
/// </summary>
public abstract class BaseVariable<T> : BaseVariable
{
    [JsonInclude] protected T _value = default!;
    [JsonInclude] private bool _readOnly;
    [JsonInclude] private bool _useDefaultValue;
    [JsonInclude] private bool _raiseWarning = true;
    [JsonInclude] protected bool _isClamped;
    [JsonInclude] protected T _minClampedValue = default!;
    [JsonInclude] protected T _maxClampedValue = default!;
    [JsonInclude] protected T _defaultValue = default!;
    private T _oldValue = default!;

    /// <summary>Sets the authored fields, as an asset's stored data would, for assets made in code. Call before
    /// <see cref="GameEventBase"/>'s enable (<c>Enable()</c>); it neither clamps nor raises.</summary>
    public void Configure(T value = default!, bool readOnly = false, bool useDefaultValue = false, bool raiseWarning = true,
        bool isClamped = false, T minClampedValue = default!, T maxClampedValue = default!, T defaultValue = default!)
    {
        _value = value;
        _readOnly = readOnly;
        _useDefaultValue = useDefaultValue;
        _raiseWarning = raiseWarning;
        _isClamped = isClamped;
        _minClampedValue = minClampedValue;
        _maxClampedValue = maxClampedValue;
        _defaultValue = defaultValue;
    }

    public virtual T Value
    {
        get => _value;
        set => _value = SetValue(value);
    }

    public T DefaultValue
    {
        get => _defaultValue;
        set => _defaultValue = value;
    }

    public virtual T MinClampValue => Clampable ? _minClampedValue : default!;

    public virtual T MaxClampValue => Clampable ? _maxClampedValue : default!;

    public override bool Clampable => false;
    public override bool ReadOnly => _readOnly;
    public override bool IsClamped => _isClamped;
    public override bool UseDefaultValue => _useDefaultValue;
    public override Type Type => typeof(T);
    public override Type ReferenceType => typeof(BaseReference<T, BaseVariable<T>>);

    public override object? BaseValue
    {
        get => _value;
        set
        {
            if (value is T typed)
                SetValue(typed);
            else if (value is null && default(T) is null)
                SetValue(default!);
            else
                throw new InvalidCastException("Cannot write a " + (value?.GetType().Name ?? "null") + " into " + name + " (" + typeof(T).Name + ").");
        }
    }

    public virtual T SetValue(BaseVariable<T> value) => SetValue(value.Value);

    public virtual T SetValue(T newValue)
    {
        if (ReadOnly)
        {
            RaiseReadonlyWarning();
            return _value;
        }
        if (Clampable && IsClamped)
            newValue = ClampValue(newValue);
        _value = newValue;
        if (!AreValuesEqual(newValue, _oldValue))
            Raise();
        _oldValue = _value;
        return newValue;
    }

    protected virtual bool AreValuesEqual(T a, T b)
    {
        if (a is null)
            return b is null;
        return EqualityComparer<T>.Default.Equals(a, b);
    }

    protected virtual T ClampValue(T value) => value;

    /// <summary>The clamp rule of the ordered kinds: below the lower bound gives it, at or below the upper bound
    /// keeps the value, anything else gives the upper bound.</summary>
    protected T ClampByOrder(T value)
    {
        var order = Comparer<T>.Default;
        if (order.Compare(value, MinClampValue) < 0)
            return MinClampValue;
        if (order.Compare(value, MaxClampValue) <= 0)
            return value;
        return MaxClampValue;
    }

    public static implicit operator T(BaseVariable<T> variable) => variable.Value;

    public override string ToString() => _value?.ToString() ?? "null";

    private void RaiseReadonlyWarning()
    {
        if (_raiseWarning)
            Vantor.Debug.LogWarning("Tried to set value on " + name + ", but value is readonly!");
    }

    private void ResetToDefaultValue() => Value = _defaultValue;

    protected override void OnEnable()
    {
        _oldValue = _value;
        if (UseDefaultValue)
            ResetToDefaultValue();
    }

    /// <summary>Authoring tools call this after an edit: clamps the edited value and raises when it changed.</summary>
    public void OnValidate() => SetValue(Value);
}
