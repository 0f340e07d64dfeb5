/*
 * Puts a rise and a wait in front of the inherited flight. Start prepares the state but doesn't
 * launch the flight; Update then calls Rise until the object sits on standByTargetPosition, counts
 * standByTime there, and calls StartEffect. From that frame on base.Update does the moving,
 * starting from the hover point because startEffect reads the object's current position.
 */
using System.Numerics;
using Platform.Core;
using Vantor.Common.UI;

namespace Vantor.Taliq;

/// <summary>
/// A goal token: rises to a hover point over the board, hovers for <see cref="standByTime"/> seconds, then flies
/// into the goal's widget in the level interface (the curve flight of its base).
/// </summary>
public class DefaultWinConditionEffectController : DefaultUICurveMotionEffectController
{
    public List<string> winConditionIds = new() { "clear_all_cols", "clear_random_cols" };
    public bool standByOnBoardCenterPosition;
    public Vector3 standByPositionOffset;
    public float standByTime = 2f;
    public MovementConfig standByMovementConfig = new();
    public float currentStandByTime;
    public float currentStandByMovementTime;
    public bool standingBy = true;
    public Vector3 standByTargetPosition;

    public DefaultWinConditionEffectController() => delayToHideAfterFinish = 1f;

    protected override void Start()
    {
        IsInitialized = true;
        initActions(true);
        // Must follow initActions, which sets standingBy to false.
        standingBy = true;
        startAnimation();
        // The start animation has just fired, so the name is swapped: when StartEffect later calls
        // startAnimation, the finish trigger goes off as the token leaves its hover point.
        startTriggerName = finishTriggerName;
    }

    protected override void initActions(bool forceInit)
    {
        base.initActions(forceInit);
        currentStandByTime = 0f;
        standingBy = false;
        if (objectToAnimate != null)
            objectToAnimate.Position = startingPosition;
        var hover = objectToAnimate != null ? objectToAnimate.Position : Transform.Position;
        // Half the shooter's height: a shooter at y -8 gives a hover at y -4. Without a shooter
        // position the hover stays at the object's own place.
        if (standByOnBoardCenterPosition && EffectTargets.ShooterPosition() is { } shooter)
            hover = new Vector3(shooter.X, shooter.Y / 2f, startingPosition.Z);
        standByTargetPosition = hover + standByPositionOffset;
    }

    protected override void Update()
    {
        if (IsInitialized && standingBy && objectToAnimate != null)
        {
            // This tight test is met because Rise ends by setting the exact hover position.
            if (Vector3.DistanceSquared(objectToAnimate.Position, standByTargetPosition) < 1e-10f)
            {
                currentStandByTime += Time.DeltaTime;
                if (currentStandByTime >= standByTime)
                {
                    currentStandByTime = 0f;
                    standingBy = false;
                    StartEffect();
                }
            }
            else
            {
                Rise();
            }
        }
        // Returns at once until StartEffect has set IsStarted, so the rise and the flight never
        // move the token in the same frame.
        base.Update();
    }

    private void Rise()
    {
        var (direction, length) = PathTo(standByTargetPosition);
        var config = standByMovementConfig;
        applyMovement(config.movementCurve, config.yOffsetCurve, config.zOffsetCurve, config.lookAtCamera, direction, length,
            currentStandByMovementTime);
        currentStandByMovementTime += Time.DeltaTime;
        // The rise ends after timeMultiplier seconds, which is the curve's full length when its
        // last key is at 1; the position is then set exactly, wherever the curve left it.
        if (currentStandByMovementTime >= (config.movementCurve?.timeMultiplier ?? 0f))
            objectToAnimate!.Position = standByTargetPosition;
    }

    /// <summary>The goal's widget, or its thumbnail when it has one.</summary>
    public override GameObject? getTargetUIElementGameObject()
    {
        var widget = EffectTargets.GoalWidget?.Invoke(winConditionIds);
        // Null makes the base class aim at NoTargetPosition.
        if (widget == null)
            return null;
        var thumbnail = widget.GetComponentInChildren<ThumbnailUIController>(includeInactive: true);
        return thumbnail != null ? thumbnail.GameObject : widget;
    }
}
