using System.Numerics;
using Platform.Core;
using Platform.Drawing;

namespace Vantor.Taliq;

/// <summary>
/// The drop shadow under a tile's view: follows its pivot at a fixed depth while the pivot is low enough
/// (y at most 3, z at most 5), grows with the pivot's distance from it (a factor above 2 falls back to 1),
/// and is tinted hidden or normal. Does nothing in frames where the pivot has not moved, and sleeps until it
/// moves again.
/// </summary>
public class GameShadow : Behaviour
{
    public Transform? pivot;
    public Transform? shadowTransform;
    public Vector3 offset = new(0f, 0f, 2f);
    public bool applyScalePerDistanceFactor;
    public float scalePerDistanceFactor = 0.01f;
    public SpriteRenderer? shadowRenderer;
    public Color normalColor = new(0f, 0f, 0f, 0.25f);
    public Color hiddenColor = new(0f, 0f, 0f, 0f);
    public float targetPosZ;
    public Vector3 lastPosition = new(float.NaN);
    public bool shadowHidden;

    protected override void OnEnable()
    {
        if (pivot != null)
            targetPosZ = offset.Z;
    }

    protected override void LateUpdate() => Follow();

    /// <summary>One frame of the shadow (the per-frame hook; tests call it directly).</summary>
    public void Follow()
    {
        if (pivot == null || pivot.IsDestroyed || shadowTransform == null || shadowTransform.IsDestroyed)
            return;
        var p = pivot.Position;
        if (Vector3.DistanceSquared(p, lastPosition) < 1e-10f)
        {
            PauseFrameCallsUntilMoved(pivot);
            return;
        }
        lastPosition = p;
        if (p.Y <= 3f && p.Z <= 5f)
        {
            if (!shadowTransform.GameObject.ActiveSelf)
                shadowTransform.GameObject.SetActive(true);
            var at = new Vector3(p.X, p.Y, targetPosZ);
            shadowTransform.Position = at;
            float factor = applyScalePerDistanceFactor ? ScaleFactor(Vector3.Distance(p, at), scalePerDistanceFactor) : 1f;
            // Nearly always what they already are: set only when they differ, each setting being a change that
            // the shadow's transform spreads down its children.
            var scale = new Vector3(factor, factor, factor);
            if (!MathUtil.SameBits(shadowTransform.LocalScale, scale))
                shadowTransform.LocalScale = scale;
            if (!MathUtil.SameBits(shadowTransform.LocalRotation, Quaternion.Identity))
                shadowTransform.LocalRotation = Quaternion.Identity;
        }
        else if (shadowTransform.GameObject.ActiveSelf)
        {
            shadowTransform.GameObject.SetActive(false);
        }
    }

    /// <summary>1 + distance × factor; a result above 2 is drawn at scale 1 (it is not capped at 2).</summary>
    public static float ScaleFactor(float distance, float perDistance)
    {
        float factor = 1f + distance * perDistance;
        return factor > 2f ? 1f : factor;
    }

    public void SetShadowHidden(bool hidden)
    {
        shadowHidden = hidden;
        if (shadowRenderer != null)
            shadowRenderer.Color = hidden ? hiddenColor : normalColor;
    }
}
