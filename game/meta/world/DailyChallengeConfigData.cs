/*
 * Holds the daily challenge settings: level ranges, streak steps, play prices and feature
 * switches. A tier owns its streaks and price tiers, and its Clone calls theirs, so a copy can be
 * changed without touching the source. The Clone methods list their fields by hand, so a new field
 * must be added there too or copies will carry its default.
 */
namespace Vantor.Taliq;

/// <summary>One difficulty tier of the daily challenge; <see cref="maxLevelToShow"/> -1 means no upper bound.</summary>
public class DailyChallengeConfigData
{
    public string id = "";
    public int minLevelToShow;
    public int maxLevelToShow;
    public int minLevelToAdd;
    public int maxLevelToAdd;
    public List<DailyChallengeStreakData> streaks = new();
    public List<DailyChallengePriceConfigData> priceTiers = new();
    public bool isEndGame;
    public bool isEvent;

    /// <summary>
    /// Null lists become empty ones in the copy, and a null id becomes an empty string. Elements
    /// are cloned one by one, so the lists must not contain null.
    /// </summary>
    public DailyChallengeConfigData Clone() => new()
    {
        id = string.IsNullOrEmpty(id) ? "" : id,
        minLevelToShow = minLevelToShow,
        maxLevelToShow = maxLevelToShow,
        minLevelToAdd = minLevelToAdd,
        maxLevelToAdd = maxLevelToAdd,
        streaks = streaks is null ? new() : streaks.Select(s => s.Clone()).ToList(),
        priceTiers = priceTiers is null ? new() : priceTiers.Select(p => p.Clone()).ToList(),
        isEndGame = isEndGame,
        isEvent = isEvent,
    };
}

public class DailyChallengeStreakData
{
    public string id = "";
    public int levelsAmount;
    public bool loop;
    public int index;
    /// <summary>Meta-reward keys given for the step.</summary>
    public List<string> rewards = new();

    /// <summary>
    /// The rewards list is new but shares its strings, which is enough because strings are
    /// immutable.
    /// </summary>
    public DailyChallengeStreakData Clone() => new()
    {
        id = string.IsNullOrEmpty(id) ? "" : id,
        levelsAmount = levelsAmount,
        loop = loop,
        index = index,
        rewards = rewards is null ? new() : new List<string>(rewards),
    };
}

/// <summary>The price of the play after <see cref="index"/> plays; <see cref="id"/> is the tier's key.</summary>
public class DailyChallengePriceConfigData
{
    public string id = "";
    public DailyChallengePriceType priceType;
    public int amount;
    public bool loop;
    public int index;

    /// <summary>
    /// A flat copy is independent here, since the fields are strings and plain values.
    /// </summary>
    public DailyChallengePriceConfigData Clone() => new()
    {
        id = string.IsNullOrEmpty(id) ? "" : id,
        priceType = priceType,
        amount = amount,
        loop = loop,
        index = index,
    };
}

/// <summary>The switches of the daily challenge.</summary>
public class DailyChallengeGameConfigData
{
    public string id = "";
    public bool enableDailyChallenge;
    public bool enableFreePlay;
    public bool enablePayPlay;

    public DailyChallengeGameConfigData Clone() => new()
    {
        id = string.IsNullOrEmpty(id) ? "" : id,
        enableDailyChallenge = enableDailyChallenge,
        enableFreePlay = enableFreePlay,
        enablePayPlay = enablePayPlay,
    };
}
