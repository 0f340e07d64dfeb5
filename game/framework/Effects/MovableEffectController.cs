using System.Collections;
using System.Numerics;
using Platform.Animation;
using Platform.Core;

namespace Vantor.Taliq;

/// <summary>
/// A gameplay effect that flies from where it stands to <see cref="destiny"/> on a quadratic Bézier arc (or in
/// a straight line), then hides its model and shows its destroy effect. Started by <see cref="Init"/>.
/// </summary>
public class MovableEffectController : Behaviour
{
    public const string InTrigger = "in";
    public const string OutTrigger = "out";

    public bool showOnStandByPosition;
    public string inTriggerName = InTrigger;
    public string outTriggerName = OutTrigger;
    public bool linealMode;
    public GameObject? trailPrefab;
    public float standByTime = 0.5f;
    public float velocity = 1f;

    /// <summary>Length of the arc in velocity-scaled seconds.</summary>
    public float lifeTime = 1f;

    public Vector3 destiny;
    public Animator? animator;
    public GameObject? fbx;
    public GameObject? destroyFX;
    public float controlPointBreakDistanceFactorX = 2f;
    public float controlPointBreakDistanceFactorY = 2f;
    public float controlPointZ = 5f;
    public Vector3 standByTargetPosition;
    public Vector3 finishTargetPosition;
    public Vector3 controlPointPosition;
    public float bezierTime;
    public bool isStarted;
    public bool isFinished;
    public GameObject? trailGO;

    private bool _finishFired;

    public void Init()
    {
        if (animator == null)
            animator = GetComponentInChildren<Animator>(includeInactive: true);
        if (animator != null)
            animator.LogWarnings = false;
        loadTargetPositions();
        startEffect();
    }

    public void loadTargetPositions()
    {
        standByTargetPosition = Transform.Position;
        finishTargetPosition = destiny;
        controlPointPosition = ControlPoint(standByTargetPosition, finishTargetPosition);
    }

    /// <summary>The arc's control point: off to the upper right of the start when the end lies higher, else to
    /// the lower left, and <see cref="controlPointZ"/> towards the camera.</summary>
    public Vector3 ControlPoint(Vector3 start, Vector3 end)
    {
        float d = Vector3.Distance(start, end);
        float sign = end.Y > start.Y ? 1f : -1f;
        return new Vector3(start.X + sign * d / controlPointBreakDistanceFactorX, start.Y + sign * d / controlPointBreakDistanceFactorY,
            start.Z - controlPointZ);
    }

    public static Vector3 Bezier(Vector3 p0, Vector3 c, Vector3 p2, float t) =>
        (1 - t) * (1 - t) * p0 + 2 * (1 - t) * t * c + t * t * p2;

    protected virtual void startEffect()
    {
        if (isStarted)
            return;
        if (trailPrefab != null)
            trailGO = Instantiate(trailPrefab, Transform);
        isStarted = true;
        isFinished = false;
        if (showOnStandByPosition)
            Transform.Position = standByTargetPosition;
        // An effect is made hidden and shown a moment later: the trigger of a hidden animator waits for it to run.
        if (animator != null && !string.IsNullOrEmpty(inTriggerName))
            animator.SetTrigger(inTriggerName);
        else
            Vantor.Debug.LogWarning("[" + GetType().Name + "] Unable to start 'in' animation on effect: " + GameObject.Name);
        if (destroyFX != null)
            destroyFX.SetActive(false);
    }

    protected override void Update()
    {
        if (!isStarted || isFinished)
            return;
        if (linealMode)
        {
            var to = finishTargetPosition - Transform.Position;
            if (to.Length() <= velocity * 0.05f)
                Arrive();
            else
                Transform.Position += Vector3.Normalize(to) * Math.Min(to.Length(), Time.DeltaTime * velocity);
            return;
        }
        bezierTime += Time.DeltaTime * velocity;
        if (bezierTime >= lifeTime)
            Arrive();
        else
            Transform.Position = Bezier(standByTargetPosition, controlPointPosition, finishTargetPosition, bezierTime / lifeTime);
    }

    private void Arrive()
    {
        isStarted = false;
        isFinished = true;
        Transform.Position = finishTargetPosition;
        StartCoroutine(EndTask());
    }

    private IEnumerator EndTask()
    {
        if (fbx != null)
            fbx.SetActive(false);
        if (destroyFX != null)
            destroyFX.SetActive(true);
        yield return new WaitForSeconds(standByTime);
        if (trailGO != null)
            Destroy(trailGO);
    }

    public void finishEffect()
    {
        if (_finishFired)
            return;
        _finishFired = true;
        if (animator != null && !string.IsNullOrEmpty(outTriggerName))
            animator.SetTrigger(outTriggerName);
    }

    public void destroyEffect() { }
}
