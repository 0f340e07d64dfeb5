using Vantor.Common.Data;

namespace Vantor.Korv;

public class MatchConfigData : DBData
{
    /// <summary>Keys of match-rule rows.</summary>
    public List<string?> matchRules = new();
}

public class MatchRuleData : DBData
{
    public MatchRuleType type;
    public int amount;
}

public class MatchEffectData
{
    public string effectId = "";
    public int minimunMatches;
}
