using System.Numerics;
using Platform.Animation;
using Platform.Core;

namespace Vantor.Korv;

/// <summary>
/// The grow-in of a newly populated tile: the visual waits at scale zero, then grows along its curve (rising
/// from its depth offset below the two top rows). A populating time of zero or less shows the tile at once
/// rather than leaving it invisible.
/// </summary>
public class TilePopulatingEffectController : Behaviour, IPopulatingEffectController
{
    public float anticipation = 2f;
    public float maxVisibleDistance = 1f;
    public float populatingTime = 0.35f;
    public AnimationCurve? populatingEffectCurve;
    public AnimationCurve? populatingEffectZOffsetCurve;
    public float currentPopulatingTime;
    public bool playPopulatingEffect;
    public bool canBeDestroyed;
    public Vector3 initialScale = Vector3.One;
    public float boardPositionY;
    public Transform? view;

    public virtual void SetPopulatingEffectData(Transform view, Vector2 boardPosition)
    {
        this.view = view;
        boardPositionY = boardPosition.Y;
        initialScale = view.LocalScale;
        canBeDestroyed = false;
        view.LocalScale = Vector3.Zero;
    }

    public virtual void StartPopulatingEffect()
    {
        playPopulatingEffect = true;
        canBeDestroyed = true;
    }

    protected override void Update() => Step(Time.DeltaTime);

    /// <summary>One frame of the effect (the per-frame hook; tests call it directly).</summary>
    public void Step(float deltaTime)
    {
        if (playPopulatingEffect && view != null && !view.IsDestroyed)
        {
            float y = view.Position.Y;
            if (populatingTime > 0f && currentPopulatingTime < populatingTime)
            {
                view.Position += new Vector3(0f, 0.00001f, 0f);
                float t = currentPopulatingTime / populatingTime;
                view.LocalScale = (populatingEffectCurve?.Evaluate(t) ?? t) * initialScale;
                if (boardPositionY >= 2f)
                    view.LocalPosition = new Vector3(0f, populatingEffectZOffsetCurve?.Evaluate(t) ?? 0f, 0f);
                currentPopulatingTime += deltaTime;
            }
            else
            {
                // Done, or nothing to play: the visual is restored in full.
                view.LocalPosition = Vector3.Zero;
                view.LocalScale = initialScale;
                currentPopulatingTime = 0f;
                playPopulatingEffect = false;
            }
            view.GameObject.SetActive(y <= maxVisibleDistance - anticipation);
        }
        else if (canBeDestroyed && !IsDestroyed)
        {
            Destroy(GameObject);
        }
    }
}
