/*
 * Hands over the switch's settings in one call, as StartSwitchEffect and SwitchTile take no
 * arguments.
 */
using Platform.Core;

namespace Vantor.Korv;

public interface ISwitchingEffectController
{
    void SetSwitchEffectData(Transform view, IViewController viewController, float amplitude, float time, string tileId, float delay, bool keepLayers);

    void StartSwitchEffect();

    void SwitchTile();
}
