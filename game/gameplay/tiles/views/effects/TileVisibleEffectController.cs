using System.Numerics;
using Platform.Core;

namespace Vantor.Korv;

/// <summary>
/// Shows, lifts and scales a tile's visual by its height on screen: hidden above the visible line, lifted in
/// depth through the lift band, scaled down through the scale band. Does nothing in frames where the visual
/// has not moved, and sleeps until it moves again or another visual is given.
/// </summary>
public class TileVisibleEffectController : Behaviour, IVisibleEffectController
{
    public float anticipation = 2f;
    public float maxVisibleDistance = 1f;
    public float maxVerticalMovementDistace = 1f;
    public float verticalMovementAmplitude = 2f;
    public bool applyVerticalMovement;
    public bool applyScaleEffect;
    public float maxScaleDistance = 1f;
    public Transform? view;
    public Vector3 initialScale = Vector3.One;
    public Vector3 lastPosition = new(float.NaN);
    public bool applyVisibility;
    public bool updateVerticalMovement;

    public virtual void StartVisibleEffect(Transform view)
    {
        this.view = view;
        initialScale = view.LocalScale;
        applyVisibility = true;
        ResumeFrameCalls();
    }

    public void setInitialScale(Vector3 scale) => initialScale = scale;

    protected override void LateUpdate() => Apply();

    /// <summary>One frame of the effect (the per-frame hook; tests call it directly).</summary>
    public void Apply()
    {
        if (view == null || view.IsDestroyed)
            return;
        var p = view.Position;
        if (Vector3.DistanceSquared(p, lastPosition) < 1e-10f)
        {
            PauseFrameCallsUntilMoved(view);
            return;
        }
        lastPosition = p;
        float y = p.Y;
        float a = anticipation;
        if (applyVisibility)
        {
            bool shown = y <= maxVisibleDistance - a;
            if (view.GameObject.ActiveSelf != shown)
                view.GameObject.SetActive(shown);
            if (!shown)
                return;
        }
        if (applyVerticalMovement && y >= -a && y <= maxVerticalMovementDistace - a)
        {
            updateVerticalMovement = true;
            view.Position = new Vector3(p.X, p.Y, (y + a) * verticalMovementAmplitude / maxVerticalMovementDistace);
            lastPosition = view.Position;
        }
        else if (updateVerticalMovement)
        {
            updateVerticalMovement = false;
            view.Position = new Vector3(p.X, p.Y, 0f);
            lastPosition = view.Position;
        }
        if (applyScaleEffect)
        {
            if (y < -a)
                view.LocalScale = initialScale;
            else if (y <= maxScaleDistance - a)
                view.LocalScale = (1f - (y + a) / maxScaleDistance) * initialScale;
            else
                view.LocalScale = Vector3.Zero;
        }
    }
}
