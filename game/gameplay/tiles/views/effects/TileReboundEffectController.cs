/*
 * Swings a tile's visual along a direction for a set time and then puts it at its local origin.
 * StartReboundEffect stores the swing's data and resumes the frame calls, Update passes the frame
 * time to Step, and Step ends the swing through StopReboundEffect. The flags isRebounding and
 * canStop steer Step: swing, stop, or pause the frame calls until the next start.
 */
using System.Numerics;
using Platform.Animation;
using Platform.Core;

namespace Vantor.Korv;

/// <summary>The rebound shake of a tile: its visual swings along a direction by a curve over the rebound time.</summary>
public class TileReboundEffectController : Behaviour, IReboundEffectController
{
    public AnimationCurve? matchReboundCurve;
    public AnimationCurve? reboundCurve;
    public float reboundTime = 2f;
    public float reboundAmplitude = 1f;
    public Vector3 reboundDirection;
    public IViewController? tileViewController;
    public Transform? view;
    public Vector3 initialPosition;
    public float currentReboundTime;
    public bool isRebounding;
    public bool canStop;

    /// <summary>
    /// The visual's current local position becomes the centre of the swing. Frame calls must be
    /// resumed here because Step pauses them while idle.
    /// </summary>
    public virtual void StartReboundEffect(Transform view, IViewController viewController, float amplitude, Vector3 direction, float time)
    {
        this.view = view;
        tileViewController = viewController;
        initialPosition = view.LocalPosition;
        reboundDirection = direction;
        reboundTime = time;
        reboundAmplitude = amplitude;
        currentReboundTime = 0f;
        isRebounding = true;
        canStop = true;
        ResumeFrameCalls();
    }

    public virtual void StopReboundEffect()
    {
        if (view == null || view.IsDestroyed)
            return;
        isRebounding = false;
        canStop = false;
        view.LocalPosition = Vector3.Zero;
    }

    protected override void Update() => Step(Time.DeltaTime);

    /// <summary>One frame of the shake (the per-frame hook; tests call it directly).</summary>
    public void Step(float deltaTime)
    {
        // A rebound time of zero or less fails this test, which avoids dividing by it; canStop
        // then ends the rebound in the same step.
        if (isRebounding && reboundTime > 0f && view != null && !view.IsDestroyed)
        {
            currentReboundTime += deltaTime;
            float t = currentReboundTime / reboundTime;
            if (t >= 1f)
            {
                StopReboundEffect();
                return;
            }
            bool matched = tileViewController?.Entity is GameEntity { hasMatched: true };
            // The match curve is read at t directly, so it spans 0 to 1. The plain curve is
            // stretched to its last key: with that key at 4, t = 0.5 reads it at 2.
            float v = matched
                ? matchReboundCurve?.Evaluate(t) ?? 0f
                : reboundCurve?.Evaluate(t * LastKeyTime(reboundCurve)) ?? 0f;
            view.LocalPosition = initialPosition + reboundDirection * (v * reboundAmplitude);
        }
        else if (canStop)
        {
            StopReboundEffect();
        }
        else if (!isRebounding)
        {
            // Nothing to do until the next rebound starts.
            PauseFrameCalls();
        }
    }

    private static float LastKeyTime(AnimationCurve? curve) => curve is { Length: > 0 } ? curve.Keys[curve.Length - 1].Time : 1f;
}
