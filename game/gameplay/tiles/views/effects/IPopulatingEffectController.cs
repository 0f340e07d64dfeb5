/*
 * Takes view and board position separately from the start, which has no arguments.
 */
using System.Numerics;
using Platform.Core;

namespace Vantor.Korv;

public interface IPopulatingEffectController
{
    void SetPopulatingEffectData(Transform view, Vector2 boardPosition);

    void StartPopulatingEffect();
}
