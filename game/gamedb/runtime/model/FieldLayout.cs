using System.Text;

namespace GameDBLibrary;

/// <summary>The fields one import stores per row of a table, in declared order; shared by all rows of that import.</summary>
internal sealed class FieldLayout
{
    public static readonly FieldLayout Empty = new(Array.Empty<FieldBase>());

    private readonly Dictionary<string, int> _index;

    public FieldLayout(IReadOnlyList<FieldBase> fields)
    {
        Fields = fields.ToArray();
        Utf8Names = Fields.Select(f => Encoding.UTF8.GetBytes(f.Name)).ToArray();
        _index = new Dictionary<string, int>(Fields.Length, StringComparer.Ordinal);
        for (int i = 0; i < Fields.Length; i++)
            _index[Fields[i].Name] = i;
    }

    public FieldBase[] Fields { get; }
    public byte[][] Utf8Names { get; }
    public int Count => Fields.Length;

    public int IndexOf(string name) => _index.TryGetValue(name, out int i) ? i : -1;

    /// <summary>The table's fields, limited to <paramref name="columns"/> when given.</summary>
    public static FieldLayout For(IEnumerable<FieldBase> fields, IReadOnlyCollection<string>? columns) =>
        new(columns is null ? fields.ToArray() : fields.Where(f => columns.Contains(f.Name)).ToArray());
}
