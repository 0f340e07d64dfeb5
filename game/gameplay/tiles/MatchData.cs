using Vantor.Common.Data;

namespace Vantor.Korv;

/// <summary>A board's match config: the keys of its rule rows, in order.</summary>
public class MatchConfigData : DBData, IEnumeration
{
    /// <summary>Keys of match-rule rows.</summary>
    [global::Vantor.Korv.EnumType(typeof(global::Vantor.Korv.MatchRuleData), false)] public List<string?> matchRules = new();

}

/// <summary>One match rule: an island rule accepts a group of at least <see cref="amount"/> cells, a special rule exactly that many.</summary>
public class MatchRuleData : DBData, IEnumeration
{
    public MatchRuleType type;
    public int amount;

}

/// <summary>A praise effect shown when a move matched at least <see cref="minimunMatches"/> tiles; sorts largest first.</summary>
public class MatchEffectData : IComparable
{
    public string effectId = "";
    public int minimunMatches;

    public MatchEffectData Clone() => new() { effectId = string.IsNullOrEmpty(effectId) ? "" : effectId, minimunMatches = minimunMatches };

    /// <summary>-1 against a missing or foreign object; otherwise the other's threshold against this one's.</summary>
    public int CompareTo(object? other) => other is MatchEffectData data ? data.minimunMatches.CompareTo(minimunMatches) : -1;
}
