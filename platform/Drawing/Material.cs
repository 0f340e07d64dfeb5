namespace Platform.Drawing;

/// <summary>
/// What a renderer paints with: a named set of texture slots. A renderer that knows the slots draws their
/// pictures; one that does not ignores them.
/// </summary>
public sealed class Material
{
    private readonly List<string> _properties;
    private readonly Dictionary<string, Sprite?> _textures = new(StringComparer.Ordinal);

    public Material(string name, params string[] textureProperties)
    {
        Name = name;
        _properties = textureProperties.Distinct(StringComparer.Ordinal).ToList();
    }

    public string Name { get; }

    /// <summary>The texture slots, in the order the material declares them.</summary>
    public IReadOnlyList<string> TextureProperties => _properties;

    public bool HasProperty(string name) => _properties.Contains(name, StringComparer.Ordinal);

    public Sprite? GetTexture(string name) => _textures.TryGetValue(name, out var texture) ? texture : null;

    /// <summary>Sets the picture of a slot; a name the material does not declare is ignored.</summary>
    public void SetTexture(string name, Sprite? texture)
    {
        if (HasProperty(name))
            _textures[name] = texture;
    }

    /// <summary>A copy with the same slots and pictures (the pictures themselves are shared).</summary>
    public Material Clone()
    {
        var copy = new Material(Name, _properties.ToArray());
        foreach (var (key, value) in _textures)
            copy._textures[key] = value;
        return copy;
    }
}
