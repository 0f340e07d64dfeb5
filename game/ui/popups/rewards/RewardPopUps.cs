using System.Numerics;
using Platform.Core;
using Platform.UI;
using static Vantor.Common.UI.UiKit;

namespace Vantor.Common.UI;

/// <summary>The reward popups (the popup kind every grant is shown with, and the offer of the video that doubles a
/// reward; each in its own folder beside this file) and what they share.</summary>
public static class RewardPopUps
{
    public static void Install(Engine engine) => PopUpCatalogue.Install(engine, PopUpArea.Rewards);

    public static List<PopUpData> Records() => PopUpCatalogue.Of(PopUpArea.Rewards).Select(r => r.Record()).ToList();

    internal static (T PopUp, RectTransform Window) Frame<T>(string name, PopUpType kind, string title, Vector2 size) where T : UIPopUpController, new()
    {
        var (go, root) = PopUpRoot(name, 110);
        var popUp = go.AddComponent<T>();
        popUp.popUpType = kind;
        UseTriggers(popUp);
        Backdrop(root);
        return (popUp, Window(root, size, title, out _));
    }

}
