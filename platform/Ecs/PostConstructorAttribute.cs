namespace Platform.Ecs;

/// <summary>Marks a public method without parameters that a contexts root runs once at the end of its constructor.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class PostConstructorAttribute : Attribute
{
}
