using Platform.Core;
using Platform.Resources;
using Platform.Store;
using Tests.gamedb.data;
using Vantor;
using Vantor.Taliq;

namespace Tests.meta.economy;

/// <summary>A headless engine with the meta-game data, the player, the store manager and the in-app purchase
/// service over an installed sandbox store that sells the shipped real-money products. The events of the service
/// are counted. Give a data folder to run it again over the same preference store (a restart).</summary>
internal sealed class ShopFixture : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly List<ShopManagerImpl.PurchaseFinishedState> Finished = new();
    public readonly List<string> Failed = new();

    public static readonly SandboxProduct[] Catalogue =
    [
        new("hexkitchen.coins.small", "Handful of coins", "", 1.99m, "USD"),
        new("hexkitchen.coins.medium", "Bag of coins", "", 4.99m, "USD"),
        new("hexkitchen.pack.welcome", "Welcome pack", "", 2.99m, "USD"),
    ];

    public ShopFixture(string? dataFolder = null, bool sandbox = true)
    {
        Host = new HeadlessHost(dataFolder);
        WallClock.Set(() => new DateTime(2026, 3, 10, 12, 0, 0, DateTimeKind.Utc));
        var data = new GameObject("data").AddComponent<DataManagerImpl>();
        data.GameDBJson = new TextAsset("GameDB", ShippedTexts.Game);
        data.LogicDBJson = new TextAsset("LogicDB", ShippedTexts.Logic);
        data.Init(false);
        PlayerManager.instance!.Init(true);
        Store = Singleton<StoreManagerImpl>.instance!;
        Store.Init(true);
        if (sandbox)
        {
            Sandbox = new SandboxStore(Host.Engine.Preferences, Catalogue);
            PurchasingStore.Install(Host.Engine, Sandbox);
        }
        Subscription.To<ShopManagerImpl.PurchaseFinishedState>(Host.Engine, h => ShopManagerImpl.OnPurchaseFinished += h, h => ShopManagerImpl.OnPurchaseFinished -= h, Finished.Add);
        Subscription.To<string>(Host.Engine, h => ShopManagerImpl.OnPurchaseInAppFailed += h, h => ShopManagerImpl.OnPurchaseInAppFailed -= h, Failed.Add);
        Shop = Singleton<ShopManagerImpl>.instance!;
        Shop.Init(true);
        Host.StepFrames(2);
    }

    public SandboxStore? Sandbox { get; }
    public StoreManagerImpl Store { get; }
    public ShopManagerImpl Shop { get; }

    public int Coins => PlayerManager.instance!.GetCurrentPlayerData()!.economy!.softCoins;

    /// <summary>Buys the product through the store and steps until the sandbox's card asks.</summary>
    public SandboxPurchaseCard BuyUntilAsked(string productId)
    {
        Store.BuyItem(productId);
        Assert.True(Host.StepUntil(() => Sandbox!.Showing != null, 180));
        return Sandbox!.Showing!;
    }

    /// <summary>Enough game time for the store's answer and the confirmation delay.</summary>
    public void Settle() => Host.StepFrames(150);

    public void Dispose()
    {
        WallClock.Set(null);
        Host.Dispose();
    }
}
