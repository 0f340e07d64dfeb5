/*
 * Takes the view separately from the start call, which carries only a delay.
 */
using Platform.Core;

namespace Vantor.Korv;

public interface IMatchedEffectController
{
    void SetMatchedEffectData(Transform view);

    void StartMatchEffect(float delay);
}
