using System.Runtime.CompilerServices;
using Platform.Core;

namespace Vantor.Korv;

/// <summary>
/// Counts the tiles a level takes off its board into the level's statistics, each tile once: as matched
/// (<c>totalBubblesSimple</c>), hit by a special tile (<c>totalBubblesExploded</c>) or fallen
/// (<c>totalBubblesFallen</c>), whichever reaches it first. Several rules can reach one tile (a tile matched in
/// the frame a special hits it, two specials hitting one tile, a special set off by its own match and then by a
/// blast); the later ones leave the count as it is. A power-up's shot, which uses no move, counts among the
/// matched as every other shot does. A tile counted while a power-up is in use also counts among
/// the power-up's tiles. The count of a level starts with its statistics (<see cref="Restart"/>). Main thread only.
/// </summary>
public static class LevelTally
{
    /// <summary>The tiles counted so far, by creation index (an entity the context reuses for a new tile gets a
    /// new one), per game context of the engine.</summary>
    private static readonly EngineLocal<ConditionalWeakTable<GameContext, HashSet<int>>> Counted = new(static _ => new());

    public enum Kind
    {
        Matched,
        Exploded,
        Fallen,
    }

    /// <summary>Forgets every tile counted: the level's statistics start again from zero.</summary>
    public static void Restart(GameContext game) => CountedIn(game)?.Clear();

    private static HashSet<int>? CountedIn(GameContext game) => Counted.Current?.GetOrCreateValue(game);

    /// <summary>Counts the tile under <paramref name="kind"/> unless it is counted already; true when it counted
    /// now. Without statistics nothing is counted. <paramref name="byPowerUp"/> false keeps a tile out of the
    /// power-up's tiles (the power-up's own shot).</summary>
    public static bool Count(Contexts contexts, GameEntity tile, Kind kind, bool byPowerUp = true)
    {
        var state = contexts.gameState;
        if (!state.hasStats || CountedIn(contexts.game)?.Add(tile.creationIndex) == false)
            return false;
        var stats = state.stats;
        switch (kind)
        {
            case Kind.Matched:
                stats.totalBubblesSimple += 1f;
                break;
            case Kind.Exploded:
                stats.totalBubblesExploded += 1f;
                break;
            case Kind.Fallen:
                stats.totalBubblesFallen += 1f;
                break;
        }
        if (byPowerUp && stats.powerUpUsed && kind != Kind.Exploded)
            stats.destroyedByPowerUp += 1;
        return true;
    }
}
