using Platform.Core;
using Tests.gamedb.data;
using Tests.meta.player;
using Vantor;
using Vantor.Common.UI;
using Vantor.Taliq;

namespace Tests.meta.economy;

/// <summary>A player over the shipped texts (or an edited copy) with the store manager and its popups; the
/// completed purchases are counted.</summary>
internal sealed class StoreFixture : IDisposable
{
    public readonly PlayerFixture Player;
    public readonly StoreManagerImpl Manager;
    public readonly List<string> Completed = new();
    private readonly Subscription _completed;

    public StoreFixture(string? gameText = null)
    {
        Player = new PlayerFixture(gameText);
        StorePopUps.Install(Player.Host.Engine);
        Manager = Singleton<StoreManagerImpl>.instance!;
        Manager.Init(true);
        _completed = Subscription.To<string>(Engine.Current, h => StoreManagerImpl.OnPurchaseCompleted += h,
            h => StoreManagerImpl.OnPurchaseCompleted -= h, Completed.Add);
    }

    public PlayerData Current => Player.Current;

    /// <summary>The player record as last saved.</summary>
    public PlayerData Saved => Player.Saved;

    public int Booster(string id) => Current.boosters!.Single(b => b.boosterId == id).amount;

    /// <summary>The shipped text with the price row of a product changed.</summary>
    public static string WithPrice(string productId, float soft, float hard, float progression) =>
        ShippedTexts.Edit(ShippedTexts.Game, t =>
        {
            var price = t["ProductPrice"]![productId]!;
            price["softCoinPrice"] = soft;
            price["hardCoinPrice"] = hard;
            price["progressionPrice"] = progression;
        });

    public void Dispose()
    {
        _completed.Dispose();
        Player.Dispose();
    }
}
