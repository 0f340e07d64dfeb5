/*
 * Lets a caller start the landing effect on a view's transform.
 */
using Platform.Core;

namespace Vantor.Korv;

public interface ILandedEffectController
{
    void StartLandedEffect(Transform view);
}
