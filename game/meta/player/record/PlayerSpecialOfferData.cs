using System.Text.Json.Serialization;

namespace Vantor.Taliq;

/// <summary>Win and loss counters for the offers and the player's state per offer.</summary>
public class PlayerSpecialOfferData
{
    [JsonPropertyName("lLo")] public float levelsLose;
    [JsonPropertyName("lW")] public float levelsWin;
    [JsonPropertyName("lWC")] public float levelLoseCycle;
    [JsonPropertyName("llLs")] public bool lastLevelLose;
    [JsonPropertyName("laF")] public bool winAfterLose;
    [JsonPropertyName("soL")] public List<PlayerSpecialOfferStateData>? specialOffers = new();

    /// <summary>The counters are copied; the offer list is shared with the source.</summary>
    public PlayerSpecialOfferData Clone() => new()
    {
        levelsLose = levelsLose,
        levelsWin = levelsWin,
        levelLoseCycle = levelLoseCycle,
        lastLevelLose = lastLevelLose,
        winAfterLose = winAfterLose,
        specialOffers = specialOffers ?? new(),
    };
}

/// <summary>The player's state for one offer; stamps are UTC ticks, -1 for none.</summary>
public class PlayerSpecialOfferStateData
{
    [JsonPropertyName("spId")] public string specialOfferId = "";
    [JsonPropertyName("st")] public PlayerSpecialOfferState state;
    [JsonPropertyName("sDt")] public long shownTimestamp = -1;
    [JsonPropertyName("bDt")] public long boughtTimestamp = -1;
    [JsonPropertyName("prod")] public string productId = "";
    [JsonPropertyName("req")] public string requeriment = "";
    [JsonPropertyName("ram")] public int requerimentAmount;
}
