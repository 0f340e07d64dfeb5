using Platform.Ecs;

/// <summary>
/// A group of systems run in the order they were added: initialise, execute, cleanup and tear down reach each
/// system that implements them. Every gameplay and menu feature derives from it. Main thread only.
/// </summary>
public class Feature : Systems
{
    /// <summary>The name only helps the reader of the code that builds the feature; it is not kept.</summary>
    public Feature(string name)
        : this()
    {
    }

    public Feature()
    {
    }
}
