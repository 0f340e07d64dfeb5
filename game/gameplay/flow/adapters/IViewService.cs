using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Loads entity views from resources.</summary>
public interface IViewService
{
    /// <summary>A copy of the view resource at the path, initialised for the entity; none when there is no such resource.</summary>
    IViewController? LoadAsset(Contexts contexts, Entity entity, string assetName);
}
