using Vantor.Korv;
using Vantor.Common.Data;

namespace Vantor.Common.UI;

/// <summary>One row of the PopUp table: the kind a popup template registers and where the template is.</summary>
public class PopUpData : DBDataResource, IComparable, IEnumeration
{
    /// <summary>The ids a design-time chooser offers for this kind.</summary>
    public virtual string[] getItemIds() => Vantor.Korv.Editor.EditorDropdowns.IdsOf(GetType());

    public PopUpType popUpType = PopUpType.Main;

    public PopUpData Clone() => new() { id = id, resourcePath = resourcePath, popUpType = popUpType };

    /// <summary>Orders by kind; a missing record, or one of another kind of class, sorts before this one.</summary>
    public int CompareTo(object? other) =>
        other is PopUpData data ? ((int)popUpType).CompareTo((int)data.popUpType) : 1;
}
