using Vantor.Common.UI;

namespace Vantor.Taliq.UI;

/// <summary>
/// The event's completion (kind EventCompleted), shown when the streak's last level was won: its Continue
/// grants the event's reward with one of the event's recipe, shows it, and completes the event for the player.
/// </summary>
public class EventCompletedUIPopUpController : UIPopUpController
{
    public const string ANALYTICS_LABEL = "EventCompleted";

    public Platform.Core.GameObject? bigText;
    public bool _showBigText;
    /// <summary>The dish of the win popups: the event's recipe in the event level scene.</summary>
    public WinLevelCharacterUIController? characterController;

    public override void setData(object? data)
    {
        if (data is bool show)
            _showBigText = show;
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        bigText?.SetActive(_showBigText);
        if (characterController != null)
        {
            characterController.setData(Singleton<Vantor.Korv.LevelManagerImpl>.instance?.GetCurrentLevelId() ?? "");
            characterController.Init(true);
        }
    }

    /// <summary>The popup's button.</summary>
    public void Continue()
    {
        var run = Singleton<BlackboardImpl>.instance?.transientData.events;
        if (run?.currentEvent is not { } gameEvent || EventTexts.PlayerEvent(gameEvent.id) is null)
            return;
        run.completedRecipeId = gameEvent.recipeId;
        Close(false);
        bool rewardShown = false;
        string rewardId = string.IsNullOrEmpty(gameEvent.rewardId) ? EventTexts.DefaultReward : gameEvent.rewardId;
        var product = Singleton<DataManagerImpl>.instance?.GetProductData(rewardId);
        if (product is not null && Singleton<RecipeManagerImpl>.instance?.GetRecipeData(gameEvent.recipeId) is { } recipe)
        {
            if (!string.IsNullOrEmpty(recipe.productId))
                product.productContent.Add(new ProductContentData { id = recipe.productId, productId = recipe.productId, amount = 1 });
            Singleton<StoreManagerImpl>.instance?.ApplyItem(product, false);
            var result = new MetaRewardResultData(product, rewardId);
            if (Singleton<PopUpManagerImpl>.instance is { } popUps && popUps.HasPopUp(PopUpType.OpenReward))
            {
                RewardPopUpLayout.Row.Show(result, false, false, true);
                rewardShown = true;
            }
            AnalyticsManager.instance?.TrackRewardCollected(result, ANALYTICS_LABEL);
        }
        PlayerManager.instance?.CompleteCurrentPlayerEvent(gameEvent.id, gameEvent.recipeId, true);
        // The reward popup leads back to the menu; without one the game mode does.
        if (!rewardShown)
            (Korv.PhaseFlow.GameMode as EventGameplayGameMode)?.EventCompleted();
    }
}
