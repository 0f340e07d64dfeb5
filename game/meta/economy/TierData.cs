using Vantor.Korv;
using Vantor.Common.Data;

namespace Vantor.Taliq;

/// <summary>A reward tier, known by its key.</summary>
public class TierData : DBData, IEnumeration
{
    /// <summary>The ids a design-time chooser offers for this kind.</summary>
    public virtual string[] getItemIds() => Vantor.Korv.Editor.EditorDropdowns.IdsOf(GetType());

}
