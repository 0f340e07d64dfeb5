/*
 * Runs one flight as a small state machine over IsInitialized, IsStarted and IsFinished.
 * initActions clears the state, startEffect fixes the start, target and configuration, Update
 * moves the object along the curves, and FinishEffect ends the flight and schedules hideActions.
 * Subclasses supply the two end positions and may override the steps. Start does all this once;
 * flying again needs Init(true) before StartEffect, because Update does nothing while IsFinished
 * is still true.
 */
using System.Numerics;
using Platform.Animation;
using Platform.Core;
using Platform.Randomness;

namespace Vantor.Taliq;

/// <summary>
/// Flies an object from where something happened to a target along the straight path, bent by authored curves:
/// progress along the path, sideways and depth offsets, and scale. One movement configuration is drawn per
/// flight. Starts by itself when its component starts. A flight ends when the object comes within 0.1 of the
/// target, or when its movement curve's time has run out. Main thread only.
/// </summary>
public abstract partial class CurveMotionEffectController : Behaviour
{
    public const float ARRIVAL_DISTANCE = 0.1f;

    [Serializable]
    public class CurveData
    {
        public AnimationCurve? curve;
        public float amplitudeMultiplier = 1f;
        /// <summary>
        /// Stretches the curve in time: with 2, a curve whose last key is at 1 lasts 2 seconds, and
        /// time 1 reads it at 0.5.
        /// </summary>
        public float timeMultiplier = 1f;

        /// <summary>The curve at t / timeMultiplier, times the amplitude; 0 for a missing curve.</summary>
        public float Evaluate(float time) =>
            curve == null || curve.Length == 0 ? 0f : curve.Evaluate(timeMultiplier == 0 ? time : time / timeMultiplier) * amplitudeMultiplier;

        /// <summary>Seconds until the curve's last key.</summary>
        public float Duration => curve == null || curve.Length == 0 ? 0f : curve.Keys[^1].Time * timeMultiplier;

        public static float ValueOf(CurveData? data, float time) => data?.Evaluate(time) ?? 0f;
    }

    [Serializable]
    public class MovementConfig
    {
        public Vector3 startingPositionOffset;
        public bool lookAtCamera;
        public CurveData movementCurve = new();
        /// <summary>
        /// When off, moveToTarget passes a null curve, which ValueOf turns into a zero sideways
        /// offset.
        /// </summary>
        public bool useYOffsetCurve = true;
        public CurveData yOffsetCurve = new();
        public bool useZOffsetCurve;
        public CurveData zOffsetCurve = new();
        public bool useScaleCurve;
        public CurveData scaleCurve = new();
    }

    /// <summary>
    /// Static, so a subscriber hears the flights of every instance and tells them apart by the
    /// argument.
    /// </summary>
    public static event Action<CurveMotionEffectController>? OnStarted;
    public static event Action<CurveMotionEffectController>? OnFinished;

    public Transform? objectToAnimate;
    public Animator? animator;
    public string startTriggerName = "";
    public string finishTriggerName = "";
    public float delayToHideAfterFinish = 1f;
    public List<MovementConfig> movementConfigurations = new();
    public bool useInvertedYCurveRandomly;
    /// <summary>
    /// Makes applyMovement negate the sideways offset, so the same curve bends to the other side.
    /// </summary>
    protected bool _invertedY;
    public Vector3 targetPosition;
    public Vector3 startingPosition;
    public float currentTime;
    protected MovementConfig? currentMovementConfig;
    /// <summary>
    /// Taken from OffsetScale once per flight in startEffect; it is 1 until then, also for movement
    /// applied earlier.
    /// </summary>
    private float _offsetScale = 1f;

    public bool IsInitialized { get; set; }
    public bool IsStarted { get; set; }
    public bool IsFinished { get; set; }

    public bool InvertedY => _invertedY;

    protected override void Start()
    {
        IsInitialized = true;
        initActions(true);
        StartEffect();
    }

    public virtual void Init(bool forceInit)
    {
        if (IsInitialized && !forceInit)
            return;
        IsInitialized = true;
        initActions(forceInit);
    }

