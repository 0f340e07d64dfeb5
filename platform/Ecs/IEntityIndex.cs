namespace Platform.Ecs;

/// <summary>A lookup of entities by a key taken from their components, kept current as components change.</summary>
public interface IEntityIndex
{
    string name { get; }

    /// <summary>Starts listening and indexes the group's current members (active from construction).</summary>
    void Activate();

    /// <summary>Stops listening and empties the index.</summary>
    void Deactivate();
}
