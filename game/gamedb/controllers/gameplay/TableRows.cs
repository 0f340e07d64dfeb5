using GameDBLibrary;

namespace Vantor.Korv;

/// <summary>Row lookups that answer nothing for a missing table, a null or empty key or an absent row.</summary>
internal static class TableRows
{
    public static U? Find<U>(TableBase? table, string? key) where U : RowBase =>
        table is not null && !string.IsNullOrEmpty(key) && table.TryGetRow<U>(key, out var row) ? row : null;
}
