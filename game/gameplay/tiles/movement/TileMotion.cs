using System.Numerics;

namespace Vantor.Korv;

/// <summary>Small vector helpers of the tile movers.</summary>
public static class TileMotion
{
    /// <summary>Below this length a direction is the zero vector rather than normalised.</summary>
    public const float MinDirectionLength = 0.00001f;

    public static Vector3 Direction(Vector3 v)
    {
        float length = v.Length();
        return length > MinDirectionLength ? v / length : Vector3.Zero;
    }

    /// <summary>Sets the tile moving to a world point (the command handlers of both move kinds).</summary>
    public static void StartMove(GameEntity tile, Vector3 position, Vector3 direction, float offset)
    {
        tile.isMovable = true;
        tile.AddTargetPosition(position, offset);
        if (tile.hasDirection) tile.ReplaceDirection(direction);
        else tile.AddDirection(direction);
    }
}
