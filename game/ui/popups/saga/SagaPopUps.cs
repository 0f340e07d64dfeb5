using System.Numerics;
using Platform.Core;
using Platform.UI;
using static Vantor.Common.UI.UiKit;

namespace Vantor.Common.UI;

/// <summary>The popups of a recipe's levels (each in its own folder beside this file: the level maps, the recipe
/// level's information, the recipe completed), installed by the menu and the recipe level scene, and the frame of
/// their windows.</summary>
public static class SagaPopUps
{
    public static void Install(Engine engine) => PopUpCatalogue.Install(engine, PopUpArea.SagaMap);

    internal static (T PopUp, RectTransform Window, Text Title) Frame<T>(string name, PopUpType kind, string title, Vector2 size) where T : UIPopUpController, new()
    {
        var (go, root) = PopUpRoot(name);
        var popUp = go.AddComponent<T>();
        popUp.popUpType = kind;
        UseTriggers(popUp);
        Backdrop(root);
        var window = Window(root, size, title, out var titleText);
        return (popUp, window, titleText);
    }
}
