/*
 * Makes and checks signed receipts, and keeps the open purchases, the transaction counter and the
 * signing key in the preference store. NewPurchase numbers a purchase and signs its receipt but
 * does not add it to the open list; the caller does that. A change to the list is a Load, an edit
 * and a Save of the whole list, as each Load builds fresh objects. Validate recomputes what Sign
 * produced, with the same stored key.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Platform.Diagnostics;

namespace Platform.Store;

/// <summary>The sandbox store's receipts and the purchases it keeps open between runs.</summary>
public sealed partial class SandboxStore : IReceiptValidator
{
    public const string OpenPurchasesKey = "sandbox_store.open";
    public const string NextTransactionKey = "sandbox_store.next";
    public const string SigningKeyKey = "sandbox_store.key";

    private sealed class OpenPurchase
    {
        public string productId = "";
        public string transactionId = "";
        public string receipt = "";
        public bool deferred;
        /// <summary>
        /// In the seconds of the current run's Elapsed clock, or -1 when no time is set. A value
        /// from an earlier run means nothing in this one, so Initialize sets it again after
        /// loading.
        /// </summary>
        public float due = -1;
    }

    private OpenPurchase NewPurchase(string storeId)
    {
        int next = _preferences.GetInt(NextTransactionKey, 1);
        // The counter moves on before the number is used, so a number is not given out twice. The
        // first purchase is SANDBOX.000001 and leaves 2 stored; D6 only pads, so number 1000000
        // simply has seven digits.
        _preferences.SetInt(NextTransactionKey, next + 1);
        string transactionId = "SANDBOX." + next.ToString("D6", CultureInfo.InvariantCulture);
        return new OpenPurchase { productId = storeId, transactionId = transactionId, receipt = Receipt(storeId, transactionId) };
    }

    /// <summary>A receipt as the store writes it: {"Store", "TransactionID", "Payload"}, the payload holding the
    /// purchase data ("json") and the store's signature of it ("signature").</summary>
    public string Receipt(string storeId, string transactionId)
    {
        string data = new JsonObject { ["orderId"] = transactionId, ["productId"] = storeId, ["purchaseState"] = 0 }.ToJsonString();
        // The signature covers this exact string, so it is embedded as text and not as a nested
        // object; parsing and rewriting it could change the characters and fail Validate.
        string payload = new JsonObject { ["json"] = data, ["signature"] = Sign(data) }.ToJsonString();
        return new JsonObject { ["Store"] = StoreName, ["TransactionID"] = transactionId, ["Payload"] = payload }.ToJsonString();
    }

    public bool Validate(string purchaseData, string signature)
    {
        byte[] given;
        try
        {
            given = Convert.FromBase64String(signature);
        }
        catch (FormatException)
        {
            return false;
        }
        // Arrays of different length compare as false, so a signature that decodes to anything but
        // the 32 bytes of the MAC is refused without an exception.
        return CryptographicOperations.FixedTimeEquals(given, Mac(purchaseData));
    }

    private string Sign(string data) => Convert.ToBase64String(Mac(data));

    private byte[] Mac(string data) => HMACSHA256.HashData(SigningKey(), Encoding.UTF8.GetBytes(data));

    /// <summary>The store's own key, made once per data folder; it only tells the sandbox's receipts from others.</summary>
    private byte[] SigningKey()
    {
        string stored = _preferences.GetString(SigningKeyKey);
        if (stored.Length > 0)
        {
            try
            {
                return Convert.FromBase64String(stored);
            }
            catch (FormatException)
            {
                Log.Error("[SandboxStore] The signing key is damaged; a new one is made, so receipts of earlier runs no longer check.");
            }
        }
        byte[] key = RandomNumberGenerator.GetBytes(32);
        // Stored before its first use, so that later calls, and later runs, check receipts with
        // the key that signed them.
        _preferences.SetString(SigningKeyKey, Convert.ToBase64String(key));
        return key;
    }

    private List<OpenPurchase> Load()
    {
        string text = _preferences.GetString(OpenPurchasesKey);
        if (text.Length == 0)
            return new();
        try
        {
            var list = new List<OpenPurchase>();
            // JSON null counts as an empty list, and an entry that is not an object is skipped. A
            // field of the wrong type throws instead, and the catch below then gives up the whole
            // list.
            foreach (var node in JsonNode.Parse(text)?.AsArray() ?? new JsonArray())
            {
                if (node is not JsonObject o)
                    continue;
                list.Add(new OpenPurchase
                {
                    productId = (string?)o["p"] ?? "",
                    transactionId = (string?)o["t"] ?? "",
                    receipt = (string?)o["r"] ?? "",
                    deferred = (bool?)o["d"] ?? false,
                    due = (float?)o["due"] ?? -1,
                });
            }
            return list;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            Log.Error("[SandboxStore] The open purchases cannot be read (" + e.Message + "); none of them is delivered.");
            return new();
        }
    }

    private void Save(List<OpenPurchase> open)
    {
        var array = new JsonArray();
        // The short names must match those Load reads, since a missing one silently becomes its
        // default there. An empty list is written as [], which loads as empty again.
        foreach (var p in open)
            array.Add(new JsonObject { ["p"] = p.productId, ["t"] = p.transactionId, ["r"] = p.receipt, ["d"] = p.deferred, ["due"] = p.due });
        _preferences.SetString(OpenPurchasesKey, array.ToJsonString());
    }
}
