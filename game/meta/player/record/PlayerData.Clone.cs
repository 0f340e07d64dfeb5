/*
 * Builds the copy of a player record in three ways: parts with a Clone method copy themselves,
 * Shallow makes a new list over the same elements, and Deep makes a new list of cloned elements. A
 * part that is null in the source stays null in the copy. A field added to PlayerData must be
 * added to this initializer too, or the copy keeps its constructed default.
 */
namespace Vantor.Taliq;

public partial class PlayerData
{
    /// <summary>
    /// A copy for the manager's table: parts are copied, the plain lists are new lists of the same elements
    /// (so changing an element changes the source too), and the missions part is shared.
    /// </summary>
    public PlayerData Clone() => new()
    {
        id = id ?? "",
        remoteUserId = remoteUserId ?? "",
        remoteUserName = remoteUserName ?? "",
        gameVersion = string.IsNullOrEmpty(gameVersion) ? "" : gameVersion,
        updateTimestamp = updateTimestamp,
        ftueSteps = ftueSteps,
        abTest = abTest?.Clone(),
        missions = missions,
        activePowerUps = Shallow(activePowerUps),
        boosters = Shallow(boosters),
        inventoryItems = Shallow(inventoryItems),
        items = Shallow(items),
        levels = Shallow(levels),
        pendingUnlocks = Shallow(pendingUnlocks),
        places = Shallow(places),
        powerUps = Shallow(powerUps),
        videoRewards = Shallow(videoRewards),
        dailyRewards = Shallow(dailyRewards),
        economy = economy?.Clone(),
        progression = progression?.Clone(),
        settings = settings?.Clone(),
        state = state?.Clone(),
        rewards = rewards?.Clone(),
        recipes = recipes?.Clone(),
        leaderboard = leaderboard?.Clone(),
        specialOffers = specialOffers?.Clone(),
        dailyChallenge = dailyChallenge?.Clone(),
        extraMaps = extraMaps is { Count: > 0 } ? Deep(extraMaps, e => e.Clone()) : new(),
        metaRewards = metaRewards is { Count: > 0 } ? Deep(metaRewards, m => m.Clone()) : new(),
        events = events is { Count: > 0 } ? Deep(events, e => e.Clone()) : null,
        threeStarEvent = threeStarEvent?.Clone(),
    };

    /// <summary>
    /// Null becomes an empty list, and null elements are kept, unlike in Deep.
    /// </summary>
    private static List<T> Shallow<T>(List<T>? source) => source is null ? new() : new List<T>(source);

    /// <summary>
    /// Drops null elements before copying, so three entries with one null give two. A list of
    /// nothing but nulls passes the callers' count check and comes back empty.
    /// </summary>
    private static List<T> Deep<T>(List<T> source, Func<T, T> copy) where T : class =>
        source.Where(e => e is not null).Select(copy).ToList();
}
