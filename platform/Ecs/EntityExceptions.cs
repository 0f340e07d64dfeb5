/*
 * Turns misuse of an entity into exceptions whose message ends with the broken rule on its own
 * line, passed to EcsException with a hint. The component exceptions take their hint from the
 * thrower and keep the index, so a handler need not parse the text; the others use fixed hints.
 */
namespace Platform.Ecs;

public sealed class EntityAlreadyHasComponentException : EcsException
{
    /// <summary>
    /// With message "Cannot add" and index 3, the second line reads "Entity already has a component
    /// at index 3!".
    /// </summary>
    public EntityAlreadyHasComponentException(int index, string message, string hint)
        : base(message + "\nEntity already has a component at index " + index + "!", hint)
    {
        Index = index;
    }

    public int Index { get; }
}

public sealed class EntityDoesNotHaveComponentException : EcsException
{
    public EntityDoesNotHaveComponentException(int index, string message, string hint)
        : base(message + "\nEntity does not have a component at index " + index + "!", hint)
    {
        Index = index;
    }

    public int Index { get; }
}

/// <summary>Raised when a destroyed entity is changed, read or destroyed again.</summary>
public sealed class EntityIsNotEnabledException : EcsException
{
    public EntityIsNotEnabledException(string message)
        : base(message + "\nEntity is not enabled!", "The entity has been destroyed. You cannot use a destroyed entity.")
    {
    }
}

public sealed class EntityIsAlreadyRetainedByOwnerException : EcsException
{
    /// <summary>
    /// Owner and entity become text here, so later changes to either do not alter the message.
    /// </summary>
    public EntityIsAlreadyRetainedByOwnerException(Entity entity, object owner)
        : base("'" + owner + "' cannot retain " + entity + "!\nEntity is already retained by this object!",
            "The entity must be released by this object first.")
    {
    }
}

public sealed class EntityIsNotRetainedByOwnerException : EcsException
{
    public EntityIsNotRetainedByOwnerException(Entity entity, object owner)
        : base("'" + owner + "' cannot release " + entity + "!\nEntity is not retained by this object!",
            "An entity can only be released from objects that retain it.")
    {
    }
}
