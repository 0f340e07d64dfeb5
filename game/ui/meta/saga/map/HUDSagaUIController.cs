using Platform.Core;
using Vantor.Common.UI;

namespace Vantor.Taliq.UI;

/// <summary>
/// The HUD of a recipe level: the gameplay HUD whose win opens the recipe's map in place of the win popup. The
/// HUD goes out under every popup and stays out after the map, the level info and the reward popup; after the
/// reward of a completed map the player goes back to the menu.
/// </summary>
public class HUDSagaUIController : HUDUIController
{
    private static SagaTransientData? Saga => Singleton<BlackboardImpl>.instance?.transientData.saga;

    /// <summary>The pause button and the power-ups are shown after the HUD's own set-up, whatever it did with them.</summary>
    protected override void InitControllers()
    {
        base.InitControllers();
        ShowPauseAndPowerUps();
    }

    public override void Win()
    {
        CancelAimTip();
        string mapId = Saga?.selectedMapId ?? "";
        var data = new MetaMapUIController.MetaMapUIData(Singleton<MapManagerImpl>.instance?.GetAllMapLevels(mapId),
            PlayerManager.instance?.GetCurrentPlayerExtraMapLevelsData(mapId), Saga?.selectedRecipeId ?? "", true, false);
        MetaMapUIController.Open(data, false);
    }

    public override void UIPopUpController_OnShowed(UIPopUpController popUp)
    {
        if (animator != null && isShowed && popUp.popUpType != PopUpType.PartyTime)
        {
            StopAllCoroutines();
            isShowed = false;
            FireTrigger(OutTrigger);
        }
    }

    public override void UIPopUpController_OnClosed(UIPopUpController popUp)
    {
        if (popUp.popUpType == PopUpType.OpenReward && Korv.PhaseFlow.GameMode is SagaGameplayGameMode { } mode && mode.isSagaCompleted())
        {
            mode.SetChangingScene();
            mode.GoToMainMenu();
            return;
        }
        if (isShowed || isRestarted)
            return;
        StopAllCoroutines();
        switch (popUp.popUpType)
        {
            case PopUpType.OpenReward or PopUpType.SagaMap or PopUpType.SagaLevelInfo or PopUpType.SagaLevelInfoOfferAndVideo or PopUpType.SagaMapOneLevel:
                return;
            case PopUpType.PartyTime:
                StopAllCoroutines();
                isShowed = false;
                FireTrigger(OutTrigger);
                return;
        }
        StartCoroutine(inDelayed(InDelay));
        if (popUp.popUpType is PopUpType.Store or PopUpType.NotEnoughCoins)
            StartCoroutine(EnableInputCoroutine(InDelay));
    }
}
