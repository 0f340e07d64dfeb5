using OndrelSDK.Events.Game_Events;

namespace OndrelSDK.Variables;

/// <summary>A shared value asset of some type; every variable is also an untyped game event raised on change.</summary>
public abstract class BaseVariable : GameEventBase
{
    public abstract bool IsClamped { get; }
    public abstract bool Clampable { get; }
    public abstract bool ReadOnly { get; }
    public abstract Type Type { get; }
    public abstract Type ReferenceType { get; }
    public abstract object? BaseValue { get; set; }
    public abstract bool UseDefaultValue { get; }
}
