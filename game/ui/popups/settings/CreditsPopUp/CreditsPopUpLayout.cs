using System.Numerics;
using Platform.Core;
using Platform.UI;
using static Vantor.Common.UI.UiKit;

namespace Vantor.Common.UI;

/// <summary>Who made the game, opened by its own kind or from the settings popup, which holds a copy.</summary>
public static class CreditsPopUpLayout
{
    public const string Path = "UI/Settings/CreditsPopUp";

    public static readonly PopUpRow<CreditsUIPopUpController> Row = new(PopUpArea.Settings, PopUpType.Credits, "CreditsPopUp", Path, () => Build(PopUpType.Credits).GameObject);

    /// <summary>The credits, served as the popup kind <paramref name="kind"/>.</summary>
    internal static CreditsUIPopUpController Build(PopUpType kind)
    {
        var (go, _, window) = SettingsPopUps.Frame("CreditsPopUp", HudScreen.TextOr("TITTLETEXT_POPUP_CREDITS", "Credits"), new Vector2(820, 900), 120);
        var popUp = go.AddComponent<CreditsUIPopUpController>();
        popUp.popUpType = kind;
        popUp.listenBackButtonActions = true;
        UseTriggers(popUp);
        Body(window, HudScreen.TextOr("LABELTEXT_CREDITS", "Hex Kitchen\nA game cooked by its developers.\n\nFont: DejaVu Sans"), 170, 280);
        Button(window, "Ok", "OK", "green", new Vector2(0.5f, 0), new Vector2(0, 110), new Vector2(400, 140))
            .Bind(popUp, static t => t.ClosePopUp());
        return popUp;
    }
}
