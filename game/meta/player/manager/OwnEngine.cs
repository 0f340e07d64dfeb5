using Platform.Core;

namespace Vantor.Taliq;

/// <summary>
/// The engine a component was made in. Static events outlive an engine that was shut down without disabling
/// its objects; handlers ask <see cref="IsCurrent"/> so a component of a finished engine never acts on
/// another engine's records.
/// </summary>
public sealed class OwnEngine
{
    private readonly Engine? _engine = Engine.CurrentOrNull;

    public bool IsCurrent => _engine is { IsQuitting: false } && ReferenceEquals(Engine.CurrentOrNull, _engine);
}
