/*
 * Builds the comment popup and hands its text field to the controller. Row carries an int, the
 * star count, which reaches the controller through setData. Build sets inputField because the
 * controller listens to that field once shown and reads it again when Send is pressed.
 */
using System.Numerics;
using Platform.Core;
using Platform.Drawing;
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
        var (go, _, window) = SettingsPopUps.Frame("SendCommentPopUp", HudScreen.TextOr("TITTLETEXT_POPUP_COMMENT", "Comments"), new Vector2(860, 920));
        var popUp = go.AddComponent<SendCommentUIPopUpController>();
        popUp.popUpType = PopUpType.SendComment;
        UseTriggers(popUp);
        Body(window, HudScreen.TextOr("LABELTEXT_POPUP_SENDCOMMENT", "Thank you for your rating! We will cook up something better."), 170, 460);
        popUp.inputField = BuildField(window);
        Button(window, "Send", HudScreen.TextOr("BUTTONTEXT_SEND", "Send"), "green", new Vector2(0.5f, 0), new Vector2(0, 120), new Vector2(400, 140))
            .Bind(popUp, static t => t.SendEmail());
        // Closing here leaves the controller's rated flag false, so the reward granted on
        // disappearing stays tied to Send.
        CloseButton(window).Bind(popUp, static t => t.ClosePopUp()).PressedByBackKey(popUp);
        return go;
    }

    public const string PlaceholderKey = "LABELTEXT_POPUP_COMMENT_PLACEHOLDER";

    /// <summary>The comment's field between the text and the Send button: tap it and type.</summary>
    private static InputField BuildField(RectTransform window)
    {
        // Measured from the window's bottom: centred at 320 and 160 high, the field spans 240 to
        // 400.
        var rect = Place("Comment", window, new Vector2(0.5f, 0), new Vector2(0, 320), new Vector2(720, 160));
        Paint(rect, Color.White, 24, hit: true);
        var field = rect.GameObject.AddComponent<InputField>();
        field.CharacterLimit = 200;
        // The typed text and the placeholder share the same margins (30 at the sides, 10 above and
        // below), so the hint stands where the typing appears. Change both together.
        field.TextComponent = Write(Stretch("Text", rect, 30, 10, 30, 10), "", 40, Ink, TextAnchor.MiddleLeft);
        field.Placeholder = Write(Stretch("Placeholder", rect, 30, 10, 30, 10),
            HudScreen.TextOr(PlaceholderKey, "Tap here to tell us what to cook up better"), 36, new Color(0.55f, 0.5f, 0.45f), TextAnchor.MiddleLeft);
        return field;
    }
}
