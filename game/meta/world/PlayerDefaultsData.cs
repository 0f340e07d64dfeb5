using Vantor.Common.Data;

namespace Vantor.Taliq;

/// <summary>An experience level: the experience needed for the next one and the reward product granted on reaching it.</summary>
public class PlayerExperienceLevelData : DBData
{
    public float experienceToNextLevel;
    public string rewardId = "";
}

/// <summary>A text resource holding a player record, offered by the developer's player picker.</summary>
public class PlayerJsonData
{
    public string id = "";
    public string path = "";
}
