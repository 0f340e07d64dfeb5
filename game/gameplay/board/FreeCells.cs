using System.Numerics;

namespace Vantor.Korv;

/// <summary>Where a ball that cannot take its cell goes instead: the free cells around a taken one.</summary>
public static class FreeCells
{
    /// <summary>
    /// The cell around <paramref name="cell"/> that a ball can take (an active, enabled, empty cell that is not
    /// non-attachable) nearest to <paramref name="point"/>; null when all six are taken or missing.
    /// </summary>
    public static GameEntity? NearestAround(IBoardController board, GameEntity cell, Vector3 point)
    {
        GameEntity? best = null;
        float bestDistance = float.MaxValue;
        foreach (var neighbour in board.GetCellNeighbours(cell, 1, true))
        {
            if (neighbour is not { isEnabled: true, isCell: true, isActive: true, isEmpty: true, isNonAttachable: false, hasPosition: true })
                continue;
            float distance = Vector3.DistanceSquared(neighbour.position.value, point);
            if (distance < bestDistance)
            {
                best = neighbour;
                bestDistance = distance;
            }
        }
        return best;
    }
}
