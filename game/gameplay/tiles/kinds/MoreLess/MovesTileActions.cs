namespace Vantor.Korv;

/// <summary>The moves a more-less or add-moves tile gives or takes, and the marker the moves widget plays on.</summary>
public static class MovesTileActions
{
    /// <summary>How long the marker of a moves change lives.</summary>
    public const float MarkerLifetime = 1.8f;

    /// <summary>Adds the tile's amount to the moves left (never below zero) and starts the marker.</summary>
    public static void applyMoreLessActions(Contexts contexts, GameEntity tile)
    {
        if (!tile.hasAmount)
            return;
        var state = contexts.gameState;
        int moves = state.hasMoves ? state.moves.count : 0;
        state.ReplaceMoves(Math.Max(0, moves + tile.amount.value));
        var marker = contexts.game.CreateEntity();
        marker.AddDelay(MarkerLifetime);
        marker.isDelayedAddMoves = true;
    }
}
