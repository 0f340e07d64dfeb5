namespace Vantor.Common.UI;

/// <summary>A reward picture with a timer text; it only refreshes itself.</summary>
public class RewardUIController : UIController
{
    public Platform.UI.Image? rewardImage;
    public Platform.UI.Text? timerText;
}
