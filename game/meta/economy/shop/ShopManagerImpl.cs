using Platform.Core;
using Platform.Store;

namespace Vantor.Taliq;

/// <summary>
/// Connects the game to the platform store: registers the in-app products, starts a purchase for a store product
/// id, checks and confirms what the store delivers after a short delay, and tells the game through two static
/// events that a purchase finished or failed. It grants nothing itself (the store manager grants on the finished
/// event). It is the store's listener. The only store on this machine is the developers' sandbox store, made
/// when <see cref="SandboxStoreSettings"/> switches it on; without it real-money products are not available.
/// Main thread only.
/// </summary>
public partial class ShopManagerImpl : Common.Manager, IStoreListener
{
    public const string GOOGLE_PLAY_STORE = "GooglePlay";
    public const float PURCHASE_DELAY = 1f;
    public const float CONFIRMATION_DELAY = 1f;

    /// <summary>Raised when a purchase has been checked and confirmed.</summary>
    public static event Action<PurchaseFinishedState>? OnPurchaseFinished;

    /// <summary>Raised with the failure reason when a purchase fails or what the store delivered is refused.</summary>
    public static event Action<string>? OnPurchaseInAppFailed;

    private sealed class Extensions
    {
        public IExtensionProvider? Provider;
    }

    private static readonly EngineLocal<Extensions> ExtensionSlots = new(static _ => new Extensions());

    public IStoreController? storeController;
    public PlayerData? playerData;
    public bool purchaseInProgress;
    public HashSet<string> m_PendingProducts = new();

    /// <summary>The store ids registered with the store: a delivery of any other product is refused.</summary>
    private readonly HashSet<string> _registered = new(StringComparer.Ordinal);

    /// <summary>The store id of the purchase this run started and still waits for, or null.</summary>
    private string? _purchasing;

    /// <summary>The store's extension provider, set with the controller.</summary>
    public static IExtensionProvider? storeExtensionProvider
    {
        get => ExtensionSlots.Of(Engine.Current).Provider;
        set => ExtensionSlots.Of(Engine.Current).Provider = value;
    }

    protected static string LogTag => "[" + nameof(ShopManagerImpl) + "] ";

    /// <summary>Whether the game has an in-app purchase service at all (a platform store is installed).</summary>
    public static bool IsAvailable => PurchasingStore.Current is not null;

    protected override void InitActions(bool forceInit)
    {
        base.InitActions(forceInit);
        InitializePurchasing();
    }

    protected override void LoadData() => playerData = PlayerManager.instance?.GetCurrentPlayerData();

    public void InitializePurchasing()
    {
        if (IsShopInitialized())
            return;
        Debug.Log("[" + nameof(ShopManagerImpl) + "] Initialize purchasing called");
        var builder = new ConfigurationBuilder();
        _registered.Clear();
        var rows = Singleton<StoreManagerImpl>.instance?.GetAllInAppProducts() ?? new();
        foreach (var row in rows)
        {
            if (string.IsNullOrEmpty(row.androidId))
                continue;
            builder.AddProduct(row.androidId, ProductType.Consumable, new Dictionary<string, string> { [GOOGLE_PLAY_STORE] = row.androidId });
            _registered.Add(row.androidId);
        }
        if (PlatformStore(rows) is not { } store)
        {
            OnInitializeFailed(InitializationFailureReason.PurchasingUnavailable, "no platform store on this machine");
            return;
        }
        store.Initialize(this, builder);
    }

    /// <summary>The installed store; the sandbox store over the in-app rows when the settings switch it on.</summary>
    private static IPurchasingStore? PlatformStore(List<ProductInAppData> rows)
    {
        if (PurchasingStore.Current is { } installed)
            return installed;
        if (!SandboxEnabled())
            return null;
        var store = Singleton<StoreManagerImpl>.instance;
        var catalogue = rows.Where(r => !string.IsNullOrEmpty(r.androidId) && r.realPrice > 0).Select(r =>
        {
            var product = store?.GetProductData(r.productId);
            string title = Common.UI.HudScreen.TextOr(product?.gameName ?? "", r.productId ?? "");
            string description = Common.UI.HudScreen.TextOr(product?.description ?? "", "");
            return new SandboxProduct(r.androidId!, title, description, (decimal)Math.Round(r.realPrice, 2), CurrencyCode(r.currencySymbol));
        });
        var sandbox = new SandboxStore(Engine.Current.Preferences, catalogue);
        PurchasingStore.Install(Engine.Current, sandbox);
        return sandbox;
    }

    /// <summary>The sandbox setting; a missing or unreadable settings resource leaves the sandbox off.</summary>
    public static bool SandboxEnabled()
    {
        try
        {
            return SandboxStoreSettings.i.enabled;
        }
        catch (Exception e) when (e is FileNotFoundException or KeyNotFoundException or System.Text.Json.JsonException)
        {
            return false;
        }
    }

    private static string CurrencyCode(string? symbol) => symbol switch
    {
        "\u20ac" => "EUR",
        "\u00a3" => "GBP",
        "\u00a5" => "JPY",
        _ => "USD",
    };

    public bool IsShopInitialized()
    {
        bool initialized = storeController != null && storeExtensionProvider != null;
        Debug.Log("[" + nameof(ShopManagerImpl) + "] IsShopInitialized: " + initialized);
        return initialized;
    }

    public void OnInitialized(IStoreController controller, IExtensionProvider extensions)
    {
        storeController = controller;
        storeExtensionProvider = extensions;
        Debug.Log(LogTag + "OnInitialized: PASS");
    }

    public void OnInitializeFailed(InitializationFailureReason error) => Debug.Log(LogTag + "OnInitializeFailed InitializationFailureReason:" + error);

    public void OnInitializeFailed(InitializationFailureReason error, string message) =>
        Debug.Log(LogTag + "OnInitializeFailed InitializationFailureReason:" + error + " message:" + message);

    /// <summary>The store's localised price text of a store product; empty when the store is not started or does not know it.</summary>
    public string GetInAppStorePrice(string productId) =>
        storeController?.products.WithID(productId)?.metadata.localizedPriceString ?? "";

    /// <summary>The store's ISO currency code of a store product; empty when the store does not know it.</summary>
    public string GetInAppStoreCurrencySymbol(string productId) =>
        storeController?.products.WithID(productId)?.metadata.isoCurrencyCode ?? "";
}
