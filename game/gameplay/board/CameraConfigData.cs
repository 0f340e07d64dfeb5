using Vantor.Common.Data;

namespace Vantor.Korv;

public class CameraConfigData : DBData, IEnumeration
{
    /// <summary>The ids a design-time chooser offers for this kind.</summary>
    public virtual string[] getItemIds() => Vantor.Korv.Editor.EditorDropdowns.IdsOf(GetType());

    public int maxVisibleRows;
    public int padding;
    public int rowFocus;
    public int rowsMargin;
    public CameraType type;
}
