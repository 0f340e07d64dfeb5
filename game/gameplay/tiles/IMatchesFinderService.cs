namespace Vantor.Korv;

/// <summary>
/// Gameplay service that finds matching groups of tiles on the active board. Its only state is the
/// <c>Visited</c> mark it leaves on the cells it takes; the match and island systems clear those marks.
/// </summary>
public interface IMatchesFinderService
{
    /// <summary>A new list of the cells of the group that matches <paramref name="source"/>, the source cell first.</summary>
    List<GameEntity> findMatchFrom(GameEntity source, GameEntity matchSource, bool matchNeighbours);

    /// <summary>The board's cells around <paramref name="source"/> within <paramref name="range"/>, less those in <paramref name="matches"/>.</summary>
    List<GameEntity> getFilteredNeighbours(GameEntity source, int range, List<GameEntity>? matches, bool getEmptyCells);

    /// <summary>Whether the tile on <paramref name="neighbor"/> matches the tile on <paramref name="source"/>.</summary>
    bool isCellMatched(GameEntity? neighbor, GameEntity? source, GameEntity? matchSource, bool canMatchBySource, bool matchNeighbours);
}
