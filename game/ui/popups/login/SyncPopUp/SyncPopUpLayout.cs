/*
 * Builds the popup in which the player chooses between two saved records. RecordPanel makes both
 * panels alike, each with a PlayerDataUIController whose text fields it fills, and Build hands
 * them to the popup's controller. That controller later supplies the records, so the values start
 * empty. A choice goes to SelectLocalData or SelectRemoteData, and the cross to CancelSync.
 */
using System.Numerics;
using Platform.Core;
using Platform.Drawing;
using Platform.UI;
using Vantor.Common.UI;
using static Vantor.Common.UI.UiKit;
using Color = Platform.Core.Color;

namespace Vantor.Taliq.UI;

/// <summary>The choice between the record on this device and the one saved in the account, each on its panel.</summary>
public static class SyncPopUpLayout
{
    /// <summary>
    /// The row is typed by SyncPopUpData, which the controller's setData turns into its own data
    /// class.
    /// </summary>
    public static readonly PopUpRow<UIPlayerDataSyncPopUpController, SyncPopUpData> Row = new(PopUpArea.Login, PopUpType.Sync, "Sync", "UI/Login/SyncPopUp", Build);

    private static GameObject Build()
    {
        var (go, window) = LoginPopUps.Frame<UIPlayerDataSyncPopUpController>("SyncPopUp", PopUpType.Sync, LoginPopUps.Tx("TITTLETEXT_POPUP_FACEBOOKSYNC", "Choose Your Progress"), new Vector2(960, 1100), out var popUp);
        Body(window, LoginPopUps.Tx("LABELTEXT_POPUP_FACEBOOKSYNC", "We found saved progress in your account. Which one do you want to keep?"), top: 150, bottom: 760, size: 42);
        // This panel must go with SelectLocalData and the next with SelectRemoteData; swapping a
        // field or a callback would make the player keep the record not shown on the panel.
        popUp.localPlayerDataController = RecordPanel(window, "Local", -200, LoginPopUps.Tx("LABELTEXT_POPUP_FACEBOOKSYNCCURRENT", "This device"),
            LoginPopUps.Tx("LABELTEXT_POPUP_FACEBOOKSYNCKEEP", "Keep"), popUp, static t => t.SelectLocalData());
        popUp.remotePlayerDataController = RecordPanel(window, "Remote", 200, LoginPopUps.Tx("LABELTEXT_POPUP_FACEBOOKSYNCPREVIOUS", "Saved progress"),
            LoginPopUps.Tx("LABELTEXT_POPUP_FACEBOOKSYNCLOAD", "Load"), popUp, static t => t.SelectRemoteData());
        // Leaving by the cross or the back key is not a plain close: CancelSync also logs the
        // player out.
        CloseButton(window).Bind(popUp, static t => t.CancelSync()).PressedByBackKey(popUp);
        return go;
    }

    /// <summary>One record's panel: its heading, level and coins, and the button that keeps it.</summary>
    private static PlayerDataUIController RecordPanel<T>(RectTransform window, string name, float x, string heading, string choose, T popUp, Action<T> call) where T : UIPopUpController
    {
        // The panels stand at -200 and 200 and are 360 wide, which leaves a gap of 40 between
        // them.
        var rect = Place(name, window, LoginPopUps.Bottom, new Vector2(x, 420), new Vector2(360, 560));
        UiKit.Panel("Face", rect, new Color(1, 1, 1, 0.6f), 28, 3);
        var panel = rect.GameObject.AddComponent<PlayerDataUIController>();
        Write(Place("Heading", rect, new Vector2(0.5f, 1), new Vector2(0, -60), new Vector2(340, 70)), heading, 40, Ink, bold: true);
        // Adds a row with an icon and returns its empty value text, which the caller must store in
        // the panel for Refresh to fill. Rows are 80 high and set 100 apart, so 20 stays free
        // between them.
        Text Line(string label, float y, string icon)
        {
            var line = Place(label, rect, new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(320, 80));
            Sprite(Place("Icon", line, new Vector2(0, 0.5f), new Vector2(45, 0), new Vector2(70, 70)), icon);
            return Write(Place("Value", line, new Vector2(0, 0.5f), new Vector2(210, 0), new Vector2(220, 70)), "", 44, Ink, TextAnchor.MiddleLeft, bold: true);
        }
        panel.playerLevelText = Line("Level", -160, "star_yellow");
        panel.playerSoftCoinsText = Line("SoftCoins", -260, "coin");
        panel.playerHardCoinsText = Line("HardCoins", -360, "coin");
        Button(rect, "Choose", choose, "green", LoginPopUps.Bottom, new Vector2(0, 80), new Vector2(280, 120)).Bind(popUp, call);
        return panel;
    }
}
