/*
 * Holds a named resource as bytes, with a UTF-8 text view that is decoded on first use.
 */
namespace Platform.Resources;

/// <summary>A shipped text or binary resource.</summary>
public sealed class TextAsset
{
    /// <summary>
    /// Null until Text first decodes Bytes; later edits to that array do not reach the cached
    /// string.
    /// </summary>
    private string? _text;

    public TextAsset(string name, byte[] bytes)
    {
        Name = name;
        Bytes = bytes;
    }

    public TextAsset(string name, string text)
    {
        Name = name;
        _text = text;
        Bytes = System.Text.Encoding.UTF8.GetBytes(text);
    }

    public string Name { get; }
    public byte[] Bytes { get; }
    public string Text => _text ??= System.Text.Encoding.UTF8.GetString(Bytes);
    public override string ToString() => Text;
}