    public virtual void StartEffect()
    {
        // An even coin toss: a draw from 0 to 10 inverts the bend when it is 5 or more.
        _invertedY = useInvertedYCurveRandomly && CosmeticRandom.Current.Range(0f, 10f) >= 5f;
        startEffect(getTargetPosition());
    }

    protected override void Update()
    {
        if (!IsInitialized || !IsStarted || IsFinished)
            return;
        // Moves before advancing the clock, so the first frame shows the curves at time 0.
        moveToTarget(currentTime);
        currentTime += Time.DeltaTime;
        if (arrivedToTarget() || TimeRanOut())
        {
            // Applies the advanced time once more, since FinishEffect drops the configuration and
            // resets the clock.
            moveToTarget(currentTime);
            FinishEffect();
        }
    }

    /// <summary>A curve that stops short of the target would otherwise keep the effect flying for ever.</summary>
    private bool TimeRanOut()
    {
        var duration = currentMovementConfig?.movementCurve?.Duration ?? 0f;
        // A missing or empty movement curve has duration 0 and sets no time limit, leaving arrival
        // as the only end.
        return duration > 0f && currentTime > duration;
    }

    public abstract Vector3 getTargetPosition();

    public abstract Vector3 getStartingPosition();

    protected virtual void initActions(bool forceInit)
    {
        IsStarted = false;
        IsFinished = false;
        currentTime = 0f;
        currentMovementConfig = null;
        startingPosition = getStartingPosition();
    }

    protected virtual void startEffect(Vector3 target)
    {
        // IsStarted stays false on this path, so Update keeps idle and neither event is raised.
        if (objectToAnimate == null)
        {
            Vantor.Debug.LogError("[" + GetType().Name + "] Unable to find object to animate.");
            return;
        }
        objectToAnimate.GameObject.SetActive(true);
        currentMovementConfig = selectMovementConfig();
        // The offset must be applied before the start is read below, so that the path's direction
        // and length are measured from the shifted place.
        if (currentMovementConfig != null && currentMovementConfig.startingPositionOffset.LengthSquared() >= 1e-10f)
            objectToAnimate.Position += currentMovementConfig.startingPositionOffset;
        startingPosition = objectToAnimate.Position;
        targetPosition = target;
        _offsetScale = OffsetScale();
        startAnimation();
        IsStarted = true;
        OnStarted?.Invoke(this);
    }

    public virtual void FinishEffect()
    {
        finishAnimation();
        // Cleared before OnFinished is raised, so its subscribers can't read the configuration
        // that was flown.
        currentMovementConfig = null;
        IsFinished = true;
        currentTime = 0f;
        OnFinished?.Invoke(this);
        // The delay leaves the object at its end place while the finish animation plays; zero or
        // less hides it at once.
        if (delayToHideAfterFinish > 0f)
            Invoke(hideActions, delayToHideAfterFinish);
        else
            hideActions();
    }

    /// <summary>
    /// An empty list gives null, which moveToTarget treats as zero progress, so the object stays at
    /// its start.
    /// </summary>
    protected virtual MovementConfig? selectMovementConfig() =>
        movementConfigurations.Count == 0 ? null : movementConfigurations[CosmeticRandom.Current.Next(movementConfigurations.Count)];

    protected virtual void startAnimation() => FireTrigger(startTriggerName);

    protected virtual void finishAnimation() => FireTrigger(finishTriggerName);

    private void FireTrigger(string trigger)
    {
        if (animator == null || string.IsNullOrEmpty(trigger))
            return;
        animator.Enabled = true;
        animator.SetTrigger(trigger);
    }

    protected virtual bool arrivedToTarget() =>
        objectToAnimate != null && Vector3.Distance(objectToAnimate.Position, targetPosition) <= ARRIVAL_DISTANCE;

    protected virtual void hideActions()
    {
        if (objectToAnimate == null)
            return;
        objectToAnimate.Position = startingPosition;
        objectToAnimate.GameObject.SetActive(false);
    }
}
