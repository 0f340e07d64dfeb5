namespace Platform.Ecs;

/// <summary>
/// Counts the objects that hold an entity (its context, collectors, reactive passes, scene links). A destroyed
/// entity's storage is recycled only when its count reaches zero.
/// </summary>
public interface IEntityHolderCount
{
    int retainCount { get; }

    /// <summary>The current holders when this kind records them; empty otherwise.</summary>
    IEnumerable<object> holders { get; }

    void Retain(object owner);

    void Release(object owner);
}
