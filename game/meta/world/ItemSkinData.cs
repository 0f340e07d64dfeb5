using Vantor.Korv;
using Vantor.Common.Data;

namespace Vantor.Taliq;

public class ItemSkinData : DBDataThumbnail, IEnumeration
{
    /// <summary>The ids a design-time chooser offers for this kind.</summary>
    public virtual string[] getItemIds() => Vantor.Korv.Editor.EditorDropdowns.IdsOf(GetType());

}
