using System.Text;

namespace GameDBLibrary;

/// <summary>
/// Shares one string per distinct short text within one import. Database texts repeat the same reference keys
/// and resource paths many times; sharing them keeps the imported rows smaller and the import's garbage
/// collections shorter. Strings are immutable, so sharing is invisible to readers.
/// </summary>
internal sealed class StringCache
{
    private const int MaxChars = 32;
    private const int MaxEntries = 32 * 1024;

    private readonly HashSet<string> _strings = new(StringComparer.Ordinal);
    private readonly HashSet<string>.AlternateLookup<ReadOnlySpan<char>> _lookup;

    public StringCache() => _lookup = _strings.GetAlternateLookup<ReadOnlySpan<char>>();

    /// <summary>The text of unescaped UTF-8 bytes.</summary>
    public string Get(ReadOnlySpan<byte> utf8)
    {
        if (utf8.Length > MaxChars)
            return Encoding.UTF8.GetString(utf8);
        Span<char> chars = stackalloc char[MaxChars];
        int length = Encoding.UTF8.GetChars(utf8, chars);
        var text = chars[..length];
        if (_lookup.TryGetValue(text, out var shared))
            return shared;
        var created = new string(text);
        if (_strings.Count < MaxEntries)
            _strings.Add(created);
        return created;
    }
}
