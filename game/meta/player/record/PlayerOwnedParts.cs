using System.Text.Json.Serialization;

namespace Vantor.Taliq;

/// <summary>A pre-level booster the player holds.</summary>
public class PlayerBoosterData
{
    [LocalOnly] public string playerId = "";
    [JsonPropertyName("bId")] public string boosterId = "";
    [JsonPropertyName("unl")] public bool isUnlocked;
    [JsonPropertyName("a")] public int amount;
}

/// <summary>A store product held in quantity.</summary>
public class PlayerInventoryItemData
{
    [LocalOnly] public string playerId = "";
    [JsonPropertyName("prId")] public string productId = "";
    [JsonPropertyName("a")] public int amount;
}

/// <summary>A meta-world item with its tier, skin and upgrade state.</summary>
public class PlayerItemData
{
    [LocalOnly] public string playerId = "";
    [JsonPropertyName("iId")] public string itemId = "";
    [JsonPropertyName("tId")] public string tierId = "";
    [JsonPropertyName("sId")] public string skinId = "";
    [JsonPropertyName("s")] public PlayerItemState state;
}

/// <summary>A power-up the player holds; a new one starts locked.</summary>
public class PlayerPowerUpData
{
    [LocalOnly] public string playerId = "";
    [JsonPropertyName("pUId")] public string powerUpId = "";
    [JsonPropertyName("a")] public int amount;
    [JsonPropertyName("l")] public bool locked = true;
}

/// <summary>A timed unlock under way; <see cref="timeStamp"/> belongs to the meta world's item-upgrade systems.</summary>
public class PlayerPendingUnlockData
{
    [JsonPropertyName("id")] public string id = "";
    [LocalOnly] public string playerId = "";
    /// <summary>Seconds the unlock takes.</summary>
    [JsonPropertyName("tU")] public float timeToUnlock;
    [JsonPropertyName("tS")] public long timeStamp;
}

/// <summary>An item upgrade under way.</summary>
public class PlayerItemPendingUnlockData : PlayerPendingUnlockData
{
    public string itemId = "";
    public string tierId = "";
    public string skinId = "";
}
