using System.Text.Json.Serialization;

namespace Vantor.Taliq;

/// <summary>The live-event section of the remote configuration: the unlock level, the switch and the events.</summary>
public class RemoteEventsConfigData
{
    /// <summary>A copy that shares no record or list of the configuration with this one.</summary>
    public RemoteEventsConfigData Clone() => RemoteConfigCopy.Of(this);

    /// <summary>Lowest level at which events unlock; 0 means not set.</summary>
    [JsonPropertyName("lvl")] public int minLevel;
    [JsonPropertyName("ena")] public bool enable = true;
    [JsonPropertyName("l")] public List<RemoteEventConfigData>? eventList;

    /// <summary>One live event: its dates, its kind (0 a streak event, 1 a three-star event) and where its logic comes from.</summary>
    public class RemoteEventConfigData
    {
        /// <summary>A copy that shares no record or list of the configuration with this one.</summary>
        public RemoteEventConfigData Clone() => RemoteConfigCopy.Of(this);

        [JsonPropertyName("id")] public string? id;
        [JsonPropertyName("sD")] public string? startDate;
        [JsonPropertyName("eD")] public string? endDate;
        [JsonPropertyName("t")] public int type;
        [JsonPropertyName("lDU")] public string? logicDataUrl;
        [JsonPropertyName("lDUL")] public RemoteEventLogicData? localLogicConfig;
        [JsonPropertyName("tD")] public RemoteEventConfigTextData? textData;
        [JsonPropertyName("iD")] public RemoteEventConfigImageData? imageData;
    }

    /// <summary>Localisation keys of an event's name and description.</summary>
    public class RemoteEventConfigTextData
    {
        /// <summary>A copy that shares no record or list of the configuration with this one.</summary>
        public RemoteEventConfigTextData Clone() => RemoteConfigCopy.Of(this);

        [JsonPropertyName("gN")] public string? gameName;
        [JsonPropertyName("d")] public string? description;
    }

    /// <summary>Thumbnail ids of an event's pictures.</summary>
    public class RemoteEventConfigImageData
    {
        /// <summary>A copy that shares no record or list of the configuration with this one.</summary>
        public RemoteEventConfigImageData Clone() => RemoteConfigCopy.Of(this);

        [JsonPropertyName("i")] public string? iconThumbnailId;
        [JsonPropertyName("b")] public string? bannerThumbnailId;
        [JsonPropertyName("sb")] public string? shortBannerThumbnailId;
        [JsonPropertyName("ab")] public string? activeBannerThumbnailId;
    }
}

/// <summary>The logic of a streak event: what it is about and which levels it plays (downloaded, or embedded).</summary>
public class RemoteEventLogicData
{
    /// <summary>A copy that shares no record or list of the configuration with this one.</summary>
    public RemoteEventLogicData Clone() => RemoteConfigCopy.Of(this);

    [JsonPropertyName("mid")] public string mapId = "";
    [JsonPropertyName("rid")] public string recipeId = "";
    [JsonPropertyName("che")] public bool useCheckpoint;
    [JsonPropertyName("did")] public string dailyChallengeId = "";
    [JsonPropertyName("dda")] public DailyChallengeConfigData? dailyChallengeData;
    [JsonPropertyName("rwi")] public string rewardId = "";
    [JsonPropertyName("lvl")] public List<string>? levelsUrlList = new();
    [JsonPropertyName("lvlL")] public List<Korv.LevelJson>? localLevelsList;
}

/// <summary>The logic of a three-star event.</summary>
public class RemoteThreeStarsEventLogicData
{
    /// <summary>A copy that shares no record or list of the configuration with this one.</summary>
    public RemoteThreeStarsEventLogicData Clone() => RemoteConfigCopy.Of(this);

    [JsonPropertyName("en")] public bool enable;
    [JsonPropertyName("miu")] public int minLevelToUnlock;
    [JsonPropertyName("la")] public int levelAmount;
    [JsonPropertyName("mli")] public int minLevelInclude;
}
