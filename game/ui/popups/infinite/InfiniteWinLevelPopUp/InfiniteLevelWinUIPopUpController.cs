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
public class InfiniteLevelWinUIPopUpController : ChainLevelWinUIPopUpController
{
    protected bool changeScene;
    public StoreSpecialOfferProductListUIController? specialOfferController;
    public DailyChallengeLevelsCounterUIController? levelCounterController;

    /// <summary>The window the offer stands in, which grows by the offer's row, and the offer's height over its bottom edge.</summary>
    public RectTransform? window;
    public float offerAbove;
    private float _windowHeight = -1;

    protected override void LoadControllers()
    {
        base.LoadControllers();
        if (levelId.Length == 0)
            levelId = Singleton<BlackboardImpl>.instance?.transientData.infinite.currentLevel ?? "";
        levelJson = levelId.Length > 0 ? Singleton<LevelManagerImpl>.instance?.GetLevelJson(levelId, false) : null;
    }

    protected override void InitChain() => levelCounterController?.Init(true);

    protected override void InitControllers()
    {
        base.InitControllers();
        InitOfferArea();
    }

    /// <summary>Whatever the level, the first valid pre-level offer that may be shown, alone; with no valid offer the
    /// area hides, and while none may be shown it stays as it was.</summary>
    private void InitOfferArea()
    {
        if (specialOfferController == null)
            return;
        var offers = Singleton<SpecialOfferManagerImpl>.instance;
        var list = offers?.GetSpecialOffersForTypeAndPlacement(Placement.PreLevel, OfferType.LO);
        var valid = offers?.CheckValidOffers(list) ?? new();
        if (list is null || valid.Count == 0)
        {
            ShowOffer(false);
            return;
        }
        if (valid.FirstOrDefault(offers!.CanShowOffer) is not { } offer)
            return;
        ShowOffer(true);
        specialOfferController.SetData(new List<SpecialOfferData> { offer }, Placement.PreLevel);
        specialOfferController.Init(true);
    }

    private void ShowOffer(bool show) => OfferPopUps.ShowInWindow(window, specialOfferController, ref _windowHeight, offerAbove, null, show);

    public override void CloseActions()
    {
        levelId = "";
        base.CloseActions();
    }

    /// <summary>The leave button: the run ends as lost (a life goes) and the player goes back to the menu.</summary>
    public void CloseInfinite()
    {
        PhaseFlow.GameMode?.SetChangingScene();
        if (PlayerManager.instance is { } players)
            players.AddPlayerDailyChallengeLose(players.currentPlayerId, true, 0);
        changeScene = true;
        Close(false);
    }

    protected override void changeVisibility(bool visible)
    {
        if (!visible && changeScene)
        {
            changeScene = false;
            PhaseFlow.GameMode?.GoToMainMenu();
        }
        base.changeVisibility(visible);
    }
}
