using Platform.Core;
using Vantor.Common.UI;

namespace Vantor.Taliq;

public partial class StoreManagerImpl
{
    /// <summary>Seconds between a moves grant and the moves display's add-moves effect.</summary>
    public const float ADD_MOVES_DELAY = 0.3f;

    /// <summary>Opens the reward popup for the pending product and grants it; nothing without one.</summary>
    public virtual void ShowRewardPopUp()
    {
        var pending = _pendingProductData;
        if (pending is null)
            return;
        // The grant does not wait for the popup: a game without the reward popup still gets its product.
        if (Singleton<PopUpManagerImpl>.instance?.HasPopUp(PopUpType.OpenReward) == true)
        {
            bool dismissPrevious = !(Engine.Current.Scenes.ActiveScene.Name ?? "").Contains("Meta", StringComparison.Ordinal);
            RewardPopUpLayout.Row.Show(new MetaRewardResultData(pending.Clone()), dismissPrevious, true, true);
        }
        // Saved with the grant: a game stopped now keeps what was paid for.
        ApplyItem(pending, false);
        Players?.SaveCurrentPlayerData(true);
        _pendingProductData = null;
    }

    /// <summary>Grants what a product's content rows list (a persistent product also lands in the inventory).
    /// The product's own kind is not looked at.</summary>
    public virtual void ApplyItem(ProductData? product, bool saveOnFinish)
    {
        if (product is null)
            return;
        if (product.isPersistent)
            Players?.AddItemToCurrentPlayerInventory(product.id, 1, false);
        foreach (var entry in product.productContent)
            ApplyItemContent(entry, false);
        if (saveOnFinish)
            Players?.SaveCurrentPlayerData(true);
    }

    /// <summary>Grants one content row: an inner pack's own rows once (the outer amount does not multiply
    /// them), then the target by its kind with the row's amount.</summary>
    public virtual void ApplyItemContent(ProductContentData? entry, bool saveOnFinish)
    {
        if (entry is null)
            return;
        var target = GetProductData(entry.productId);
        if (target is null)
            return;
        if (target is ProductPackData && target.productContent.Count > 0)
        {
            foreach (var inner in target.productContent)
                ApplyItemContent(inner, false);
        }
        int amount = entry.amount;
        var players = Players;
        switch (target)
        {
            case ProductBoosterData booster:
                players?.AddBoosterToCurrentPlayer(booster.boosterId ?? "", amount, false);
                break;
            case ProductPowerUpData powerUp:
                players?.AddPowerUpToCurrentPlayer(powerUp.powerUpId ?? "", amount, false);
                break;
            case ProductLiveData { isInfinite: true }:
                players?.AddInfiniteLivestoCurrentPlayer(amount, false);
                break;
            case ProductLiveData when amount != 0:
                players?.AddLivesToCurrentPlayer(amount, false, false);
                break;
            case ProductLiveData:
                players?.RefillLivesToCurrentPlayer(false);
                break;
            case ProductMoveData:
                AddMoves(amount);
                break;
            case ProductSoftCoinData:
                players?.AddMoneyToCurrentPlayer(amount, 0, false);
                break;
            case ProductHardCoinData:
                players?.AddMoneyToCurrentPlayer(0, amount, false);
                break;
            case ProductProgressionData:
                players?.AddProgressionToCurrentPlayer(amount, false);
                break;
        }
        if (target.isPersistent)
            players?.AddItemToCurrentPlayerInventory(target.id, amount, false);
        if (saveOnFinish)
            players?.SaveCurrentPlayerData(true);
    }

    /// <summary>Moves go to the level being played; without a running level there is nothing to add them to.</summary>
    protected virtual void AddMoves(int amount)
    {
        var contexts = Contexts.sharedInstance;
        if (contexts.gameState.gameplayGameModeEntity is null)
        {
            Debug.LogWarning(LogTag + "ApplyItemContent. No level is being played to add " + amount + " moves to.");
            return;
        }
        var state = contexts.gameState;
        state.ReplaceMoves((state.hasMoves ? state.moves.count : 0) + amount);
        var effect = contexts.game.CreateEntity();
        effect.AddDelay(ADD_MOVES_DELAY);
        effect.isDelayedAddMoves = true;
    }
}
