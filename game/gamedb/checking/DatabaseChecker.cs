using System.Reflection;
using GameDBLibrary;

namespace Vantor.Korv;

/// <summary>
/// Checks a database text the way the game will read it: it must import (which checks every value's kind, list
/// elements included), every reference must name a row of the referenced table, every row that code names by a
/// literal key (the schema's key constants) must exist, an extension row needs its parent row, and a product may
/// belong to one kind table only. Each problem names table, row and field.
/// </summary>
public static partial class DatabaseChecker
{
    /// <summary>
    /// The kind tables of products, in the order the product conversion reads them: the last that holds a key
    /// decides the kind, so a key in two of them silently loses the first kind. Continues and reward packs are
    /// sold as packs with contents, so "ProductPack" may share a key with "ProductContinue" or "ProductReward".
    /// </summary>
    public static readonly string[] ProductKindTables =
    [
        "ProductBooster", "ProductPowerUp", "ProductHardCoin", "ProductSoftCoin", "ProductProgression", "ProductMove",
        "ProductLive", "ProductSkin", "ProductPack", "ProductContinue", "ProductReward", "ProductRecipe",
    ];

    public static List<string> CheckGameDB(string? text) => Check(new GameDBKorv.GameDB("gameDB"), text);

    public static List<string> CheckLogicDB(string? text) => Check(new GameDBKorvLogic.GameDB("logicDB"), text);

    /// <summary>Imports <paramref name="text"/> into <paramref name="database"/> and lists every problem found.</summary>
    public static List<string> Check(GameDBBase database, string? text)
    {
        var problems = new List<string>();
        var error = database.Import(text, notify: false);
        if (error is not null)
        {
            problems.Add(database.Name + ": import failed: " + error.Message);
            return problems;
        }
        foreach (var table in database.Tables.Values)
        {
            CheckReferences(database, table, problems);
            CheckLiteralKeys(database, table, problems);
            CheckParentKeys(database, table, problems);
        }
        if (database is GameDBKorv.GameDB)
        {
            CheckProductKinds(database, problems);
            CheckTileVelocities(database, problems);
            CheckWinConditionKinds(database, problems);
            CheckDirections(database, problems);
        }
        else
            CheckLogicRows(database, problems);
        return problems;
    }

    private static void CheckReferences(GameDBBase database, TableBase table, List<string> problems)
    {
        foreach (var field in table.Fields.Values)
        {
            if (field.Type != FieldType.tableRef)
                continue;
            var target = field.GetTypeArg<string>()!;
            if (!database.Tables.TryGetValue(target, out var referenced))
            {
                problems.Add($"{table.Name}.{field.Name}: refers to table {target}, which the database does not register");
                continue;
            }
            foreach (var (key, row) in table.Data)
            {
                var value = row.Data[field.Name];
                if (value is System.Collections.IList list)
                {
                    for (int i = 0; i < list.Count; i++)
                        CheckKey(referenced, list[i], $"{table.Name}[{key}].{field.Name}[{i}]", problems);
                }
                else
                    CheckKey(referenced, value, $"{table.Name}[{key}].{field.Name}", problems);
            }
        }
    }

    private static void CheckKey(TableBase referenced, object? value, string where, List<string> problems)
    {
        switch (value)
        {
            case null:
                return;
            case string key when referenced.Data.ContainsKey(key):
                return;
            case string key:
                problems.Add($"{where}: dangling reference \"{key}\" (no such row in {referenced.Name})");
                return;
            default:
                problems.Add($"{where}: a reference must be a row key, not {value}");
                return;
        }
    }

    private static void CheckLiteralKeys(GameDBBase database, TableBase table, List<string> problems)
    {
        var schema = database.GetType().Assembly.GetType(database.GetType().Namespace + "." + table.Name + "Schema");
        if (schema is null)
            return;
        foreach (var constant in schema.GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            if (!constant.IsLiteral || !constant.Name.StartsWith("Key", StringComparison.Ordinal))
                continue;
            var raw = constant.GetRawConstantValue();
            var key = raw as string ?? Enum.GetName(constant.FieldType, raw!);
            if (key is not null && !table.Data.ContainsKey(key))
                problems.Add($"{table.Name}[{key}]: missing row that code names by key");
        }
    }

    /// <summary>Rows of an extension table are keyed by rows of its parent table.</summary>
    private static void CheckParentKeys(GameDBBase database, TableBase table, List<string> problems)
    {
        if (table.TableKeyType.KeyType != KeyType.tableRef || table.TableKeyType.TypeArg is not string parentName)
            return;
        if (!database.Tables.TryGetValue(parentName, out var parent))
            return;
        foreach (var key in table.Data.Keys)
        {
            if (!parent.Data.ContainsKey(key))
                problems.Add($"{table.Name}[{key}]: extension row without a {parentName} row of the same key");
        }
    }

    /// <summary>A level's game mode starts its first turn: one without turns would leave the level waiting.</summary>
    private static void CheckGameModeTurns(GameDBBase database, List<string> problems)
    {
        if (!database.Tables.TryGetValue("GameplayGameMode", out var modes))
            return;
        foreach (var (key, row) in modes.Data)
        {
            if (!row.Data.TryGetValue("turns", out var turns) || turns is not System.Collections.IList { Count: > 0 })
                problems.Add($"GameplayGameMode[{key}].turns: a game mode without turns starts no turn");
        }
    }

    /// <summary>A shot tile moves at its speed times its velocity modifier (0 or less is played as 1); a tile that
    /// falls with its island needs health to die of the island's damage.</summary>
    private static void CheckTileVelocities(GameDBBase database, List<string> problems)
    {
        if (!database.Tables.TryGetValue("Tile", out var tiles))
            return;
        foreach (var (key, row) in tiles.Data)
        {
            if (row.Data.TryGetValue("velocityModifier", out var value) && value is IConvertible number && number.ToDouble(null) <= 0)
                problems.Add($"Tile[{key}].velocityModifier: {value} is 0 or less, so a shot of it would not move; it is played as 1");
            // A tile without health never dies of damage, the fatal damage of a fallen island included.
            if (row.Data.TryGetValue("health", out var health) && health is IConvertible hp && hp.ToDouble(null) <= 0
                && row.Data.TryGetValue("isDetachableByIsland", out var byIsland) && byIsland is true)
                problems.Add($"Tile[{key}].health: {health} gives the tile no health, so it would hang in the air when its island falls");
        }
    }

    private static void CheckProductKinds(GameDBBase database, List<string> problems)
    {
        var kinds = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var name in ProductKindTables)
        {
            if (!database.Tables.TryGetValue(name, out var table))
                continue;
            foreach (var key in table.Data.Keys)
            {
                if (kinds.TryGetValue(key, out var first) && !(first == "ProductPack" && name is "ProductContinue" or "ProductReward"))
                    problems.Add($"{name}[{key}]: product is also of kind {first}; a product has one kind");
                else if (first is null)
                    kinds[key] = name;
            }
        }
    }
}
