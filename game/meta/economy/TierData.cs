using Vantor.Common.Data;

namespace Vantor.Taliq;

/// <summary>A reward tier, known by its key.</summary>
public class TierData : DBData, Vantor.Korv.IEnumeration
{
    public string[]? getItemIds() => Vantor.Korv.Editor.EditorHelper.getTiers();

}
