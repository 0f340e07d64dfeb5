using System.Collections;
using Platform.Core;
using Vantor.Korv;
using Vantor.Taliq;

namespace Vantor.Common.UI;

public partial class RewardUIPopUpController
{
    public const int SAGA_LEVEL_SCENE_BUILD_INDEX = 4;
    public const int EVENT_LEVEL_SCENE_BUILD_INDEX = 7;

    /// <summary>The doubling video was watched: the reward's coins are granted a second time and the panel shows
    /// the doubled amounts.</summary>
    protected virtual void OnVideoRewardComplete(string videoRewardId)
    {
        if (_videoReward is null || string.IsNullOrEmpty(videoRewardId) || videoRewardId != _videoReward.id)
            return;
        StopWait();
        _selectedRewardContent?.Clean();
        coinsToAdd = 0;
        if (_videoReward is not DoubleVideoRewardData { requisites: DubleVideoRewardRequisites.StarMissionDoubleCoins } || Content.Count == 0)
            return;
        var data = Singleton<Vantor.Taliq.DataManagerImpl>.instance;
        var store = Singleton<StoreManagerImpl>.instance;
        foreach (var item in Content)
        {
            if (data?.GetProductData(item.productId ?? "") is not { } product)
                continue;
            if (product is ProductSoftCoinData)
            {
                // The coins granted before the video come off and the doubled amount goes on, saved.
                PlayerManager.instance?.RemoveMoneyFromCurrentPlayer(item.amount, 0, false);
                item.amount *= 2;
                store?.ApplyItemContent(item, true);
                coinsToAdd = item.amount;
            }
            if (_selectedRewardContent != null)
            {
                _selectedRewardContent.CleanProducts();
                _selectedRewardContent.AddProduct(product, item.amount, false, false);
                _selectedRewardContent.Refresh();
            }
        }
    }

    private void OnVideoStopped(string? videoRewardId)
    {
        if (_videoReward is not null && !string.IsNullOrEmpty(videoRewardId) && videoRewardId == _videoReward.id)
            StopWait();
    }

    /// <summary>Plays the close animation and removes the popup.</summary>
    public virtual void Continue()
    {
        if (animator != null && !string.IsNullOrEmpty(closeTriggerName))
        {
            animator.Enabled = true;
            animator.SetTrigger(closeTriggerName);
            StartCoroutine(GoOut(0.3f));
        }
        else
        {
            Close(false);
        }
    }

    private IEnumerator GoOut(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        Close(false);
        EngineObject.Destroy(GameObject);
    }

    /// <summary>In a level, brings back the popup the purchase came from; in the extra-map and event levels
    /// without one, goes back to the menu.</summary>
    public override void Close(bool clearQueue)
    {
        StopWait();
        Singleton<SoundManagerImpl>.instance?.PlayCloseSound();
        base.Close(clearQueue);
        var scene = Engine.Current.Scenes.ActiveScene;
        // The level scenes follow the menu in the build order (the level scene is named "GameLevel").
        if (scene.BuildIndex <= MenuScene.BuildIndex)
            return;
        var store = Singleton<StoreManagerImpl>.instance;
        if (store is not null && store.lastOpenedPopupId != -1)
        {
            Singleton<PopUpManagerImpl>.instance?.ShowPopUp((PopUpType)store.lastOpenedPopupId, null, true, false, true);
            store.ResetLastPopupId();
        }
        else if (scene.BuildIndex is SAGA_LEVEL_SCENE_BUILD_INDEX or EVENT_LEVEL_SCENE_BUILD_INDEX)
        {
            store?.ResetLastPopupId();
            var mode = Singleton<GameManagerImpl>.instance?.CurrentGameplayGameMode;
            mode?.SetChangingScene();
            mode?.GoToMainMenu();
        }
    }

    protected override void NotifyOnClosed()
    {
        OnRewardClosed?.Invoke();
        base.NotifyOnClosed();
    }

    public override void BackButtonActions()
    {
        if (listenBackButtonActions && !directOpen)
            nextStep(false);
    }
}
