/*
 * Declares the profile picker's catalogue row in the Debug area and builds its template with the
 * shared list builder, whose row buttons call Load on their profile row.
 */
using Platform.Core;
using Platform.UI;
using Vantor.Common.Utils;
using Vantor.Taliq;
using static Vantor.Common.UI.UiKit;

namespace Vantor.Common.UI;

/// <summary>The testers' profile picker, each row loading its profile.</summary>
public static class PlayerSelectionPopUpLayout
{
    public const string Path = "UI/Debug/PlayerSelectionPopUp";

    public static readonly PopUpRow<PlayerSelectionMenuController> Row = new(PopUpArea.Debug, PopUpType.PlayerSelection, "playerSelection", Path, Build);

    private static GameObject Build() =>
        DebugPopUps.ListPopUp<PlayerSelectionMenuController, PlayerSelectionElementController>("PlayerSelectionPopUp", PopUpType.PlayerSelection, "Profiles",
            static t => t.Load(), (popUp, content, row, caption) =>
            {
                popUp.content = content;
                popUp.elementPrefab = row;
                // Refresh skips a null caption, so without this link the rows would still load
                // profiles but show no id.
                row.caption = caption;
            });
}
