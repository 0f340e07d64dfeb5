/*
 * Lets a caller start the visibility effect on a view's transform.
 */
using Platform.Core;

namespace Vantor.Korv;

public interface IVisibleEffectController
{
    void StartVisibleEffect(Transform view);
}
