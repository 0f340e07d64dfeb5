using Vantor.Common.UI;

namespace Vantor.Taliq.UI;

/// <summary>The endless run's continue offer bought with coins (kind InfiniteContinue): the continue popup with
/// the streak's marks.</summary>
public class InfiniteContinueLoseUIPopUpController : ContinueLoseUIPopUpController
{
    public DailyChallengeLevelsCounterUIController? levelsCounter;

    protected override void InitControllers()
    {
        base.InitControllers();
        levelsCounter?.Init(true);
    }
}
