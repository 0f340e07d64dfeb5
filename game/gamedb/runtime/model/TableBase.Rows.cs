using System.Diagnostics.CodeAnalysis;

namespace GameDBLibrary;

/// <summary>Typed lookups that generated tables expose as <c>GetByKey</c>, <c>TryGetByKey</c> and <c>GetRows</c>.</summary>
public partial class TableBase
{
    /// <exception cref="ArgumentNullException">The key is null.</exception>
    /// <exception cref="KeyNotFoundException">No row has that key.</exception>
    /// <exception cref="InvalidCastException">The row is not a TRow.</exception>
    public TRow GetRow<TRow>(string key) where TRow : RowBase
    {
        ArgumentNullException.ThrowIfNull(key);
        return m_data.TryGetValue(key, out var row)
            ? (TRow)row
            : throw new KeyNotFoundException($"table {m_name} has no row {key}");
    }

    /// <exception cref="ArgumentNullException">The key is null.</exception>
    public bool TryGetRow<TRow>(string key, [NotNullWhen(true)] out TRow? row) where TRow : RowBase
    {
        ArgumentNullException.ThrowIfNull(key);
        row = null;
        if (!m_data.TryGetValue(key, out var found))
            return false;
        row = (TRow)found;
        return true;
    }

    /// <summary>A new map of every row, in row order; changing it changes nothing in the table.</summary>
    public OrderedDictionary<string, TRow> GetRowsAs<TRow>() where TRow : RowBase
    {
        var rows = new OrderedDictionary<string, TRow>(m_data.Count, StringComparer.Ordinal);
        foreach (var (key, row) in m_data)
            rows.Add(key, (TRow)row);
        return rows;
    }

    /// <summary>For tables keyed by an enumeration: looks the member's name up.</summary>
    public TRow GetRow<TKey, TRow>(TKey key) where TKey : struct, Enum where TRow : RowBase => GetRow<TRow>(key.ToString());

    public bool TryGetRow<TKey, TRow>(TKey key, [NotNullWhen(true)] out TRow? row) where TKey : struct, Enum where TRow : RowBase =>
        TryGetRow(key.ToString(), out row);

    /// <summary>For tables keyed by an enumeration: every row under its key parsed back into the member, exactly.</summary>
    /// <exception cref="FormatException">A stored key names no member.</exception>
    public OrderedDictionary<TKey, TRow> GetRowsByMember<TKey, TRow>() where TKey : struct, Enum where TRow : RowBase
    {
        var rows = new OrderedDictionary<TKey, TRow>(m_data.Count);
        foreach (var (key, row) in m_data)
            rows.Add(EnumMembers.Parse<TKey>(key), (TRow)row);
        return rows;
    }
}
