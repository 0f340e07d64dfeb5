using System.Numerics;

namespace Vantor.Korv;

/// <summary>The route of a shot tile: world points, and the cell that ends it.</summary>
public class FollowPathData
{
    public List<Vector3>? path;
    public GameEntity? targetCell;

    /// <summary>A new point list when there are points; the target cell is shared.</summary>
    public FollowPathData Clone() => new() { path = path is { Count: > 0 } ? new List<Vector3>(path) : null, targetCell = targetCell };
}
