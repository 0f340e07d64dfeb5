using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>The view of one look of an item, hung under the item's view. A look is drawn to fill its item, so it
/// takes its placement from the item rather than keeping the one it had.</summary>
public class GameSkin : EngineViewController
{
    public override void SetViewParent(IViewController? parent) =>
        Transform.SetParent((parent as Platform.Core.Component)?.Transform, false);
}
