using Platform.UI;
using Vantor.Korv;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>
/// The base of the popups that lead into a level of a chain (its info popup, the popup between two levels): they
/// sound when they come and go, show the level's goals and its pre-level boosters (refreshed after a purchase,
/// without the list's own free booster), and the level takes no input while one shows.
/// </summary>
public abstract class ChainLevelPopUpController : UIPopUpController
{
    public bool playCloseSound = true;
    public WinConditionListUIController? winConditionListUIController;
    public BoosterListUIController? boosterListUIController;
    public BoosterInfoListUIController? boosterInfoListUIController;

    protected override void OnEnable()
    {
        base.OnEnable();
        UISounds.PlayUIBuildAppearSound();
    }

    protected override void BindEvents()
    {
        base.BindEvents();
        Listen<string>(h => StoreManagerImpl.OnPurchaseCompleted += h, h => StoreManagerImpl.OnPurchaseCompleted -= h, _ => Refresh());
    }

    /// <summary>The level's goals (listed without checks, ticks or results, <paramref name="goalsLevel"/> handed to
    /// the goal list with them), the boosters and their explanations.</summary>
    protected void ShowLevel(string levelId, LevelJson? goalsLevel, LevelJson level)
    {
        if (winConditionListUIController != null)
        {
            winConditionListUIController.SetData(levelId, goalsLevel, level.levelConfig?.winConditions, false, false, false);
            winConditionListUIController.Init(true);
        }
        if (boosterListUIController != null)
        {
            boosterListUIController.canShowFreeBooster = false;
            boosterListUIController.Init(true);
        }
        boosterInfoListUIController?.Init(true);
    }

    public override void ShowActions()
    {
        base.ShowActions();
        Contexts.sharedInstance.gameState.ChangeInputState(false);
    }

    public override void Refresh()
    {
        base.Refresh();
        boosterListUIController?.Refresh();
    }

    public override void Close(bool clearQueue)
    {
        if (playCloseSound)
            UISounds.PlayUIDisappearSound();
        base.Close(clearQueue);
    }
}
