using Platform.Core;
using Vantor.Common;
using Vantor.Common.UI;

namespace Vantor.Korv;

/// <summary>
/// The stage's party decoration: shown when the party time at the end of a won level is over, taken down when
/// the next level's info or a win popup of the endless run or an event is dismissed, and at the latest when the
/// next level has been set up (the main saga's next level opens behind its info popup, or without one).
/// </summary>
public class GameStagePartyTimeEffect : Behaviour, IPartyTimeRemovedListener
{
    public GameObject? effect;
    private GameEntity? _entityListener;

    protected override void Start()
    {
        Listen<UIPopUpController>(h => PopUpManagerImpl.OnPopUpDismissed += h, h => PopUpManagerImpl.OnPopUpDismissed -= h, OnPopUpDismissed);
        Listen<GameMode>(h => GameMode.OnGameModeStarted += h, h => GameMode.OnGameModeStarted -= h, OnGameModeStarted);
    }

    private void OnGameModeStarted(GameMode mode)
    {
        effect?.SetActive(false);
        _entityListener = Contexts.sharedInstance.game.CreateEntity();
        _entityListener.AddPartyTimeRemovedListener(this);
    }

    public void OnPartyTimeRemoved(GameEntity entity) => effect?.SetActive(true);

    private void OnPopUpDismissed(UIPopUpController popUp)
    {
        if (popUp.popUpType is PopUpType.SagaLevelInfo or PopUpType.InfiniteWinLevel or PopUpType.EventLevelWin
            || HUDUIController.LevelInfoPopUps.Contains(popUp.popUpType))
            effect?.SetActive(false);
    }
}
