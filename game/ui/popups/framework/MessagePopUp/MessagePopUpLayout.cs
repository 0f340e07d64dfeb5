using System.Numerics;
using Platform.Core;
using Platform.UI;
using static Vantor.Common.UI.UiKit;

namespace Vantor.Common.UI;

/// <summary>The framework's message: a title, a text and a spinner. Its template serves the kind of the record sync
/// (the framework's demonstration opens it so); the game's sync popup is the login's own.</summary>
public static class MessagePopUpLayout
{
    public const string Path = "UI/PopUps/MessagePopUp";

    internal static GameObject Build()
    {
        var (go, root) = PopUpRoot("MessagePopUp");
        var popUp = go.AddComponent<MessageUIPopUpController>();
        popUp.popUpType = PopUpType.Sync;
        UseTriggers(popUp);
        Backdrop(root);
        var window = Window(root, new Vector2(900, 640), "Saving", out _);
        Body(window, "Your kitchen is being saved.\nPlease wait a moment.", bottom: 190);
        Spinner(window, new Vector2(0.5f, 0), new Vector2(0, 110), 110);
        return go;
    }
}
