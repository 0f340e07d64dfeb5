using Platform.Core;
using Vantor.Common.UI;

namespace Vantor.Taliq;

/// <summary>What every scene of the game needs before its first switch: the framework's popup templates (the
/// loading screen among them, which the scene switcher takes when it is first made) and their rows.</summary>
public static class SceneParts
{
    public static void Install(Engine engine)
    {
        if (!engine.Resources.HasTemplate(PopUpTemplates.Loading))
            PopUpTemplates.RegisterAll(engine);
        PopUpCatalogue.AddRecords(PopUpTemplates.Records());
    }
}
