namespace Tests.ecs;

/// <summary>Tests that touch the process-wide <see cref="Contexts.sharedInstance"/> run one after another.</summary>
[CollectionDefinition(Name)]
public sealed class SharedContextsCollection
{
    public const string Name = "Shared contexts";
}
