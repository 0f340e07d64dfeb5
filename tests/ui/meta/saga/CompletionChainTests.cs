using Platform.Core;
using Tests.meta.world;
using Vantor;
using Vantor.Common.UI;
using Vantor.Taliq;
using Vantor.Taliq.UI;

namespace Tests.ui.meta.saga;

/// <summary>The chain after a recipe is completed: the saga reward's popup, then the recipe-completed popup, the
/// reward paid once and its coins flying into the top bar where it can be seen.</summary>
public sealed class CompletionChainTests
{
    private static PlayerManagerImpl Players => PlayerManager.instance!;

    private static MetaGameGameMode Mode => Singleton<MetaGameManagerImpl>.instance!.CurrentMetaGameGameMode!;

    private static PopUpManagerImpl PopUps => Singleton<PopUpManagerImpl>.instance!;

    private static bool Shown<T>() where T : UIPopUpController => PopUps.Queue.Any(p => p is T { IsShowed: true });

    [Fact]
    public void ThePlacesLastRecipeCompletesThePlaceWhoseRewardIsPaidOnceAfterTheRecipesPopUp()
    {
        using var host = MenuRun.Open(MenuScene.BuildIndex);
        Assert.True(host.StepUntil(MenuRun.MenuRests, 600));
        for (int n = 1; n <= 6; n++)
            Players.AddLevelCompletedToCurrentPlayer("Level_" + n.ToString("D4"), 1000, 3, n == 6);
        var player = Players.GetCurrentPlayerData()!;
        foreach (var recipe in Players.GetCurrentPlayerPlaceMeta("PlaceSpain")!.recipes!.Where(r => r.id != "Paella"))
            recipe.state = ContentState.Complete;

        // The paella's map is won level by level, as its level scene records it.
        foreach (var level in Singleton<MapManagerImpl>.instance!.GetAllMapLevels("MapPaella")!)
            Players.AddExtraMapLevelToCurrentPlayer("MapPaella", level.levelId, true, true);
        Assert.Equal(ContentState.Complete, Players.GetCurrentPlayerPlaceMeta("PlaceSpain")!.state);
        var pending = Assert.Single(Players.GetCurrentPlayerMetaRewards(MetaRewardSystem.Challenge));
        int coins = player.economy!.softCoins;

        // Back in the menu the saga shows the recipe's completion; the place's reward follows its popup.
        Singleton<BlackboardImpl>.instance!.transientData.gameplay.recipeCompletedId = "Paella";
        Mode.ShowSagaRecipesPanel(Singleton<RecipeManagerImpl>.instance!.GetRecipeData("Paella")!);
        Assert.True(host.StepUntil(Shown<RecipeCompletedUIPopUpController>, 60));
        Assert.False(Shown<RewardUIPopUpController>());
        Assert.Equal(coins, player.economy.softCoins);
        host.StepFrames(30);
        host.Press(PopUps.Queue.OfType<RecipeCompletedUIPopUpController>().Single().GameObject, "Continue");
        Assert.True(host.StepUntil(Shown<RewardUIPopUpController>, 120));
        var reward = PopUps.Queue.OfType<RewardUIPopUpController>().Single(p => p.IsShowed);
        Assert.Equal(pending.id, reward._data!.rewardId);
        var paid = reward._data.product!.productContent.Where(c => c.productId == "p_softCoin").Sum(c => c.amount);
        Assert.True(paid >= 50);
        Assert.Equal(coins + paid, player.economy.softCoins);
        Assert.Empty(Players.GetCurrentPlayerMetaRewards(MetaRewardSystem.Challenge));

        // Completing the place again (a repair, a second path) earns nothing more.
        Players.CompleteCurrentPlayerPlaceMeta("PlaceSpain", true);
        Assert.Empty(Players.GetCurrentPlayerMetaRewards(MetaRewardSystem.Challenge));
    }

    [Fact]
    public void ARewardedRecipePaysItsRewardOnceAndItsCompletedPopUpWaitsForTheCoinsToLand()
    {
        using var host = MenuRun.Open(MenuScene.BuildIndex);
        Assert.True(host.StepUntil(MenuRun.MenuRests, 600));
        for (int n = 1; n <= 6; n++)
            Players.AddLevelCompletedToCurrentPlayer("Level_" + n.ToString("D4"), 1000, 3, n == 6);
        var player = Players.GetCurrentPlayerData()!;
        Players.GetCurrentPlayerRecipeData("Paella")!.state = ContentState.Complete;
        player.metaRewards!.Add(new PlayerMetaRewardData("r_dailyChallenge_T1_01", MetaRewardSystem.Saga));
        Singleton<BlackboardImpl>.instance!.transientData.gameplay.recipeCompletedId = "Paella";
        int coins = player.economy!.softCoins;

        Mode.ShowSagaRecipesPanel(Singleton<RecipeManagerImpl>.instance!.GetRecipeData("Paella")!);
        Assert.True(host.StepUntil(Shown<RewardUIPopUpController>, 60));
        Assert.False(Shown<RecipeCompletedUIPopUpController>());
        int paid = player.economy.softCoins;
        Assert.True(paid > coins);
        Assert.Empty(Players.GetCurrentPlayerMetaRewards(MetaRewardSystem.Saga));

        // The reward popup moves on by itself and the recipe's popup follows; on the saga tab the bar's counter is
        // hidden, so the coins it paid wait there and fly when the player is back home.
        var info = Mode.mainMenuTopController!.playerInfoUIController!;
        Assert.True(host.StepUntil(Shown<RecipeCompletedUIPopUpController>, 900));
        Assert.False(Shown<RewardUIPopUpController>());
        Assert.Empty(GameObject.FindObjectsOfType<CoinsAddedEffectController>());
        PopUps.Queue.OfType<RecipeCompletedUIPopUpController>().Single().Close(false);
        Assert.True(host.StepUntil(() => PopUps.isQueueEmpty(), 120));
        Assert.Equal(coins.ToString(), info.softCoinsUIController!.counterText!.Value);

        Mode.ShowHomePanel();
        Assert.True(host.StepUntil(() => GameObject.FindObjectsOfType<CoinsAddedEffectController>().Length == 1, 30));
        Assert.True(host.StepUntil(() => !info.needToAddCoins, 400));
        host.StepFrames(120);
        Assert.Equal(paid, player.economy.softCoins);
        Assert.Equal(paid.ToString(), info.softCoinsUIController.counterText.Value);
        Assert.Empty(Players.GetCurrentPlayerMetaRewards(MetaRewardSystem.Saga));
        Assert.False(Shown<RewardUIPopUpController>());
    }
}
