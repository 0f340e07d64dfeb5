using System.Globalization;
using Platform.Core;
using Platform.Diagnostics;
using Platform.Storage;

namespace Platform.Store;

/// <summary>
/// The store of this machine, for developers: it takes no money and contacts nothing. Every purchase first shows
/// <see cref="SandboxPurchaseCard"/> ("Test purchase — no money is charged") with Buy and Cancel; Buy answers as
/// <see cref="Outcome"/> says. A bought purchase carries a signed receipt and stays open, kept in the preference
/// store, until the game confirms it, so one left open when the game stops is delivered again at the next start;
/// so is a deferred one, which completes <see cref="DeferSeconds"/> after it was deferred (or after the next start).
/// Answers arrive on the next frame. Main thread only.
/// </summary>
public sealed partial class SandboxStore : IPurchasingStore, IStoreController, IExtensionProvider
{
    public const string StoreName = "SandboxStore";

    private readonly PreferenceStore _preferences;
    private readonly Dictionary<string, SandboxProduct> _catalogue = new(StringComparer.Ordinal);
    private IStoreListener? _listener;
    private SandboxStorePlayer? _player;
    private ProductCollection _products = new(Array.Empty<StoreProduct>());

    /// <param name="preferences">Where the store keeps its open purchases and its signing key.</param>
    /// <param name="catalogue">The products it sells; a registered product not listed is not available for purchase.</param>
    public SandboxStore(PreferenceStore preferences, IEnumerable<SandboxProduct> catalogue)
    {
        _preferences = preferences;
        foreach (var product in catalogue)
            _catalogue[product.storeId] = product;
    }

    public SandboxPurchaseOutcome Outcome { get; set; } = SandboxPurchaseOutcome.Pay;

    /// <summary>Seconds of unscaled time a deferred purchase waits before it completes.</summary>
    public float DeferSeconds { get; set; } = 5f;

    public bool IsInitialized { get; private set; }

    /// <summary>The confirmation card on screen, or null.</summary>
    public SandboxPurchaseCard? Showing { get; private set; }

    public ProductCollection products => _products;

    /// <summary>Purchases delivered and not yet confirmed, and deferred ones, by transaction id.</summary>
    public IReadOnlyList<string> OpenTransactions => Load().Select(p => p.transactionId).ToList();

    public void Initialize(IStoreListener listener, ConfigurationBuilder configuration)
    {
        _listener = listener;
        _products = new ProductCollection(configuration.products.Select(Describe));
        Later(() =>
        {
            IsInitialized = true;
            Log.Info("[SandboxStore] Started with " + _products.all.Count(p => p.availableToPurchase) + " products: no money can be charged.");
            listener.OnInitialized(this, this);
            var open = Load();
            foreach (var purchase in open)
                purchase.due = purchase.deferred ? Elapsed + DeferSeconds : -1;
            Save(open);
            foreach (var purchase in open.Where(p => !p.deferred))
                Deliver(purchase);
        });
    }

    private StoreProduct Describe(ProductDefinition definition)
    {
        if (!_catalogue.TryGetValue(definition.storeSpecificId, out var sold))
            return new StoreProduct(definition, new ProductMetadata("", "", "", "", 0m), false);
        return new StoreProduct(definition, new ProductMetadata(PriceText(sold.price, sold.isoCurrencyCode), sold.title, sold.description,
            sold.isoCurrencyCode, sold.price), true);
    }

    /// <summary>The price as the player reads it: the currency's sign before the amount with two decimals.</summary>
    public static string PriceText(decimal price, string isoCurrencyCode)
    {
        string sign = isoCurrencyCode switch
        {
            "USD" => "$",
            "EUR" => "\u20ac",
            "GBP" => "\u00a3",
            "JPY" => "\u00a5",
            _ => isoCurrencyCode + " ",
        };
        return sign + price.ToString("0.00", CultureInfo.InvariantCulture);
    }

    public void InitiatePurchase(StoreProduct product)
    {
        var listener = _listener;
        if (listener is null)
            return;
        var own = _products.WithID(product.definition.id);
        if (own is null || !own.availableToPurchase)
        {
            Later(() => listener.OnPurchaseFailed(product, PurchaseFailureReason.ProductUnavailable));
            return;
        }
        if (Showing != null || Load().Any(p => p.productId == own.definition.storeSpecificId))
        {
            Later(() => listener.OnPurchaseFailed(product, PurchaseFailureReason.ExistingPurchasePending));
            return;
        }
        Log.Info("[SandboxStore] Asking to confirm the test purchase of " + own.definition.storeSpecificId + ".");
        Showing = SandboxPurchaseCard.Create(Player().Transform, own.metadata.localizedTitle, own.metadata.localizedPriceString);
        Showing.Answered += buy =>
        {
            Showing = null;
            Answer(own, buy);
        };
    }

