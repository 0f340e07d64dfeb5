using System.Globalization;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vantor.Taliq;

/// <summary>
/// Reads a stored player record in the local form and mends what damage it can, saying what it mended:
/// a JSON null takes the new player's value (a part of the record, such as <c>economy</c>) or the constructed
/// default (a value inside a part), and values outside their range are brought into it. A text that is not a
/// record, or lacks the fields every saved record holds, cannot be read and raises <see cref="JsonException"/>.
/// </summary>
public static class PlayerRecordRepair
{
    /// <summary>The fields every save has written since the first version; a record without them is not one.</summary>
    public static readonly IReadOnlyList<string> RequiredFields = [nameof(PlayerData.economy), nameof(PlayerData.state), nameof(PlayerData.levels)];

    /// <summary>The record in <paramref name="text"/>; <paramref name="repairs"/> gets one line per mended value.</summary>
    /// <param name="newPlayer">The new player's record, whose parts replace null ones (not changed here).</param>
    public static PlayerData Read(string text, PlayerData newPlayer, List<string> repairs)
    {
        var root = JsonNode.Parse(text) as JsonObject ?? throw new JsonException("the text is not a JSON object");
        var missing = RequiredFields.Where(f => !root.ContainsKey(f)).ToList();
        if (missing.Count > 0)
            throw new JsonException("the record lacks its fields " + string.Join(", ", missing));
        var nullParts = new List<string>();
        foreach (var (name, value) in root.ToList())
        {
            if (value is null)
            {
                root.Remove(name);
                nullParts.Add(name);
            }
            else
                RemoveNulls(value, name, repairs);
        }
        var record = root.Deserialize<PlayerData>(PlayerDataJson.LocalOptions) ?? throw new JsonException("the text holds null");
        foreach (var name in nullParts)
        {
            if (typeof(PlayerData).GetField(name, BindingFlags.Public | BindingFlags.Instance) is not { } field)
                continue;
            field.SetValue(record, field.GetValue(newPlayer.Clone()));
            repairs.Add(name + " was null and takes the new player's");
        }
        BringIntoRange(record, Math.Max(1, newPlayer.state?.maxLives ?? 5), repairs);
        return record;
    }

    /// <summary>Removes null values and null list entries below <paramref name="node"/>: each then reads as its
    /// constructed default.</summary>
    private static void RemoveNulls(JsonNode node, string path, List<string> repairs)
    {
        switch (node)
        {
            case JsonObject o:
                foreach (var (name, value) in o.ToList())
                {
                    if (value is null)
                    {
                        o.Remove(name);
                        repairs.Add(path + "." + name + " was null and takes its default");
                    }
                    else
                        RemoveNulls(value, path + "." + name, repairs);
                }
                break;
            case JsonArray a:
                for (int i = a.Count - 1; i >= 0; i--)
                {
                    if (a[i] is { } item)
                        RemoveNulls(item, path + "[" + i.ToString(CultureInfo.InvariantCulture) + "]", repairs);
                    else
                    {
                        a.RemoveAt(i);
                        repairs.Add(path + "[" + i.ToString(CultureInfo.InvariantCulture) + "] was null and is left out");
                    }
                }
                break;
        }
    }

    /// <summary>Coins, lives, amounts, stars, scores and play counts within what the game can hold.</summary>
    public static void BringIntoRange(PlayerData record, int maxLives, List<string> repairs)
    {
        if (record.economy is { } economy)
        {
            Clamp("economy.softCoins", ref economy.softCoins, 0, int.MaxValue, repairs);
            Clamp("economy.hardCoins", ref economy.hardCoins, 0, int.MaxValue, repairs);
        }
        if (record.state is { } state)
        {
            Clamp("state.maxLives", ref state.maxLives, 1, maxLives, repairs);
            Clamp("state.lives", ref state.lives, 0, state.maxLives, repairs);
            Clamp("state.extraLives", ref state.extraLives, 0, int.MaxValue, repairs);
            Clamp("state.timeBetweenLives", ref state.timeBetweenLives, 0, int.MaxValue, repairs);
        }
        Each(record.levels, "levels", (level, path) =>
        {
            Clamp(path + ".stars", ref level.stars, 0, 3, repairs);
            Clamp(path + ".timesPlayed", ref level.timesPlayed, 0, int.MaxValue, repairs);
            if (!(level.score >= 0) || float.IsInfinity(level.score))
            {
                repairs.Add(path + ".score " + level.score.ToString(CultureInfo.InvariantCulture) + " becomes 0");
                level.score = 0;
            }
        });
        Each(record.powerUps, "powerUps", (p, path) => Clamp(path + ".amount", ref p.amount, 0, int.MaxValue, repairs));
        Each(record.boosters, "boosters", (b, path) => Clamp(path + ".amount", ref b.amount, 0, int.MaxValue, repairs));
        Each(record.inventoryItems, "inventoryItems", (i, path) => Clamp(path + ".amount", ref i.amount, 0, int.MaxValue, repairs));
    }

    private static void Each<T>(List<T>? list, string name, Action<T, string> check) where T : class
    {
        if (list is null)
            return;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is { } item)
                check(item, name + "[" + i.ToString(CultureInfo.InvariantCulture) + "]");
    }

    private static void Clamp(string path, ref int value, int min, int max, List<string> repairs)
    {
        int within = Math.Clamp(value, min, max);
        if (within == value)
            return;
        repairs.Add(string.Create(CultureInfo.InvariantCulture, $"{path} {value} becomes {within}"));
        value = within;
    }
}
