using System.Numerics;
using Platform.Core;

namespace Vantor.Korv;

/// <summary>The stage's view: its two edge markers and the centring of the stage between the board's side walls.</summary>
public class GameStage : EngineViewController
{
    public Transform? LeftStageBound;
    public Transform? RightStageBound;

    /// <summary>Moves the stage along x so that the middle of its markers stands between the last left and right bound.</summary>
    public void AdjustStage(IEnumerable<GameEntity> bounds)
    {
        if (!BoardPoints(bounds, out var left, out var right))
            return;
        var stageLeft = LeftStageBound?.Position ?? Vector3.Zero;
        var stageRight = RightStageBound?.Position ?? Vector3.Zero;
        var p = Transform.Position;
        p.X += (left.X + right.X) / 2f - (stageLeft.X + stageRight.X) / 2f;
        Transform.Position = p;
    }

    /// <summary>The margin kept inside each of the stage's markers when it is stretched to the board's walls.</summary>
    public const float BoundsOffset = 2f;

    /// <summary>
    /// Centres the stage entity between the last left and right bound and stretches its view along x to their
    /// distance, less <see cref="BoundsOffset"/> inside each marker; nothing when either bound is at the origin.
    /// </summary>
    public void AdjustStageBounds(GameEntity stage, IEnumerable<GameEntity> bounds)
    {
        if (!BoardPoints(bounds, out var left, out var right))
            return;
        float a = (LeftStageBound?.Position.X ?? 0f) + BoundsOffset;
        float b = (RightStageBound?.Position.X ?? 0f) - BoundsOffset;
        var p = stage.hasPosition ? stage.position.value : Position;
        stage.ReplacePosition(new Vector3(p.X + (left.X + right.X) / 2f - (a + b) / 2f, p.Y, p.Z));
        if (MathF.Abs(a - b) > 1e-6f)
            Scale = new Vector3(MathF.Abs((left.X - right.X) / (a - b)), 1f, 1f);
    }

    /// <summary>The positions of the last left and last right bound; false when either is at the origin.</summary>
    public static bool BoardPoints(IEnumerable<GameEntity> bounds, out Vector3 left, out Vector3 right)
    {
        left = Vector3.Zero;
        right = Vector3.Zero;
        foreach (var bound in bounds)
        {
            if (bound.isLeftBound && bound.hasPosition)
                left = bound.position.value;
            if (bound.isRightBound && bound.hasPosition)
                right = bound.position.value;
        }
        return left.LengthSquared() >= 1e-10f && right.LengthSquared() >= 1e-10f;
    }
}
