using System.Numerics;
using Platform.Core;
using Platform.UI;
using static Vantor.Common.UI.UiKit;

namespace Vantor.Common.UI;

/// <summary>The comment after a low rating, opened with the stars given.</summary>
public static class SendCommentPopUpLayout
{
    public const string Path = "UI/Settings/SendCommentPopUp";

    public static readonly PopUpRow<SendCommentUIPopUpController, int> Row = new(PopUpArea.Settings, PopUpType.SendComment, "SendCommentPopUp", Path, Build);

    private static GameObject Build()
    {
        var (go, _, window) = SettingsPopUps.Frame("SendCommentPopUp", HudScreen.TextOr("TITTLETEXT_POPUP_COMMENT", "Comments"), new Vector2(860, 760));
        var popUp = go.AddComponent<SendCommentUIPopUpController>();
        popUp.popUpType = PopUpType.SendComment;
        UseTriggers(popUp);
        Body(window, HudScreen.TextOr("LABELTEXT_POPUP_SENDCOMMENT", "Thank you for your rating! We will cook up something better."), 170, 280);
        Button(window, "Send", HudScreen.TextOr("BUTTONTEXT_SEND", "Send"), "green", new Vector2(0.5f, 0), new Vector2(0, 120), new Vector2(400, 140))
            .Bind(popUp, static t => t.SendEmail());
        CloseButton(window).Bind(popUp, static t => t.ClosePopUp());
        return go;
    }
}
