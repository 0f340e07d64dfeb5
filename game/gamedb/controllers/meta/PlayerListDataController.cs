using GameDBLibrary;

namespace Vantor.Taliq;

/// <summary>A player table whose rows name their player; serves the per-player list lookup.</summary>
public abstract class PlayerListDataController<T, U> : TableDataController<T, U> where T : class, new() where U : RowBase
{
    protected abstract string? PlayerKey(U row);

    /// <summary>Converted rows of the player, in table order; null for an empty id or an empty table.</summary>
    protected List<T>? GetPlayerList(string? playerId)
    {
        if (string.IsNullOrEmpty(playerId) || Table is not { } table)
            return null;
        var rows = table.GetRowsAs<U>();
        if (rows.Count == 0)
            return null;
        var result = new List<T>();
        foreach (var row in rows.Values)
        {
            var owner = row is null ? null : PlayerKey(row);
            if (string.IsNullOrEmpty(owner) || !string.Equals(owner, playerId, StringComparison.Ordinal))
                continue;
            if (Convert(row) is { } record)
                result.Add(record);
        }
        return result;
    }

    /// <summary>The first row of the player whose referenced entry key equals <paramref name="entryId"/>.</summary>
    protected T? GetPlayerEntry(string? playerId, string? entryId, Func<U, string?> entryKey)
    {
        if (string.IsNullOrEmpty(playerId) || string.IsNullOrEmpty(entryId) || Table is not { } table)
            return null;
        foreach (var row in table.GetRowsAs<U>().Values)
        {
            if (row is not null && PlayerKey(row) == playerId && !string.IsNullOrEmpty(entryKey(row)) && entryKey(row) == entryId)
                return Convert(row);
        }
        return null;
    }
}
