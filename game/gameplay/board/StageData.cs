using Vantor.Common.Data;

namespace Vantor.Korv;

/// <summary>A stage: the resource paths of its base and of its elements set (null when the row names none).</summary>
public class StageData : DBData, IEnumeration
{
    /// <summary>The ids a design-time chooser offers for this kind.</summary>
    public virtual string[] getItemIds() => Vantor.Korv.Editor.EditorDropdowns.IdsOf(GetType());

    public string? baseResourcePath = "";
    public string? elementsSetResourcePath = "";

    /// <summary>A copy for the level editor; an empty path becomes none.</summary>
    public StageData Clone() => new()
    {
        id = id,
        baseResourcePath = string.IsNullOrEmpty(baseResourcePath) ? null : baseResourcePath,
        elementsSetResourcePath = string.IsNullOrEmpty(elementsSetResourcePath) ? null : elementsSetResourcePath,
    };
}
