namespace Platform.Ecs;

/// <summary>Marks a component class as belonging to the context of the given name. Read by generators only.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Interface | AttributeTargets.Struct, AllowMultiple = true)]
public class ContextAttribute : Attribute
{
    public ContextAttribute(string contextName)
    {
        this.contextName = contextName;
    }

    public string contextName { get; }
}
