namespace Platform.Store;

/// <summary>How the store keeps a product: a consumable can be bought again once its purchase is confirmed.</summary>
public enum ProductType
{
    Consumable,
    NonConsumable,
    Subscription,
}
