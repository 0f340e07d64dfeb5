using Platform.Ecs;
using Vantor.Common.Data;

namespace Vantor.Korv;

/// <summary>A stage element record; also stands on entities as a component.</summary>
public class StageElementData : DBDataResource, IComponent, IEnumeration
{
    /// <summary>The ids a design-time chooser offers for this kind.</summary>
    public virtual string[] getItemIds() => Vantor.Korv.Editor.EditorDropdowns.IdsOf(GetType());

    /// <summary>A copy for the level editor: the id and the resource path.</summary>
    public virtual StageElementData Clone() => new() { id = id, resourcePath = resourcePath };
}
