/*
 * Plays one deferred purchase from start to finish in a headless menu. A sandbox store that
 * completes its purchases four seconds late is installed through the callback given to
 * MenuRun.Open; the test then buys a coin item, leaves the store and waits. At each stage it
 * compares the balance in the player record, which is paid once, with the number in the top bar,
 * which lags behind until the coins have flown.
 */
using Platform.Core;
using Platform.Store;
using Tests.meta.economy;
using Tests.meta.world;
using Vantor;
using Vantor.Common.UI;
using Vantor.Taliq;

namespace Tests.ui.gameplay;

/// <summary>A purchase the platform store completes later, when the player has left the store, is shown where the
/// player is: the reward popup over the menu, granted once, its coins flying into the top bar after it.</summary>
public sealed class DeferredGrantTests
{
    [Fact]
    public void ADeferredPurchaseCompletingOnTheHomeOpensTheRewardPopUpOnceAndItsCoinsFlyAfterIt()
    {
        SandboxStore? sandbox = null;
        using var host = MenuRun.Open(MenuScene.BuildIndex, engine =>
        {
            sandbox = new SandboxStore(engine.Preferences, ShopFixture.Catalogue) { Outcome = SandboxPurchaseOutcome.Defer, DeferSeconds = 4 };
            PurchasingStore.Install(engine, sandbox);
        });
        Assert.True(host.StepUntil(MenuRun.MenuRests, 600));
        var players = PlayerManager.instance!;
        var popUps = Singleton<PopUpManagerImpl>.instance!;
        var info = Singleton<MetaGameManagerImpl>.instance!.CurrentMetaGameGameMode!.mainMenuTopController!.playerInfoUIController!;
        int coins = players.GetCurrentPlayerData()!.economy!.softCoins;

        Singleton<StoreManagerImpl>.instance!.BuyItem("pp_iap_coins2");
        Assert.True(host.StepUntil(() => sandbox!.Showing != null, 180));
        host.Press(sandbox!.Showing!.GameObject, "Buy");
        Assert.True(host.StepUntil(() => popUps.isQueueEmpty(), 120));
        // Pressing Buy has paid nothing yet: the 120 frames allowed above are two seconds at 60 a
        // second, inside the four-second deferral.
        Assert.Equal(coins, players.GetCurrentPlayerData()!.economy!.softCoins);

        Assert.True(host.StepUntil(() => popUps.Queue.Any(p => p is RewardUIPopUpController { IsShowed: true }), 6 * 60));
        int paid = players.GetCurrentPlayerData()!.economy!.softCoins;
        Assert.True(paid > coins);
        // The record is already paid while the popup is up, but the top bar must keep the old
        // number until the flight.
        Assert.Equal(coins.ToString(), info.softCoinsUIController!.counterText!.Value);

        Assert.True(host.StepUntil(() => popUps.isQueueEmpty(), 900), string.Join(",", popUps.Queue.Select(p => p.popUpType + ":" + p.IsShowed)));
        Assert.True(host.StepUntil(() => GameObject.FindObjectsOfType<CoinsAddedEffectController>().Length == 1, 30), $"{info.needToAddCoins} {info.coinsToAdd} {info.addingCoins} {info.softCoinsUIController.counterText.Value} {info.softCoinsUIController.GameObject.ActiveInHierarchy}");
        Assert.True(host.StepUntil(() => !info.needToAddCoins, 400));
        // Ten more seconds give a second grant or a second popup time to show itself.
        host.StepFrames(10 * 60);
        Assert.Equal(paid, players.GetCurrentPlayerData()!.economy!.softCoins);
        Assert.Equal(paid.ToString(), info.softCoinsUIController.counterText.Value);
        Assert.True(popUps.isQueueEmpty());
    }
}
