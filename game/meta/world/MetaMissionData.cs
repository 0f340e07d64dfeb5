using Vantor.Korv;

namespace Vantor.Taliq;

public class MetaMissionData : IEnumeration
{
    public string[]? getItemIds() => Editor.EditorHelper.getMissionIds();

    public string id = "";
    public string? categoryId = "";
    public bool canBeInitial;
    public string? levelToUnlock = "";
    public List<MissionTierData> missionTiers = new();
}

public class MissionTierData
{
    /// <summary>The Mission table's keys, as the mission names them for the editor.</summary>
    public string[]? getItemIds() => Editor.EditorHelper.getMissionIds();

    public string id = "";
    public string? name;
    public string? description;
    public int minLevel;
    public ThumbnailData? thumbnail;
    public int maxLevel;
    public float timeToAccomplish;
    public bool isSkippable;
    public bool isRepeatable;
    public float autoCompletePrice;
    public List<MissionTokensData>? missionTokens;
    public MissionRewardData? missionReward;
    public int missionPoints;
}

public class MissionRewardData
{
    /// <summary>The Mission table's keys, as the mission names them for the editor.</summary>
    public string[]? getItemIds() => Editor.EditorHelper.getMissionIds();

    public string id = "";
    public string? productId = "";
}

/// <summary>One token requirement of a mission tier, or the token an achievement counts.</summary>
public class MissionTokensData
{
    /// <summary>The Mission table's keys, as the mission names them for the editor.</summary>
    public string[]? getItemIds() => Editor.EditorHelper.getMissionIds();

    public string? type = "";
    public float amount;
    public MissionTokenInfoData? info;
}

/// <summary>Which tiles count for a token.</summary>
public class MissionTokenInfoData
{
    public TileType tileType = TileType.Any;
    public TileColor tileColor = TileColor.Any;
}
