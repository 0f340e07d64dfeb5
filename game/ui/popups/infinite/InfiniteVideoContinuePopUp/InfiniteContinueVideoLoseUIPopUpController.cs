using Vantor.Common.UI;

namespace Vantor.Taliq.UI;

/// <summary>The endless run's continue offer by video or coins (kind InfiniteVideoContinue): the continue video
/// popup with the streak's marks.</summary>
public class InfiniteContinueVideoLoseUIPopUpController : ContinueVideoLoseUIPopUpController
{
    public DailyChallengeLevelsCounterUIController? levelsCounter;

    protected override void InitControllers()
    {
        base.InitControllers();
        levelsCounter?.Init(true);
    }
}
