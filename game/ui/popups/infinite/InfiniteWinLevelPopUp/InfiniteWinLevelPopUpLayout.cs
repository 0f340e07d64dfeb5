using System.Numerics;
using Platform.Core;
using static Vantor.Common.UI.UiKit;

namespace Vantor.Common.UI;

/// <summary>The popup between two levels of the run: the streak's marks, the next level's goals and its boosters.
/// Opened with the next level's id.</summary>
public static class InfiniteWinLevelPopUpLayout
{
    public static readonly PopUpRow<InfiniteLevelWinUIPopUpController, string?> Row = new(PopUpArea.Infinite, PopUpType.InfiniteWinLevel, "InfiniteWinLevel", "UI/Infinite/InfiniteWinLevelPopUp", Build);

    private static GameObject Build()
    {
        var (go, root) = PopUpRoot("InfiniteWinLevelPopUp");
        var popUp = go.AddComponent<InfiniteLevelWinUIPopUpController>();
        popUp.popUpType = PopUpType.InfiniteWinLevel;
        UseTriggers(popUp);
        Backdrop(root);
        var window = Window(root, new Vector2(920, 1240), HudScreen.TextOr("TITLETEXT_INFINITE_LEVEL_WON", "Level won!"), out _);
        Write(Place("Heading", window, new Vector2(0.5f, 1), new Vector2(0, -200), new Vector2(760, 90)), HudScreen.TextOr("LABELTEXT_INFINITE_NEXT_LEVEL", "Keep going: the next level"), 48, Orange, bold: true);
        popUp.levelCounterController = InfiniteScreens.BuildCounter(window, new Vector2(0.5f, 1), new Vector2(0, -330));
        // The offer stands inside the window, above Play, the window growing by its row.
        popUp.window = window;
        popUp.offerAbove = 240;
        popUp.specialOfferController = OfferPopUps.InWindow(window);
        ChainPopUps.NextLevel(popUp, window);
        CloseButton(window).Bind(popUp, static t => t.CloseInfinite()).PressedByBackKey(popUp);
        return popUp.GameObject;
    }
}
