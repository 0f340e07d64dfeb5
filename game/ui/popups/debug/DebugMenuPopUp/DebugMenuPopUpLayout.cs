/*
 * Builds the level list's template through DebugPopUps.ListPopUp and offers it as a catalogue row
 * in the Debug area, with each row's button calling Play on that row.
 */
using Platform.Core;
using Platform.UI;
using Vantor.Common.Utils;
using Vantor.Taliq;
using static Vantor.Common.UI.UiKit;

namespace Vantor.Common.UI;

/// <summary>The testers' list of the levels, each row playing its level.</summary>
public static class DebugMenuPopUpLayout
{
    public const string Path = "UI/Debug/DebugMenuPopUp";

    public static readonly PopUpRow<DebugMenuController> Row = new(PopUpArea.Debug, PopUpType.DebugMenu, "DebugMenu", Path, Build);

    private static GameObject Build() =>
        DebugPopUps.ListPopUp<DebugMenuController, DebugMenuElementController>("DebugMenuPopUp", PopUpType.DebugMenu, "Levels",
            static t => t.Play(), (popUp, content, row, caption) =>
            {
                // DebugPopUps.FillRows adds no rows when the list area or the row template is
                // null.
                popUp.content = content;
                popUp.elementPrefab = row;
                row.caption = caption;
            });
}
