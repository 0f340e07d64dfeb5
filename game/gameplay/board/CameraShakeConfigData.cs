/*
 * Holds the strength and timing of one camera shake, with selectable ids from the editor helper.
 */
using Vantor.Common.Data;

namespace Vantor.Korv;

public class CameraShakeConfigData : DBData, IEnumeration
{
    public string[]? getItemIds() => Editor.EditorHelper.getCameraShakeConfigIds();

    public float duration;
    public float amount;
    public float uiAmount;
    public float frequency;
}
