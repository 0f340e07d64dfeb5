using Platform.Core;

namespace Vantor.Korv;

/// <summary>The landing effect of a falling tile: a copy of its effect object under the visual.</summary>
public class TileLandedEffectController : Behaviour, ILandedEffectController
{
    public GameObject? landedEffect;
    public Transform? view;

    public virtual void StartLandedEffect(Transform view)
    {
        this.view = view;
        if (landedEffect == null)
            return;
        var copy = Instantiate(landedEffect, view);
        copy.SetActive(true);
    }
}
