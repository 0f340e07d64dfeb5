using Vantor.Common.Data;

namespace Vantor.Korv;

/// <summary>A stage: the resource paths of its base and of its elements set (null when the row names none).</summary>
public class StageData : DBData, IEnumeration
{
    public string[]? getItemIds() => Editor.EditorHelper.getStagesIds();

    public string? baseResourcePath = "";
    public string? elementsSetResourcePath = "";
}
