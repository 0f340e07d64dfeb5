/*
 * Passes view, controller, amplitude, direction and time at the start; the stop takes nothing.
 */
using System.Numerics;
using Platform.Core;

namespace Vantor.Korv;

public interface IReboundEffectController
{
    void StartReboundEffect(Transform view, IViewController viewController, float amplitude, Vector3 direction, float time);

    void StopReboundEffect();
}
