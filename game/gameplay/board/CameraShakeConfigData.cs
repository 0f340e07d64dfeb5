using Vantor.Common.Data;

namespace Vantor.Korv;

public class CameraShakeConfigData : DBData, IEnumeration
{
    /// <summary>The ids a design-time chooser offers for this kind.</summary>
    public virtual string[] getItemIds() => Vantor.Korv.Editor.EditorDropdowns.IdsOf(GetType());

    public float duration;
    public float amount;
    public float uiAmount;
    public float frequency;
}
