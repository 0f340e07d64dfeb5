using Platform.UI;
using Vantor.Korv;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>
/// The base of the popups between two levels of a chain played in one scene (the endless run's, a live event's):
/// the next level's goals and its pre-level boosters, refreshed after a purchase; the level takes no input while
/// it shows. Play charges the chosen boosters and, once the popup has gone, plays the next level in place.
/// </summary>
public abstract class ChainLevelWinUIPopUpController : UIPopUpController
{
    public bool playCloseSound = true;
    public string levelId = "";
    public LevelJson? levelJson;
    public Text? goalsText;
    public BoosterListUIController? boosterListUIController;
    protected bool changeLevel;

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

    public override void setData(object? data)
    {
        if (data is string id)
            levelId = id;
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        if (levelJson is null)
            return;
        if (goalsText != null)
            goalsText.Value = LevelInfoUIPopUpController.GoalsOf(levelJson);
        if (boosterListUIController != null)
        {
            boosterListUIController.canShowFreeBooster = false;
            boosterListUIController.Init(true);
        }
        InitChain();
    }

    /// <summary>What the chain shows besides the goals and boosters (its counter, its title).</summary>
    protected abstract void InitChain();

    public override void Refresh()
    {
        base.Refresh();
        boosterListUIController?.Refresh();
    }

    public override void ShowActions()
    {
        base.ShowActions();
        Contexts.sharedInstance.gameState.ChangeInputState(false);
    }

    public override void Close(bool clearQueue)
    {
        if (playCloseSound)
            UISounds.PlayUIDisappearSound();
        base.Close(clearQueue);
    }

    /// <summary>The Play button: the chain's next level, once the popup has gone.</summary>
    public void PlayLevel()
    {
        if (levelJson is null)
            return;
        playCloseSound = false;
        BoosterRecords.TakeChosen(levelJson.levelConfig?.boosters, "", false);
        changeLevel = true;
        Close(false);
    }

    /// <summary>The popup has gone after Play: the running mode plays the next level.</summary>
    protected virtual void PlayNextLevel() => PhaseFlow.GameMode?.NextLevel();

    protected override void changeVisibility(bool visible)
    {
        if (!visible && changeLevel)
        {
            changeLevel = false;
            playCloseSound = true;
            PlayNextLevel();
        }
        base.changeVisibility(visible);
    }
}
