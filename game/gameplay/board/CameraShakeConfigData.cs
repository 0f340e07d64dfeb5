using Vantor.Common.Data;

namespace Vantor.Korv;

public class CameraShakeConfigData : DBData, IEnumeration
{
    public float duration;
    public float amount;
    public float uiAmount;
    public float frequency;
}
