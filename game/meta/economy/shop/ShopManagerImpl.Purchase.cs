using System.Collections;
using System.Text.Json;
using System.Text.Json.Nodes;
using Platform.Core;
using Platform.Store;
using Vantor.Common.UI;

namespace Vantor.Taliq;

public partial class ShopManagerImpl
{
    /// <summary>The transactions already granted, one per line, kept with the player's record so that a purchase
    /// the store delivers again is never granted twice, in this run or a later one.</summary>
    public const string GRANTED_TRANSACTIONS_KEY = "shop_granted_transactions";

    /// <summary>Transactions delivered and waiting for their confirmation.</summary>
    private readonly HashSet<string> _confirming = new(StringComparer.Ordinal);

    public void BuyInApp(string productId)
    {
        if (purchaseInProgress)
        {
            Debug.Log(LogTag + "Please wait, purchase in progress");
            return;
        }
        if (storeController is null)
        {
            Debug.LogError(LogTag + "Purchasing is not initialized");
            return;
        }
        if (!IsShopInitialized())
        {
            Debug.Log(LogTag + "BuyProductID FAIL. Not initialized.");
            return;
        }
        var product = storeController.products.WithID(productId);
        if (product is null || !product.availableToPurchase)
        {
            Debug.Log(LogTag + "BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase");
            return;
        }
        Debug.Log(LogTag + string.Format(System.Globalization.CultureInfo.InvariantCulture, "Purchasing product asychronously: '{0}'", product.definition.id));
        purchaseInProgress = true;
        _purchasing = product.definition.id;
        StartCoroutine(initiatePurchaseCoroutine(product));
        ConnectingPopUpLayout.Row.Show();
    }

    public IEnumerator initiatePurchaseCoroutine(StoreProduct product)
    {
        yield return new WaitForSeconds(PURCHASE_DELAY);
        storeController?.InitiatePurchase(product);
    }

    /// <summary>A delivered purchase is granted only when the game asked the store for its product, its transaction
    /// was not granted before and its receipt carries the store's signature of this very purchase; anything else
    /// is logged as an error and left unconfirmed.</summary>
    public PurchaseProcessingResult ProcessPurchase(PurchaseEventArgs purchase)
    {
        var product = purchase.purchasedProduct;
        string id = product.definition.id;
        string transaction = product.transactionID;
        if (!_registered.Contains(id))
            return Refuse(id, PurchaseFailureReason.ProductUnavailable, "The store delivered a purchase of " + id + ", a product the game did not ask for; nothing is granted.");
        if (transaction.Length == 0)
            return Refuse(id, PurchaseFailureReason.SignatureInvalid, "The purchase of " + id + " has no transaction id; nothing is granted.");
        if (IsGranted(transaction))
        {
            Refuse(id, PurchaseFailureReason.DuplicateTransaction, "The transaction " + transaction + " of " + id + " was granted before; nothing is granted again.");
            // Already granted: the store may close it.
            return PurchaseProcessingResult.Complete;
        }
        if (_confirming.Contains(transaction))
            return Refuse(id, PurchaseFailureReason.DuplicateTransaction, "The transaction " + transaction + " of " + id + " is being confirmed already; nothing more is granted.");
        var (data, signature) = ReadReceipt(product.receipt);
        if (!ReceiptHolds(product, data, signature))
            return Refuse(id, PurchaseFailureReason.SignatureInvalid, "The receipt of " + id + " (" + transaction + ") does not carry the store's signature of this purchase; nothing is granted.");
        _confirming.Add(transaction);
        StartCoroutine(ConfirmPendingPurchaseAfterDelay(product, data, "", signature, CONFIRMATION_DELAY));
        return PurchaseProcessingResult.Pending;
    }

    /// <summary>Logs a refused delivery as an error; when it is the purchase this run waits for, that purchase fails.</summary>
    private PurchaseProcessingResult Refuse(string id, PurchaseFailureReason reason, string message)
    {
        Debug.LogError(LogTag + "ProcessPurchase: FAIL. " + message);
        if (_purchasing == id)
            EndInFailure(reason.ToString());
        return PurchaseProcessingResult.Pending;
    }

