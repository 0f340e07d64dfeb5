using System.Text.Json.Serialization;
using Vantor.Common.Data;
using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>
/// The whole saved state of one player. The player manager owns the records and is their only writer; the
/// local save keeps every field under its declared name, the cloud copy under the short keys
/// (<see cref="PlayerDataJson"/>).
/// </summary>
public partial class PlayerData : DBData, IEnumeration
{
    [JsonPropertyName("rId")] public string remoteUserId = "";
    [JsonPropertyName("rN")] public string remoteUserName = "";
    /// <summary>Ticks of local now at the last send to the remote database; 0 until then.</summary>
    [JsonPropertyName("uTs")] public long updateTimestamp;
    [JsonPropertyName("gV")] public string gameVersion = "";
    [JsonPropertyName("ab")] public PlayerABTestData? abTest = new();
    [JsonPropertyName("apUs")] public List<string>? activePowerUps = new();
    [JsonPropertyName("bs")] public List<PlayerBoosterData>? boosters = new();
    [JsonPropertyName("e")] public PlayerEconomyData? economy = new();
    [JsonPropertyName("iIs")] public List<PlayerInventoryItemData>? inventoryItems = new();
    [JsonPropertyName("is")] public List<PlayerItemData>? items = new();
    [JsonPropertyName("m")] public PlayerMissionData? missions = new();
    [JsonPropertyName("l")] public List<PlayerLevelData>? levels = new();
    [JsonPropertyName("pUn")] public List<PlayerPendingUnlockData>? pendingUnlocks = new();
    [JsonPropertyName("pl")] public List<PlayerPlaceData>? places = new();
    [JsonPropertyName("pUs")] public List<PlayerPowerUpData>? powerUps = new();
    [JsonPropertyName("pr")] public PlayerProgressionData? progression = new();
    [JsonPropertyName("st")] public PlayerSettingsData? settings = new();
    [JsonPropertyName("s")] public PlayerStateData? state = new();
    [JsonPropertyName("r")] public PlayerRewardData? rewards = new();
    [JsonPropertyName("ftus")] public int ftueSteps;
    [JsonPropertyName("vr")] public List<PlayerVideoRewardData>? videoRewards = new();
    [JsonPropertyName("em")] public List<PlayerExtraMapLevelsData>? extraMaps = new();
    [JsonPropertyName("mR")] public List<PlayerMetaRewardData>? metaRewards = new();
    [JsonPropertyName("dyR")] public List<PlayerDailyRewardData>? dailyRewards = new();
    [JsonPropertyName("spO")] public PlayerSpecialOfferData? specialOffers = new();
    [JsonPropertyName("dc")] public PlayerDailyChallenge? dailyChallenge = new();
    [JsonPropertyName("evl")] public List<PlayerEventData>? events;
    [JsonPropertyName("tSe")] public PlayerThreeStarsEventData? threeStarEvent;
    [JsonPropertyName("recipes")] public PlayerRecipesData? recipes = new();
    [JsonPropertyName("leaderboard")] public PlayerLeaderboardData? leaderboard = new();

    /// <summary>The keys of the game database's Player table, for the editor's id lists.</summary>
    public virtual string[] getItemIds() => global::Vantor.Korv.Editor.EditorDropdowns.IdsOf(GetType());

    public bool HasPlace(string? placeId) =>
        !string.IsNullOrEmpty(placeId) && places is not null
        && places.Any(p => p is not null && !string.IsNullOrEmpty(p.id) && string.Equals(p.id, placeId, StringComparison.Ordinal));

}
