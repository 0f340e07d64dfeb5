using Platform.Ecs;

/// <summary>
/// A group of systems run in the order they were added: initialise, execute, cleanup and tear down reach each
/// system that implements them. Every gameplay and menu feature derives from it. Main thread only.
/// </summary>
public class Feature : Systems
{
    private readonly List<ISystem> _members = new();

    /// <summary>The group's label, as the code that builds it names it ("TurnSystems"); empty when unnamed.</summary>
    public string name { get; }

    /// <summary>Every system added, in order, whatever phases it takes part in.</summary>
    public IReadOnlyList<ISystem> members => _members;

    public Feature(string name)
    {
        this.name = name ?? "";
    }

    public Feature()
        : this("")
    {
    }

    public override Systems Add(ISystem system)
    {
        base.Add(system);
        _members.Add(system);
        return this;
    }

    public override string ToString() => name.Length == 0 ? GetType().Name : name;
}
