using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>"ViewSystems": views loaded for assets, linked to their entities and placed under their parents.</summary>
public sealed class ViewFeature : Feature
{
    public ViewFeature(Contexts contexts, string name = "ViewSystems") : base(name)
    {
        Add(new AddViewSystem(contexts));
        Add(new ViewLinkingSystem(contexts));
        Add(new SetParentSystem(contexts));
    }
}
