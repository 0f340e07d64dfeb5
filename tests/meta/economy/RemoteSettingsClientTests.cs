/*
 * Drives FirebaseRemoteConfigImpl over a local service that stands in for the remote one, on a
 * headless engine. Each test starts the service through StartKit, initialises the client or the
 * game data, and then calls Update, which steps the host until the settings have arrived; the
 * values are read after that. The first two tests read through the client directly. The last one
 * follows a single setting, UseInApp, into StoreManagerImpl and tells from the coin balance and
 * the pending product which way of paying was taken.
 */
using Platform.Core;
using Platform.Services;
using Ravelo;
using Ravelo.FirebaseServices;
using Tests.gamedb.data;
using Tests.kit;
using Tests.kit.services;
using Tests.meta.player;
using Vantor;
using Vantor.Common.UI;
using Vantor.Taliq;
using VeltrixSDK;

namespace Tests.meta.economy;

/// <summary>The game's client of the kit's remote settings: its registered defaults and its typed reads.</summary>
[Collection(KitCollection.Name)]
public sealed class RemoteSettingsClientTests
{
    /// <summary>Starts the kit's remote settings over a local service on the current engine.</summary>
    private static LocalRemoteConfigService StartKit(Engine engine)
    {
        var remote = new LocalRemoteConfigService();
        // The local service is installed before the kit's types are initialised, so that they
        // start over it. The caller keeps the same instance to set values and to read back what
        // was registered.
        VendorServices.Install(engine, remoteConfig: remote);
        AppInit.InitializeServices([typeof(FirebaseRemoteConfigController), typeof(MainThreadDispatcher), typeof(FirebaseInitializer)]);
        return remote;
    }

    private static void Update(HeadlessHost host)
    {
        // The wait is bounded, so settings that never arrive fail here instead of hanging the
        // test.
        Assert.True(host.StepUntil(() => FirebaseRemoteConfigController.IsUpdated, 100));
        host.Step();
    }

    /// <summary>
    /// A number must convert as a whole: "2.5" reads as 2.5 for a double but as 0 for a long, not
    /// as 2. Text that is no number gives 0 without throwing, and the text itself is still returned
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData("42", "42", 42L, 42d, false)]
    [InlineData("-7", "-7", -7L, -7d, false)]
    [InlineData("2.5", "2.5", 0L, 2.5d, false)]
    [InlineData("True", "True", 0L, 0d, true)]
    [InlineData("false", "false", 0L, 0d, false)]
    [InlineData("not a number", "not a number", 0L, 0d, false)]
    public void TheTypedReadsConvertTheKitsTextAndGiveZeroWhereItDoesNotConvert(string text, string asText, long asLong, double asDouble, bool asBool)
    {
        using var kit = new KitFixture();
        var remote = StartKit(kit.Engine);
        var client = new FirebaseRemoteConfigImpl();
        client.Initialize();
        remote.SetValue("k", text);
        Update(kit.Host);
        Assert.Equal(asText, client.GetRemoteStringValue("k"));
        Assert.Equal(asLong, client.GetRemoteLongValue("k"));
        Assert.Equal(asDouble, client.GetRemoteDoubleValue("k"));
        Assert.Equal(asBool, client.GetRemoteBoolValue("k"));
        // The generic read gives 0 for an int even where the text is "42", although the long read
        // above gives 42.
        Assert.Equal(0, client.GetRemoteConfigValue<int>("k"));
    }

    [Fact]
    public void TheDefaultsAreRegisteredWithTheKitAndAnswerOnceItsSettingsArrive()
    {
        using var kit = new KitFixture();
        var remote = StartKit(kit.Engine);
        var client = new FirebaseRemoteConfigImpl();
        client.Initialize();
        // Initialize alone does not make a default readable: the client answers null until the
        // settings have arrived.
        Assert.Null(client.GetRemoteStringValue("VREL"));
        Update(kit.Host);
        // Read from the service itself, which shows that the defaults reached it and are not only
        // kept in the client.
        Assert.Equal("1", remote.GetValue("VREL").StringValue);
        Assert.Equal("False", remote.GetValue("UseInApp").StringValue);
        Assert.Equal("1", client.GetRemoteStringValue("VREL"));
        Assert.Equal(1L, client.GetRemoteLongValue("VREL"));
        Assert.False(client.GetRemoteBoolValue("UseInApp"));
        // An unknown key gives null as text and zero or false for the other types.
        Assert.Null(client.GetRemoteStringValue("absent"));
        Assert.Equal(0L, client.GetRemoteLongValue("absent"));
        Assert.Equal(0d, client.GetRemoteDoubleValue("absent"));
        Assert.False(client.GetRemoteBoolValue("absent"));
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("true", true)]
    public void AUseInAppFromTheKitsRemoteSettingsReachesTheStore(string? useInApp, bool inApp)
    {
        // The product has to be payable both ways, or the setting would have no choice to make.
        using var player = new PlayerFixture(ShippedTexts.Edit(ShippedTexts.Game, t =>
        {
            // A platform-store product that may also be paid in coins.
            t["ProductInApp"]!["pp_iap_coins2"]!["useSoftCoin"] = true;
            t["ProductInApp"]!["pp_iap_coins2"]!["softCoinPrice"] = 300;
        }));
        var remote = StartKit(player.Host.Engine);
        // The null row sets nothing, so the registered default "False" decides.
        if (useInApp is not null)
            remote.SetValue("UseInApp", useInApp);
        player.Data.Init(true);
        Update(player.Host);
        StorePopUps.Install(player.Host.Engine);
        var store = Singleton<StoreManagerImpl>.instance!;
        store.Init(true);
        int coins = player.Current.economy!.softCoins;

        store.BuyItem(store.GetProductData("pp_iap_coins2")!);

        // Through the platform store the purchase waits for it (not available here) and nothing is paid; else its
        // coin price is paid and its coins granted.
        Assert.Equal(inApp, store.PendingProductData?.id == "pp_iap_coins2");
        // By coins the balance ends 900 higher: 300 paid and 1200 granted. Through the platform
        // store it does not move.
        Assert.Equal(inApp ? coins : coins - 300 + 1200, player.Current.economy!.softCoins);
    }
}
