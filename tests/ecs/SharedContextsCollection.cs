namespace Tests.ecs;

/// <summary>Tests that read <see cref="Contexts.sharedInstance"/> without an engine (they share one root) run one
/// after another. A test with a host of its own needs no collection: each engine has its own root.</summary>
[CollectionDefinition(Name)]
public sealed class SharedContextsCollection
{
    public const string Name = "Shared contexts";
}
