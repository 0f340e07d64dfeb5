/*
 * Runs a timer loop that Init starts: Schedule picks a wait, the Wait coroutine sits it out, and
 * PlayIdleAnimation fires the trigger. With repeatIdles set, playing schedules the next round;
 * otherwise it clears canPlayAnimation and the loop ends. Without an animator Init schedules
 * nothing.
 */
using System.Collections;
using System.Numerics;
using Platform.Core;
using Platform.Randomness;

namespace Vantor.Korv;

/// <summary>Fires the tile's idle animation trigger after a first wait, and again now and then when asked to repeat.</summary>
public class TileIdleAnimationController : Behaviour
{
    public string idleAnimationTriggerName = "idle";
    public bool useRandomIdleTimming = true;
    public Vector2 firstIdleTime = new(0f, 1f);
    public bool repeatIdles;
    public Vector2 timeBetweenIdles = new(5f, 10f);
    public float _timeToNextIdle = 1f;
    public IAnimatorController? _animatorController;
    public Transform? _mainView;
    public bool canPlayAnimation;

    public virtual void Init(IAnimatorController? animatorController, Transform? view)
    {
        _animatorController = animatorController;
        _mainView = view;
        if (animatorController == null)
            return;
        canPlayAnimation = true;
        Schedule(firstIdleTime);
    }

    public virtual void PlayIdleAnimation()
    {
        if (string.IsNullOrEmpty(idleAnimationTriggerName))
            return;
        // Activation comes first because a deactivated TileAnimatorController ignores triggers. A
        // hidden or destroyed view skips only the trigger, so repeats carry on.
        _animatorController?.Activate(true);
        if (_mainView != null && !_mainView.IsDestroyed && _mainView.GameObject.ActiveInHierarchy)
            _animatorController?.SetTrigger(idleAnimationTriggerName);
        if (repeatIdles)
            Schedule(timeBetweenIdles);
        else
            canPlayAnimation = false;
    }

    private void Schedule(Vector2 window)
    {
        // Without randomness the longer bound is used: (5, 10) waits 10 seconds.
        _timeToNextIdle = useRandomIdleTimming ? RandomSource.Current.Range(window.X, window.Y) : MathF.Max(window.X, window.Y);
        StartCoroutine(Wait(_timeToNextIdle));
    }

    private IEnumerator Wait(float seconds)
    {
        if (!canPlayAnimation)
            yield break;
        yield return new WaitForSeconds(seconds);
        PlayIdleAnimation();
    }
}
