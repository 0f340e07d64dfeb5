namespace Platform.Ecs;

/// <summary>
/// Marker of a component class. Components are plain objects with public fields and a constructor without
/// arguments; a class without fields is a flag, and one shared instance of it may stand on many entities.
/// </summary>
public interface IComponent
{
}