    private void Answer(StoreProduct product, bool buy)
    {
        var listener = _listener!;
        if (!buy)
        {
            Later(() => listener.OnPurchaseFailed(product, PurchaseFailureReason.UserCancelled));
            return;
        }
        if (Outcome == SandboxPurchaseOutcome.Decline)
        {
            Later(() => listener.OnPurchaseFailed(product, new PurchaseFailureDescription(product.definition.id, PurchaseFailureReason.PaymentDeclined,
                "The test payment was declined.")));
            return;
        }
        var purchase = NewPurchase(product.definition.storeSpecificId);
        purchase.deferred = Outcome == SandboxPurchaseOutcome.Defer;
        purchase.due = purchase.deferred ? Elapsed + DeferSeconds : -1;
        var open = Load();
        open.Add(purchase);
        Save(open);
        if (purchase.deferred)
        {
            Log.Info("[SandboxStore] The test purchase " + purchase.transactionId + " is deferred.");
            Later(() => listener.OnPurchaseDeferred(product));
        }
        else
            Later(() => Deliver(purchase));
    }

    public void ConfirmPendingPurchase(StoreProduct product)
    {
        var open = Load();
        int index = product.transactionID.Length > 0
            ? open.FindIndex(p => p.transactionId == product.transactionID)
            : open.FindIndex(p => !p.deferred && p.productId == product.definition.storeSpecificId);
        if (index < 0)
            return;
        Log.Info("[SandboxStore] Test purchase " + open[index].transactionId + " confirmed.");
        open.RemoveAt(index);
        Save(open);
    }

    /// <summary>Delivers a purchase as a store would, for tests and for looking at the game's checks: any product
    /// id, transaction id and receipt, registered or not. Answered on the next frame.</summary>
    public void DeliverPurchase(string storeProductId, string transactionId, string receipt)
    {
        var product = _products.WithID(storeProductId)
            ?? new StoreProduct(new ProductDefinition(storeProductId, storeProductId, ProductType.Consumable), new ProductMetadata("", "", "", "", 0m), false);
        Later(() => _listener?.ProcessPurchase(new PurchaseEventArgs(product.WithPurchase(transactionId, receipt))));
    }

    private void Deliver(OpenPurchase purchase)
    {
        if (_listener is not { } listener)
            return;
        var product = _products.WithID(purchase.productId);
        if (product is null)
        {
            Log.Warning("[SandboxStore] Open purchase " + purchase.transactionId + " is of " + purchase.productId + ", which the game did not register.");
            product = new StoreProduct(new ProductDefinition(purchase.productId, purchase.productId, ProductType.Consumable), new ProductMetadata("", "", "", "", 0m), false);
        }
        if (listener.ProcessPurchase(new PurchaseEventArgs(product.WithPurchase(purchase.transactionId, purchase.receipt))) == PurchaseProcessingResult.Complete)
            ConfirmPendingPurchase(product.WithPurchase(purchase.transactionId, purchase.receipt));
    }

    public T? GetExtension<T>() where T : class => this as T;

    private float Elapsed => (float)Time.UnscaledSinceStart;

    private void Tick(float seconds)
    {
        if (!IsInitialized)
            return;
        var open = Load();
        var due = open.Where(p => p.deferred && p.due >= 0 && Elapsed >= p.due).ToList();
        if (due.Count == 0)
            return;
        foreach (var purchase in due)
        {
            purchase.deferred = false;
            purchase.due = -1;
            Log.Info("[SandboxStore] The deferred test purchase " + purchase.transactionId + " completed.");
        }
        Save(open);
        foreach (var purchase in due)
            Deliver(purchase);
    }

    private void Later(Action action) => Player().Post(action);

    private SandboxStorePlayer Player()
    {
        if (_player == null || _player.GameObject == null)
        {
            var host = new GameObject("SandboxStore");
            EngineObject.DontDestroyOnLoad(host);
            _player = host.AddComponent<SandboxStorePlayer>();
            _player.Ticked += Tick;
        }
        return _player;
    }
}
