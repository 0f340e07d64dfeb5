/*
 * Moves its own transform in a straight line, first to the stand-by point and then to the goal.
 * OnEnable computes both targets, and StartEffect fires the "in" trigger and begins a timed
 * coroutine. When the wait ends, Finish fires the "out" trigger and sets isFinished, which is what
 * switches Update to the other target and speed. The wait runs from the start of the effect, not
 * from arrival at the hover point.
 */
using System.Collections;
using System.Numerics;
using Platform.Animation;
using Platform.Core;

namespace Vantor.Taliq;

/// <summary>A goal token that moves at constant speed to a hover point, and after <see cref="standByTime"/>
/// seconds to the goal's widget, driven by "in" and "out" animation triggers.</summary>
public class GameFireWinConditionEffectController : Behaviour
{
    public List<string> winConditionIds = new() { "clear_all_cols", "clear_random_cols" };
    public string inTriggerName = "in";
    public string outTriggerName = "out";
    public bool autoConfigureStandByTargetPosition;
    public Vector3 standByTargetPosition;
    public Vector3 finishTargetPosition;
    public float standByTime = 3f;
    public float inVelocity = 1f;
    public float outVelocity = 3f;
    public Animator? animator;
    public bool isStarted;
    public bool isFinished;

    private Coroutine? _finishing;

    protected override void OnEnable()
    {
        if (animator == null)
            animator = GetComponentInChildren<Animator>(includeInactive: true);
        // Targets are worked out on each enable and not refreshed while moving, so a widget that
        // moves later is not followed.
        ComputeTargets();
        if (isStarted && !isFinished && _finishing == null)
            // Switched off before its stand-by ran out (a made effect waits switched off until it plays): the
            // engine dropped the wait with it, so the stand-by starts again from here.
            _finishing = StartCoroutine(FinishLater());
        // Does nothing once isStarted is set, so enabling again doesn't repeat the "in" trigger.
        StartEffect();
    }

    /// <summary>
    /// Forgetting the handle is what lets OnEnable see that no wait is running and begin a new one.
    /// </summary>
    protected override void OnDisable() => _finishing = null;

    private void ComputeTargets()
    {
        var shooter = EffectTargets.ShooterPosition() ?? Vector3.Zero;
        if (autoConfigureStandByTargetPosition)
            standByTargetPosition = new Vector3(shooter.X, shooter.Y / 2f, shooter.Z);
        var widget = EffectTargets.GoalWidget?.Invoke(winConditionIds);
        // Without a goal widget the token ends one unit below the shooter, or at (0, -1, 0) when
        // there is no shooter either.
        finishTargetPosition = widget == null ? shooter + new Vector3(0, -1, 0) : EffectTargets.ToWorld(widget, Transform.Position.Z);
    }

    private void StartEffect()
    {
        if (isStarted)
            return;
        isStarted = true;
        isFinished = false;
        if (animator != null && !string.IsNullOrEmpty(inTriggerName))
            animator.SetTrigger(inTriggerName);
        else
            Vantor.Debug.LogWarning("[" + GetType().Name + "] Unable to start 'in' animation on effect: " + GameObject.Name);
        _finishing = StartCoroutine(FinishLater());
    }

    private IEnumerator FinishLater()
    {
        yield return new WaitForSeconds(standByTime);
        // Cleared first, so a finished wait is not taken for a running one.
        _finishing = null;
        Finish();
    }

    private void Finish()
    {
        if (!isStarted || isFinished)
            return;
        isFinished = true;
        // A missing animator or trigger name only costs the animation; the movement to the goal
        // still happens.
        if (animator != null && !string.IsNullOrEmpty(outTriggerName))
            animator.SetTrigger(outTriggerName);
        else
            Vantor.Debug.LogWarning("[" + GetType().Name + "] Unable to start 'out' animation on effect: " + GameObject.Name);
    }

    protected override void Update()
    {
        if (!isStarted)
            return;
        float speed = isFinished ? outVelocity : inVelocity;
        var target = isFinished ? finishTargetPosition : standByTargetPosition;
        var to = target - Transform.Position;
        // Snaps within the distance covered in 0.05 seconds, 0.15 units at speed 3. Frames up to
        // that length therefore can't overshoot, and a zero vector is not normalised.
        if (to.Length() <= speed * 0.05f)
            Transform.Position = target;
        else
            Transform.Position += Vector3.Normalize(to) * (speed * Time.DeltaTime);
    }

    public void destroyEffect() => Destroy(GameObject);
}
