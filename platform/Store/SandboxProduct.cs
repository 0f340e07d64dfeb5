namespace Platform.Store;

/// <summary>A product the sandbox store sells: its store id, title, description and price in a currency (ISO code).</summary>
public sealed record SandboxProduct(string storeId, string title, string description, decimal price, string isoCurrencyCode);
