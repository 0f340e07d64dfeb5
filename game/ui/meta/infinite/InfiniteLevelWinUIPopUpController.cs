using Platform.UI;
using Vantor.Korv;
using Vantor.Taliq;
using Vantor.Taliq.UI;

namespace Vantor.Common.UI;

/// <summary>
/// Between two levels of the endless run (kind InfiniteWinLevel): the streak's marks, the next level's goals and
/// the pre-level boosters. Play charges the boosters and, once the popup has gone, plays the next level in place;
/// the leave button ends the run as lost and goes back to the menu once the popup has gone.
/// </summary>
public class InfiniteLevelWinUIPopUpController : UIPopUpController
{
    public string levelId = "";
    public LevelJson? levelJson;
    public bool playCloseSound = true;
    protected bool changeLevel;
    protected bool changeScene;
    public Text? goalsText;
    public BoosterListUIController? boosterListUIController;
    public DailyChallengeLevelsCounterUIController? levelCounterController;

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

    protected override void LoadControllers()
    {
        base.LoadControllers();
        if (levelId.Length == 0)
            levelId = Singleton<BlackboardImpl>.instance?.transientData.infinite.currentLevel ?? "";
        levelJson = levelId.Length > 0 ? Singleton<LevelManagerImpl>.instance?.GetLevelJson(levelId, false) : null;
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
        levelCounterController?.Init(true);
    }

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

    public override void CloseActions()
    {
        levelId = "";
        base.CloseActions();
    }

    public override void Close(bool clearQueue)
    {
        if (playCloseSound)
            UISounds.PlayUIDisappearSound();
        base.Close(clearQueue);
    }

    /// <summary>The Play button: the next level of the run, once the popup has gone.</summary>
    public void PlayLevel()
    {
        if (levelJson is null)
            return;
        playCloseSound = false;
        BoosterRecords.TakeChosen(levelJson.levelConfig?.boosters, "", false);
        changeLevel = true;
        Close(false);
    }

    /// <summary>The leave button: the run ends as lost (a life goes) and the player goes back to the menu.</summary>
    public void CloseInfinite()
    {
        PhaseFlow.GameMode?.SetChangingScene();
        if (Singleton<PlayerManagerImpl>.instance is { } players)
            players.AddPlayerDailyChallengeLose(players.currentPlayerId, true, 0);
        changeScene = true;
        Close(false);
    }

    protected override void changeVisibility(bool visible)
    {
        if (!visible && changeLevel)
        {
            changeLevel = false;
            playCloseSound = true;
            PhaseFlow.GameMode?.NextLevel();
        }
        if (!visible && changeScene)
        {
            changeScene = false;
            PhaseFlow.GameMode?.GoToMainMenu();
        }
        base.changeVisibility(visible);
    }
}
