namespace Platform.Ecs;

/// <summary>
/// The description a context is built from: its name, the name of every component index (used in texts and
/// messages) and the component classes. The type list may be shorter than the name list: indices that only
/// reserve a name have no class.
/// </summary>
public sealed class ContextInfo
{
    public ContextInfo(string name, string[] componentNames, Type[] componentTypes)
    {
        this.name = name;
        this.componentNames = componentNames;
        this.componentTypes = componentTypes;
    }

    public string name { get; }

    public string[] componentNames { get; }

    public Type[] componentTypes { get; }

    /// <summary>The name of an index, or the index itself when it has no name.</summary>
    public string NameOf(int index) =>
        (uint)index < (uint)componentNames.Length ? componentNames[index] : index.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
