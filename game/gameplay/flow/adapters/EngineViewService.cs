/*
 * Turns a named resource into an entity view by copying the template, initialising the copy's view
 * controller for the entity and parenting the copy to a container created with the service.
 */
using Platform.Core;
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Loads entity views from their templates and keeps them under the "_views" object.</summary>
public class EngineViewService : IViewService
{
    private readonly GameObject _viewContainer;

    public EngineViewService()
    {
        _viewContainer = new GameObject("_views");
    }

    public IViewController? LoadAsset(Contexts contexts, Entity entity, string assetName)
    {
        var template = Engine.Current.Resources.Load<GameObject>(assetName);
        if (template is null)
            return null;
        var copy = EngineObject.Instantiate(template);
        // Null when the template carries no IViewController; the entity is then not linked and the
        // caller gets null.
        var view = copy.GetComponent<IViewController>();
        view?.InitializeView(contexts, entity);
        if (_viewContainer)
            copy.Transform.SetParent(_viewContainer.Transform, true);
        return view;
    }
}
