/*
 * Builds the window for a failed video and binds its two buttons to VideoErrorUIPopUpController.
 * Row opens it with a string id, which the controller's setData turns into a video record. The id
 * may be null: there is then no record, and Continue is the button shown.
 */
using System.Numerics;
using Platform.Core;
using Platform.UI;
using static Vantor.Common.UI.UiKit;

namespace Vantor.Common.UI;

/// <summary>The video that could not be played, with a retry and the way on.</summary>
public static class VideoErrorPopUpLayout
{
    /// <summary>Opened with the id of the video's row.</summary>
    public static readonly PopUpRow<VideoErrorUIPopUpController, string?> Row = new(PopUpArea.Framework, PopUpType.VideoError, "VideoErrorPopUp", "UI/PopUps/VideoErrorPopUp", Build);

    private static GameObject Build()
    {
        var (go, root) = PopUpRoot("VideoErrorPopUp");
        var popUp = go.AddComponent<VideoErrorUIPopUpController>();
        popUp.popUpType = PopUpType.VideoError;
        popUp.listenBackButtonActions = true;
        UseTriggers(popUp);
        Backdrop(root);
        var window = Window(root, new Vector2(900, 760), "No video", out _);
        var icon = Place("Icon", window, new Vector2(0.5f, 1), new Vector2(0, -250), new Vector2(150, 150));
        Sprite(icon, "play_grey");
        Body(window, "The video could not be played.\nYou have not lost anything.", top: 340, bottom: 230, size: 42);
        // Both buttons must be stored on the controller, since InitControllers switches them
        // through these fields. They occupy the same place, so a button left out of that switch
        // would overlap the other.
        popUp.retryButton = Button(window, "Retry", "Try again", "blue", new Vector2(0.5f, 0), new Vector2(0, 130), new Vector2(460, 150))
            .Bind(popUp, static t => t.Retry());
        popUp.continueButton = Button(window, "Continue", "Continue", "green", new Vector2(0.5f, 0), new Vector2(0, 130), new Vector2(460, 150))
            .Bind(popUp, static t => t.Continue());
        return go;
    }
}
