/*
 * Order matters: a view is loaded, then linked, then parented, and only then takes its visibility.
 */
namespace Vantor.Korv;

/// <summary>Creates, links, parents and shows entity views.</summary>
public class ViewFeature : Feature
{
    public ViewFeature(Contexts contexts, string name) : base(name)
    {
        Add(new AddViewSystem(contexts));
        Add(new ViewLinkingSystem(contexts));
        Add(new SetParentSystem(contexts));
        Add(new VisibleUpdateSystem(contexts));
    }
}
