namespace Platform.Store;

/// <summary>What the store says of a product, in the player's own currency and language.</summary>
public sealed record ProductMetadata(string localizedPriceString, string localizedTitle, string localizedDescription, string isoCurrencyCode,
    decimal localizedPrice);
