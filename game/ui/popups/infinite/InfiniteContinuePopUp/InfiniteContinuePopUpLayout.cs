using System.Numerics;
using Platform.Core;
using Vantor.Taliq.UI;

namespace Vantor.Common.UI;

/// <summary>The run's continue offer of a level out of moves: the level's offer with the streak's marks.</summary>
public static class InfiniteContinuePopUpLayout
{
    public static readonly PopUpRow<InfiniteContinueLoseUIPopUpController> Row = new(PopUpArea.Infinite, PopUpType.InfiniteContinue, "InfiniteContinue", "UI/Infinite/InfiniteContinuePopUp", Build);

    private static GameObject Build()
    {
        var (popUp, window) = ContinuePopUpLayout.Build<InfiniteContinueLoseUIPopUpController>("InfiniteContinuePopUp", PopUpType.InfiniteContinue, InfinitePopUps.CounterBand);
        popUp.levelsCounter = InfiniteScreens.BuildCounter(window, new Vector2(0.5f, 1), new Vector2(0, -750));
        return popUp.GameObject;
    }
}
