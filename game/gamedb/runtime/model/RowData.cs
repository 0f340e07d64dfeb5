/*
 * Gives a row's values as a read-only map without copying them. A name's position in the layout
 * plus the row's offset selects the slot in a block that other rows may share.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace GameDBLibrary;

/// <summary>A row's values by field name: one array slot per field of the import's layout.</summary>
internal sealed class RowData : IReadOnlyDictionary<string, object?>
{
    private readonly FieldLayout _layout;
    private readonly object?[] _values;
    /// <summary>
    /// First slot of this row: with offset 6, the field at layout position 1 is in slot 7.
    /// </summary>
    private readonly int _offset;

    public RowData(FieldLayout layout, object?[] values, int offset)
    {
        _layout = layout;
        _values = values;
        _offset = offset;
    }

    public int Count => _layout.Count;
    public IEnumerable<string> Keys => _layout.Fields.Select(f => f.Name);
    /// <summary>
    /// Cut to this row's range, since the block can hold other rows' slots.
    /// </summary>
    public IEnumerable<object?> Values => _values.Skip(_offset).Take(_layout.Count);

    public object? this[string key] =>
        TryGetValue(key, out var value) ? value : throw new KeyNotFoundException($"row holds no field {key}");

    public bool ContainsKey(string key) => _layout.IndexOf(key) >= 0;

    public bool TryGetValue(string key, [MaybeNullWhen(false)] out object? value)
    {
        int i = _layout.IndexOf(key);
        // Only a name outside the layout, such as a column left out of the import, fails; a stored
        // null still returns true.
        if (i < 0)
        {
            value = null;
            return false;
        }
        value = _values[_offset + i];
        return true;
    }

    public IEnumerator<KeyValuePair<string, object?>> GetEnumerator()
    {
        for (int i = 0; i < _layout.Count; i++)
            yield return new KeyValuePair<string, object?>(_layout.Fields[i].Name, _values[_offset + i]);
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
