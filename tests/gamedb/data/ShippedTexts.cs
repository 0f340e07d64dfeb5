using System.Text.Json.Nodes;
using Platform.Resources;

namespace Tests.gamedb.data;

/// <summary>The two shipped database texts, and edited copies of them for fixtures.</summary>
internal static class ShippedTexts
{
    public static readonly string Game = ContentRoot.Default.ReadText("gamedb/GameDB.json")
        ?? throw new InvalidOperationException("content/gamedb/GameDB.json is missing");

    public static readonly string Logic = ContentRoot.Default.ReadText("gamedb/LogicDB.json")
        ?? throw new InvalidOperationException("content/gamedb/LogicDB.json is missing");

    /// <summary>A copy of a text after <paramref name="edit"/> changed its "tables" object.</summary>
    public static string Edit(string text, Action<JsonObject> edit)
    {
        var document = JsonNode.Parse(text)!.AsObject();
        edit(document["tables"]!.AsObject());
        return document.ToJsonString();
    }

    /// <summary>A row with every field of another row of the same table, with some values replaced.</summary>
    public static JsonObject RowLike(JsonObject tables, string table, params (string Field, JsonNode? Value)[] values)
    {
        var rows = tables[table]!.AsObject();
        JsonObject row;
        if (rows.Count > 0)
            row = rows.First().Value!.DeepClone().AsObject();
        else
            throw new InvalidOperationException(table + " has no row to copy");
        foreach (var (field, value) in values)
            row[field] = value?.DeepClone();
        return row;
    }
}
