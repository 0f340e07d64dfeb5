using Platform.Core;

namespace Vantor.Korv;

/// <summary>The match flash of a tile (made at the first show, shown again with its sound at later ones).</summary>
public class TileMatchedEffectController : Behaviour, IMatchedEffectController
{
    public GameObject? matchedEffect;
    public float effectDuration = 0.3f;
    public string matchedEffectSoundId = "BubbleMatchEffect";
    public Transform? view;
    public GameObject? matchedEffectInstance;

    public virtual void SetMatchedEffectData(Transform view) => this.view = view;

    public virtual void StartMatchEffect(float delay) =>
        StartCoroutine(TileFlashSequence.Run(delay, () => matchedEffectInstance, Make, matchedEffectSoundId, effectDuration, i => matchedEffectInstance = i));

    private GameObject? Make() => matchedEffect == null || view == null || view.IsDestroyed ? null : Instantiate(matchedEffect, view);
}
