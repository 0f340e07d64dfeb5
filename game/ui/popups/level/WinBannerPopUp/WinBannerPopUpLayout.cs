using System.Numerics;
using Platform.Core;
using Platform.UI;
using static Vantor.Common.UI.UiKit;

namespace Vantor.Common.UI;

/// <summary>The banners of a won level: "You did it!" as the goals are met, then the party time of the bonus shots.</summary>
public static class WinBannerPopUpLayout
{
    public static readonly PopUpRow<YouDidItUIPopUpController> YouDidIt = new(PopUpArea.Level, PopUpType.YouDidIt, "YouDidItPopUp", "UI/Gameplay/YouDidItPopUp",
        () => Build<YouDidItUIPopUpController>("YouDidItPopUp", PopUpType.YouDidIt, "ribbon_button_red", 0.3f, 0.76f));

    public static readonly PopUpRow<PartyTimeUIPopUpController> PartyTime = new(PopUpArea.Level, PopUpType.PartyTime, "PartyTimePopUp", "UI/Gameplay/PartyTimePopUp",
        () => Build<PartyTimeUIPopUpController>("PartyTimePopUp", PopUpType.PartyTime, "button_green", 0f, 0.62f));

    /// <summary>A ribbon across the board at <paramref name="height"/> of the screen with one line of text; the
    /// bonus shots stay in sight around it, and the veil (when there is one) lets touches through.</summary>
    private static GameObject Build<T>(string name, PopUpType kind, string ribbon, float veil, float height) where T : WinBannerUIPopUpController, new()
    {
        var (go, root) = PopUpRoot(name);
        var popUp = go.AddComponent<T>();
        popUp.popUpType = kind;
        UseTriggers(popUp);
        if (veil > 0)
            Backdrop(root, veil).RaycastTarget = false;
        var window = Place("Window", root, new Vector2(0.5f, height), Vector2.Zero, new Vector2(900, 220));
        Sprite(Stretch("Ribbon", window), ribbon);
        popUp.messageText = Label(window, "Text", "", 64, Color.White, bold: true, shadow: true, inset: 40);
        return popUp.GameObject;
    }
}
