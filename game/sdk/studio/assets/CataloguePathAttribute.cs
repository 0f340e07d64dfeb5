namespace OndrelSDK.Assets;

/// <summary>The path under which authoring tools offer a kind of asset or component for creation.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class CataloguePathAttribute(string path, string defaultName = "") : Attribute
{
    public string Path { get; } = path;

    public string DefaultName { get; } = defaultName;
}
