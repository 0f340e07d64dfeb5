namespace Platform.Store;

/// <summary>A product as the game registers it: its id, the id the store knows it by, and its kind.</summary>
public sealed record ProductDefinition(string id, string storeSpecificId, ProductType type);
