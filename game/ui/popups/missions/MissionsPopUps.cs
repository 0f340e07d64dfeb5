using System.Numerics;
using Platform.Core;
using Platform.UI;
using static Vantor.Common.UI.UiKit;

namespace Vantor.Common.UI;

/// <summary>The missions popup, the star mission popup and the add-stars banner (each in its own folder beside this
/// file), and the frame of a missions window.</summary>
public static class MissionsPopUps
{
    public static void Install(Engine engine)
    {
        MissionsPopUpLayout.RegisterParts(engine);
        PopUpCatalogue.Install(engine, PopUpArea.Missions);
    }

    internal static string T(string key, string fallback) => HudScreen.TextOr(key, fallback);

    /// <summary>A popup of the kind over a backdrop: its window with the title and a close button bound to <paramref name="close"/>.</summary>
    internal static (T PopUp, RectTransform Window) Frame<T>(string name, PopUpType kind, Vector2 size, string title, Action<T> close)
        where T : UIPopUpController, new()
    {
        var (go, root) = PopUpRoot(name);
        var popUp = go.AddComponent<T>();
        popUp.popUpType = kind;
        UseTriggers(popUp);
        Backdrop(root);
        var window = Window(root, size, title, out _);
        CloseButton(window).Bind(popUp, close).PressedByBackKey(popUp);
        return (popUp, window);
    }
}
