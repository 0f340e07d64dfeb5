namespace Platform.Ecs;

/// <summary>Raised when a context description does not fit the context's component count.</summary>
public sealed class ContextInfoException : EcsException
{
    public ContextInfoException(string contextName, int totalComponents, int namesCount)
        : base("Invalid ContextInfo for '" + contextName + "'!\nExpected " + totalComponents
               + " componentName(s) but got " + namesCount + ":",
            "The component name list must hold exactly one name per component index.")
    {
    }
}

/// <summary>Raised by a context's destroy-all (and so by reset) while destroyed entities are still held elsewhere.</summary>
public sealed class ContextStillHasRetainedEntitiesException : EcsException
{
    public ContextStillHasRetainedEntitiesException(string contextName, IEnumerable<Entity> entities)
        : base("'" + contextName + "' detected retained entities although all entities got destroyed!",
            "Did you release all entities? Try calling systems.DeactivateReactiveSystems() before calling "
            + "context.DestroyAllEntities() to avoid memory leaks. Retained: "
            + string.Join(", ", entities.Select(e => e + " held by " + string.Join(", ", e.holderCount.holders))))
    {
    }
}

public sealed class ContextEntityIndexDoesAlreadyExistException : EcsException
{
    public ContextEntityIndexDoesAlreadyExistException(string contextName, string indexName)
        : base("Cannot add EntityIndex '" + indexName + "' to context '" + contextName + "'!",
            "An EntityIndex with this name has already been added.")
    {
    }
}

public sealed class ContextEntityIndexDoesNotExistException : EcsException
{
    public ContextEntityIndexDoesNotExistException(string contextName, string indexName)
        : base("Cannot get EntityIndex '" + indexName + "' from context '" + contextName + "'!",
            "No EntityIndex with this name has been added.")
    {
    }
}

/// <summary>Raised by a primary index when a second entity brings a key that is already taken.</summary>
public sealed class EntityIndexException : EcsException
{
    public EntityIndexException(string message, string hint) : base(message, hint)
    {
    }
}

/// <summary>Raised when the single entity of a group is asked for while the group holds more than one.</summary>
public sealed class GroupSingleEntityException : EcsException
{
    public GroupSingleEntityException(string groupText, int count)
        : base("Cannot get the single entity from " + groupText + "!\nGroup contains " + count + " entities.",
            "Make sure that at most one entity matches this group's matcher.")
    {
    }
}
