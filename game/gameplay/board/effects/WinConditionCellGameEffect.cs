using System.Numerics;
using Platform.Core;

namespace Vantor.Korv;

/// <summary>
/// The goal marker on a top cell that a column goal watches. It follows its cell as the board moves: hidden
/// while the cell stands above the visible height, rising out of the board and growing as the cell comes
/// down into view. It ends when its cell's goal mark is taken.
/// </summary>
public class WinConditionCellGameEffect : GameEffect, IWinConditionCellRemovedListener, IPositionListener
{
    public bool applyVisibility = true;
    public List<GameObject> transforms = new();
    public float anticipation = 0.5f;
    public float maxVisibleDistance = 1f;
    public bool applyVerticalMovement = true;
    public float verticalMovementAmplitude = 4f;
    public float maxVerticalMovementDistance = 3f;
    public bool applyScaleEffect = true;
    public float maxScaleDistance = 0.5f;
    public float initialZ;
    public Vector3 initialScale;
    public Vector3 _lastPosition;
    public bool updateVerticalMovement = true;

    protected override void Start()
    {
        base.Start();
        initialScale = Transform.LocalScale;
        initialZ = Transform.Position.Z;
        _lastPosition = Transform.Position;
    }

    protected override void Update()
    {
        var p = Transform.Position;
        if (Vector3.DistanceSquared(p, _lastPosition) < 1e-10f)
            return;
        _lastPosition = p;
        Follow(p);
    }

    /// <summary>Shows, moves and scales the marker for its world position <paramref name="p"/>.</summary>
    public void Follow(Vector3 p)
    {
        float y = p.Y;
        if (applyVisibility)
        {
            bool visible = y <= maxVisibleDistance - anticipation;
            foreach (var part in transforms)
                if (part != null && part.ActiveSelf != visible)
                    part.SetActive(visible);
            if (!visible)
                return;
        }
        if (applyVerticalMovement && y <= maxVerticalMovementDistance - anticipation && y >= -anticipation)
        {
            updateVerticalMovement = true;
            Transform.Position = new Vector3(p.X, p.Y, initialZ + (y + anticipation) * verticalMovementAmplitude / maxVerticalMovementDistance);
        }
        else if (updateVerticalMovement)
        {
            updateVerticalMovement = false;
            Transform.Position = new Vector3(p.X, p.Y, initialZ);
        }
        // The move along z is no move of the cell: only a change of height asks for another update.
        _lastPosition = Transform.Position;
        if (!applyScaleEffect)
            return;
        if (y < -anticipation)
            Transform.LocalScale = initialScale;
        else if (y <= maxScaleDistance - anticipation)
            Transform.LocalScale = initialScale * (1f - (y + anticipation) / maxScaleDistance);
        else
            Transform.LocalScale = Vector3.Zero;
    }

    public void OnWinConditionCellRemoved(GameEntity entity)
    {
        if (linkedEntity is { isEnabled: true } own)
            own.isDestroyed = true;
    }

    public void OnPosition(GameEntity entity, Vector3 value)
    {
    }
}
