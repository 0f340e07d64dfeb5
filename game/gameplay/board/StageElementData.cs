using Platform.Ecs;
using Vantor.Common.Data;

namespace Vantor.Korv;

/// <summary>A stage element record; also stands on entities as a component.</summary>
public class StageElementData : DBDataResource, IComponent, IEnumeration
{
    public string[]? getItemIds() => Editor.EditorHelper.getStageElementsIds();

}
