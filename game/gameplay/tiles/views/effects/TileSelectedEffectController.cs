/*
 * Shows a tile's selection flash by running the shared flash sequence as a coroutine, and hides it
 * on request through the instance kept in selectedEffectInstance.
 */
using Platform.Core;

namespace Vantor.Korv;

/// <summary>The selection flash of a tile (made under the controller at the first show).</summary>
public class TileSelectedEffectController : Behaviour, ISelectedEffectController
{
    public GameObject? selectedEffect;
    public float effectDuration = 0.3f;
    public string selectedEffectSoundId = "";
    public Transform? view;
    public GameObject? selectedEffectInstance;

    public virtual void SetSelectedEffectData(Transform view) => this.view = view;

    /// <summary>
    /// The instance is passed as a getter and a setter, so the sequence works on this field itself
    /// and HideSelectedEffect can reach what Make produced.
    /// </summary>
    public virtual void StartSelectedEffect(float delay) =>
        StartCoroutine(TileFlashSequence.Run(delay, () => selectedEffectInstance, Make, selectedEffectSoundId, effectDuration, i => selectedEffectInstance = i));

    public virtual void HideSelectedEffect()
    {
        if (selectedEffectInstance != null && !selectedEffectInstance.IsDestroyed)
            selectedEffectInstance.SetActive(false);
    }

    private GameObject? Make() => selectedEffect == null ? null : Instantiate(selectedEffect, Transform);
}
