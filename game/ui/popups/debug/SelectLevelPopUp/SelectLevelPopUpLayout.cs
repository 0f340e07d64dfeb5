using Platform.Core;
using Platform.UI;
using Vantor.Common.Utils;
using Vantor.Taliq;
using static Vantor.Common.UI.UiKit;

namespace Vantor.Common.UI;

/// <summary>The testers' level picker; no kind is its own, so it has no row and <see cref="DebugPopUps.ShowSelectLevel"/>
/// shows a copy of its template.</summary>
public static class SelectLevelPopUpLayout
{
    public const string Path = "UI/Debug/SelectLevelPopUp";

    internal static GameObject Build() =>
        DebugPopUps.ListPopUp<SelectLevelUIPopUpController, SelectLevelUIController>("SelectLevelPopUp", default, "Play a level",
            static t => t.PlayLevel(), (popUp, content, row, caption) =>
            {
                popUp.levelsContent = content;
                popUp.selectLevelPrefab = row;
                row.nameText = caption;
            });
}
