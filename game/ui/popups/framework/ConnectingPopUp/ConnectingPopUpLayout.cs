/*
 * Builds the store wait window: a title, a text and a spinner, with no button to dismiss it.
 * ConnectingUIPopUpController closes it when PurchaseEnded is raised or its timer runs out.
 */
using System.Numerics;
using Platform.Core;
using Platform.UI;
using static Vantor.Common.UI.UiKit;

namespace Vantor.Common.UI;

/// <summary>The wait while the store is asked.</summary>
public static class ConnectingPopUpLayout
{
    public static readonly PopUpRow<ConnectingUIPopUpController> Row = new(PopUpArea.Framework, PopUpType.Connecting, "ConnectingPopUp", "UI/PopUps/ConnectingPopUp", Build);

    private static GameObject Build()
    {
        var (go, root) = PopUpRoot("ConnectingPopUp");
        var popUp = go.AddComponent<ConnectingUIPopUpController>();
        // Keep this the same kind as the one Row is registered under.
        popUp.popUpType = PopUpType.Connecting;
        UseTriggers(popUp);
        Backdrop(root);
        var window = Window(root, new Vector2(860, 600), "Connecting", out _);
        Body(window, "Talking to the store…", bottom: 230);
        Spinner(window, new Vector2(0.5f, 0), new Vector2(0, 150), 150);
        return go;
    }
}
