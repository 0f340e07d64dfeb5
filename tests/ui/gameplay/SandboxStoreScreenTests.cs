using Platform.Core;
using Platform.Store;
using Tests.meta.world;
using Vantor;
using Vantor.Common.UI;
using Vantor.Taliq;

namespace Tests.ui.gameplay;

/// <summary>The store tab with the sandbox store switched on: the store's price on the real-money packs, the test
/// card on Buy, and the bought pack granted and shown in the reward popup.</summary>
public sealed class SandboxStoreScreenTests
{
    private static MainMenuButtonsUIController TabBar => Singleton<MetaGameManagerImpl>.instance!.CurrentMetaGameGameMode!.mainMenuButtonsUiController!;

    private static PlayerData Player => PlayerManager.instance!.GetCurrentPlayerData()!;

    [Fact]
    public void ARealMoneyPackOfTheStoreTabIsBoughtOnTheTestCardAndShownInTheRewardPopup()
    {
        using var host = MenuRun.Open(Vantor.Taliq.MenuScene.BuildIndex, _ => SandboxStoreSettings.i.enabled = true);
        Assert.True(host.StepUntil(MenuRun.MenuRests, 600));
        host.Press(TabBar.GameObject, "StoreTab");
        host.StepFrames(10);
        var store = (StoreUIController)TabBar.storeController!;
        var entry = store.productPackListUIController!.productPacks.Single(p => p.productPackId == "pp_iap_coins2");
        Assert.Equal("$1.99", entry.buyButtonUIController!.counterUIController!.counterText!.Value);
        var sandbox = Assert.IsType<SandboxStore>(PurchasingStore.Current);
        int coins = Player.economy!.softCoins;

        // The entry is below the shelf's fold: its button is pressed as the pointer would.
        entry.buyButtonUIController.Purchase();
        Assert.True(host.StepUntil(() => sandbox.Showing != null, 180));
        Assert.Equal(coins, Player.economy!.softCoins);
        host.Press(sandbox.Showing!.GameObject, "Buy");
        Assert.True(host.StepUntil(() => GameObject.FindObjectsOfType<RewardUIPopUpController>().Any(p => p.IsShowed), 300));

        Assert.Equal(coins + 1200, Player.economy!.softCoins);
        Assert.Empty(sandbox.OpenTransactions);
        Assert.False(store.GameObject.ActiveInHierarchy);
    }
}
