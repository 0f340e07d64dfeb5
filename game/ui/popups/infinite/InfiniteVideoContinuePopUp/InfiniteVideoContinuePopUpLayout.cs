using System.Numerics;
using Platform.Core;
using Vantor.Taliq.UI;

namespace Vantor.Common.UI;

/// <summary>The run's continue offer with a video beside the purchase, with the streak's marks. Opened with the
/// video's row.</summary>
public static class InfiniteVideoContinuePopUpLayout
{
    public static readonly PopUpRow<InfiniteContinueVideoLoseUIPopUpController, Taliq.ContinueVideoRewardData> Row = new(PopUpArea.Infinite, PopUpType.InfiniteVideoContinue, "InfiniteVideoContinue",
        "UI/Infinite/InfiniteVideoContinuePopUp", Build);

    private static GameObject Build()
    {
        var (popUp, window) = ContinueVideoPopUpLayout.Build<InfiniteContinueVideoLoseUIPopUpController>("InfiniteVideoContinuePopUp", PopUpType.InfiniteVideoContinue, InfinitePopUps.CounterBand);
        popUp.levelsCounter = InfiniteScreens.BuildCounter(window, new Vector2(0.5f, 1), new Vector2(0, -480));
        return popUp.GameObject;
    }
}
