/*
 * Takes the view separately from the delayed start and the hiding.
 */
using Platform.Core;

namespace Vantor.Korv;

public interface ISelectedEffectController
{
    void SetSelectedEffectData(Transform view);

    void StartSelectedEffect(float delay);

    void HideSelectedEffect();
}