    /// <summary>The purchase data and signature of a receipt {"Store", "TransactionID", "Payload"}: a payload that is
    /// itself an object gives its "json" and "signature", any other payload text is the data with no signature;
    /// a receipt that does not parse gives neither.</summary>
    public static (string Data, string Signature) ReadReceipt(string receipt)
    {
        try
        {
            var root = JsonNode.Parse(receipt) as JsonObject;
            string payload = Text(root?["Payload"]);
            if (!payload.TrimStart().StartsWith('{'))
                return (payload, "");
            var inner = JsonNode.Parse(payload) as JsonObject;
            if (inner is null)
                return (payload, "");
            return (Text(inner["json"]), Text(inner["signature"]));
        }
        catch (JsonException)
        {
            return ("", "");
        }
    }

    /// <summary>The text of a JSON string value; empty for anything else.</summary>
    private static string Text(JsonNode? node)
    {
        string? text = null;
        var value = node as JsonValue;
        value?.TryGetValue(out text);
        return text ?? "";
    }

    /// <summary>The store's own check of the signature, and the signed data names this product and transaction.</summary>
    private static bool ReceiptHolds(StoreProduct product, string data, string signature)
    {
        if (data.Length == 0)
            return false;
        var validator = storeExtensionProvider?.GetExtension<IReceiptValidator>();
        if (validator is null || !validator.Validate(data, signature))
            return false;
        try
        {
            var signed = JsonNode.Parse(data) as JsonObject;
            if (signed is null)
                return false;
            return Text(signed["orderId"]) == product.transactionID && Text(signed["productId"]) == product.definition.storeSpecificId;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    public IEnumerator ConfirmPendingPurchaseAfterDelay(StoreProduct product, string receipt, string transactionID, string signature, float delay)
    {
        string id = product.definition.id;
        m_PendingProducts.Add(id);
        if (delay > 0)
        {
            Debug.Log(LogTag + "Delaying confirmation of " + id + " for 1 seconds.");
            float end = Time.SinceStart + delay;
            while (Time.SinceStart < end)
                yield return null;
        }
        Debug.Log(LogTag + "Confirming purchase of " + id);
        MarkGranted(product.transactionID);
        storeController?.ConfirmPendingPurchase(product);
        m_PendingProducts.Remove(id);
        _confirming.Remove(product.transactionID);
        purchaseInProgress = false;
        if (_purchasing == id)
            _purchasing = null;
        OnPurchaseFinished?.Invoke(new PurchaseFinishedState(product, id, receipt, transactionID, signature));
        PopUpServices.NotifyPurchaseEnded();
    }

    public void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason) => Failed(product, reason.ToString());

    public void OnPurchaseFailed(StoreProduct product, PurchaseFailureDescription failureDescription) =>
        Failed(product, failureDescription.message.Length > 0 ? failureDescription.message : failureDescription.reason.ToString());

    private void Failed(StoreProduct product, string reason)
    {
        Debug.LogError(LogTag + "OnPurchaseFailed productId" + product.definition.id + " PurchaseFailureReason:" + reason);
        EndInFailure(reason);
    }

    private void EndInFailure(string reason)
    {
        purchaseInProgress = false;
        _purchasing = null;
        OnPurchaseInAppFailed?.Invoke(reason);
        PopUpServices.NotifyPurchaseEnded();
    }

    /// <summary>The purchase waits (for an approval or a slow payment): the player may go on, and the store delivers
    /// it when it completes, in this run or a later one, when it is granted once.</summary>
    public void OnPurchaseDeferred(StoreProduct product)
    {
        Debug.Log(LogTag + "The purchase of " + product.definition.id + " is pending; it is granted when the store completes it.");
        purchaseInProgress = false;
        _purchasing = null;
        PopUpServices.NotifyPurchaseEnded();
    }

    private static bool IsGranted(string transaction) =>
        Engine.Current.Preferences.GetString(GRANTED_TRANSACTIONS_KEY).Split('\n').Contains(transaction, StringComparer.Ordinal);

    private static void MarkGranted(string transaction)
    {
        if (transaction.Length == 0 || IsGranted(transaction))
            return;
        var preferences = Engine.Current.Preferences;
        string granted = preferences.GetString(GRANTED_TRANSACTIONS_KEY);
        preferences.SetString(GRANTED_TRANSACTIONS_KEY, granted.Length == 0 ? transaction : granted + "\n" + transaction);
    }
}
